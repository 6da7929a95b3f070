/*
 * Creates the rating popup's canvas and puts the RateUsManager on it, then builds the shade, card,
 * five stars and hand icon under a separate popup root. The manager receives the lit stars and the
 * buttons as two arrays sharing one index, and each button reports its star number to
 * OnStarClicked. The popup root is returned hidden.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Missions;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Missions;

/// <summary>The rating prompt: five star buttons with lit overlays and a pointing hint.</summary>
public static class RateUsManagerUi
{
    public const int SortOrder = 60;
    public const int StarCount = 5;

    public static RateUsManager Build(World world)
    {
        var canvas = UiKit.Canvas(world, "RateUsCanvas", SortOrder);
        var manager = canvas.AddComponent<RateUsManager>();
        var root = UiKit.Group(canvas, "rateUsPopup");
        UiKit.Cover(root, "RateShade", Palette.Shade);
        var card = UiKit.Panel(root, "RateCard", Palette.Panel, UiKit.Center, Vector2.Zero, new Vector2(900f, 520f), 40f).GameObject;
        UiKit.Label(card, "RateTitle", "Enjoying the ride?", 60f, Palette.White, UiKit.Top, new Vector2(0f, -80f), new Vector2(840f, 90f), bold: true);
        UiKit.Label(card, "RateHint", "Tap a star to rate us", 38f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -150f), new Vector2(840f, 60f));

        var stars = new GameObject[StarCount];
        var buttons = new Button[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Index 2 is the middle star, so x runs -300, -150, 0, 150, 300. The 2 is tied to a
            // StarCount of 5; another count would sit off centre.
            var x = (i - 2) * 150f;
            var button = UiKit.Button(card, "Star" + (i + 1), string.Empty, Palette.Clear, UiKit.Center, new Vector2(x, -40f), new Vector2(130f, 130f));
            UiKit.Icon(button.GameObject, "StarEmpty" + (i + 1), Sprites.Star, Palette.WithAlpha(Palette.SoftWhite, 0.35f), UiKit.Center, Vector2.Zero, new Vector2(120f, 120f));
            var lit = UiKit.Icon(button.GameObject, "Stars" + i, Sprites.Star, Palette.Gold, UiKit.Center, Vector2.Zero, new Vector2(120f, 120f)).GameObject;
            lit.SetActive(false);
            // The loop variable is shared by every listener and would read 5 at click time, so
            // each pass captures its own copy, 1 to 5.
            var number = i + 1;
            button.OnClick.AddListener(() => manager.OnStarClicked(number));
            stars[i] = lit;
            buttons[i] = button;
        }

        var hand = UiKit.Icon(card, "HandIcon", Sprites.ArrowRight, Palette.Orange, UiKit.Center, new Vector2(200f, -150f), new Vector2(90f, 90f));
        manager.rateUsPopup = root;
        manager.Stars = stars;
        manager.StarButtons = buttons;
        manager.HandIcon = hand.GameObject;
        // Only the popup is switched off; the canvas carrying the manager stays active.
        root.SetActive(false);
        return manager;
    }
}
