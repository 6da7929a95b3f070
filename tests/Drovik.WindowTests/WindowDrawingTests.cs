/*
 * Checks what reaches the screen. Each test opens a WindowRun with one of the TestScenes on the
 * window it shares with the other tests, runs a few frames, captures a Screenshot and judges
 * single pixels or counts inside a widget's rect. Colour checks use wide margins, since light,
 * blending and soft edges shift exact values. Frames must run between a change and its capture, or
 * the shot shows the old state.
 */
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Packages.CameraFilters;

namespace Drovik.WindowTests;

[Collection(WindowCollection.Name)]
public sealed class WindowDrawingTests(WindowFixture window)
{
    [WindowFact]
    public void Draws_sky_ground_button_and_text()
    {
        using var run = new WindowRun(window, TestScenes.Street);
        run.Frames(3);
        var shot = run.Capture("street");

        var sky = shot.Pixel(WindowRun.Width / 2, 2);
        Assert.True(sky.B > sky.R + 60 && sky.B > 180, $"sky at the top should be blue, was {sky} ({shot})");
        var ground = shot.Pixel(WindowRun.Width / 2, WindowRun.Height - 4);
        Assert.True(ground.G > ground.R + 40 && ground.G > ground.B + 40, $"ground at the bottom should be green, was {ground}");

        var button = run.RectOf("Button");
        var face = shot.Pixel((int)button.Center.X, (int)(button.Y + button.Height * 0.2f));
        Assert.True(face.R > 220 && face.G is > 110 and < 190 && face.B < 80, $"button face should be orange, was {face}");

        // The label's white glyphs stand out from the navy panel; a blank or missing text would not.
        var label = run.RectOf("Label");
        // Counts the pixels that are not close to white, so area minus bright is the area of the
        // white glyphs.
        var bright = shot.CountDiffering(label, (255, 255, 255), tolerance: 40);
        var area = (int)(label.Width * label.Height);
        // In a rect of 560 by 140 pixels the glyphs must cover 2613 to 39200 pixels. Missing text
        // falls below the range, and a rect filled with white rises above it.
        Assert.InRange(area - bright, area / 30, area / 2);
        Assert.True(shot.DistinctColors() > 500, "the frame looks blank");
    }

    [WindowFact]
    public void Rounded_panels_keep_their_shape_to_the_edge_and_lose_their_corners()
    {
        using var run = new WindowRun(window, TestScenes.Street);
        run.Frames(3);
        var shot = run.Capture("rounded");

        // The button is a pill (radius half its height): its ends are round, its straight edges reach the rect.
        var button = run.RectOf("Button");
        static bool Orange((int R, int G, int B) c) => c.R > 220 && c.G is > 110 and < 190 && c.B < 80;
        // With a radius of 65 pixels the arc's centre is 65 in from both edges. The point 5 in
        // from each is about 85 from it, so outside the pill; the point 4 in at mid-height is 61
        // away, so inside.
        var corner = shot.Pixel((int)button.X + 5, (int)button.Y + 5);
        Assert.False(Orange(corner), $"the pill's top-left corner should be cut away, was {corner}");
        var end = shot.Pixel((int)button.X + 4, (int)button.Center.Y);
        Assert.True(Orange(end), $"the pill's left end should reach the edge of its rect, was {end}");
        var top = shot.Pixel((int)button.Center.X, (int)button.Y + 3);
        Assert.True(Orange(top), $"the pill's top edge should reach its rect, was {top}");
        var above = shot.Pixel((int)button.Center.X, (int)button.Y - 3);
        Assert.False(Orange(above), $"nothing orange above the pill, was {above}");
    }

