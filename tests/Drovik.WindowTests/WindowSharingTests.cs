namespace Drovik.WindowTests;

/// <summary>One window serving one world after another, as the shared test window does.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSharingTests(WindowFixture window)
{
    [WindowFact]
    public void Next_world_starts_without_the_previous_worlds_pictures()
    {
        using (var first = new WindowRun(window, TestScenes.Thumbnail))
        {
            first.Frames(2);
            var shown = first.Capture("shared-first").Pixel(first.RectOf("Thumb"));
            Assert.True(shown.R > 200 && shown.G < 60, $"the first world should show its red box, was {shown}");
        }

        // Same picture key, but this world's picture camera never draws: the image must not show the old one.
        using var second = new WindowRun(window, TestScenes.Thumbnail);
        second.World.Find("PictureCamera")!.SetActive(false);
        second.Frames(2);
        var placeholder = second.Capture("shared-second").Pixel(second.RectOf("Thumb"));
        Assert.False(placeholder.R > 200 && placeholder.G < 60, $"the second world shows the first world's picture ({placeholder})");
    }

    [WindowFact]
    public void Calls_from_another_thread_are_refused()
    {
        using var run = new WindowRun(window, TestScenes.RedWall);
        run.Frames(1);

        // The test's own thread is not the window's; its OpenGL calls would have no context.
        var error = Assert.Throws<InvalidOperationException>(() => run.Host.Platform.TryScreenshot(Path.Combine(Path.GetTempPath(), "never.png"), out _));
        Assert.Contains("another thread", error.Message);
    }
}
