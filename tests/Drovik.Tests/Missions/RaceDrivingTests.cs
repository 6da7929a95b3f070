using System.Numerics;
using Drovik.Engine.Automation;
using Drovik.Engine.Core;
using Drovik.Engine.Hosting;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;

namespace Drovik.Tests.Missions;

/// <summary>The first call's race and the checkpoint course, won by a driver on the keys from the grid to the
/// finish, through the real game.</summary>
public sealed class RaceDrivingTests : IDisposable
{
    private const string GetIn = """
        load GamePlay
        wait 1
        until LevelManager.Cutscene inactive 30
        teleport #Tavin -242.5 0.15 385
        until #GetinBtn active 10
        click #GetinBtn
        until LevelManager.activeCar != null 10
        """;

    private readonly World _world;
    private readonly GameHost _host;
    private readonly ScriptRunner _runner;

    public RaceDrivingTests()
    {
        _world = new World(new WorldOptions { Seed = 1, RethrowCallbackErrors = true });
        _world.Scenes.SetBuildList(ShellScenes.BuildList(new SilentSounds(), GamePlayScene.Definition));
        _world.Scenes.LoadImmediately("Boot");
        _world.RunFrame(1f / 60f);
        GameManager.Instance!.Ads = null;
        _host = new GameHost(_world, new HeadlessPlatform(Drovik.Desktop.Hosting.KeyBindings.Defaults().ApplyKeys));
        _runner = new ScriptRunner(_host);
    }

    private void Run(string script)
    {
        var result = _runner.Run(script);
        Assert.True(result.Passed, result.Message);
    }

    /// <summary>Drives on the keys until the mission's result shows; returns the seconds it took.</summary>
    private float DriveToResult(RouteKeyDriver driver, float limitSeconds)
    {
        var missions = MissionSystem.Instance!;
        var start = _world.Clock.TimeAsDouble;
        while (missions.missionResultPanel is not { ActiveInHierarchy: true })
        {
            Assert.True(_world.Clock.TimeAsDouble - start < limitSeconds, $"no result after {limitSeconds} s");
            var car = LevelManager.instance!.activeCar!;
            _host.StepFrame(w => driver.Press(w.Input, car));
        }

        RouteKeyDriver.Release(_world.Input);
        return (float)(_world.Clock.TimeAsDouble - start);
    }

    [Fact]
    public void The_first_call_race_is_won_by_driving_from_the_grid()
    {
        Run(GetIn + """

            set MissionSystem.popupShowTimer 2
            until #missionPopupPanel active 10
            expect #missionDescriptionText "Race cars and come First"
            click #acceptButton
            until MissionSystem.isMissionActive == true 5
            expect #ProgressText inactive
            until LevelManager.BlackScreen inactive 5
            expect MissionSystem.AiCarScripts[0].PosMarker active
            expect LevelManager.activeCar.PlayerCar.RacePositions active
            expect MissionSystem.DestinationArrows active
            until LevelManager.activeCar.PlayerCar.PlayCutscene == false 15
            """);

        // Handed over on the grid straight, in its lane, behind the front row and nobody airborne.
        var missions = MissionSystem.Instance!;
        var car = LevelManager.instance!.activeCar!;
        var route = missions.AiCars[0].Route!.Points;
        var (direction, offset) = RouteFollowing.Nearest(route, car.Transform.Position);
        var grid = RouteFollowing.Nearest(route, missions.RaceStartLocation!.Position).Offset;
        Assert.InRange(offset, grid - 0.5f, grid + 0.5f);
        Assert.True(Vector3.Dot(car.Transform.Forward, direction) > 0.99f);
        Assert.True(car.IsGrounded && car.Transform.Position.Y < 0.5f, car.Transform.Position.ToString());

        var seconds = DriveToResult(new RouteKeyDriver(route, offsetM: grid), 140f);
        Run("""
            expect #resultText "Mission Completed!"
            """);
        Assert.InRange(seconds, 30f, 120f);
    }

    [Fact]
    public void The_first_checkpoint_course_is_reached_in_its_time_on_the_streets()
    {
        Run(GetIn + """

            wait 1
            call MissionSystem.OfferMission 14
            until #missionPopupPanel active 5
            expect #missionDescriptionText "Pass through 5 checkpoints"
            click #acceptButton
            until LevelManager.BlackScreen inactive 5
            """);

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
