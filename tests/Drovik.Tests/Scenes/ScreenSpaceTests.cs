/*
 * Plays the game into one state after another and measures the interface in each. OpenWorld, GetIn
 * and StartMission bring the game to a state, the PlayUntil helpers wait for it while closing
 * adverts, and Check puts a banner on screen, gathers the visible controls through Pieces and
 * compares their rectangles with the window, the banners and each other. Check adds what it finds
 * to a list that the test asserts on at its end, so one run reports the faults of every state. The
 * states build on each other, so their order within a test matters.
 */
using Drovik.Game.Guidance;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay.Hud;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.AdNetworks;

namespace Drovik.Tests.Scenes;

/// <summary>
/// Every open-world state and the menu panels at several window and interface sizes, in both banner layouts: no
/// control, counter, bar or card lies under an advert, on another one, or off the window.
/// </summary>
public sealed class ScreenSpaceTests
{
    // Shown pieces that are not buttons but must stay readable and clear.
    private static readonly string[] Readouts =
    [
        "CoinPlate", "MinimapFrame", "FuelGauge", "DamageGauge", "SpeedGauge", "missionActivePanel",
        nameof(LevelManager.GameObjectivePanel), "RadioBG", "LoadingAdPanel", "OfferLoadingPanel", "RacePositionPanel",
    ];

