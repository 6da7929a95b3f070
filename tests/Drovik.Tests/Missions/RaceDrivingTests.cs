using System.Numerics;
using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Hosting;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;

namespace Drovik.Tests.Missions;

/// <summary>The first call's race and the checkpoint course, won by a driver on the keys from the grid to the
/// finish, through the real game with its adverts on (closed as a player closes them).</summary>
public sealed class RaceDrivingTests : IDisposable
{
    private readonly World _world;
    private readonly GameHost _host;
    private readonly ScriptRunner _runner;

    public RaceDrivingTests()
    {
        _world = new World(new WorldOptions { Seed = 1, RethrowCallbackErrors = true });
        _world.Scenes.SetBuildList(ShellScenes.BuildList(new SilentSounds(), GamePlayScene.Definition));
        _world.Scenes.LoadImmediately("Boot");
        _world.RunFrame(1f / 60f);
        _host = new GameHost(_world, new HeadlessPlatform(Drovik.Desktop.Hosting.KeyBindings.Defaults().ApplyKeys));
        _runner = new ScriptRunner(_host);
    }

    private AdSimulation Adverts => AdSdks.Of(_world).Simulation;

    /// <summary>Full-screen adverts closed so far.</summary>
    private int AdvertsClosed { get; set; }

    private void Run(string script)
    {
        var result = _runner.Run(script);
        Assert.True(result.Passed, result.Message);
    }

    /// <summary>A player closes a full-screen advert that came up; while it shows, the world stands still.</summary>
    private void CloseAdvertIfShown()
    {
        if (Adverts.Showing == null)
        {
            return;
        }

        RouteKeyDriver.Release(_world.Input);
        var time = _world.Clock.TimeAsDouble;
        var car = LevelManager.instance?.activeCar?.Transform.Position;
        Run("""
            wait-real 0.5
            until #AdCloseButton active 10
            click #AdCloseButton
            """);
        Assert.Null(Adverts.Showing);
        Assert.Equal(time, _world.Clock.TimeAsDouble);
        Assert.Equal(car, LevelManager.instance?.activeCar?.Transform.Position);
        AdvertsClosed++;
    }

    /// <summary>Runs frames for up to <paramref name="seconds"/> of game time, closing any advert, until
    /// <paramref name="done"/>.</summary>
    private void Until(Func<bool> done, float seconds, Action? eachFrame = null)
    {
        var start = _world.Clock.TimeAsDouble;
        while (!done())
        {
            Assert.True(_world.Clock.TimeAsDouble - start < seconds, $"not done after {seconds} s");
            CloseAdvertIfShown();
            _host.StepFrame(_ => eachFrame?.Invoke());
        }
    }

    /// <summary>Drives on the keys until the mission's result shows; returns the seconds it took.</summary>
    private float DriveToResult(RouteKeyDriver driver, float limitSeconds)
    {
        var missions = MissionSystem.Instance!;
        var start = _world.Clock.TimeAsDouble;
        Until(() => missions.missionResultPanel is { ActiveInHierarchy: true }, limitSeconds,
            () => driver.Press(_world.Input, LevelManager.instance!.activeCar!));
        RouteKeyDriver.Release(_world.Input);
        return (float)(_world.Clock.TimeAsDouble - start);
    }

    /// <summary>A new player's first minutes: the intro flight, into the parked car, the phone rings.</summary>
    private void GetInTheCar()
    {
        Run("""
            load GamePlay
            wait 1
            """);
        Until(() => LevelManager.instance is { Cutscene.ActiveInHierarchy: false }, 40f);
        Run("""
            teleport #Tavin -242.5 0.15 385
            until #GetinBtn active 10
            click #GetinBtn
            until LevelManager.activeCar != null 10
            """);
    }

