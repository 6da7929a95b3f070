/*
 * Runs the real game scenes headless until the walking HUD is up, then lays out each visible key
 * name again with the bold system font and counts its lines. The game supplies the label, its box
 * and its scale; TextLayout and the font baked in the constructor do the measuring. No window is
 * needed. Both theory cases pair a screen size with an interface scale, as a smaller screen leaves
 * fewer pixels for the same name.
 */
using System.Numerics;
using Drovik.Desktop.UiDrawing;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Shell;

namespace Drovik.Tests.UiDrawing;

/// <summary>The key names inside the walking HUD's buttons, laid out in the system font as the renderer lays them.</summary>
public sealed class KeyHintLayoutTests : IDisposable
{
    private readonly EngineLog _log = new(writeToConsole: false);
    private readonly FontFace _bold;
    private readonly TextLayout _layout = new();

    public KeyHintLayoutTests()
    {
        var files = FontFiles.Find() ?? throw new InvalidOperationException("no system TrueType font (install fonts-dejavu-core)");
        // Falls back to the regular face where the system has no bold one.
        var font = new FontSource(files.Bold ?? files.Regular);
        var atlas = new AtlasBuilder(2048, 1024);
        _bold = FontBaker.BakeFile(font, "test", new GlyphBaker(new[] { font }, atlas, _log), atlas, new List<PendingGlyph>());
    }

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData(1024, 576, 0.75f)]
    [InlineData(1280, 720, 1f)]
    public void Every_key_name_in_the_walking_hud_stays_on_one_line(int width, int height, float interfaceSize)
    {
        using var game = new TestWorld(seed: 1).UseGameScenes();
        // The preference, screen size and interface scale are set before Boot, so that the scenes
        // come up with them already in place.
        game.World.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
        game.World.Input.ScreenSize = new Vector2(width, height);
        game.World.UI.UserScale = interfaceSize;
        game.Boot();
        game.Seconds(8f);
        game.World.Scenes.LoadImmediately("GamePlay");
        // W is held for one frame and released, so the game has seen keyboard input before the
        // hints are read.
        game.World.Input.SetKey(Key.W, true);
        game.Frames(1);
        game.World.Input.SetKey(Key.W, false);
        game.Frames(3);
        // Brings the rectangles up to date with the last frame before they are measured.
        game.World.UI.Layout();

        var broken = new List<string>();
        foreach (var hint in game.World.FindObjectsOfType<KeyHint>())
        {
            if (hint.Label is not { } label || !label.GameObject.ActiveInHierarchy || label.Value.Length == 0)
            {
                continue;
            }

            var rect = label.GetComponent<RectTransform>()!.ScreenRect;
            var canvas = label.GameObject.GetComponentInParent<Canvas>()!;
            // ScreenRect is in screen pixels, so the font size must be too: a size of 20 on a
            // canvas scaled by 0.75 with an unscaled label is laid out at 15.
            var size = label.FontSize * canvas.ScaleFactor * label.Transform.LossyScale.Y;
            _layout.Arrange(label.Value, _bold, size, 1f, rect.Width, rect.Height, label.Wrap, label.BestFit, legible: true);
            if (_layout.LineCount != 1)
            {
                // Failures are gathered with name and text, so one run reports all the names that
                // wrap.
                broken.Add($"{label.GameObject.Name} \"{label.Value}\" in {_layout.LineCount} lines");
            }
        }

        Assert.Empty(broken);
    }
}
