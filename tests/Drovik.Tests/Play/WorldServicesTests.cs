/*
 * Runs the open-world scene headless and checks the services around the player: radio, pausing,
 * settings, phone, ramps, coins, pets, jumping, rumble and unsticking. The constructor loads the
 * scene with the persistent objects, advances three frames and clears the advert service, so tests
 * about adverts put in a FakeAds first. Tests call ModeHandler as the on-screen buttons would,
 * step frames so that timers and physics can act, then read LevelManager, the sound manager, saved
 * preferences and analytics. Most of these are reached through static instances, which is why each
 * test builds and disposes its own world.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Boot;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.Vehicles;
using Drovik.Tests.Scenes;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Play;

/// <summary>The open-world services in the real "GamePlay" scene, headless, with the run's persistent objects.</summary>
public sealed class WorldServicesTests : IDisposable
{
    private readonly SceneWorld _scene;

    public WorldServicesTests()
    {
        _scene = new SceneWorld(GamePlayScene.Definition, world => PersistentObjects.Build(world, new SilentSounds()));
        // Past the intro cutscene's first frames; it does not block the handler's operations.
        _scene.Frames(3);
        // No advert service unless a test brings one (the service claims its place on its first frame).
        GameManager.Instance!.Ads = null;
    }

    public void Dispose() => _scene.Dispose();

    private World World => _scene.World;

    /// <summary>
    /// Read from the static on each use, so a test that reloads the scene goes on with whatever
    /// instance is current then.
    /// </summary>
    private ModeHandler Handler => ModeHandler.Instance!;

    private LevelManager Level => LevelManager.instance!;

    private GamePlaySoundManager Sounds => GamePlaySoundManager.instance!;

    private IEnumerable<string> Events => GameManager.Instance!.Analytics.RecentEvents.Select(e => e.Name);

    /// <summary>
    /// First throws when the world holds no DummyCar, so a scene without parked cars fails the test
    /// here.
    /// </summary>
    private DummyCar ParkedCarNearest(Vector3 point) =>
        World.FindObjectsOfType<DummyCar>().OrderBy(c => Vector3.Distance(c.Transform.Position, point)).First();

    /// <summary>
    /// The car has to be put in Level.dummyCar before the switch to driving, as SwitchControll(1)
    /// takes no car itself. Two frames then pass before the handler must report the player inside.
    /// </summary>
    private void EnterCar(DummyCar car)
    {
        Level.dummyCar = car;
        Handler.SwitchControll(1);
        _scene.Frames(2);
        Assert.True(Handler.UserInCar);
    }

    /// <summary>
    /// The counterpart of EnterCar: 0 switches back to walking, and the state is checked after the
    /// same two frames.
    /// </summary>
    private void LeaveCar()
    {
        Handler.SwitchControll(0);
        _scene.Frames(2);
        Assert.False(Handler.UserInCar);
    }

    [Fact]
    public void The_radio_plays_tracks_then_turns_off_and_the_track_survives_leaving_and_entering_another_car()
    {
        var chosen = ParkedCarNearest(Level.dummyCarMarker[0].Position);
        EnterCar(chosen);
        Assert.True(Handler.RadioBG!.ActiveSelf);
        Assert.True(Handler.Tracks[0]!.ActiveSelf);
        Assert.True(Handler.RedLeft!.ActiveSelf);
        Assert.Same(Sounds.GameplayBgs[0], Sounds.backgroundMusic);
        Assert.True(Sounds.GameplayBgs[0].IsPlaying);
        Assert.False(Sounds.PlayerAmbience!.IsAudible);

        // Entering started track 0, so three presses go to 1, to 2 and then to off, which is
        // position 3.
        Handler.NextSong();
        Handler.NextSong();
        Handler.NextSong();
        Assert.True(Handler.OffText!.ActiveSelf);
        Assert.True(Handler.RedRight!.ActiveSelf);
        Assert.All(Handler.Tracks, t => Assert.False(t!.ActiveSelf));
        Assert.False(Sounds.backgroundMusic!.IsAudible);
        // A further press at the end stays at 3. Two steps back from there give 2 and then 1, the
        // track the second car must start with.
        Handler.NextSong();
        Assert.Equal(3, Handler.RadioCounter);
        Handler.PrevSong();
        Handler.PrevSong();
        Assert.True(Handler.Tracks[1]!.ActiveSelf);
        Assert.Contains(AnalyticsEvents.RadioPaused, Events);

        LeaveCar();
        Assert.False(Handler.RadioBG.ActiveSelf);
        Assert.Same(Sounds.PlayerMusic, Sounds.backgroundMusic);
        Assert.True(Sounds.PlayerMusic!.IsPlaying);
        // A different car is created, so the remembered track cannot come from state kept on the
        // first one.
        var other = World.Instantiate(Level.dummyCars[3], Level.dummyCarMarker[1].Position, Level.dummyCarMarker[1].Rotation).GetComponent<DummyCar>()!;
        EnterCar(other);
        Assert.True(Handler.Tracks[1]!.ActiveSelf);
        Assert.Same(Sounds.GameplayBgs[1], Sounds.backgroundMusic);
    }

    [Fact]
    public void Pausing_stops_the_clock_and_the_effects_but_not_the_music_and_a_dropdown_finishes_in_real_time()
    {
        // The action is held for one frame and then released, so the later frames do not see it as
        // still pressed.
        World.Input.SetAction(PlayActions.Pause, true);
        _scene.Frames(1);
        World.Input.SetAction(PlayActions.Pause, false);
        Assert.True(Level.PauseScreen!.ActiveSelf);
        Assert.Equal(0f, World.Clock.TimeScale);
        Assert.True(World.Audio.ListenerPaused);
        // The listener is paused but the music must stay audible, so it has to be exempt from that
        // pause, while the ambience is not.
        Assert.True(Sounds.backgroundMusic!.IsAudible);
        Assert.False(Sounds.PlayerAmbience!.IsAudible);

        Handler.GraphicDropDown();
        // The second press arrives while the first is still unfolding the list;
        // allowGraphicDropDown stays true for as long as that movement runs.
        Handler.GraphicDropDown();
        Assert.True(Handler.allowGraphicDropDown);
        Assert.True(Handler.DropUpBtn!.ActiveSelf);
        // The time scale is 0 here, so the movement can finish within these 95 frames, about 1.6
        // s, only by counting real time.
        _scene.Frames(95);
        Assert.False(Handler.allowGraphicDropDown);

        Assert.True(PanelStack.Of(World).Back());
        _scene.Frames(1);
        Assert.False(Level.PauseScreen.ActiveSelf);
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.False(World.Audio.ListenerPaused);
        // A Y scale of 0 means the list is folded flat again once the pause panel has closed.
        Assert.Equal(new Vector3(1f, 0f, 1f), Handler.GraphicDropDownPNG!.Transform.LocalScale);
        Assert.Equal(new[] { AnalyticsEvents.GamePaused, AnalyticsEvents.GameResumed },
            Events.Where(e => e is AnalyticsEvents.GamePaused or AnalyticsEvents.GameResumed));

        // Esc with nothing open pauses through the scene's back action, as focus loss does.
        Assert.True(PanelStack.Of(World).Back());
        Assert.True(Level.PauseScreen.ActiveSelf);
        GamePause.Of(World).Resume();
        Assert.False(Level.PauseScreen.ActiveSelf);
        // Losing focus has to open the same pause panel as the button and the back action do.
        GamePause.Of(World).FocusChanged(false);
        Assert.True(Level.PauseScreen.ActiveSelf);
    }

    [Fact]
    public void A_new_installation_steers_by_buttons_and_a_chosen_wheel_is_applied_at_once_and_remembered()
    {
        Assert.Equal(SteeringMode.TouchButtons, VehicleSettings.Of(World).SteeringMode);
        Assert.True(Handler.ControlsPressBtns[2]!.ActiveSelf);
        Assert.True(Handler.GraphicsPressBtns[2]!.ActiveSelf);
        // Index 0 is the steering wheel and index 2 the touch buttons; the same numbers pick the
        // highlighted button and are saved under ControlSetting.
        Handler.onControlPress(0);
        Assert.Equal(SteeringMode.SteeringWheel, VehicleSettings.Of(World).SteeringMode);
        Assert.Equal(0, World.Prefs.GetInt(PrefKeys.ControlSetting));

        // Tilt is set directly and not saved, so finding the wheel after the reload proves that
        // the saved choice was applied again.
        VehicleSettings.Of(World).SteeringMode = SteeringMode.Tilt;
        World.Scenes.LoadImmediately(GamePlayScene.Name);
        _scene.Frames(2);
        Assert.Equal(SteeringMode.SteeringWheel, VehicleSettings.Of(World).SteeringMode);
        Assert.True(Handler.ControlsPressBtns[0]!.ActiveSelf);
        Assert.False(Handler.ControlsPressBtns[2]!.ActiveSelf);
    }

    [Fact]
    public void The_phone_shows_the_local_time_and_follows_it()
    {
        var now = new DateTime(2026, 3, 14, 9, 5, 0);
        // The lambda captures the variable itself, so assigning a new value to now later moves the
        // phone's clock without setting the override again.
        World.App.ClockOverride = () => now;
        Handler.MobileOpen();
        _scene.Frames(1);
        var clock = Handler.MobilePannel!.Transform.Find("MobileClock")!.GameObject.GetComponent<Drovik.Engine.UI.Text>()!;
        Assert.Equal("09:05", clock.Value);
        // The 30 seconds are cut off rather than rounded, so the text is 21:47 and not 21:48.
        now = new DateTime(2026, 3, 14, 21, 47, 30);
        _scene.Frames(1);
        Assert.Equal("21:47", clock.Value);
    }

    [Fact]
    public void The_phone_delivers_a_car_in_front_and_an_order_facing_a_wall_shows_no_room_and_removes_the_last_one()
    {
        // A delivery needs free room ahead of the walker, so he is turned first; otherwise scenery
        // could refuse the order.
        FaceOpenSpace();
        Handler.MobileOpen();
        Assert.True(Handler.MobilePannel!.ActiveSelf);
        Assert.False(Level.tavinUi!.Enabled);
        Handler.CarSelect(4);
        _scene.Frames(20);
        var delivered = Handler.SpawnCar;
        Assert.True(delivered.Exists());
        Assert.True(delivered!.GetComponent<DummyCar>()!.MobileCar);
        Assert.Equal(4, delivered.GetComponent<DummyCar>()!.id);
        Assert.True(Vector3.Distance(Handler.CarSpawnPos!.Position, delivered.Transform.Position) < 0.01f);
        Assert.True(Level.tavinUi.Enabled);
        Assert.Contains(AnalyticsEvents.MobileCarSpawned, Events);

        var ray = Handler.RaycastPoint!;
        // The wall stands 5 m along the ray of the room check and is turned to face it, so the
        // next order finds its way blocked.
        var wall = World.CreateObject("Wall", ray.Position + ray.Forward * 5f);
        wall.Transform.Rotation = ray.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 0.5f);
        Handler.CarSelect(2);
        _scene.Frames(20);
        // The refused order still removes the car delivered before, and no new one takes its
        // place.
        Assert.False(delivered.Exists());
        Assert.False(Handler.SpawnCar.Exists());
        Assert.False(Handler.canSpawn);
        Assert.True(Handler.SpawnText!.ActiveSelf);
    }

    /// <summary>Turns the walker until nothing stands within the delivery check's reach.</summary>
    private void FaceOpenSpace()
    {
        var tavin = Level.Tavin!.Transform;
        // Tries twelve headings 30 degrees apart and stops at the first whose ray over the
        // delivery distance hits nothing. The walker keeps that heading for the test.
        for (var yaw = 0f; yaw < 360f; yaw += 30f)
        {
            tavin.Rotation = Rotations.Yaw(yaw);
            var ray = Handler.RaycastPoint!;
            if (!World.Physics.Raycast(ray.Position, ray.Forward, ModeHandler.RoomCheckDistanceM))
            {
                return;
            }
        }

        Assert.Fail("The walker has no open side at the start.");
    }

    [Fact]
    public void The_phones_coin_offer_pays_100_once_per_advert_and_without_an_advert_service_does_nothing()
    {
        var wallet = Economy.instance!;
        var before = wallet.GetCoins();
        Handler.RewardOpenMobile();
        // Ads is still null from the constructor, so the press must neither pay nor throw.
        Handler.ShowRewardMobile();
        Assert.Equal(before, wallet.GetCoins());

        var ads = new FakeAds(RewardedPays.Never);
        GameManager.Instance!.Ads = ads;
        Handler.ShowRewardMobile();
        // A second press while the first advert is pending must not ask for another, so the count
        // stays at 1.
        Handler.ShowRewardMobile();
        Assert.Equal(1, ads.Count("rewarded"));
        // The test reports the reward itself, which separates asking for the advert from paying
        // the 100 coins.
        Handler.CashRewardSuccessMobile();
        Assert.Equal(before + 100, wallet.GetCoins());
        Assert.True(Handler.RewardPannelMobile!.ActiveSelf);
        Assert.False(Handler.AdPopupMobile!.ActiveSelf);
        // Once the reward is paid, the offer can be used again and asks for a second advert.
        Handler.ShowRewardMobile();
        Assert.Equal(2, ads.Count("rewarded"));
    }

    [Fact]
    public void Two_ramps_are_free_the_third_asks_for_an_advert_whose_reward_gives_five_and_a_boost_blocks_the_button()
    {
        var ads = new FakeAds(RewardedPays.Never);
        GameManager.Instance!.Ads = ads;
        EnterCar(ParkedCarNearest(Level.dummyCarMarker[0].Position));
        Handler.SpawnRamp();
        Assert.True(Level.InstantiatedRamp!.ActiveSelf);
        Assert.False(Level.RampButton!.ActiveSelf);
        // Pressed while the first ramp is still out, this is ignored: the counter went from 2 to 1
        // and stays there.
        Handler.SpawnRamp();
        Assert.Equal(1, Level.RampAdCounter);
        // AllowRampButton is true while the button is blocked, despite its name, so the wait is
        // for it to turn false.
        _scene.SecondsUntil(() => !Level.AllowRampButton, 7f);
        Assert.True(Level.RampButton.ActiveSelf);
        Assert.False(Level.InstantiatedRamp.ActiveSelf);

        // This is the second free ramp. It uses up the counter, so the advert mark replaces the
        // number of ramps left.
        Handler.SpawnRamp();
        Assert.Equal(0, Level.RampAdCounter);
        Assert.Equal("0", Level.RampCounterText!.Value);
        Assert.True(Level.RampCounterAD!.ActiveSelf);
        Assert.False(Level.RampRemaining!.ActiveSelf);
        _scene.SecondsUntil(() => !Level.AllowRampButton, 7f);
        // With no ramps left, two quick presses must lead to a single advert request and no ramp.
        Handler.SpawnRamp();
        Handler.SpawnRamp();
        Assert.Equal(1, ads.Count("rewarded"));
        Handler.RampRewardFromAd();
        Assert.Equal(5, Level.RampAdCounter);
        Assert.True(Level.RampRemaining.ActiveSelf);

        // Setting the flag by hand stands for a boost in progress; the press must then leave all
        // five ramps unspent.
        Level.AllowRampButton = true;
        Handler.SpawnRamp();
        Assert.Equal(5, Level.RampAdCounter);
    }

    [Fact]
    public void Double_coins_replays_an_ended_coin_animation_which_pays_50_but_a_press_while_it_shows_pays_nothing_more()
    {
        var wallet = Economy.instance!;
        var start = wallet.GetCoins();
        Handler.ShowTwoX();
        Level.MoneyAnim!.SetActive(true);
        _scene.SecondsUntil(() => !Level.MoneyAnim.ActiveSelf, 3f);
        // The coins are paid shortly after the animation hides, so some frames pass before the
        // wallet is read.
        _scene.Frames(40);
        Assert.Equal(start + 50, wallet.GetCoins());
        Assert.True(Handler.TwoXbtn!.ActiveSelf);

        Handler.TwoXPress();
        Assert.False(Handler.TwoXbtn.ActiveSelf);
        Assert.True(Level.MoneyAnim.ActiveSelf);
        _scene.Frames(10);
        // The reward arrives while the replay is still showing. It must not add a payment, so the
        // total ends at 100 above the start and not 150.
        Handler.TwoXsuccess();
        _scene.SecondsUntil(() => !Level.MoneyAnim.ActiveSelf, 3f);
        _scene.Frames(40);
        Assert.Equal(start + 100, wallet.GetCoins());
    }

    [Fact]
    public void The_double_coins_button_hides_after_5_seconds_with_its_bar_running_down()
    {
        Handler.ShowTwoX();
        // 150 frames are 2.5 s of the 5 s, so the bar stands near one half. The next 160 bring it
        // to about 5.17 s, past the end.
        _scene.Frames(150);
        Assert.InRange(Handler.TwoXFillbar!.FillAmount, 0.45f, 0.55f);
        _scene.Frames(160);
        Assert.False(Handler.TwoXbtn!.ActiveSelf);
        // The timer is back at its full 5 s, ready for the next time the button is shown.
        Assert.Equal(5f, Handler.TwoXtimer);
    }

    [Fact]
    public void A_money_pickup_ignores_the_walker_and_pays_the_car()
    {
        var pickup = _scene.Content.MoneyPickups[0];
        var tavin = Level.Tavin!;
        // The walker's body is placed right on the pickup and given ten frames for contact, so its
        // survival shows that he is ignored.
        tavin.GetComponent<Rigidbody>()!.Position = pickup.Transform.Position;
        _scene.Frames(10);
        Assert.True(pickup.Exists());

        EnterCar(ParkedCarNearest(Level.dummyCarMarker[0].Position));
        var car = Level.activeCar!;
        car.Body!.Position = pickup.Transform.Position + new Vector3(0f, 0.3f, 0f);
        // The speed is cleared so the car stays over the pickup while the contact is noticed.
        car.Body.Velocity = Vector3.Zero;
        _scene.Frames(10);
        Assert.False(pickup.Exists());
        Assert.True(Level.MoneyAnim!.ActiveSelf);
        Assert.True(Handler.TwoXbtn!.ActiveSelf);
    }

    [Fact]
    public void The_first_swap_leaves_no_copy_of_the_starting_dog_and_the_second_returns_the_first_adopted_pets_copy()
    {
        var startingDog = Level.Dog!;
        // AnimalID names the waiting pet to adopt, and animalSuccess does the swap: the copy at
        // that index hides and the companion at the same index appears.
        Handler.AnimalID = 1;
        Handler.animalSuccess();
        Assert.False(startingDog.ActiveSelf);
        Assert.False(Handler.DummyAnimals[1]!.ActiveSelf);
        Assert.True(Handler.Animals[1]!.ActiveSelf);
        Assert.Equal(1, Handler.Animal!.Id);
        Assert.All(Handler.DummyAnimals.Skip(2), d => Assert.True(d!.ActiveSelf));

        // From the second swap on, the pet given up goes back to waiting: copy 1 returns as copy 3
        // hides.
        Handler.AnimalID = 3;
        Handler.animalSuccess();
        Assert.True(Handler.DummyAnimals[1]!.ActiveSelf);
        Assert.False(Handler.DummyAnimals[3]!.ActiveSelf);
        Assert.False(Handler.Animals[1]!.ActiveSelf);
        Assert.Equal(3, Handler.Animal!.Id);
        Assert.False(startingDog.ActiveSelf);

        // Driving hides the companion, and leaving the car has to bring back the adopted pet
        // rather than the starting dog.
        EnterCar(ParkedCarNearest(Level.dummyCarMarker[0].Position));
        Assert.False(Handler.Animals[3]!.ActiveSelf);
        LeaveCar();
        Assert.True(Handler.Animals[3]!.ActiveSelf);
        Assert.False(startingDog.ActiveSelf);
    }

    [Fact]
    public void Jumping_throws_a_grounded_car_up_and_does_nothing_in_the_air()
    {
        EnterCar(ParkedCarNearest(Level.dummyCarMarker[0].Position));
        // Jump works only with the wheels on the ground, so the car gets up to two seconds to
        // settle after being entered.
        _scene.SecondsUntil(() => Level.activeCar!.IsGrounded, 2f);
        var car = Level.activeCar!;
        Handler.Jump();
        // The car is almost at rest, so the lowest step of the impulse applies.
        Assert.Equal(JumpImpulse.UpTo100Kmh, Handler.jumpForce);
        Assert.False(Level.JumpButton!.ActiveSelf);
        _scene.Frames(3);
        Assert.True(car.Body!.Velocity.Y > 2f);
        _scene.SecondsUntil(() => !car.IsGrounded, 1f);
        var upward = car.Body.Velocity.Y;
        // The jump hid the button. It is shown again by hand, so a refused jump can be recognised
        // by the button staying visible.
        Level.JumpButton.SetActive(true);
        Handler.Jump();
        Assert.True(Level.JumpButton.ActiveSelf);
        _scene.Frames(1);
        // In the air gravity can only lower the upward speed; a second impulse would have raised
        // it.
        Assert.True(car.Body.Velocity.Y <= upward);
    }

    [Fact]
    public void Going_home_from_the_pause_panel_loads_the_menu_at_normal_speed_with_the_menu_music_and_no_ambience()
    {
        Handler.Pause();
        Assert.Equal(0f, World.Clock.TimeScale);
        var screen = Level.PauseScreen!.GetComponent<Drovik.Game.Play.PauseScreen>()!;
        // Moving the slider must both save the value and change the volume of the sounds at once,
        // even while the game is paused.
        screen.SoundSlider!.Value = 0.4f;
        Assert.Equal(0.4f, World.Prefs.GetFloat(PrefKeys.Sound));
        Assert.Equal(0.4f, Sounds.buttonClick!.Volume);

        screen.Home();
        // Leaving from the pause panel has to undo the pause itself, or the menu would start with
        // a stopped clock and a silent listener.
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.False(World.Audio.ListenerPaused);
        Assert.Equal(GameManager.Instance!.scene.MainMenu, GameManager.Instance.nextSceneName);
        Assert.Same(Sounds.MainMenuBG, Sounds.backgroundMusic);
        Assert.True(Sounds.MainMenuBG!.IsPlaying);
        Assert.False(Sounds.PlayerAmbience!.IsPlaying);
        // With the flag cleared, the next gameplay scene starts the walking music again.
        Assert.False(ModeHandler.OnetimePlayerAmbience);
    }

    [Fact]
    public void Walking_up_to_a_waiting_pet_offers_the_swap_and_walking_away_takes_the_offer_back()
    {
        var waiting = Handler.DummyAnimals[2]!;
        var body = Level.Tavin!.GetComponent<Rigidbody>()!;
        // The offer appears from 1 m away and has to be withdrawn at 12 m; five frames after each
        // move let the contact be noticed.
        body.Position = waiting.Transform.Position + new Vector3(1f, 0f, 0f);
        _scene.Frames(5);
        Assert.True(Handler.AnimalShiftBtn!.ActiveSelf);
        Assert.Equal(2, Handler.AnimalID);
        body.Position = waiting.Transform.Position + new Vector3(12f, 0f, 0f);
        _scene.Frames(5);
        Assert.False(Handler.AnimalShiftBtn.ActiveSelf);
    }

    [Fact]
    public void Nitro_rumbles_the_pad_unless_the_player_turned_rumble_off_in_the_pause_settings()
    {
        var rumble = Drovik.Engine.Input.PadRumble.Of(World);
        EnterCar(ParkedCarNearest(Level.dummyCarMarker[0].Position));
        var car = Level.activeCar!;
        car.BoostInput = 1f;
        // The boost is held for three frames but must ask for one rumble, so the request belongs
        // to its start and not to each frame.
        _scene.Frames(3);
        Assert.Equal(1, rumble.RequestCount);
        Assert.True(rumble.TryTake(out _, out var light, out _));
        Assert.Equal(RumbleRules.Nitro.Right, light);

        // The boost is let go first, so that pressing it again counts as a new start; otherwise
        // the unchanged count would prove nothing about the setting.
        car.BoostInput = 0f;
        _scene.Frames(2);
        World.FindObjectOfType<RumbleSetting>(includeInactive: true)!.Toggle();
        Assert.Equal(0, World.Prefs.GetInt(PrefKeys.PadRumble));
        car.BoostInput = 1f;
        _scene.Frames(3);
        Assert.Equal(1, rumble.RequestCount);
    }

    [Fact]
    public void The_settings_open_over_the_pause_panel_and_back_closes_them_first_with_the_clock_still_stopped()
    {
        Handler.Pause();
        World.Find("SettingsButton")!.GetComponent<Drovik.Engine.UI.Button>()!.OnClick.Invoke();
        var settings = World.Find("settingPannel")!;
        Assert.True(settings.ActiveInHierarchy);
        Handler.onGraphicPress(0);
        Assert.Equal(0, World.Prefs.GetInt(PrefKeys.GraphicSetting));
        Assert.True(Handler.GraphicsPressBtns[0]!.ActiveSelf);

        // Back closes the topmost panel. The first call removes the settings and leaves the pause
        // in force, and the second ends the pause.
        Assert.True(PanelStack.Of(World).Back());
        Assert.False(settings.ActiveInHierarchy);
        Assert.True(Level.PauseScreen!.ActiveSelf);
        Assert.Equal(0f, World.Clock.TimeScale);
        Assert.True(PanelStack.Of(World).Back());
        Assert.Equal(1f, World.Clock.TimeScale);
    }

    [Fact]
    public void The_players_resume_asks_for_an_interstitial_and_a_pause_the_window_made_waits_for_a_resume_that_asks_none()
    {
        var ads = new FakeAds(RewardedPays.Never);
        GameManager.Instance!.Ads = ads;
        Handler.Pause();
        Handler.Resume();
        Handler.Pause();
        Handler.Resume();
        Assert.Equal(2, ads.Count("interstitial"));
        // Each pause by the player also asks for a medium advert, so two rounds give two of each
        // kind.
        Assert.Equal(2, ads.Count("medium"));
        Assert.Equal(1f, World.Clock.TimeScale);

        // Focus loss over a slow-motion popup: the pause panel stays after focus returns, and resuming goes back
        // to the popup's slow motion without an advert, by the button or by Esc.
        var popup = World.CreateObject("Offer");
        PanelStack.Of(World).Open(popup, new PanelOptions { TimeScale = PanelOptions.SlowMotion, Modal = true });
        // Both ways out are tried in turn. The popup stays open under the pause panel in between,
        // so the second round starts from the same slow motion.
        foreach (var resume in new Action[] { Handler.Resume, () => PanelStack.Of(World).Back() })
        {
            GamePause.Of(World).FocusChanged(false);
            Assert.Equal(0f, World.Clock.TimeScale);
            // Regaining focus must not resume by itself; the panel and the stopped clock are still
            // there half a second later.
            GamePause.Of(World).FocusChanged(true);
            _scene.Frames(30);
            Assert.True(Level.PauseScreen!.ActiveSelf);
            Assert.Equal(0f, World.Clock.TimeScale);
            resume();
            Assert.False(Level.PauseScreen.ActiveSelf);
            Assert.Equal(PanelOptions.SlowMotion, World.Clock.TimeScale);
            Assert.True(Level.PopupOn);
        }

        Assert.Equal(2, ads.Count("interstitial"));
        // With the popup gone, a pause made by the player asks for an advert again, so the
        // exception ended with the window's own pause.
        PanelStack.Of(World).Close(popup);
        Handler.Pause();
        Handler.Resume();
        Assert.Equal(3, ads.Count("interstitial"));
    }

    [Fact]
    public void Restarting_loads_the_open_world_through_the_loading_scene_with_the_menu_track_and_the_walking_music_due_again()
    {
        Handler.Pause();
        Handler.Restart();
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.Equal(GameManager.Instance!.scene.GamePlay, GameManager.Instance.nextSceneName);
        // PreviousScene holds the scene's index rather than its name, so the expected value is
        // looked up.
        Assert.Equal(World.Scenes.IndexOf(GamePlayScene.Name), GameManager.Instance.PreviousScene);
        Assert.Same(Sounds.MainMenuBG, Sounds.backgroundMusic);
        Assert.False(World.Audio.ListenerPaused);
        Assert.False(ModeHandler.OnetimePlayerAmbience);
    }

    [Fact]
    public void A_gameplay_scene_starts_the_walking_music_and_ambience_once_per_run_of_play()
    {
        Assert.Same(Sounds.PlayerMusic, Sounds.backgroundMusic);
        Assert.True(Sounds.PlayerMusic!.IsPlaying);
        Assert.True(Sounds.PlayerAmbience!.IsPlaying);
        Assert.False(Sounds.MainMenuBG!.IsPlaying);
        // Kept as a baseline, so the later checks compare the number of starts and not just
        // whether the music is playing.
        var started = Sounds.PlayerMusic.PlayCount;

        // A second gameplay scene in the same run keeps the music going rather than starting it again.
        World.Scenes.LoadImmediately(GamePlayScene.Name);
        _scene.Frames(2);
        Assert.Equal(started, Sounds.PlayerMusic.PlayCount);

        // Going home and restarting clear this flag as well; with it cleared, the next load must
        // start the music exactly once more.
        ModeHandler.OnetimePlayerAmbience = false;
        World.Scenes.LoadImmediately(GamePlayScene.Name);
        _scene.Frames(2);
        Assert.Equal(started + 1, Sounds.PlayerMusic.PlayCount);
    }
    [Fact]
    public void The_pause_panel_shows_what_the_radio_plays_and_follows_each_change_while_driving()
    {
        var copy = Handler.RadioCopy!;
        EnterCar(ParkedCarNearest(Level.dummyCarMarker[0].Position));
        Handler.Pause();
        _scene.Frames(1);
        Assert.True(copy.RadioBG!.ActiveInHierarchy);
        Assert.True(copy.Tracks[0]!.ActiveSelf);
        Assert.True(copy.RedLeft!.ActiveSelf);
        Handler.Resume();

        // Each step of the radio, then what the copy shows: the track lit, or the off state with its red marks.
        (Action Step, int Track)[] steps =
        {
            (Handler.NextSong, 1), (Handler.NextSong, 2), (Handler.NextSong, -1), (Handler.NextSong, -1), (Handler.PrevSong, 2),
        };
        // A track of -1 means off. The game is running again here, so the copy must follow the
        // radio while its panel is closed. The fourth press changes nothing, and one step back
        // gives track 2.
        foreach (var (step, track) in steps)
        {
            step();
            Assert.Equal(Handler.RadioCounter, copy.RadioCounter);
            for (var i = 0; i < copy.Tracks.Length; i++)
            {
                Assert.Equal(i == track, copy.Tracks[i]!.ActiveSelf);
            }

            Assert.Equal(track < 0, copy.OffText!.ActiveSelf);
            Assert.Equal(track < 0, copy.RedRadio!.ActiveSelf);
            Assert.Equal(track < 0, copy.RedRight!.ActiveSelf);
        }

        // The copy holds no sound of its own: the only music is the radio's track.
        Assert.Null(copy.GameObject.GetComponentInChildren<Drovik.Engine.Audio.AudioSource>(includeInactive: true));
        LeaveCar();
        Assert.False(copy.RadioBG.ActiveSelf);
    }

    /// <summary>
    /// Puts a solid box on the SolidObstacle layer, so that the unstick checks see it as a blocked
    /// side. Callers run a frame before relying on it.
    /// </summary>
    private GameObject Wall(Vector3 at, Vector3 size)
    {
        var wall = World.CreateObject("Wall", at);
        wall.Layer = GameLayers.SolidObstacle;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    [Fact]
    public void Unstick_on_the_pause_panel_moves_a_boxed_in_car_to_its_free_side()
    {
        EnterCar(ParkedCarNearest(Level.dummyCarMarker[0].Position));
        var car = Level.activeCar!;
        var probe = car.GetComponentInChildren<RaycastChecking>()!;
        // The box sits at the probe's own reset distance on the -X side, so the free side expected
        // below is +X.
        Wall(probe.Transform.Position - Vector3.UnitX * probe.resetDistance, Vector3.One);
        _scene.Frames(1);
        var start = car.Transform.Position;

        // In the middle of a stunt jump it only resumes, as the reset button does nothing then.
        var jumps = Drovik.Game.Missions.JumpMissions.Instance!;
        Handler.Pause();
        _scene.Frames(1);
        jumps.isJumping = true;
        Handler.Unstick();
        // Exact equality can be asked for because the clock was stopped from the pause until this
        // call, leaving nothing else to move the car.
        Assert.Equal(start, car.Transform.Position);
        jumps.isJumping = false;

        Handler.Pause();
        _scene.Frames(1);
        // The second try goes through the button in the panel, which also checks its wiring.
        // Single throws if the name is missing or used twice.
        World.FindByPath("PauseCanvas")!.GetComponentsInChildren<Drovik.Engine.UI.Button>().Single(b => b.GameObject.Name == "UnstickButton").OnClick.Invoke();
        _scene.Frames(1);

        Assert.False(Handler.IsPaused);
        var moved = car.Transform.Position - start;
        // The move should be 5 m; the margin allows for the frame of driving physics that runs
        // after the resume.
        Assert.InRange(moved.X, 4.8f, 5.2f);
        Assert.InRange(MathF.Abs(moved.Z), 0f, 0.2f);
    }

    [Fact]
    public void Unstick_on_foot_walks_the_walker_past_a_blocked_side_to_the_next_free_point_of_its_chain()
    {
        var walker = Level.Tavin!;
        _scene.Frames(30);
        var start = walker.Transform.Position;
        // Taken before the move, so the distances below are measured in the direction the walker
        // faced at the start.
        var right = walker.Transform.Right;
        // The box stands 1.4 m to the walker's left and is raised by half its 2 m height, so it
        // reaches down to his feet.
        Wall(start - right * 1.4f + new Vector3(0f, 1f, 0f), new Vector3(0.6f, 2f, 0.6f));
        _scene.Frames(1);

        Handler.Pause();
        _scene.Frames(1);
        Handler.Unstick();
        // The points are tried one after another over time, so the chain gets 0.6 s of running
        // game to finish.
        _scene.Seconds(0.6f);

        var moved = walker.Transform.Position - start;
        // The dot product takes the sideways part of the move, so the check holds whatever way the
        // walker faces: about 2.5 m to the right and hardly any forward.
        Assert.InRange(Vector3.Dot(moved, right), 2.2f, 2.8f);
        Assert.InRange(MathF.Abs(Vector3.Dot(moved, walker.Transform.Forward)), 0f, 0.3f);
        // When the chain is done, each checker has to be switched off again, so that the next
        // unstick starts from the first.
        Assert.All(walker.GetComponentsInChildren<ResetRaycastCheck>(includeInactive: true), c => Assert.False(c.GameObject.ActiveSelf));
    }
}
