using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Boot;

/// <summary>The start-up notices: small strips at the top of the screen, clear of the buttons below, that take no input.</summary>
public static class CrashNoticeUi
{
    public static CrashNotice Build(GameObject owner)
    {
        var notice = owner.AddComponent<CrashNotice>();
        (notice.Panel, notice.Message) = Strip(owner, "CrashNotice", -12f, Palette.Gold);
        return notice;
    }

    /// <summary>The notice of a reward paid at start: the same strip edged green, below the crash notice when that shows too.</summary>
    public static PendingRewardNotice BuildPendingReward(GameObject owner)
    {
        var notice = owner.AddComponent<PendingRewardNotice>();
        var top = owner.World.Services.Get<PreviousCrash>() is { NoticeShown: false } ? -150f : -12f;
        (notice.Panel, notice.Message) = Strip(owner, "PendingRewardNotice", top, Palette.Green);
        return notice;
    }

    /// <summary>A hidden strip at the top of the screen with one line of text, taking no input.</summary>
    private static (GameObject Panel, Text Message) Strip(GameObject owner, string name, float top, Vector4 edgeColour)
    {
        var canvas = UiKit.Canvas(owner.World, name + "Canvas", sortOrder: SaveProblemNoticeUi.SortOrder, parent: owner.Transform);
        var edge = UiKit.Panel(canvas, name, Palette.WithAlpha(edgeColour, 0.9f), UiKit.Top, new Vector2(0f, top), new Vector2(1000f, 124f), 18f);
        edge.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        edge.RaycastTarget = false;
        var inner = UiKit.Panel(edge.GameObject, "Inner", Palette.WithAlpha(Palette.Night, 0.94f), UiKit.Center, Vector2.Zero, new Vector2(992f, 116f), 14f);
        inner.RaycastTarget = false;
        var message = UiKit.Label(inner.GameObject, name + "Text", string.Empty, 26f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(960f, 108f), TextAlignment.Left);
        message.RaycastTarget = false;
        message.BestFit = true;
        edge.GameObject.SetActive(false);
        return (edge.GameObject, message);
    }
}
