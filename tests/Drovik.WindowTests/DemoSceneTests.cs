/*
 * Opens the demo scene in a real window, clicks its button and slider, and judges the result both
 * from the UI objects and from captured pixels. The first capture is taken before any click and is
 * the one checked for content.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Demo;

namespace Drovik.WindowTests;

[Collection(WindowCollection.Name)]
public sealed class DemoSceneTests(WindowFixture window)
{
    [WindowFact]
    public void Demo_shows_a_lit_view_and_a_working_ui()
    {
        using var run = new WindowRun(window, DemoScene.Definition);
        run.Frames(3);
        var first = run.Capture("demo");
        var label = run.World.Find("DemoLabel")!.GetComponent<Text>()!;
        var before = label.Value;

        run.Click(run.RectOf("DemoButton"));
        var slider = run.World.Find("DemoSlider")!.GetComponent<Slider>()!;
        var track = run.RectOf("DemoSlider");
        // A 2-pixel strip centred on a quarter of the track, so a click in its middle should set
        // the slider near 0.25.
        var quarter = new UiRect(track.X + track.Width * 0.25f - 1f, track.Y, 2f, track.Height);
        run.Click(quarter);
        run.Frames(1);
        run.Capture("demo-after");

        Assert.NotEqual(before, label.Value);
        Assert.InRange(slider.NormalizedValue, 0.2f, 0.3f);
        Assert.True(first.DistinctColors() > 1000, "the demo frame looks blank");
        // Near the top right corner; blue must exceed red by more than 40, so a grey or white
        // background fails.
        var sky = first.Pixel(WindowRun.Width - 10, 4);
        Assert.True(sky.B > sky.R + 40, $"the sky should be blue, was {sky}");
    }
}
