using System.Diagnostics;
using System.Numerics;
using Drovik.Desktop.Window;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.Rendering;
using Drovik.Game.Content.Town;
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

    public void Run()
    {
        using var display = BenchDisplay.StartIfNeeded(out var reason);
        if (reason != null)
        {
            BenchLine.Print("town-skipped");
            Console.Error.WriteLine("town: " + reason);
            return;
        }

        var log = new EngineLog(writeToConsole: false);
        using var platform = new WindowPlatform(new WindowOptions { Width = 1280, Height = 720, VSync = false, TargetFps = 0, Title = "Drovik town bench" }, log);
        foreach (var tier in Tiers)
        {
            // Each tier's peak memory is its own: the last world is gone and the high-water mark starts again.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            ProcessMemory.ResetPeakResident();
            RunTier(platform, log, tier);
        }
    }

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
        var stats = RenderStats.For(world);
        for (var i = 0; i < WarmupFrames; i++)
        {
            host.StepFrame();
        }

        var times = new double[MeasuredFrames];
        double drawCalls = 0;
        double triangles = 0;
        GC.Collect();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.StepFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            drawCalls += stats.DrawCalls;
            triangles += stats.Triangles;
        }

        var seconds = total.Elapsed.TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (Environment.GetEnvironmentVariable("DROVIK_BENCH_SCREENSHOT") is { Length: > 0 } shot)
        {
            host.SaveScreenshot(shot.Replace("{tier}", tier.Name, StringComparison.Ordinal));
        }

        Array.Sort(times);
        BenchLine.Print(tier.Name,
            ("fps", MeasuredFrames / seconds),
            ("mean_ms", times.Average()),
            ("p95_ms", times[(int)(MeasuredFrames * 0.95) - 1]),
            ("draw_calls", drawCalls / MeasuredFrames),
            ("triangles", triangles / MeasuredFrames),
            ("traffic", level.Spawner!.Cars.Count),
            ("alloc_bytes", (double)allocated / MeasuredFrames),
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

        var route = world.CreateObject("BenchLap").AddComponent<WaypointRoute>();
        route.Loop = true;
        var lane = RingHighway.LaneOffset(1, clockwise: true);
        var points = new List<Vector3>();
        for (var s = 0f; s < RingHighway.LengthM; s += 20f)
        {
            points.Add(RingHighway.PointAt(s, lane));
        }

        route.SetPoints(points);
        var start = RingHighway.PointAt(RingHighway.StraightLengthM * 0.2f, lane, out var heading);
        var car = VehicleSpawner.Spawn(world, content.cars[9], start + new Vector3(0f, 0.05f, 0f), Rotations.LookRotation(heading, Vector3.UnitY), registerAsPlayerVehicle: false)!;
        var driver = car.GameObject.AddComponent<AiCarController>();
        driver.Route = route;
        driver.MaxSpeedKmh = 150f;
        driver.CurrentWaypointIndex = (int)(RingHighway.StraightLengthM * 0.2f / 20f) + 2;
        content.car_camera!.Target = car.Transform;
    }

    /// <summary>Starts the kernel's peak resident count again from the current size (Linux; elsewhere nothing).</summary>

}
