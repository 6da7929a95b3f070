using System.Diagnostics;
using Drovik.Desktop.Window;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.Rendering;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Packages.Vehicles;

namespace Drovik.Bench;

/// <summary>
/// The GamePlay town in the window at 1280×720, vsync and the frame cap off, while a computer-driven car laps the
/// ring highway with the chase camera behind it. Runs the lowest memory tier (3 traffic cars, 130 m view) and the
/// top one (15 cars, 350 m): fps, mean and p95 frame time, draw calls, triangles, peak resident memory and the
/// scene's build time. Needs a display (run under xvfb-run).
/// </summary>
public sealed class TownBench : IBenchScenario
{
    private const int WarmupFrames = 240;
    private const int MeasuredFrames = 1200;

    private static readonly (string Name, int Traffic, float RadiusM, float ViewM)[] Tiers =
    {
        ("town-low", 3, 250f, 130f),
        ("town-top", 15, 300f, 350f),
    };

    public string Name => "town";

    public string Description => "window frame of the GamePlay town, a car lapping the ring highway, lowest and top tier";

    public void Run() => WindowTiers.Run("town", "Drovik town bench", Tiers, RunTier);

    private static void RunTier(WindowPlatform platform, EngineLog log, (string Name, int Traffic, float RadiusM, float ViewM) tier)
    {
        using var world = new World(new WorldOptions { Log = log, Seed = 7 });
        world.Scenes.SetBuildList(new[] { GamePlayScene.Definition });
        world.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
        var build = Stopwatch.StartNew();
        world.Scenes.LoadImmediately(GamePlayScene.Name);
        var buildMs = build.Elapsed.TotalMilliseconds;
        var level = world.FindObjectOfType<LevelManager>()!;
        // The bench sets its own traffic and view per tier, so the controller's memory tier stays out of it.
        level.Enabled = false;
        Drive(world, level, tier.Traffic, tier.RadiusM, tier.ViewM);

        var host = new GameHost(world, platform);
        var frames = WindowFrameTimes.Measure(host, RenderStats.For(world), WarmupFrames, MeasuredFrames, tier.Name);
        BenchLine.Print(tier.Name,
            ("fps", frames.Fps),
            ("mean_ms", frames.MeanMs),
            ("p95_ms", frames.P95Ms),
            ("draw_calls", frames.DrawCalls),
            ("triangles", frames.Triangles),
            ("traffic", level.Spawner!.Cars.Count),
            ("alloc_bytes", frames.AllocatedBytes),
            ("rss_mb", ProcessMemory.PeakResidentMegabytes()),
            ("build_ms", buildMs));
    }

    /// <summary>The tier's traffic and view distance, and a computer-driven car lapping the highway under the
    /// chase camera (the walking camera is put away).</summary>
    private static void Drive(World world, LevelManager content, int traffic, float radiusM, float viewM)
    {
        var spawner = content.Spawner!;
        spawner.MaxVehicles = traffic;
        spawner.SpawnRadius = radiusM;
        spawner.MainCamera = content.RccCamera;
        content.tavinCamera!.SetActive(false);
        content.RccCamera!.FarClip = viewM;
        content.RccCamera.GameObject.SetActive(true);

        var start = RingHighwayLap.StartPosition(out var rotation);
        var car = VehicleSpawner.Spawn(world, content.cars[9], start, rotation, registerAsPlayerVehicle: false)!;
        RingHighwayLap.Drive(world, car.GameObject);
        content.car_camera!.Target = car.Transform;
    }

}
