/*
 * Defines the mode selection scene and builds its canvas, with two cards and a back button wired
 * to one ModeSelection component. Each card passes its own mode number to that component, 0 for
 * open world and 1 for career, which handles the choice. ModeCard builds both cards the same way
 * and returns the button for further settings.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.ModeSelection;

/// <summary>"ModeSelection": two mode cards (open world, career) and a back button, over a street backdrop.</summary>
public static class ModeSelectionScene
{
    public static readonly string Name = new Shell.SceneNames().ModeSelection;

    /// <summary>
    /// Must stay below Name: static initializers run in textual order, so placed above it this
    /// would receive a null name.
    /// </summary>
    public static readonly SceneDefinition Definition = new(Name, Build);

    public static void Build(World world)
    {
        var screen = world.CreateObject("ModeSelection").AddComponent<Frontend.ModeSelection>();
        var canvas = UiKit.Canvas(world, "ModeSelectionCanvas");
        LoadingPictures.Backdrop(world, canvas, 4);
        // x = 315 is halfway between the cards at 0 and 630, which centres the heading over the
        // pair.
        UiKit.Label(canvas, "ModeTitle", "CHOOSE A MODE", 96f, Palette.Orange, UiKit.Top, new Vector2(315f, -200f), new Vector2(1200f, 130f), bold: true);

        // The cards keep clear of the medium-rectangle banner this screen shows at the bottom left.
        ModeCard(canvas, "OpenWorldBtn", "OPEN WORLD", "Free roam the town.", Palette.Green, new Vector2(0f, -60f), () => screen.ModeSelectionBtn(0)).IsDefaultChoice = true;
        ModeCard(canvas, "CareerBtn", "CAREER", "Races and missions at dusk.", Palette.Sky, new Vector2(630f, -60f), () => screen.ModeSelectionBtn(1));

        // Below the top-left banner (640 × 100), which would otherwise take its clicks.
        var back = UiKit.Button(canvas, "BackBtn", "BACK", Palette.Red, UiKit.TopLeft, new Vector2(200f, -175f), new Vector2(300f, 110f), 46f);
        back.OnClick.AddListener(screen.BackBtn);
    }

    private static Button ModeCard(GameObject canvas, string name, string title, string line, Vector4 color, Vector2 position, Action press)
    {
        var button = UiKit.Button(canvas, name, string.Empty, Palette.Panel, UiKit.Center, position, new Vector2(580f, 560f));
        var band = UiKit.Panel(button.GameObject, name + "Band", color, UiKit.Top, new Vector2(0f, -150f), new Vector2(530f, 250f), 36f);
        // The band and the two texts lie over the button, so they give up the pointer and let a
        // press reach it.
        band.RaycastTarget = false;
        UiKit.Icon(band.GameObject, name + "Icon", Sprites.Play, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(140f, 140f));
        UiKit.Label(button.GameObject, name + "Title", title, 72f, Palette.White, UiKit.Center, new Vector2(0f, -80f), new Vector2(540f, 100f), bold: true).RaycastTarget = false;
        UiKit.Label(button.GameObject, name + "Line", line, 34f, Palette.SoftWhite, UiKit.Bottom, new Vector2(0f, 90f), new Vector2(540f, 60f), TextAlignment.Center).RaycastTarget = false;
        button.OnClick.AddListener(press);
        return button;
    }
}
