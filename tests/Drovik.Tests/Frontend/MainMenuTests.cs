/*
 * Exercises the main menu in a running game: panels and the Back key, settings lists and sliders,
 * shop offers, the player profile, store links and the way to the daily spin. Most tests start
 * from Open with secondVisit set, which brings up the main panel instead of the daily gift, then
 * call menu methods or press buttons and let frames pass. Choices meant to last are checked by
 * reading the prefs or by loading the MainMenu scene again.
 */
using Drovik.Game.Frontend.Settings;
using Drovik.Engine.Input;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;
using static Drovik.Tests.Frontend.MenuWorld;

namespace Drovik.Tests.Frontend;

public sealed class MainMenuTests
{
    [Fact]
    public void First_launch_lights_the_defaults_and_opens_the_daily_gift_before_the_main_panel()
    {
        using var game = new Drovik.Tests.Shell.GameWorld().Boot();
        game.World.Scenes.LoadImmediately("MainMenu");
        game.Frames(1);
        var menu = Menu;

        // With nothing stored, the third button of both rows is lit; for the controls that is the
        // choice of touch buttons.
        Assert.True(menu.ControlsPressBtns[2]!.ActiveSelf && !menu.ControlsPressBtns[0]!.ActiveSelf && !menu.ControlsPressBtns[1]!.ActiveSelf);
        Assert.True(menu.GraphicsPressBtns[2]!.ActiveSelf && !menu.GraphicsPressBtns[0]!.ActiveSelf);
        Assert.Equal(1f, menu.SoundSlider!.Value);
        Assert.True(Shown(menu.DailyRewardPannel));
        Assert.False(Shown(menu.MainMenuPannel));
        // The gift panel is up after the first frame, but its canvas follows one frame later, so
        // the two checks need the separate frame between them.
        Assert.False(Shown(menu.DailyRewardCanvas));

        game.Frames(1);
        Assert.True(Shown(menu.DailyRewardCanvas));
        Assert.Equal("Drovik_Garage", GameManager.Instance!.Analytics.RecentEvents[^1].Name);
    }

    [Fact]
    public void A_later_visit_shows_the_main_panel_and_the_stored_choices()
    {
        using var game = Open(secondVisit: true);
        game.World.Prefs.SetInt(PrefKeys.ControlSetting, 0);
        game.World.Prefs.SetFloat(PrefKeys.Sound, 0.25f);
        // The scene is loaded again after the prefs are written, so the lit button and the slider
        // position must come from the store.
        game.World.Scenes.LoadImmediately("MainMenu");
        game.Frames(2);

        Assert.True(Shown(Menu.MainMenuPannel));
        Assert.False(Shown(Menu.DailyRewardPannel));
        Assert.True(Menu.ControlsPressBtns[0]!.ActiveSelf && !Menu.ControlsPressBtns[2]!.ActiveSelf);
        Assert.Equal(0.25f, Menu.SoundSlider!.Value);
    }

    [Fact]
    public void Back_asks_to_quit_only_from_the_bare_main_panel()
    {
        using var game = Open(secondVisit: true);
        var menu = Menu;

        Assert.True(game.World.UI.TryClick(game.World.Find("SettingsBtn"), out var error), error);
        game.Frames(1);
        // Escape closes one layer per press: here the settings, next time it raises the quit
        // question, and a third press takes that away again.
        game.Press(Key.Escape);
        Assert.False(Shown(menu.ExitPannel));
        Assert.False(Shown(menu.settingPannel));
        Assert.True(Shown(menu.MainMenuPannel));

        game.Press(Key.Escape);
        Assert.True(Shown(menu.ExitPannel));
        game.Press(Key.Escape);
        Assert.False(Shown(menu.ExitPannel));
        Assert.Contains("Drovik_ExitPanelClose", GameManager.Instance!.Analytics.RecentEvents.Select(e => e.Name));
    }

    [Fact]
    public void Back_from_the_mask_view_returns_to_the_cars_instead_of_asking_to_quit()
    {
        using var game = Open(secondVisit: true);
        var menu = Menu;
        var masks = MaskSelection.Instance!;

        Assert.True(game.World.UI.TryClick(game.World.Find("MasksBtn"), out var error), error);
        // moveSpeed is used as a length of time in seconds; the extra tenth makes sure the slide
        // to the masks has ended before Escape is pressed.
        game.Seconds(masks.moveSpeed + 0.1f);
        Assert.True(Shown(masks.MaskSelectionPanel));
        game.Press(Key.Escape);

        Assert.False(Shown(menu.ExitPannel));
        Assert.False(Shown(masks.MaskSelectionPanel));
        Assert.True(Shown(masks.CarSelectionPanel));

        game.Press(Key.Escape);
        Assert.True(Shown(menu.ExitPannel));
    }

