/*
 * Creates one canvas holding two bands that differ only in object name and message, and stores
 * each band's root object in the level manager. Both are made by the same helper and start
 * inactive, so showing one means activating the object held in the matching field.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>The two wasted panels, on foot and in a car: a band across the middle, over the filtered view.</summary>
public static class WastedPanelUi
{
    public const string Title = "WASTED";

    public static void Build(World world, LevelManager level)
    {
        var canvas = UiKit.Canvas(world, "WastedCanvas", sortOrder: 60);
        level.WastedPanelPlayer = Panel(canvas, nameof(LevelManager.WastedPanelPlayer), "You fell into the water.");
        level.WastedPanelCar = Panel(canvas, nameof(LevelManager.WastedPanelCar), "Your car sank.");
    }

    private static GameObject Panel(GameObject canvas, string name, string line)
    {
        var band = UiKit.Panel(canvas, name, Palette.WithAlpha(Palette.Night, 1f), UiKit.Center, Vector2.Zero, new Vector2(1920f, 260f), 0f);
        band.RaycastTarget = true;
        // Measured from the band's centre, the title spans 30 ± 80, so −50 to 110, and the line
        // below spans −80 ± 30, so −110 to −50. They meet without overlapping, inside the band's
        // ±130.
        UiKit.Label(band.GameObject, name + "Title", Title, 130f, Palette.Red, UiKit.Center, new Vector2(0f, 30f), new Vector2(1200f, 160f), bold: true);
        UiKit.Label(band.GameObject, name + "Text", line, 40f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, -80f), new Vector2(1200f, 60f));
        band.GameObject.SetActive(false);
        return band.GameObject;
    }
}
