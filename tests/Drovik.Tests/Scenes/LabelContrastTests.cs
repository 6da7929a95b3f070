/*
 * Measures whether text and focus rings can be told from what lies behind them. One test loads
 * each scene, pairs every sufficiently opaque label with the fill FillUnder finds for it, and
 * collects the labels whose contrast is too low. The other checks the palette's own text and ring
 * colours without a scene.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;

namespace Drovik.Tests.Scenes;

public sealed class LabelContrastTests
{
    /// <summary>Text this size in reference units is at least 24 px even at 1280 × 720 and the 80 % interface size.</summary>
    private const float LargeTextUnits = 45f;

    [Theory]
    [MemberData(nameof(SceneBuildTests.AllScenes), MemberType = typeof(SceneBuildTests))]
    public void Every_label_on_a_button_stands_out_from_its_fill(string scene)
    {
        using var test = new TestWorld(seed: 5);
        test.UseGameScenes();
        Assert.True(test.World.Scenes.LoadImmediately(scene));
        test.Frames(2);

        var failures = new List<string>();
        foreach (var obj in test.World.Objects.ToArray())
        {
            // Labels less than half opaque are skipped, as are those for which FillUnder finds no
            // button or no fill.
            if (obj.GetComponent<Text>() is not { } text || text.Color.W < 0.5f || FillUnder(obj) is not { } fill)
            {
                continue;
            }

            var ratio = ColorContrast.Ratio(text.Color, fill);
            // These are the WCAG AA limits: 3:1 for large text, 4.5:1 for the rest.
            var needed = text.FontSize >= LargeTextUnits ? 3f : 4.5f;
            if (ratio < needed)
            {
                failures.Add($"{obj.Name} ({text.Value}) {ratio:0.0}:1");
            }
        }

        Assert.True(failures.Count == 0, string.Join(", ", failures.Distinct()));
    }

    [Fact]
    public void Text_on_each_palette_fill_and_the_focus_ring_stand_out()
    {
        var fills = new[] { Palette.Night, Palette.Panel, Palette.PanelLight, Palette.Orange, Palette.Green, Palette.Red, Palette.Sky, Palette.Gold, Palette.White };
        var surroundings = fills.Append(new Vector4(0.5f, 0.5f, 0.5f, 1f));
        foreach (var fill in fills)
        {
            Assert.True(ColorContrast.Ratio(Palette.TextOn(fill), fill) >= 4.5f, $"text on {fill}");
            var (inner, outer) = ColorContrast.FocusRing(fill);
            Assert.True(ColorContrast.Ratio(inner, fill) >= 4.5f, $"ring on {fill}");
            foreach (var around in surroundings)
            {
                // One of the two ring tones is enough against the surroundings, so a dark and a
                // light tone can cover for each other.
                Assert.True(MathF.Max(ColorContrast.Ratio(inner, around), ColorContrast.Ratio(outer, around)) >= 3f, $"ring on {fill} over {around}");
            }
        }
    }

    /// <summary>The fill right under a text that sits on a button (the nearest opaque plain image above it), or null.</summary>
    private static Vector4? FillUnder(GameObject obj)
    {
        Vector4? fill = null;
        // The first opaque fill on the way up is kept, and the walk goes on until a button is met
        // at or above it. A button met before any fill does not end the search.
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            if (fill == null && t.GameObject.GetComponent<Image>() is { Sprite.Texture: null } image && image.Color.W >= 0.9f)
            {
                fill = image.Color;
            }

            if (fill != null && t.GameObject.GetComponent<Button>() != null)
            {
                return fill;
            }
        }

        return null;
    }
}