    [WindowFact]
    public void Cached_layers_show_the_same_pixels_as_the_widgets_drawn_directly_and_follow_a_change()
    {
        using var run = new WindowRun(window, TestScenes.Street);
        foreach (var canvas in run.World.FindObjectsOfType<Canvas>())
        {
            // Canvases opt in here; the switch on World.UI, flipped below, then turns caching on
            // or off for the whole run.
            canvas.CachesLayers = true;
        }

        var stats = RenderStats.For(run.World);
        var label = run.World.Find("ButtonLabel")!.GetComponent<Text>()!;
        (Screenshot Direct, Screenshot Cached) Both(string name)
        {
            // Captures without caching first, as the reference. The zero count proves that no
            // layer came from a picture.
            run.World.UI.CachesLayers = false;
            run.Frames(3);
            Assert.Equal(0, stats.UiLayerPictures);
            var direct = run.Capture(name + "-direct");
            run.World.UI.CachesLayers = true;
            // A layer is shown from its picture only once it has settled, so fewer frames could
            // still show it drawn directly.
            run.Frames(UiLayer.SettleFrames + 3);
            Assert.True(stats.UiLayerPictures >= 2, $"{stats.UiLayerPictures} layers shown from pictures");
            return (direct, run.Capture(name + "-cached"));
        }

        var (direct, cached) = Both("layers");
        AssertSame(direct, cached, run.RectOf("Panel"), run.RectOf("Button"));

        // A changed label shows the next frame (drawn directly until it settles), then from its new picture.
        label.Value = "Changed";
        run.Frames(1);
        var changed = run.Capture("layers-changed");
        Assert.True(Differing(cached, changed, run.RectOf("ButtonLabel")) > 200, "the new label did not show");
        var (directAfter, cachedAfter) = Both("layers-after");
        AssertSame(directAfter, cachedAfter, run.RectOf("Panel"), run.RectOf("Button"));
        // The first frame after the change must match the later cached one, so the switch from
        // direct drawing to the new picture is not visible.
        AssertSame(changed, cachedAfter, run.RectOf("Button"));
    }

    /// <summary>Pixels in the rects (grown for shadows and soft edges) that differ by more than rounding.</summary>
    private static int Differing(Screenshot a, Screenshot b, UiRect rect)
    {
        var count = 0;
        // Grows the rect by 12 pixels on each side and clamps it to the bounds of a; b has to be
        // at least as large.
        for (var y = Math.Max(0, (int)rect.Y - 12); y < Math.Min(a.Height, (int)rect.YMax + 12); y++)
        {
            for (var x = Math.Max(0, (int)rect.X - 12); x < Math.Min(a.Width, (int)rect.XMax + 12); x++)
            {
                var p = a.Pixel(x, y);
                var q = b.Pixel(x, y);
                // Takes the largest channel difference: a pixel of 10, 20, 30 against 13, 20, 30
                // differs by 3 and is ignored, against 14, 20, 30 it counts.
                count += Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 3 ? 1 : 0;
            }
        }

        return count;
    }

    private static void AssertSame(Screenshot a, Screenshot b, params UiRect[] rects)
    {
        foreach (var rect in rects)
        {
            Assert.True(Differing(a, b, rect) == 0, $"{Differing(a, b, rect)} pixels differ around {rect} ({a} vs {b})");
        }
    }

    [WindowFact]
    public void Text_in_a_script_not_baked_at_start_reaches_the_screen_the_frame_it_first_shows()
    {
        using var run = new WindowRun(window, TestScenes.Street);
        run.Frames(2);
        run.World.Find("Label")!.GetComponent<Text>()!.Value = "Жёлтый дом";
        // A single frame has to be enough to make the new glyphs and draw them; more frames would
        // hide a delay.
        run.Frames(1);
        var shot = run.Capture("cyrillic");

        var label = run.RectOf("Label");
        var bright = shot.CountDiffering(label, (255, 255, 255), tolerance: 40);
        var area = (int)(label.Width * label.Height);
        Assert.InRange(area - bright, area / 30, area / 2);
    }

    [WindowFact]
    public void Clicking_a_button_changes_its_text()
    {
        using var run = new WindowRun(window, TestScenes.Street);
        run.Frames(2);
        var label = run.World.Find("ButtonLabel")!.GetComponent<Text>()!;
        var before = run.Capture("button-before");

        run.Click(run.RectOf("Button"));
        run.Frames(1);
        var after = run.Capture("button-after");

        Assert.Equal("Tapped 1", label.Value);
        var rect = run.RectOf("ButtonLabel");
        var changed = 0;
        for (var y = (int)rect.Y; y < (int)rect.YMax; y++)
        {
            for (var x = (int)rect.X; x < (int)rect.XMax; x++)
            {
                var a = before.Pixel(x, y);
                var b = after.Pixel(x, y);
                // Sums the three channel differences, unlike Differing. Orange (255, 140, 20)
                // turning white gives 0 + 115 + 235 = 350 and counts; 30 in each channel gives 90
                // and does not.
                changed += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 90 ? 1 : 0;
            }
        }

        Assert.True(changed > 200, $"the button's text did not visibly change ({changed} pixels)");
    }