    /// <summary>Accepts the race and waits for the grid to show.</summary>
    private void AcceptTheRace()
    {
        Run("""
            set MissionSystem.popupShowTimer 2
            until #missionPopupPanel active 10
            expect #missionDescriptionText "Race cars and come First"
            click #acceptButton
            """);
        Until(() => MissionSystem.Instance!.isMissionActive && LevelManager.instance!.BlackScreen is { ActiveSelf: false }, 10f);
        Run("""
            expect #ProgressText inactive
            expect MissionSystem.AiCarScripts[0].PosMarker active
            expect LevelManager.activeCar.PlayerCar.RacePositions active
            expect MissionSystem.DestinationArrows active
            """);
    }

    private static PlayerCar Driven => LevelManager.instance!.activeCar!.GetComponent<PlayerCar>()!;

    /// <summary>Where the driven car stands against the race route, and its grid lane there.</summary>
    private static (Vector3 Direction, float Offset, float GridOffset) AgainstTheRoute()
    {
        var missions = MissionSystem.Instance!;
        var route = missions.AiCars[0].Route!.Points;
        var (direction, offset) = RouteFollowing.Nearest(route, LevelManager.instance!.activeCar!.Transform.Position);
        return (direction, offset, RouteFollowing.Nearest(route, missions.RaceStartLocation!.Position).Offset);
    }

    [Fact]
    public void The_first_call_race_is_won_by_driving_from_the_grid()
    {
        GetInTheCar();
        AcceptTheRace();
        Until(() => !Driven.PlayCutscene, 15f);

        // Handed over on the grid straight, in its lane, behind the front row and nobody airborne.
        var car = LevelManager.instance!.activeCar!;
        var (direction, offset, grid) = AgainstTheRoute();
        Assert.InRange(offset, grid - 0.5f, grid + 0.5f);
        Assert.True(Vector3.Dot(car.Transform.Forward, direction) > 0.99f);
        Assert.True(car.IsGrounded && car.Transform.Position.Y < 0.5f, car.Transform.Position.ToString());

        var route = MissionSystem.Instance!.AiCars[0].Route!.Points;
        var seconds = DriveToResult(new RouteKeyDriver(route, offsetM: grid), 140f);
        Run("""
            expect #resultText "Mission Completed!"
            """);
        Assert.InRange(seconds, 30f, 120f);
        Assert.True(AdvertsClosed > 0, "no advert came up on the way");
    }

    [Fact]
    public void An_advert_during_the_intro_stops_it_and_it_goes_on_from_where_it_stood()
    {
        GetInTheCar();
        AcceptTheRace();
        var intro = Driven.RaceCutscene!;
        Until(() => intro.Time > 2f, 5f);
        GameManager.Instance!.ShowInterstetial();
        _host.StepFrame();
        var stood = intro.Time;
        Assert.NotNull(Adverts.Showing);
        CloseAdvertIfShown();
        Assert.Equal(stood, intro.Time);

        Until(() => !Driven.PlayCutscene, 5f);
        var (_, offset, grid) = AgainstTheRoute();
        Assert.InRange(offset, grid - 0.5f, grid + 0.5f);
        Assert.True(LevelManager.instance!.activeCar!.IsGrounded);
    }

    [Fact]
    public void The_first_checkpoint_course_is_reached_in_its_time_on_the_streets()
    {
        GetInTheCar();
        Run("""
            wait 1
            call MissionSystem.OfferMission 14
            until #missionPopupPanel active 5
            expect #missionDescriptionText "Pass through 5 checkpoints"
            click #acceptButton
            """);
        Until(() => MissionSystem.Instance!.isMissionActive && LevelManager.instance!.BlackScreen is { ActiveSelf: false }, 10f);

        // Along the avenue, left up the street past two gates, left again past the last two, on the right lane.
        var streets = RouteKeyDriver.Rounded(new[]
        {
            new Vector3(-240f, 0f, 0f), new Vector3(160f, 0f, 0f), new Vector3(160f, 0f, 320f), new Vector3(-140f, 0f, 320f),
        }, 14f);
        var seconds = DriveToResult(new RouteKeyDriver(streets, offsetM: 2.2f, cornerGripMps2: 4.5f, followTraffic: true), 120f);
        Run("""
            expect #resultText "Mission Completed!"
            """);
        Assert.InRange(seconds, 20f, 110f);
    }

    public void Dispose() => _world.Dispose();
}