    [Fact]
    public void A_locked_car_s_buttons_sit_clear_of_the_menu_s_bottom_row()
    {
        using var game = Open(secondVisit: true);
        // The next car is not yet owned by a new player, which brings up the buy, unlock and
        // test-drive buttons beside the menu's own.
        CarSelection.Instance!.NextCar();
        game.Frames(2);

        var names = new[] { "RateUsBtn", "MoreGamesBtn", "buyWithCoinBtn", "RewardUnlockBtn", "testDriveBtn", "PlayBtn" };
        var rects = names.Select(n => (Name: n, Object: game.World.Find(n)!)).ToList();
        // A hidden button would make the overlap check below meaningless, so visibility is settled
        // first.
        Assert.All(rects, r => Assert.True(r.Object.ActiveInHierarchy, r.Name + " is hidden"));
        for (var i = 0; i < rects.Count; i++)
        {
            // Starting at i + 1 compares a pair once and no button with itself: six buttons give
            // 15 pairs.
            for (var j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i].Object.GetComponent<RectTransform>()!.ScreenRect;
                var b = rects[j].Object.GetComponent<RectTransform>()!.ScreenRect;
                // The comparisons are strict, so buttons that merely touch pass: one ending at x =
                // 100 and another starting at 100 do not overlap.
                var overlap = a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
                Assert.False(overlap, $"{rects[i].Name} {a} overlaps {rects[j].Name} {b}");
            }
        }
    }

    [Fact]
    public void Each_drop_down_list_runs_one_sequence_at_a_time()
    {
        using var game = Open(secondVisit: true);
        var menu = Menu;
        menu.SettingOpen();
        game.Frames(1);

        menu.GraphicDropDown();
        game.Seconds(0.5f);
        // Half a second in, the opening sequence still runs, so both calls are ignored: the up
        // button stays visible and the animator keeps Down set.
        menu.GraphicDropDown();
        menu.GraphicDropUp();
        Assert.True(Shown(menu.DropUpBtn));
        Assert.True(menu.DropdownAnim!.GetBool("Down"));

        game.Seconds(1.1f);
        // Despite its name, allowGraphicDropDown is true while a sequence runs and false once the
        // list can be used again. By now 1.6 s have passed since the opening, so the next call is
        // accepted.
        Assert.False(menu.allowGraphicDropDown);
        menu.GraphicDropUp();
        Assert.True(Shown(menu.DropDownBtn));
        Assert.False(menu.DropdownAnim.GetBool("Down"));

        // The volume list has its own guard and a 1 s wait.
        menu.VolumeDropDown();
        game.Seconds(1.05f);
        Assert.False(menu.allowVolumeDropDown);
    }

    [Fact]
    public void Closing_settings_folds_an_open_list_at_once()
    {
        using var game = Open(secondVisit: true);
        var menu = Menu;
        menu.SettingOpen();
        menu.GraphicDropDown();
        game.Seconds(0.5f);

        menu.SettingClose();
        // The fold happens inside SettingClose, with no frame in between, so the list cannot be
        // seen half open when the settings return.
        Assert.Equal(0f, menu.GraphicDropDownPNG!.Transform.LocalScale.Y);
        Assert.True(menu.DropDownBtn!.ActiveSelf && !menu.DropUpBtn!.ActiveSelf);
        // Closing does not free the guard at once; it stays set until the running wait is over,
        // which the last line confirms 1.1 s later.
        Assert.True(menu.allowGraphicDropDown);
        game.Seconds(1.1f);
        Assert.False(menu.allowGraphicDropDown);
    }

    [Theory]
    [InlineData(0, SteeringMode.SteeringWheel)]
    [InlineData(1, SteeringMode.Tilt)]
    [InlineData(2, SteeringMode.TouchButtons)]
    [InlineData(7, SteeringMode.Tilt)]
    public void Control_buttons_set_the_vehicle_steering(int id, SteeringMode expected)
    {
        using var game = Open(secondVisit: true);
        // Tilt is set beforehand so that the row with index 7 can show an unknown button leaves
        // the mode alone.
        VehicleSettings.Of(game.World).SteeringMode = SteeringMode.Tilt;
        var stored = game.World.Prefs.GetInt(PrefKeys.ControlSetting);
        Menu.onControlPress(id);
        Assert.Equal(expected, VehicleSettings.Of(game.World).SteeringMode);

        // An index no button has is not stored either: the pause screen's copy never took one.
        Assert.Equal(id <= 2 ? id : stored, game.World.Prefs.GetInt(PrefKeys.ControlSetting));
    }

    [Fact]
    public void Every_volume_has_one_slider_and_all_of_them_sit_in_the_volume_list()
    {
        using var game = Open(secondVisit: true);
        var master = Menu.SettingsControls.DesktopPage!.MasterSlider!;
        var list = master.Transform.Parent;

        Assert.Equal("VolumeDropDownPNG", list?.GameObject.Name);
        Assert.Same(list, Menu.SoundSlider!.Transform.Parent);
        Assert.Same(list, Menu.MusicSlider!.Transform.Parent);
        // Inactive children are included, because a slider on a closed tab would otherwise go
        // unnoticed.
        Assert.DoesNotContain(Menu.SettingsControls.DesktopPage.Tabs, tab => tab != null && tab.Name == "SoundTab" && tab.GetComponentInChildren<Slider>(includeInactive: true) != null);

        master.Value = 0.4f;
        // Assigning Value runs the slider's change handler, so the new volume is in the host's
        // current settings without a frame passing.
        Assert.Equal(0.4f, SettingsHost.Of(game.World).Current.MasterVolume, 3);
    }

    [Fact]
    public void Sliders_store_and_set_their_sources()
    {
        using var game = Open(secondVisit: true);
        var sounds = GamePlaySoundManager.instance!;
        Menu.MusicSlider!.Value = 0.3f;
        Assert.Equal(0.3f, game.World.Prefs.GetFloat(PrefKeys.BGM));
        Assert.Equal(0.3f, sounds.backgroundMusic!.Volume);

        Menu.SoundSlider!.Value = 0.6f;
        Assert.Equal(0.6f, game.World.Prefs.GetFloat(PrefKeys.Sound));
        // The sound slider also sets the background music, so the 0.3 from the music slider is
        // overwritten with 0.6. Of the two sliders, the one moved last decides the music's volume.
        Assert.All(new[] { sounds.buttonClick, sounds.backgroundMusic, sounds.PlayerAmbience, sounds.MobileRing, sounds.MissionSuccess },
            source => Assert.Equal(0.6f, source!.Volume));
    }

    [Fact]
    public void Shop_offers_pay_hide_the_next_button_in_turn_and_come_back_once_the_last_is_taken()
    {
        var ads = new FakeAds();
        using var game = Open(secondVisit: true, ads: ads);
        var menu = Menu;
        // Draws the offer row as text, with x for a hidden button and a dash for a visible one, so
        // xx- means the last offer is left.
        string Hidden() => string.Concat(menu.RewardBtns.Select(b => b!.ActiveSelf ? "-" : "x"));
        Assert.Equal("x--", Hidden());

        var before = Economy.instance!.GetCoins();
        menu.VideoPressStore(500);
        Assert.Equal(before + 500, Economy.instance.GetCoins());
        Assert.Equal("xx-", Hidden());
        // This takes the last visible offer, so the row starts over at x-- and the counter returns
        // to 0.
        menu.VideoPressStore(750);
        Assert.Equal("x--", Hidden());
        Assert.Equal(0, MainMenu.RewardCounter);
        menu.VideoPressStore(1000);
        Assert.Equal("xx-", Hidden());

        ads.Pays = RewardedPays.Never;
        menu.VideoPressStore(500);
        // The three paid offers make 500 + 750 + 1000 = 2250; the unpaid advert adds nothing and
        // hides no button.
        Assert.Equal(before + 2250, Economy.instance.GetCoins());
        Assert.Equal("xx-", Hidden());
    }

    [Fact]
    public void Shop_offers_taken_in_a_run_stay_taken_on_the_next_visit()
    {
        using var game = Open(secondVisit: true, ads: new FakeAds());
        Menu.VideoPressStore(500);
        game.World.Scenes.LoadImmediately("MainMenu");
        game.Frames(2);
        // ActiveSelf is false for a hidden button, so this is the xx- state, carried over into a
        // newly loaded menu.
        Assert.Equal(new[] { false, false, true }, Menu.RewardBtns.Select(b => b!.ActiveSelf));
    }

    [Fact]
    public void Without_an_advert_service_the_offers_are_skipped_and_nothing_is_paid()
    {
        // Open is given no advert service here, so both calls below must get through without one
        // and leave the wallet alone.
        using var game = Open(secondVisit: true);
        var before = Economy.instance!.GetCoins();
        Menu.VideoPressStore(500);
        Menu.ShowAD();
        Assert.Equal(before, Economy.instance.GetCoins());
    }

    [Fact]
    public void The_name_field_stores_echoes_and_labels_the_menu()
    {
        using var game = Open(secondVisit: true);
        // The profile panel is still closed, so the field may be inactive; the fallback searches
        // the canvas with inactive children included.
        var field = game.World.Find("NameInput")?.GetComponent<InputField>() ?? FindInactive<InputField>(game, "NameInput");
        Menu.ProfilePannelOpen();
        game.Frames(1);

        field.Focus();
        field.Text = "Sam";
        // EndEdit commits the text; the stored name, the echo and the menu label are checked after
        // it.
        field.EndEdit();
        Assert.Equal("Sam", game.World.Prefs.GetString(PrefKeys.PlayerName));
        Assert.Equal("You entered: Sam", game.World.Find("NameEcho")!.GetComponent<Text>()!.Value);
        Assert.Equal("Sam", Menu.PlayerNameDeafultText!.Value);

        field.Focus();
        field.Text = string.Empty;
        field.EndEdit();
        // Committing an empty field keeps the earlier name instead of erasing it.
        Assert.Equal("Sam", game.World.Prefs.GetString(PrefKeys.PlayerName));

        game.World.Scenes.LoadImmediately("MainMenu");
        game.Frames(2);
        Assert.Equal("Sam", Menu.PlayerNameDeafultText!.Value);
        Menu.ProfilePannelOpen();
        game.Frames(1);
        Assert.Equal("Sam", FindInactive<InputField>(game, "NameInput").Text);
    }

    [Fact]
    public void The_age_is_kept_as_typed()
    {
        using var game = Open(secondVisit: true);
        var field = FindInactive<InputField>(game, "AgeInput");
        Menu.ProfilePannelOpen();
        game.Frames(1);
        field.Focus();
        field.Text = "12";
        field.EndEdit();
        // The age is stored as a string, not a number, so it has to be read with GetString.
        Assert.Equal("12", game.World.Prefs.GetString(PrefKeys.PlayerAge));
        Menu.ProfilePannelClose();
        Assert.Equal(1, game.World.Prefs.GetInt(PrefKeys.ProfileClose));
        Assert.True(Shown(Menu.MainMenuPannel));
    }

    [Fact]
    public void Store_links_open_only_the_games_own_addresses()
    {
        using var game = Open(secondVisit: true);
        // The override answers in place of the system's browser, while OpenedUrls still records
        // what was asked for.
        game.World.App.UrlOpenerOverride = _ => true;
        // The identifier carries characters with a meaning in a URL. They must arrive
        // percent-encoded, for example & as %26 and / as %2F, so that they stay part of a single
        // path segment.
        game.World.App.AppIdentifier = "com.drovik.game&x=1 /../";
        Menu.RateUs();
        Menu.MoreGames();
        // Neither replacement is a web address, so the two calls that follow must add nothing and
        // the list stays at two entries.
        Menu.Links = new StoreLinks("javascript:alert(1)//", "file:///etc/passwd");
        Menu.RateUs();
        Menu.MoreGames();

        Assert.Equal(new[] { "https://store.drovik.example/app/com.drovik.game%26x%3D1%20%2F..%2F", "https://store.drovik.example/developer/drovik" }, game.World.App.OpenedUrls);
    }

    [Fact]
    public void The_daily_spin_opens_build_index_six()
    {
        using var game = Open(secondVisit: true);
        Menu.onDailySpinPress();
        // The scene change needs a frame to take effect before the active index is read.
        game.Frames(1);
        Assert.Equal(6, game.World.Scenes.ActiveBuildIndex);
    }

    /// <summary>
    /// Finds a component by its object's name even inside closed panels; First throws when nothing
    /// matches. The cast goes through object because C# has no direct conversion from an
    /// unconstrained class parameter T to Component.
    /// </summary>
    private static T FindInactive<T>(Drovik.Tests.Shell.GameWorld game, string name) where T : class =>
        game.World.Find("MainMenuCanvas")!.GetComponentsInChildren<T>(includeInactive: true).First(c => ((Drovik.Engine.Core.Component)(object)c).GameObject.Name == name);
}
