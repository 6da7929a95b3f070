/*
 * Exercises the stack of panels that changes the clock, the level's popup flag, the sound and the
 * menu focus while panels are open, and must put each back. Every test shares a fixture of one
 * world, a LevelManager and two hidden panels, then opens and closes panels in different orders
 * and reads the world's state. Changes made directly to a panel object, such as destroying it, are
 * noticed by the stack only when a frame runs, so those tests step frames before checking.
 */
using Drovik.Engine.Audio;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.Vehicles;
using Drovik.Tests.Engine;

namespace Drovik.Tests.Shell.Panels;

public sealed class PanelStackTests : IDisposable
{
    /// <summary>
    /// Two contrasting sets of options: the offer slows the clock to 0.05, while the pause stops it
    /// and silences the listener, so each layer can be told apart.
    /// </summary>
    private static readonly PanelOptions Offer = new() { TimeScale = PanelOptions.SlowMotion, Modal = true };
    private static readonly PanelOptions Pause = new() { TimeScale = PanelOptions.Stopped, Modal = true, PauseAudio = true };

    private readonly TestWorld _test = new();
    private readonly LevelManager _level;
    private readonly PanelStack _panels;
    private readonly GameObject _offer;
    private readonly GameObject _pause;

    public PanelStackTests()
    {
        _level = _test.Create("LevelManager").AddComponent<LevelManager>();
        _panels = PanelStack.Of(_test.World);
        _offer = Hidden("Offer");
        _pause = Hidden("Pause");
        // One frame lets the new components start before a test uses them.
        _test.Frames(1);
    }

    public void Dispose() => _test.Dispose();

    private World World => _test.World;

    [Fact]
    public void Nested_panels_restore_time_scale_popup_and_audio_in_order()
    {
        var seen = new List<(float Scale, bool Popup, bool Audio)>();
        void Look() => seen.Add((World.Clock.TimeScale, _level.PopupOn, World.Audio.ListenerPaused));

        Look();
        _panels.Open(_offer, Offer);
        Look();
        _panels.Open(_pause, Pause);
        Look();
        Assert.True(_pause.ActiveSelf);
        _panels.Close(_pause);
        Look();
        _panels.Close(_offer);
        Look();

        // The last two samples mirror the first two: closing the pause returns to the offer's 0.05
        // with sound on, and closing the offer returns to full speed without a popup.
        Assert.Equal(new[] { (1f, false, false), (0.05f, true, false), (0f, true, true), (0.05f, true, false), (1f, false, false) }, seen);
        Assert.False(_offer.ActiveSelf);
        Assert.Equal(0, _panels.Count);
    }

    [Fact]
    public void Closing_the_lower_panel_first_hands_its_saved_state_to_the_one_above()
    {
        // A starting scale other than 1 tells a restored value from a default. The offer saves 0.5
        // and the pause saves 0.05; closing the offer first must pass 0.5 up, or closing the pause
        // would leave the game at 0.05.
        World.Clock.TimeScale = 0.5f;
        _panels.Open(_offer, Offer);
        _panels.Open(_pause, Pause);

        _panels.Close(_offer);
        Assert.Equal((0f, true), (World.Clock.TimeScale, _level.PopupOn));
        _panels.Close(_pause);

        Assert.Equal((0.5f, false), (World.Clock.TimeScale, _level.PopupOn));
    }

    [Fact]
    public void Reopening_an_open_panel_or_closing_a_closed_one_changes_nothing()
    {
        _panels.Open(_offer, Offer);
        // A second opening must not save the slowed clock as the state to return to, or closing
        // would leave 0.05.
        _panels.Open(_offer, Offer);
        Assert.Equal(1, _panels.Count);

        Assert.True(_panels.Close(_offer));
        // The result tells whether this call closed anything.
        Assert.False(_panels.Close(_offer));
        Assert.Equal((1f, false), (World.Clock.TimeScale, _level.PopupOn));
    }