    [WindowFact]
    public void Render_texture_camera_shows_in_an_image()
    {
        using var run = new WindowRun(window, TestScenes.Thumbnail);
        run.Frames(3);
        var shot = run.Capture("thumbnail");
        var thumb = run.RectOf("Thumb");

        var middle = shot.Pixel(thumb);
        Assert.True(middle.R > 200 && middle.G < 60 && middle.B < 60, $"the picture's middle should show the red box, was {middle}");
        // Six pixels in from the corner lies outside the red box, so blue there proves that the
        // texture was cleared with the picture camera's own colour.
        var corner = shot.Pixel((int)thumb.X + 6, (int)thumb.Y + 6);
        Assert.True(corner.B > 200 && corner.R < 60, $"the picture's corner should show its blue clear colour, was {corner}");
    }

    [WindowFact]
    public void A_map_shows_its_picture_turned_to_the_heading_with_marks_cut_at_its_edge()
    {
        using var run = new WindowRun(window, TestScenes.Plan);
        run.Frames(3);
        var shot = run.Capture("plan");
        var map = run.RectOf("Map");
        // The map covers 200 m from top to bottom. At a height of 400 pixels that is 2 pixels a
        // metre, so the mark 40 m north is sought 80 pixels left of the centre.
        var pixelsPerMetre = map.Height / 200f;

        // East is up: the blue east half fills the top, the red west half the bottom.
        var top = shot.Pixel((int)map.Center.X, (int)(map.Y + map.Height * 0.2f));
        Assert.True(top.B > 200 && top.R < 60, $"the top should show the east (blue), was {top}");
        var bottom = shot.Pixel((int)map.Center.X, (int)(map.Y + map.Height * 0.8f));
        Assert.True(bottom.R > 200 && bottom.B < 60, $"the bottom should show the west (red), was {bottom}");
        // North lies to the left when facing east.
        var north = shot.Pixel((int)(map.Center.X - 40f * pixelsPerMetre), (int)(map.Center.Y - 2f));
        Assert.True(north.G > 200 && north.R < 60, $"the mark 40 m north should be left of the centre, was {north}");
        // The mark on the lower edge shows inside the map and stops at its edge.
        var inside = shot.Pixel((int)map.Center.X, (int)map.YMax - 3);
        Assert.True(inside.G > 200, $"the edge mark's inner half should show, was {inside}");
        // Uncut, the 10 m mark would reach 10 pixels past the edge at 2 pixels a metre, so a point
        // 4 pixels below would be green.
        var outside = shot.Pixel((int)map.Center.X, (int)map.YMax + 4);
        Assert.False(outside.G > 200 && outside.R < 60, $"the edge mark should be cut at the map's edge, was {outside}");
    }

    [WindowFact]
    public void A_reduced_3d_resolution_still_fills_the_window_and_leaves_the_text_sharp()
    {
        using var run = new WindowRun(window, TestScenes.Street);
        run.Frames(2);
        var full = run.Capture("scale-full");
        // The scale belongs to the shared window and outlives this run, so the finally block puts
        // it back even when a check fails; otherwise later tests would draw at half resolution.
        window.OnWindow(platform => platform.RenderScale = 0.5f);
        try
        {
            run.Frames(2);
            var half = run.Capture("scale-half");

            // Looks at the corners on the right: a half-size picture that was not stretched would
            // leave at least one of them uncovered.
            var sky = half.Pixel(WindowRun.Width - 3, 2);
            Assert.True(sky.B > sky.R + 60 && sky.B > 180, $"the sky should reach the top-right corner, was {sky}");
            var ground = half.Pixel(WindowRun.Width - 3, WindowRun.Height - 3);
            Assert.True(ground.G > ground.R + 40, $"the ground should reach the bottom-right corner, was {ground}");
            // The label is drawn after the 3D view, at full resolution: the same white pixels as before.
            var label = run.RectOf("Label");
            // Compares counts of non-white pixels: 1000 at full scale allows 960 to 1040.
            Assert.InRange(half.CountDiffering(label, (255, 255, 255), tolerance: 40), full.CountDiffering(label, (255, 255, 255), tolerance: 40) - 40, full.CountDiffering(label, (255, 255, 255), tolerance: 40) + 40);
        }
        finally
        {
            window.OnWindow(platform => platform.RenderScale = 1f);
        }
    }

