/*
 * Checks how a pause caused by losing window focus coexists with one the player made. Without a
 * registered panel, the pause stops the clock and holds audio, then puts back the values it found;
 * with one, it works through the panel's delegates instead. PausedByWindow records which side
 * began the pause.
 */
using Drovik.Engine.Core;
using Drovik.Game.Shell;
using Drovik.Tests.Engine;

namespace Drovik.Tests.Shell;

public sealed class GamePauseTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    private World World => _test.World;

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.05f, false)]
    [InlineData(0.02f, true)]
    public void Focus_loss_stops_the_clock_and_holds_audio_and_focus_return_puts_back_what_it_found(float scale, bool audioPaused)
    {
        World.Clock.TimeScale = scale;
        World.Audio.ListenerPaused = audioPaused;
        var pause = GamePause.Of(World);

        pause.FocusChanged(false);
        Assert.Equal((0f, true, true), (World.Clock.TimeScale, World.Audio.ListenerPaused, pause.IsPaused));
        // A repeated focus loss must not save the paused state (scale 0, audio held) over the
        // values to be restored.
        pause.FocusChanged(false);
        pause.FocusChanged(true);

        Assert.Equal((scale, audioPaused, false), (World.Clock.TimeScale, World.Audio.ListenerPaused, pause.IsPaused));
    }

    [Fact]
    public void A_pause_the_player_made_survives_focus_loss_and_return()
    {
        var pause = GamePause.Of(World);
        pause.Pause();

        pause.FocusChanged(false);
        pause.FocusChanged(true);
        Assert.True(pause.IsPaused);

        pause.Resume();
        Assert.Equal((1f, false), (World.Clock.TimeScale, World.Audio.ListenerPaused));
    }

    [Fact]
    public void A_registered_pause_panel_is_opened_by_focus_loss_and_stays_for_the_player_until_its_owner_goes()
    {
        var open = false;
        var owner = _test.Create("ModeHandler").AddComponent<Owner>();
        var pause = GamePause.Of(World);
        // The close delegate copies PausedByWindow as it runs, which shows that the flag is still
        // set during closing and cleared afterwards.
        var byWindowAtClose = false;
        pause.UsePausePanel(owner, () => open = true, () => (open, byWindowAtClose) = (false, pause.PausedByWindow), () => open);

        pause.FocusChanged(false);
        Assert.True(open);
        // The clock keeps running because an open panel takes the place of the direct stop.
        Assert.Equal(1f, World.Clock.TimeScale);
        pause.FocusChanged(true);
        Assert.True(open);
        Assert.True(pause.PausedByWindow);
        pause.Resume();
        Assert.Equal((false, true, false), (open, byWindowAtClose, pause.PausedByWindow));

        // The player pauses first this time, so the focus loss that follows finds the panel open
        // and does not claim the pause.
        pause.Pause();
        Assert.False(pause.PausedByWindow);
        pause.FocusChanged(false);
        pause.FocusChanged(true);
        Assert.True(open);
        Assert.False(pause.PausedByWindow);
        pause.Resume();
        Assert.False(byWindowAtClose);
        pause.Pause();

        // Once the owner is destroyed its delegates must no longer be called, and focus loss goes
        // back to stopping the clock. The flag is reset by hand because the last pause left it
        // true.
        owner.GameObject.Destroy();
        _test.Frames(1);
        open = false;
        pause.FocusChanged(false);
        Assert.False(open);
        Assert.Equal(0f, World.Clock.TimeScale);
    }

    /// <summary>
    /// An empty component whose lifetime decides how long the panel registration holds.
    /// </summary>
    private sealed class Owner : Component
    {
    }
}
