using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Scenes.Common;

/// <summary>Menu pieces shared by the front-end screens: modal cards over a dimmed screen, section headings and
/// choice buttons with a lit state.</summary>
public static class MenuKit
{
    /// <summary>A hidden modal named <paramref name="name"/>: a dim cover that eats clicks and a rounded card (returned)
    /// with a title bar. The close button, when wanted, is <c>{name}Close</c>.</summary>
    public static GameObject Modal(GameObject parent, string name, string title, Vector2 size, out Button? close, bool withClose = true)
    {
        var root = UiKit.Group(parent, name);
        UiKit.Cover(root, name + "Dim", Palette.WithAlpha(Palette.Night, 0.72f));
        var card = UiKit.Panel(root, name + "Card", Palette.Panel, UiKit.Center, Vector2.Zero, size, 48f);
        var header = UiKit.Panel(card.GameObject, name + "Header", Palette.PanelLight, UiKit.Top, new Vector2(0f, -60f), new Vector2(size.X - 40f, 100f), 40f);
        header.RaycastTarget = false;
        UiKit.Label(header.GameObject, name + "Title", title, 58f, Palette.Gold, UiKit.Center, Vector2.Zero, new Vector2(size.X - 220f, 90f), bold: true).RaycastTarget = false;
        close = null;
        if (withClose)
        {
            close = UiKit.IconButton(card.GameObject, name + "Close", Sprites.Close, Palette.Red, UiKit.TopRight, new Vector2(-30f, -30f), 110f);
        }

        root.SetActive(false);
        return card.GameObject;
    }

    public static Text Heading(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, float width = 600f) =>
        UiKit.Label(parent, name, text, 40f, Palette.SoftWhite, anchor, position, new Vector2(width, 60f), TextAlignment.Left, bold: true);

    /// <summary>A choice button with a lit ring around it (the returned object <paramref name="litName"/>, hidden until chosen).</summary>
    public static GameObject LitButton(GameObject parent, string name, string litName, string label, Vector2 anchor, Vector2 position, Vector2 size, out Button button, float fontSize = 38f)
    {
        var lit = UiKit.Panel(parent, litName, Palette.Orange, anchor, position, size + new Vector2(22f, 22f), Math.Min((size.Y + 22f) / 2f, 46f));
        lit.RaycastTarget = false;
        button = UiKit.Button(parent, name, label, Palette.PanelLight, anchor, position, size, fontSize);
        lit.GameObject.SetActive(false);
        return lit.GameObject;
    }
}