    [WindowFact]
    public void Camera_filters_change_the_whole_frame()
    {
        using var run = new WindowRun(window, TestScenes.RedWall);
        run.Frames(2);
        var plain = run.Capture("filter-none").Pixel(WindowRun.Width / 2, WindowRun.Height / 2);
        var camera = run.World.Rendering().MainCamera!;

        camera.SetFilter(ScreenFilters.ColorClamp, 1f);
        run.Frames(2);
        var drained = run.Capture("filter-clamp").Pixel(WindowRun.Width / 2, WindowRun.Height / 2);

        // Turns the first filter off again, so that the next shot shows the water filter alone.
        camera.SetFilter(ScreenFilters.ColorClamp, 0f);
        camera.SetFilter(ScreenFilters.WaterDistortion, 1f);
        run.Frames(2);
        var water = run.Capture("filter-water").Pixel(WindowRun.Width / 2, WindowRun.Height / 2);

        Assert.True(plain.R - plain.G > 150, $"unfiltered wall should be strongly red, was {plain}");
        Assert.True(drained.R - drained.G < 60, $"the colour clamp should drain the red, was {drained}");
        Assert.True(water.R < plain.R - 40 && water.B > plain.B, $"the water filter should cool the picture, was {water} from {plain}");
    }

    [WindowFact]
    public void Emission_switch_makes_a_surface_glow()
    {
        using var run = new WindowRun(window, TestScenes.DarkBox);
        var material = run.World.Find("Lamp")!.GetComponent<MeshRenderer>()!.Material!;
        run.Frames(1);
        var off = run.Capture("emission-off").Pixel(WindowRun.Width / 2, WindowRun.Height / 2);

        // The scene has already set the emission colour, so only the keyword changes between the
        // two shots.
        material.EnableKeyword(Material.EmissionKeyword);
        run.Frames(1);
        var on = run.Capture("emission-on").Pixel(WindowRun.Width / 2, WindowRun.Height / 2);

        Assert.True(off.R < 60, $"without emission the box is dark, was {off}");
        Assert.True(on.R > 200 && on.G < 80, $"with emission the box glows red, was {on}");
    }

    [WindowFact]
    public void Route_lines_and_additive_particles_draw()
    {
        using var run = new WindowRun(window, TestScenes.Effects);
        run.Frames(1);
        run.World.Find("Sparks")!.GetComponent<ParticleEffect>()!.Burst(1);
        run.Frames(2);
        var shot = run.Capture("effects");

        // Searches the lower half only, because the sky near the top also has blue more than 80
        // above red, 210 against 40.
        var line = FindPixel(shot, WindowRun.Height / 2, WindowRun.Height, p => p.B > p.R + 80);
        Assert.True(line, "the blue route line across the ground is missing");
        // Orange added onto the grey ground: brighter red and green, blue about the same.
        var glow = FindPixel(shot, 0, WindowRun.Height, p => p.R > 200 && p.G > 150 && p.B < 130);
        // Adding 255, 127, 25 to the ground's 90, 90, 90 gives about 255, 217, 115. Bare ground
        // fails on red and the sky fails on blue.
        Assert.True(glow, "the additive orange particles are missing");
    }

    /// <summary>
    /// Tests one pixel in each 2 by 2 block and stops at the first match, so a one-pixel detail can
    /// slip through. Row toY is not included, and toY must not exceed the shot's height.
    /// </summary>
    private static bool FindPixel(Screenshot shot, int fromY, int toY, Func<(int R, int G, int B), bool> match)
    {
        for (var y = fromY; y < toY; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                if (match(shot.Pixel(x, y)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    [WindowFact]
    public void World_space_canvas_draws_inside_the_scene()
    {
        using var run = new WindowRun(window, TestScenes.WorldCanvas);
        run.Frames(2);
        var shot = run.Capture("world-canvas");

        // The camera is level with the panel's middle and looks straight ahead, so the centre
        // pixel lands on it. Magenta has no green and the horizon sky has 205, so green tells them
        // apart.
        var middle = shot.Pixel(WindowRun.Width / 2, WindowRun.Height / 2);
        Assert.True(middle.R > 200 && middle.B > 200 && middle.G < 60, $"the world-space panel should be magenta, was {middle}");
        var side = shot.Pixel(20, WindowRun.Height / 2);
        Assert.True(side.G > 150, $"beside the panel the sky should show, was {side}");
    }

    [WindowFact]
    public void Screenshot_before_any_frame_says_why()
    {
        // Frames is not called in this run. The shared window may have drawn for earlier tests,
        // yet the answer has to concern this run: a false return with an error text.
        using var run = new WindowRun(window, TestScenes.RedWall);
        var path = Path.Combine(Path.GetTempPath(), "drovik-window-tests", "never.png");

        Assert.False(run.TryScreenshot(path, out var error));
        Assert.Contains("no frame", error);
    }
}
