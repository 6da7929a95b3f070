using System.Numerics;
using Drovik.Desktop.Window;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.Rendering;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Scenes.GamePlay.Hud;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Bench;

/// <summary>
/// The real GamePlay scene in the window at 1280×720, uncapped, with its controllers and the driving interface:
/// the player gets into the chosen car, which then laps the ring highway among traffic (a computer driver holds
/// the wheel, so runs repeat). Lowest and top memory tier, chosen by the controller from the reported memory:
/// and the top tier again with the corner map's camera off (its cost): fps, mean and p95 frame time, draw calls, bytes allocated per frame and peak resident memory. Aims: lowest tier
/// ≥ 160 fps, top tier ≥ 130 fps, ≤ 300 draw calls, 0 bytes per steady frame. Needs a display (xvfb-run).
/// </summary>
public sealed class GameplayBench : IBenchScenario
{
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 1200;

    // The last run leaves the corner map's camera off, to show what the map costs.
    private static readonly (string Name, int MemoryMb, bool Minimap)[] Tiers =
    {
        ("gameplay-low", 2000, true),
        ("gameplay-top", 8000, true),
        ("gameplay-top-nominimap", 8000, false),
    };

    public string Name => "gameplay";

    public string Description => "window frame of GamePlay with the HUD, the player's car lapping the ring highway, lowest and top tier, and the top tier without the corner map";

    public void Run() => WindowTiers.Run("gameplay", "Drovik gameplay bench", Tiers,
        (platform, log, tier) => RunTier(platform, log, tier.Name, tier.MemoryMb, tier.Minimap));

    private static void RunTier(WindowPlatform platform, EngineLog log, string name, int memoryMb, bool minimap)
    {
        using var world = new World(new WorldOptions { Log = log, Seed = 7 });
        world.App.MemoryOverrideMb = memoryMb;
        world.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
        var manager = world.CreateObject("GameManager").AddComponent<GameManager>();
        manager.CanShowTimerAd = false;
        world.CreateObject("Economy").AddComponent<Economy>().GameObject.DontDestroyOnLoad();
        world.Scenes.SetBuildList(new[] { GamePlayScene.Definition });
        world.Scenes.LoadImmediately(GamePlayScene.Name);

        var host = new GameHost(world, platform);
        for (var i = 0; i < 5; i++)
        {
            host.StepFrame();
        }

        GetIntoTheChosenCar(world);
        if (!minimap && world.FindObjectOfType<Minimap>() is { MapCamera: { } mapCamera } map)
        {
            map.Enabled = false;
            mapCamera.Enabled = false;
        }

        var frames = WindowFrameTimes.Measure(host, RenderStats.For(world), WarmupFrames, MeasuredFrames, name);
        var level = LevelManager.instance!;
        BenchLine.Print(name,
            ("fps", frames.Fps),
            ("mean_ms", frames.MeanMs),
            ("p95_ms", frames.P95Ms),
            ("draw_calls", frames.DrawCalls),
            ("traffic", level.Spawner!.Cars.Count),
            ("speed_kmh", level.activeCar?.SpeedKmh ?? 0f),
            ("alloc_bytes", frames.AllocatedBytes),
            ("rss_mb", ProcessMemory.PeakResidentMegabytes()));
    }

    /// <summary>Gets in as the player does, then moves the car onto the highway and lets a computer driver steer.</summary>
    private static void GetIntoTheChosenCar(World world)
    {
        var level = LevelManager.instance!;
        var marker = level.dummyCarMarker[0].Position;
        level.dummyCar = world.FindObjectsOfType<DummyCar>().OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, marker)).First();
        ModeHandler.Instance!.SwitchControll(1);
        var car = level.activeCar!;

        var place = RingHighwayLap.StartPosition(out var rotation);
        car.Transform.Position = place;
        car.Transform.Rotation = rotation;
        if (car.Body != null)
        {
            car.Body.Position = place;
            car.Body.Rotation = rotation;
        }

        // Offers and jump tracking would stop the lap; the bench measures driving.
        if (Game.Missions.MissionSystem.Instance is { } missions)
        {
            missions.popupShowTimer = float.MaxValue;
        }

        if (Game.Missions.JumpMissions.Instance is { } jumps)
        {
            jumps.Enabled = false;
        }

        // The computer driver holds the wheel; the car stays the one the HUD, cameras and traffic follow.
        PlayerVehicle.Of(world).Current = null;
        RingHighwayLap.Drive(world, car.GameObject);
    }
}