    [Fact]
    public void Back_closes_the_top_panel_only_then_runs_the_screen_back_action()
    {
        var screenBacks = 0;
        var screen = _test.Create("Screen").AddComponent<Marker>();
        _panels.SetScreenBack(screen, () => screenBacks++);
        _panels.Open(_offer, Offer);
        _panels.Open(_pause, Pause);

        // Menu navigation is confined to the top panel and moves down with it as panels close.
        Assert.Same(_pause, World.UI.NavigationScope);
        PressBack();
        Assert.Equal((_offer, false, true), (_panels.Top, _pause.ActiveSelf, _offer.ActiveSelf));
        Assert.Equal(0.05f, World.Clock.TimeScale);
        Assert.Same(_offer, World.UI.NavigationScope);

        PressBack();
        Assert.Null(_panels.Top);
        Assert.Null(World.UI.NavigationScope);
        // The press that closed the last panel must not also reach the screen's action; that takes
        // another press.
        Assert.Equal(0, screenBacks);

        PressBack();
        Assert.Equal(1, screenBacks);
    }

    [Fact]
    public void Back_uses_the_panel_handler_and_skips_panels_that_refuse_it()
    {
        var rejected = 0;
        // A handler replaces the default closing, so it has to close the panel itself.
        _panels.Open(_offer, Offer with { OnBack = () => { rejected++; _panels.Close(_offer); } });
        _panels.Open(_pause, new PanelOptions { TimeScale = 0f, BackCloses = false });

        // The pause refuses Back and also shields the offer below. Had this press reached the
        // offer's handler, the final count would be 2.
        PressBack();
        Assert.Equal(_pause, _panels.Top);

        _panels.Close(_pause);
        PressBack();
        Assert.Equal(1, rejected);
        Assert.Equal(0, _panels.Count);
    }

    [Fact]
    public void Screen_back_of_a_destroyed_owner_is_dropped()
    {
        var older = 0;
        var newer = 0;
        _panels.SetScreenBack(_test.Create("Menu").AddComponent<Marker>(), () => older++);
        var shop = _test.Create("Shop").AddComponent<Marker>();
        // The latest registration wins while its owner lives; once the shop is gone, Back falls to
        // the menu's action again.
        _panels.SetScreenBack(shop, () => newer++);

        PressBack();
        shop.GameObject.Destroy();
        _test.Frames(1);
        PressBack();

        Assert.Equal((1, 1), (older, newer));
    }

    [Fact]
    public void A_panel_destroyed_or_hidden_past_the_stack_restores_its_changes()
    {
        _panels.Open(_offer, Offer);
        // Hides the object directly instead of calling Close, so the stack has to find out on the
        // next frame.
        _offer.SetActive(false);
        _test.Frames(1);
        Assert.Equal((1f, false, 0), (World.Clock.TimeScale, _level.PopupOn, _panels.Count));

        _panels.Open(_pause, Pause);
        _pause.Destroy();
        _test.Frames(1);
        Assert.Equal((1f, false, false, 0), (World.Clock.TimeScale, _level.PopupOn, World.Audio.ListenerPaused, _panels.Count));
    }

    [Fact]
    public void Opening_clicks_releases_car_buttons_and_keeps_chosen_sources_playing()
    {
        var sounds = _test.Create("Sounds").AddComponent<GamePlaySoundManager>();
        sounds.buttonClick = sounds.GameObject.CreateChild("Click").AddComponent<AudioSource>();
        sounds.buttonClick.Clip = new AudioClip("click", new float[441]);
        var ring = _test.Create("Ring").AddComponent<AudioSource>();
        var gas = _test.Create(CarButtonNames.Gas).AddComponent<CarButton>();
        _test.Frames(1);
        gas.Press();

        // The chosen source is exempt from the listener's pause only while the panel is open;
        // closing takes the exemption back.
        _panels.Open(_pause, Pause with { KeepPlaying = new[] { ring } });

        Assert.Equal(1, sounds.buttonClick.PlayCount);
        Assert.False(gas.IsHeld);
        Assert.True(ring.IgnoreListenerPause);
        _panels.Close(_pause);
        Assert.False(ring.IgnoreListenerPause);
    }

