using Drovik.Engine.Rendering;

namespace Drovik.WindowTests;

[Collection(WindowCollection.Name)]
public sealed class StaticChunkTests(WindowFixture window)
{
    [WindowFact]
    public void Static_renderers_merge_and_follow_changes()
    {
        using var run = new WindowRun(window, TestScenes.StaticTown);
        run.Frames(2);
        var stats = RenderStats.For(run.World);
        var centre = (X: WindowRun.Width / 2, Y: WindowRun.Height / 2);
        var yellow = run.Capture("static-before").Pixel(centre.X, centre.Y);

        Assert.Equal(301, stats.MergedStaticRenderers);
        // 301 renderers in about twenty 64 m chunks: one call per visible chunk, not per renderer.
        Assert.InRange(stats.DrawCalls, 1, 40);
        Assert.True(yellow.R > 220 && yellow.G > 190 && yellow.B < 80, $"the marker should be yellow, was {yellow}");

        // A baked colour change shows on the next frame.
        var marker = run.World.Find("Marker")!;
        marker.GetComponent<MeshRenderer>()!.Material!.Color = new System.Numerics.Vector4(0.1f, 0.2f, 0.9f, 1f);
        run.Frames(1);
        var blue = run.Capture("static-recoloured").Pixel(centre.X, centre.Y);
        Assert.True(blue.B > 200 && blue.R < 60, $"the recoloured marker should be blue, was {blue}");

        // Hiding it takes it out of its merged chunk.
        marker.SetActive(false);
        run.Frames(1);
        var behind = run.Capture("static-hidden").Pixel(centre.X, centre.Y);
        Assert.Equal(300, stats.MergedStaticRenderers);
        Assert.False(behind.B > 200 && behind.R < 60, $"the hidden marker still shows ({behind})");
    }
}
