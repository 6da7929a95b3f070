/*
 * Lays out the loading canvas back to front and returns the loadingscreen component that will run
 * it. Build creates the backdrop, a hidden picture cover, the street pictures and the bottom band,
 * then adds either a title plate or a plain loading label depending on splash. Finally it passes
 * the component the delay, the bar, the percentage text and the pictures.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Frontend;

namespace Drovik.Game.Scenes.Common;

/// <summary>The loading screen's layout: the full-screen picture, a title, a tip, the bar and its percentage.</summary>
public static class LoadingScreenUi
{
    public static loadingscreen Build(World world, string canvasName, float delaySeconds, bool splash)
    {
        var canvas = UiKit.Canvas(world, canvasName, sortOrder: 10);
        UiKit.Cover(canvas, "Backdrop", Palette.Night);
        // Stays hidden while it has no sprite, as a white cover would otherwise hide the
        // night-blue backdrop.
        var bg = UiKit.Cover(canvas, "BG", Vector4.One);
        bg.RaycastTarget = false;
        bg.GameObject.SetActive(false);
        var holders = UiKit.Group(canvas, "BGs");
        var pictures = LoadingPictures.Build(world, holders);

        var band = UiKit.Panel(canvas, "BottomBand", Palette.WithAlpha(Palette.Night, 0.78f), UiKit.Bottom, new Vector2(0f, 110f), new Vector2(2400f, 220f), 0f);
        band.RaycastTarget = false;
        var fill = UiKit.ProgressBar(band.GameObject, "LoadingBar", Palette.Orange, UiKit.Center, new Vector2(0f, -20f), new Vector2(1200f, 40f));
        var percent = UiKit.Label(band.GameObject, "loadingBar", "0%", 40f, Palette.White, UiKit.Center, new Vector2(680f, -20f), new Vector2(160f, 60f), TextAlignment.Left, bold: true);
        var tips = LoadingTips.All;
        // Scales the random fraction to a list index, and the remainder keeps it in range should
        // it ever reach the count. The tip list must not be empty, or the remainder divides by
        // zero.
        var tip = tips[(int)(world.Random.NextDouble() * tips.Count) % tips.Count].Text;
        UiKit.Label(band.GameObject, "Tip", tip, 32f, Palette.SoftWhite, UiKit.Center, new Vector2(0f, 45f), new Vector2(1600f, 50f));

        if (splash)
        {
            var title = UiKit.Panel(canvas, "TitlePlate", Palette.WithAlpha(Palette.Night, 0.72f), UiKit.Center, new Vector2(0f, 160f), new Vector2(900f, 300f), 48f);
            title.RaycastTarget = false;
            UiKit.Label(title.GameObject, "Title", "DROVIK", 150f, Palette.Orange, UiKit.Center, new Vector2(0f, 30f), new Vector2(880f, 180f), bold: true);
            UiKit.Label(title.GameObject, "Tagline", "OPEN ROADS. BIG CITY. YOUR CARS.", 36f, Palette.White, UiKit.Center, new Vector2(0f, -90f), new Vector2(880f, 60f), bold: true);
        }
        else
        {
            UiKit.Label(band.GameObject, "LoadingTitle", "LOADING", 44f, Palette.Gold, UiKit.Center, new Vector2(-760f, -20f), new Vector2(260f, 60f), TextAlignment.Right, bold: true);
        }

        var screen = canvas.AddComponent<loadingscreen>();
        screen.delay = delaySeconds;
        // Despite its name, loadingBar takes the percentage label; the bar itself goes into
        // loadingFill.
        screen.loadingBar = percent;
        screen.loadingFill = fill;
        screen.BG = bg;
        screen.BGs = pictures;
        return screen;
    }
}