    [Theory]
    [InlineData(null, 0.05f)]  // nothing wrote the clock meanwhile: the offer's slow motion comes back
    [InlineData(1f, 1f)]       // a write while the advert covered the game stands after it
    public void A_world_suspending_panel_holds_the_clock_and_sound_even_against_direct_writes(float? written, float after)
    {
        var advert = Hidden("Advert");
        var music = _test.Create("Music").AddComponent<AudioSource>();
        // Sound that ignores an ordinary listener pause must still be held by a suspending panel.
        music.IgnoreListenerPause = true;
        _panels.Open(_offer, Offer);
        _panels.Open(advert, Pause with { SuspendsWorld = true });
        Assert.True(World.Clock.Suspended);
        Assert.True(music.IsHeldByListener);

        // Null stands for no write. With 1 written, closing the advert must leave 1 instead of
        // restoring the offer's 0.05.
        if (written is { } scale)
        {
            World.Clock.TimeScale = scale;
        }

        var time = World.Clock.TimeAsDouble;
        _test.Frames(30);
        // Time must stand still for all 30 frames, even in the row where the scale was just set to
        // 1.
        Assert.Equal(time, World.Clock.TimeAsDouble);

        _panels.Close(advert);
        Assert.Equal((after, false, false), (World.Clock.TimeScale, World.Clock.Suspended, music.IsHeldByListener));
        _test.Frames(1);
        Assert.True(World.Clock.TimeAsDouble > time);
    }

    [Fact]
    public void A_panel_under_a_suspending_one_may_close_first_and_the_world_waits_for_the_top_one()
    {
        var advert = Hidden("Advert");
        _panels.Open(_offer, Offer);
        _panels.Open(advert, Pause with { SuspendsWorld = true });
        // The offer's saved scale of 1 passes to the advert, which keeps the world stopped;
        // closing the advert then gives 1, not 0.05.
        _panels.Close(_offer);
        Assert.Equal((0f, true), (World.Clock.TimeScale, World.Clock.Suspended));
        _panels.Close(advert);
        Assert.Equal((1f, false, false), (World.Clock.TimeScale, World.Clock.Suspended, _level.PopupOn));
    }

    [Fact]
    public void Without_a_level_controller_modal_panels_still_open_and_close()
    {
        // With no LevelManager there is no popup flag to set, and the clock must still change and
        // return.
        _level.GameObject.Destroy();
        _test.Frames(1);

        _panels.Open(_offer, Offer);
        Assert.Equal(0.05f, World.Clock.TimeScale);
        _panels.Close(_offer);
        Assert.Equal(1f, World.Clock.TimeScale);
    }

    [Fact]
    public void A_modal_hold_keeps_the_scene_modal_past_panels_until_released_or_its_owner_goes()
    {
        var owner = _test.Create("Celebration").AddComponent<Marker>();
        // The hold counts separately from panels, so closing the offer leaves the popup flag on
        // until the owner releases it or is destroyed.
        _panels.HoldModal(owner);
        _panels.Open(_offer, Offer);
        _panels.Close(_offer);
        Assert.True(_level.PopupOn);
        _panels.ReleaseModal(owner);
        Assert.False(_level.PopupOn);

        _panels.HoldModal(owner);
        owner.GameObject.Destroy();
        _test.Frames(2);
        Assert.False(_level.PopupOn);
    }

    /// <summary>
    /// Panels start inactive, as Open is what activates them.
    /// </summary>
    private GameObject Hidden(string name)
    {
        var panel = _test.Create(name);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The action is released for a frame as well, so that the next call counts as a new press.
    /// </summary>
    private void PressBack()
    {
        World.Input.SetAction(MenuActions.Back, true);
        _test.Frames(1);
        World.Input.SetAction(MenuActions.Back, false);
        _test.Frames(1);
    }

    /// <summary>
    /// Has no behaviour; it only gives actions and holds an owner whose object can be destroyed.
    /// </summary>
    private sealed class Marker : Component
    {
    }
}
