/*
 * Runs a GameHost over a World on a headless platform and checks what ends its loop, how many
 * frames that takes and which exit code comes back. A run is bounded by a frame count, by
 * simulated seconds or by the game asking to quit. FrameCounter sits inside the world as a
 * component, so its counts come from the engine's own callbacks and can be compared with the
 * host's and the clock's.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Hosting;

namespace Drovik.Tests.Engine.Hosting;

public sealed class GameHostTests
{
    [Fact]
    public void A_headless_run_of_n_frames_returns_zero_after_exactly_n_frames_and_one_quit_broadcast()
    {
        using var world = new World(new WorldOptions { RethrowCallbackErrors = true });
        var counter = world.CreateObject("Counter").AddComponent<FrameCounter>();
        var host = new GameHost(world, new HeadlessPlatform());

        Assert.Equal(0, host.Run(new HostRunOptions { Frames = 600 }));
        host.Shutdown();

        Assert.Equal(600, counter.Updates);
        Assert.Equal(600, world.Clock.FrameCount);
        // 600 frames read as 10 s, so a headless frame advances the clock by 1/60 s.
        Assert.Equal(10.0, world.Clock.RealTimeAsDouble, 3);
        // Checked after both Run and Shutdown, so the two together may broadcast the quit once,
        // not twice.
        Assert.Equal(1, counter.Quits);
    }

    [Fact]
    public void Seconds_count_the_simulated_real_clock_even_when_the_game_is_paused()
    {
        using var world = new World();
        world.Clock.TimeScale = 0f;
        var host = new GameHost(world, new HeadlessPlatform());

        host.Run(new HostRunOptions { Seconds = 2.5 });

        // 2.5 s at 60 frames a second is 150 frames. Game time stays at 0 under a zero time scale,
        // so a limit measured on it would never be reached.
        Assert.Equal(150, host.FramesRun);
        Assert.Equal(0f, world.Clock.Time);
    }

    [Fact]
    public void The_loop_ends_after_the_frame_in_which_the_game_asked_to_quit()
    {
        using var world = new World();
        var counter = world.CreateObject("Counter").AddComponent<FrameCounter>();
        counter.QuitAtUpdate = 12;
        var host = new GameHost(world, new HeadlessPlatform());

        Assert.Equal(0, host.Run());

        // Quit is called inside update 12; that frame counts as run and no thirteenth starts.
        Assert.Equal(12, host.FramesRun);
        Assert.Equal(1, counter.Quits);
    }

    [Fact]
    public void A_screenshot_the_platform_cannot_take_fails_the_run_with_the_reason_logged()
    {
        using var world = new World();
        var host = new GameHost(world, new HeadlessPlatform());

        var exit = host.Run(new HostRunOptions { Frames = 3, ScreenshotPath = Path.Combine(Path.GetTempPath(), "drovik-never.png") });

        Assert.Equal(1, exit);
        Assert.True(world.Log.Contains("screenshots need the window; run without --headless"));
    }

    private sealed class FrameCounter : Component
    {
        public int Updates { get; private set; }

        public int Quits { get; private set; }

        /// <summary>
        /// Updates is at least 1 when compared, so the default of -1 never triggers a quit.
        /// </summary>
        public int QuitAtUpdate { get; set; } = -1;

        protected internal override void OnUpdate()
        {
            Updates++;
            if (Updates == QuitAtUpdate)
            {
                World.App.Quit();
            }
        }

        protected internal override void OnAppQuit() => Quits++;
    }
}