    /// <summary>
    /// Four sizes, two banner layouts and two input kinds make 16 cases.
    /// </summary>
    public static TheoryData<int, int, float, bool, bool> Sizes()
    {
        var data = new TheoryData<int, int, float, bool, bool>();
        foreach (var (w, h, scale) in new[] { (1024, 576, 1.25f), (1280, 720, 1.1f), (1920, 1080, 1f), (2560, 1440, 0.8f) })
        {
            foreach (var medium in new[] { false, true })
            {
                foreach (var touch in new[] { false, true })
                {
                    data.Add(w, h, scale, medium, touch);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Open_world_states_keep_every_control_clear_of_adverts_and_of_each_other(int width, int height, float interfaceSize, bool mediumRectangle, bool touch)
    {
        using var game = OpenWorld(width, height, interfaceSize, touch);
        var level = LevelManager.instance!;
        var missions = game.World.FindObjectOfType<MissionSystem>()!;
        var failures = new List<string>();

        // Has to come before GetIn, which puts the player in a car for the rest of the test.
        Check(game, "walking", mediumRectangle, failures);

        GetIn(game, level);
        Check(game, "driving", mediumRectangle, failures);

        var map = game.World.FindObjectOfType<Minimap>()!;
        map.Toggle();
        Check(game, "enlarged map", mediumRectangle, failures);
        // The second toggle makes the map small again; left enlarged, it would change which pieces
        // the later checks compare.
        map.Toggle();

        ModeHandler.Instance!.Pause();
        Check(game, "pause", mediumRectangle, failures);
        ModeHandler.Instance.Resume();
        // Resuming may take some frames, and the mission should be offered with no panel open and
        // time running.
        PlayUntil(game, () => PanelStack.Of(game.World).Count == 0 && game.World.Clock.TimeScale == 1f);

        missions.OfferMission(0);
        game.Frames(2);
        Check(game, "call", mediumRectangle, failures);
        missions.AcceptMission();
        PlayUntilMissionRuns(game, missions);
        game.Seconds(1f);

        // The advert countdown may run during a mission: its caption must find room too.
        GameManager.Instance!.CanShowTimerAd = true;
        GameManager.Instance.RemainingTime = 4.9f;
        game.Frames(2);
        // Makes sure the caption is really showing, as the check would otherwise pass without
        // having measured it.
        Assert.True(GameManager.Instance.LoadingAdText!.GameObject.ActiveInHierarchy);
        Check(game, "mission running", mediumRectangle, failures);
        GameManager.Instance.CanShowTimerAd = false;

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(1024, 576, 1.25f, false)]
    [InlineData(1024, 576, 1.25f, true)]
    [InlineData(1920, 1080, 1f, true)]
    public void The_race_keeps_its_controls_clear(int width, int height, float interfaceSize, bool mediumRectangle)
    {
        using var game = OpenWorld(width, height, interfaceSize, touch: true);
        var missions = game.World.FindObjectOfType<MissionSystem>()!;
        GetIn(game, LevelManager.instance!);
        StartMission(game, missions, 17);
        // Waits for the cutscene to end. The pattern also holds when the car has no PlayerCar
        // component, so such a car does not stall the test.
        PlayUntil(game, () => LevelManager.instance!.activeCar!.GetComponent<PlayerCar>() is not { PlayCutscene: true });
        game.Seconds(1f);

        var failures = new List<string>();
        Check(game, "race", mediumRectangle, failures);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(1024, 576, 1.25f, false)]
    [InlineData(1024, 576, 1.25f, true)]
    [InlineData(1280, 720, 1.1f, false)]
    [InlineData(1280, 720, 1.1f, true)]
    [InlineData(1920, 1080, 1f, false)]
    [InlineData(1920, 1080, 1f, true)]
    public void Phone_refill_offer_result_and_wasted_panels_keep_their_buttons_clear(int width, int height, float interfaceSize, bool mediumRectangle)
    {
        using var game = OpenWorld(width, height, interfaceSize, touch: true);
        var level = LevelManager.instance!;
        var missions = game.World.FindObjectOfType<MissionSystem>()!;
        var failures = new List<string>();
        GetIn(game, level);

        ModeHandler.Instance!.MobileOpen();
        game.Frames(2);
        Check(game, "phone", mediumRectangle, failures);
        // The next panel must open on an empty stack, or Check could measure the wrong one, since
        // it looks only at the top panel.
        PlayUntilNoPanel(game);

        level.Wrecked();
        game.Frames(2);
        Check(game, "repair", mediumRectangle, failures);
        PlayUntilNoPanel(game);

        Drovik.Game.Frontend.InAppManager.instance!.ShowCarsPanel();
        game.Seconds(2.5f);
        Check(game, "all-cars offer", mediumRectangle, failures);
        PlayUntilNoPanel(game);

        StartMission(game, missions, 0);
        missions.MissionCompleted();
        // Waits for the button as well as the panel, because it may appear later and an inactive
        // button would not be measured.
        PlayUntil(game, () => PanelStack.Of(game.World).Top == missions.missionResultPanel && missions.MissionTwoXButton!.ActiveInHierarchy);
        Check(game, "mission won", mediumRectangle, failures);
        missions.CloseResultPanel();
        PlayUntil(game, () => PanelStack.Of(game.World).Top?.Name == "rateUsPopup");
        Check(game, "rate us", mediumRectangle, failures);
        PlayUntilNoPanel(game);
        // The first mission must be fully over before the same one is offered again.
        PlayUntil(game, () => !missions.isMissionActive && PanelStack.Of(game.World).Count == 0 && game.World.Clock.TimeScale == 1f);

        StartMission(game, missions, 0);
        missions.MissionFailed();
        PlayUntil(game, () => PanelStack.Of(game.World).Top == missions.missionResultPanel);
        game.Seconds(1f);
        Check(game, "mission failed", mediumRectangle, failures);
        missions.CloseResultPanel();
        PlayUntil(game, () => PanelStack.Of(game.World).Count == 0 && game.World.Clock.TimeScale == 1f);

        level.WastedFunction();
        game.Frames(2);
        Assert.True(level.WastedPanel!.ActiveInHierarchy);
        Check(game, "wasted", mediumRectangle, failures);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(1024, 576, 1.25f, false)]
    [InlineData(1024, 576, 1.25f, true)]
    [InlineData(1920, 1080, 1f, false)]
    [InlineData(1920, 1080, 1f, true)]
    public void Menu_panels_keep_their_cards_and_buttons_clear_of_adverts(int width, int height, float interfaceSize, bool mediumRectangle)
    {
        using var game = new TestWorld(seed: 1).UseGameScenes();
        // Size and scale are set before the boot, so the menu is built with them from the start.
        game.World.Input.ScreenSize = new Vector2(width, height);
        game.World.UI.UserScale = interfaceSize;
        game.Boot();
        game.UntilScene("MainMenu", 60f);
        game.Seconds(2f);
        var menu = game.World.FindObjectOfType<Drovik.Game.Frontend.MainMenu>()!;
        var failures = new List<string>();

        // A negative result means that the time ran out before the condition held.
        Assert.True(game.SecondsUntil(() => PanelStack.Of(game.World).Count > 0, 5f) >= 0f, "the daily gift did not open");
        Check(game, "daily gift", mediumRectangle, failures);
        PlayUntilNoPanel(game);

        menu.OpenExit();
        game.Frames(2);
        Check(game, "exit", mediumRectangle, failures);
        PlayUntilNoPanel(game);

        menu.SettingOpen();
        game.Frames(2);
        Check(game, "settings", mediumRectangle, failures);
        var settings = game.World.FindObjectOfType<Drovik.Game.Frontend.Settings.DesktopSettingsPanel>()!;
        settings.ShowTab(3);
        settings.Rebind(0, 0);
        game.Frames(2);
        Check(game, "key capture", mediumRectangle, failures);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void PlayUntilNoPanel(TestWorld game)
    {
        var simulation = AdSdks.Of(game.World).Simulation;
        // Closes one panel a frame for up to 1200 frames. Going on until the stack is empty also
        // deals with panels that open when another closes.
        for (var i = 0; i < 20 * 60 && PanelStack.Of(game.World).Count > 0; i++)
        {
            simulation.Showing?.Close();
            PanelStack.Of(game.World).CloseTop();
            game.Frames(1);
        }

        Assert.Equal(0, PanelStack.Of(game.World).Count);
    }

    private static TestWorld OpenWorld(int width, int height, float interfaceSize, bool touch)
    {
        var game = new TestWorld(seed: 1).UseGameScenes();
        // Stored before the boot, so the flag is already set when the gameplay scene loads.
        game.World.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
        game.World.Input.ScreenSize = new Vector2(width, height);
        game.World.UI.UserScale = interfaceSize;
        game.Boot();
        game.Seconds(8f);
        game.World.Scenes.LoadImmediately("GamePlay");
        game.Frames(2);
        // Keeps the advert countdown out of the checks until a test switches it on.
        GameManager.Instance!.CanShowTimerAd = false;
        if (touch)
        {
            game.World.Input.NotePointerUsed();
        }
        else
        {
            game.World.Input.NotePadUsed();
            // The key is held for one frame only, so it registers as input without keeping the
            // player walking.
            game.World.Input.SetKey(Drovik.Engine.Input.Key.W, true);
            game.Frames(1);
            game.World.Input.SetKey(Drovik.Engine.Input.Key.W, false);
        }

        game.Frames(2);
        return game;
    }

    private static void GetIn(TestWorld game, LevelManager level)
    {
        // The nearest car is taken and the player is set down 2.2 m to its right and slightly
        // above its origin, instead of walking there.
        var car = game.World.FindObjectsOfType<DummyCar>()
            .OrderBy(c => Vector3.Distance(c.Transform.Position, level.Tavin!.Transform.Position)).First();
        level.Tavin!.Transform.Position = car.Transform.Position + car.Transform.Right * 2.2f + new Vector3(0f, 0.2f, 0f);
        Assert.True(game.SecondsUntil(() => level.GetinBtn!.ActiveSelf, 3f) >= 0f, "no get-in button");
        ModeHandler.Instance!.SwitchControll(1);
        // The car may be assigned while a panel is still open or time is stopped, so all three
        // conditions are awaited.
        PlayUntil(game, () => level.activeCar != null && PanelStack.Of(game.World).Count == 0 && game.World.Clock.TimeScale == 1f);
    }

    // Interstitials the flow asks for are closed as a player would.
    /// <summary>Offers mission <paramref name="index"/>, accepts it and plays until it runs with nothing over it.</summary>
    private static void StartMission(TestWorld game, MissionSystem missions, int index)
    {
        missions.OfferMission(index);
        game.Frames(2);
        missions.AcceptMission();
        PlayUntilMissionRuns(game, missions);
    }

    private static void PlayUntilMissionRuns(TestWorld game, MissionSystem missions) =>
        PlayUntil(game, () => missions.isMissionActive && PanelStack.Of(game.World).Count == 0 && game.World.Clock.TimeScale == 1f);

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no time. After 1200
    /// frames the assertion fails and names the time scale and the top panel, which usually tell
    /// what the game was stuck on.
    /// </summary>
    private static void PlayUntil(TestWorld game, Func<bool> done)
    {
        var simulation = AdSdks.Of(game.World).Simulation;
        for (var i = 0; i < 20 * 60 && !done(); i++)
        {
            simulation.Showing?.Close();
            game.Frames(1);
        }

        Assert.True(done(), $"still waiting: time scale {game.World.Clock.TimeScale}, top panel {PanelStack.Of(game.World).Top?.Name}");
    }

    /// <summary>
    /// Layout faults are added to failures and the run goes on, but a missing advert fails at once,
    /// because without it the comparison would mean nothing.
    /// </summary>
    private static void Check(TestWorld game, string state, bool mediumRectangle, List<string> failures)
    {
        var ads = GameManager.Instance!.Ads!;
        if (mediumRectangle)
        {
            ads.ShowMediumRect();
        }
        else
        {
            ads.ShowTopBannerWithMediation();
        }

        var overlay = game.World.FindObjectOfType<AdOverlay>()!;
        var expected = mediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner;
        var simulation = AdSdks.Of(game.World).Simulation;
        // Gives the advert up to ten seconds to appear. The medium rectangle is asked for again
        // after each second, the top banner only once.
        for (var i = 0; i < 10 && !simulation.Views.Any(v => v.IsOnScreen && v.Format == expected); i++)
        {
            game.Seconds(1f);
            if (mediumRectangle)
            {
                ads.ShowMediumRect();
            }
        }

        Assert.True(simulation.Views.Any(v => v.IsOnScreen && v.Format == expected), $"{state}: no {expected} on screen");
        game.Frames(3);
        // Rectangles are read right after this, so the layout has to reflect the banner that has
        // just appeared.
        game.World.UI.Layout();

        var window = new UiRect(0f, 0f, game.World.Input.ScreenSize.X, game.World.Input.ScreenSize.Y);
        // Slots that are not active are left out, as their rectangles cover nothing.
        var banners = overlay.BannerSlots.Where(b => b.GameObject.ActiveInHierarchy).Select(b => ("advert " + b.GameObject.Name, b.ScreenRect)).ToList();

        // With a panel open only its own controls answer; without one, the HUD's. The whole-town map covers the
        // HUD under it: only what draws above it may not overlap it.
        var top = PanelStack.Of(game.World).Top;
        var pieces = Pieces(game.World, top);
        if (game.World.FindObjectOfType<Minimap>() is { Expanded: true } map)
        {
            var order = map.Frame!.GameObject.GetComponentInParent<Canvas>()!.SortOrder;
            // Drops pieces on canvases with a lower order than the map's. Those with an equal or
            // higher order stay and may not overlap it.
            pieces.RemoveAll(p => p.Object != map.Frame.GameObject && CanvasOrder(p.Object) < order);
        }

        foreach (var (name, rect, _) in pieces)
        {
            // Half a pixel is allowed for rounding: in a 1280 wide window a right edge at 1280.4
            // passes and one at 1281 fails.
            if (rect.X < -0.5f || rect.Y < -0.5f || rect.XMax > window.XMax + 0.5f || rect.YMax > window.YMax + 0.5f)
            {
                failures.Add($"{state}: {name} at {rect} runs off the {window.Width}x{window.Height} window");
            }

            foreach (var (advert, area) in banners)
            {
                if (Overlap(rect, area))
                {
                    failures.Add($"{state}: {name} at {rect} lies under {advert} at {area}");
                }
            }
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            // Starting after i compares each pair once and never a piece with itself.
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var (a, ra, oa) = (pieces[i].Name, pieces[i].Rect, pieces[i].Object);
                var (b, rb, ob) = (pieces[j].Name, pieces[j].Rect, pieces[j].Object);
                // A button inside its own card overlaps it by design, so pieces in the same line
                // of descent are not compared.
                if (!Related(oa, ob) && Overlap(ra, rb))
                {
                    failures.Add($"{state}: {a} at {ra} overlaps {b} at {rb}");
                }
            }
        }
    }

    /// <summary>
    /// Gathers what must stay clear. With a panel open these are the panel's controls and cards;
    /// with none, all usable controls on screen and the named readouts.
    /// </summary>
    private static List<(string Name, UiRect Rect, GameObject Object)> Pieces(World world, GameObject? panel)
    {
        var pieces = new List<(string, UiRect, GameObject)>();
        foreach (var selectable in world.FindObjectsOfType<Selectable>())
        {
            var obj = selectable.GameObject;
            // Adverts have controls of their own. They are left out here because Check treats them
            // as obstacles, and they would otherwise collide with themselves.
            if (!obj.ActiveInHierarchy || !selectable.IsInteractableInHierarchy || IsAdvert(obj) || !OnScreenCanvas(obj))
            {
                continue;
            }

            if (panel != null ? !Within(obj, panel) : false)
            {
                continue;
            }

            pieces.Add((Path(obj), obj.GetComponent<RectTransform>()!.ScreenRect, obj));
        }

        // An open panel's cards: the pictures on it that do not cover the window. A decoration that takes no
        // pointer (a phone's screen, a title band) lies inside its card and may carry the card's buttons.
        if (panel != null)
        {
            foreach (var image in panel.GetComponentsInChildren<Image>())
            {
                var rect = image.GetComponent<RectTransform>();
                var parent = image.Transform.Parent?.GameObject;
                // A picture counts as a card when it is the panel itself, a direct child of it, or
                // a child of an element that ignores the insets. Deeper pictures are taken as
                // parts of a card.
                var onPanel = image.GameObject == panel || parent == panel || parent?.GetComponent<RectTransform>() is { IgnoresInsets: true };
                // Pictures that ignore the insets are backgrounds meant to reach the window's
                // edges. Those with a Selectable were already added by the loop above and would be
                // listed twice.
                if (rect != null && onPanel && image.RaycastTarget && !rect.IgnoresInsets && image.GameObject.ActiveInHierarchy && image.GetComponent<Selectable>() == null)
                {
                    pieces.Add((Path(image.GameObject), rect.ScreenRect, image.GameObject));
                }
            }
        }

        if (panel == null)
        {
            foreach (var name in Readouts)
            {
                var obj = world.Find(name);
                // A readout that is missing or hidden in this state is passed over without a
                // failure, so a renamed one would silently drop out of the check.
                if (obj is { ActiveInHierarchy: true } && obj.GetComponent<RectTransform>() is { } rect)
                {
                    pieces.Add((name, rect.ScreenRect, obj));
                }
            }
        }

        return pieces;
    }

    private static string Path(GameObject obj) => obj.Transform.Parent is { } parent ? parent.GameObject.Name + "/" + obj.Name : obj.Name;

    private static int CanvasOrder(GameObject obj)
    {
        var order = 0;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
            {
                // Overwritten at each canvas on the way up, so the outermost one decides. Without
                // a canvas the order stays 0.
                order = canvas.SortOrder;
            }
        }

        return order;
    }

    private static bool IsAdvert(GameObject obj) => obj.GetComponentInParent<AdOverlay>() != null;

    // Every canvas above it draws: a HUD switched off by its canvas (walking controls while driving) takes no clicks.
    private static bool OnScreenCanvas(GameObject obj)
    {
        // Stays false when no canvas is met, so an object outside any canvas does not count as on
        // screen.
        var found = false;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
            {
                if (!canvas.IsActiveAndEnabled || canvas.RenderMode != CanvasRenderMode.ScreenOverlay)
                {
                    return false;
                }

                found = true;
            }
        }

        return found;
    }

    private static bool Within(GameObject obj, GameObject ancestor)
    {
        // Starts at the object itself, so an object lies within itself and a panel that is its own
        // control is included.
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Related(GameObject a, GameObject b) => Within(a, b) || Within(b, a);

    /// <summary>
    /// The shared area must be more than half a pixel both wide and high. If one piece ends at 100
    /// and the next begins at 99.6, they only touch; if it begins at 90, they overlap provided
    /// their heights meet too.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 0.5f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 0.5f;
}
