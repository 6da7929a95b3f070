using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Boot;

/// <summary>The crash notice: a small gold-edged strip at the top of the screen, clear of the buttons below, that takes no input.</summary>
public static class CrashNoticeUi
{
    public static CrashNotice Build(GameObject owner)
    {
        var notice = owner.AddComponent<CrashNotice>();
        var canvas = UiKit.Canvas(owner.World, "CrashNoticeCanvas", sortOrder: SaveProblemNoticeUi.SortOrder, parent: owner.Transform);
        var edge = UiKit.Panel(canvas, "CrashNotice", Palette.WithAlpha(Palette.Gold, 0.9f), UiKit.Top, new Vector2(0f, -12f), new Vector2(1000f, 124f), 18f);
        edge.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        edge.RaycastTarget = false;
        var inner = UiKit.Panel(edge.GameObject, "Inner", Palette.WithAlpha(Palette.Night, 0.94f), UiKit.Center, Vector2.Zero, new Vector2(992f, 116f), 14f);
        inner.RaycastTarget = false;
        var message = UiKit.Label(inner.GameObject, "CrashNoticeText", string.Empty, 26f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(960f, 108f), TextAlignment.Left);
        message.RaycastTarget = false;
        message.BestFit = true;
        notice.Panel = edge.GameObject;
        notice.Message = message;
        edge.GameObject.SetActive(false);
        return notice;
    }
}
