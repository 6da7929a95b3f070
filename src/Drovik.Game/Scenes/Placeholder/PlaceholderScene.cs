/*
 * Builds a simple titled screen whose buttons are made from a list of label and target pairs. Both
 * Definition overloads only capture their arguments; the canvas is created when the scene
 * definition runs its build callback. A SceneLinks component on the canvas carries the event names
 * and performs the scene change for every button.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Placeholder;

/// <summary>
/// An interim screen for a scene whose real content comes later: the scene's title, the coin balance and buttons
/// that lead on through the loading screen.
/// </summary>
public static class PlaceholderScene
{
    /// <summary>
    /// Passes empty event names, which SceneLinks treats as nothing to log.
    /// </summary>
    public static SceneDefinition Definition(string name, string title, string subtitle, params (string Label, string Target)[] links) =>
        new(name, world => Build(world, name, title, subtitle, string.Empty, string.Empty, links));

    /// <summary>An interim screen that logs <paramref name="startEvent"/> when it starts and
    /// <paramref name="linkEvent"/> when a link is pressed.</summary>
    public static SceneDefinition Definition(string name, string title, string subtitle, string startEvent, string linkEvent, params (string Label, string Target)[] links) =>
        new(name, world => Build(world, name, title, subtitle, startEvent, linkEvent, links));

    private static void Build(World world, string name, string title, string subtitle, string startEvent, string linkEvent, (string Label, string Target)[] links)
    {
        var canvas = UiKit.Canvas(world, name + "Canvas");
        // The picture follows the position of the running scene in the build list, so it is read
        // at build time and not when the definition is created.
        LoadingPictures.Backdrop(world, canvas, world.Scenes.ActiveBuildIndex + 1);
        var glow = UiKit.Panel(canvas, "Glow", Palette.WithAlpha(Palette.Panel, 0.82f), UiKit.Center, new Vector2(0f, -80f), new Vector2(1560f, 600f), 60f);
        glow.RaycastTarget = false;
        UiKit.Label(canvas, "Title", title, 110f, Palette.Orange, UiKit.Top, new Vector2(0f, -190f), new Vector2(1600f, 150f), bold: true);
        UiKit.Label(canvas, "Subtitle", subtitle, 40f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -400f), new Vector2(1500f, 60f));

        var wallet = UiKit.Panel(canvas, "CoinsPanel", Palette.Panel, UiKit.TopRight, new Vector2(-200f, -70f), new Vector2(320f, 90f), 45f);
        UiKit.Icon(wallet.GameObject, "CoinIcon", Sprites.Coin, Palette.Gold, new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(64f, 64f));
        var coins = UiKit.Label(wallet.GameObject, "CoinsText", "0", 46f, Palette.White, UiKit.Center, new Vector2(30f, 0f), new Vector2(220f, 80f), TextAlignment.Center, bold: true);
        coins.GameObject.AddComponent<Coins>();

        var navigator = canvas.AddComponent<SceneLinks>();
        // Both event names are set while building, because SceneLinks reads StartEvent in its
        // first update.
        navigator.StartEvent = startEvent;
        navigator.LinkEvent = linkEvent;
        var width = 440f;
        var gap = 50f;
        // Width of the whole row, with one gap fewer than there are buttons. Two links give 2 *
        // 440 + 50 = 930; with no links the loop below does not run and the value goes unused.
        var total = links.Length * width + (links.Length - 1) * gap;
        for (var i = 0; i < links.Length; i++)
        {
            var (label, target) = links[i];
            // Centres the row on x = 0: two buttons land at -245 and 245, a single one at 0.
            var x = -total / 2f + width / 2f + i * (width + gap);
            var color = i == 0 ? Palette.Green : Palette.Orange;
            // The object name is the label without spaces, so "MAIN MENU" becomes
            // "MAINMENUButton"; equal labels would give equal names.
            var button = UiKit.Button(canvas, label.Replace(" ", string.Empty) + "Button", label, color, UiKit.Center, new Vector2(x, -120f), new Vector2(width, 140f), 48f);
            // target is declared inside the loop body, so each listener keeps its own destination.
            button.OnClick.AddListener(() => navigator.GoTo(target));
        }
    }
}
