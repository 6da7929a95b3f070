using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Boot;

/// <summary>The save-problem notice: a small red-edged strip at the bottom left, above every screen, that takes no input.</summary>
public static class SaveProblemNoticeUi
{
    /// <summary>Above everything, adverts and the rating prompt included: it takes no input, so it blocks nothing.</summary>
    public const int SortOrder = 950;

    public static SaveProblemNotice Build(GameObject owner)
    {
        var notice = owner.AddComponent<SaveProblemNotice>();
        var canvas = UiKit.Canvas(owner.World, "SaveProblemCanvas", sortOrder: SortOrder, parent: owner.Transform);
        var edge = UiKit.Panel(canvas, "SaveProblemNotice", Palette.WithAlpha(Palette.Red, 0.9f), UiKit.BottomLeft, new Vector2(24f, 24f), new Vector2(720f, 104f), 18f);
        edge.GetComponent<RectTransform>()!.Pivot = Vector2.Zero;
        edge.RaycastTarget = false;
        var inner = UiKit.Panel(edge.GameObject, "Inner", Palette.WithAlpha(Palette.Night, 0.92f), UiKit.Center, Vector2.Zero, new Vector2(712f, 96f), 14f);
        inner.RaycastTarget = false;
        var message = UiKit.Label(inner.GameObject, "SaveProblemText", string.Empty, 26f, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(680f, 88f), TextAlignment.Left);
        message.RaycastTarget = false;
        notice.Panel = edge.GameObject;
        notice.Message = message;
        edge.GameObject.SetActive(false);
        return notice;
    }
}
