using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Scenes.TestTrack;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;

namespace Drovik.Bench;

/// <summary>Whole frames of the test track: two raycast-wheel cars driven round the loop by computer drivers, eight
/// traffic cars, the chase camera and the driving controls; then the same with the walker out walking.</summary>
public sealed class TestTrackBench : IBenchScenario
{
    private const float Frame = 1f / 60f;

    public string Name => "test-track";

    public string Description => "test track frames: 2 driven cars, 8 traffic cars, chase camera; then walking";

    public void Run()
    {
        using var world = new World(new WorldOptions { Seed = 5 });
        world.Scenes.AddExtraScene(TestTrackScene.Definition);
        world.Scenes.LoadImmediately(TestTrackScene.Name);
        world.RunFrame(Frame);

        // The test car becomes a second computer car on the loop, so it keeps driving for the whole run.
        var car = world.Find("PlayerCar")!.GetComponent<CarController>()!;
        PlayerVehicle.Of(world).Current = null;
        var lane = TestTrackScene.LoopLane();
        car.Transform.Position = lane[lane.Count / 2] + new Vector3(0f, 0.1f, 0f);
        car.Transform.Rotation = Rotations.Yaw(180f);
        var ai = car.GameObject.AddComponent<AiCarController>();
        ai.Route = world.Find("ComputerRoute")!.GetComponent<WaypointRoute>();
        ai.CurrentWaypointIndex = lane.Count / 2 + 1;
        ai.MaxSpeedKmh = 120f;

        for (var i = 0; i < 600; i++)
        {
            world.RunFrame(Frame);
        }

        var traffic = world.FindObjectOfType<TrafficSpawner>()!;
        var driving = FrameStats.Measure(() => world.RunFrame(Frame), 300, 3_000);
        BenchLine.Print("test-track-driving", ("mean_us", driving.MeanMicroseconds), ("p99_us", driving.P99Microseconds),
            ("alloc_bytes", driving.AllocatedBytesPerFrame), ("traffic", traffic.Cars.Count), ("frames", driving.Frames));

        world.FindObjectOfType<TestTrackDriver>()!.ExitCar();
        world.Input.SetAxis(WalkerActions.MoveX, 0.3f);
        world.Input.SetAxis(WalkerActions.MoveY, 1f);
        FrameStats.Measure(() => world.RunFrame(Frame), 300, 3_000).Print("test-track-walking");
    }
}
