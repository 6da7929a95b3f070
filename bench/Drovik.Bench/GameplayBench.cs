using System.Diagnostics;
using System.Numerics;
using Drovik.Desktop.Window;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game;
using Drovik.Game.Content.Town;
using Drovik.Game.Guidance;
using Drovik.Game.Play;
using Drovik.Game.Records;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Scenes.GamePlay.Hud;
using Drovik.Game.Scenes.MainMenu;
using Drovik.Game.Shell;
using Drovik.Packages.Vehicles;

namespace Drovik.Bench;

/// <summary>
/// The real GamePlay scene in the window at 1280×720, uncapped, with its controllers and the driving interface:
/// the player gets into the chosen car, which then laps the ring highway among traffic (a computer driver holds
/// the wheel, so runs repeat). Lowest and top memory tier, chosen by the controller from the reported memory:
/// and the top tier again with the corner map's camera off, with no interface drawn (their costs) and with the 3D
/// view at 70 % resolution: fps, mean and p95 frame time, CPU time per
/// frame, draw calls, bytes allocated per frame and peak resident memory. A <c>floor-empty</c> line first times the
/// same window with an empty world (clear, sky, swap), and each gameplay line gives its frame's ratio to that
/// (<c>x_floor</c>); <c>gameplay-loads</c> then loads the scene 100 times and reports resident memory after the
/// first load, the 20th and the last (aim: the last within 1.3× the first). Aims: lowest tier within 2× the floor, top tier within 2.5×, 0 bytes per steady frame,
/// resident memory ≤ 300 MB. <c>gameplay-ghost</c> drives the top tier's lap again with that lap's ghost car a lane
/// beside the player, <c>gameplay-ghost-ahead</c> with it 10 m ahead on the player's line (<c>x_top</c>: its frame
/// against the top tier's; <c>x_hidden</c>: against its own blocks with the ghost hidden; aim ≤ 1.02, 0 bytes per
/// frame). Every gameplay frame advances the world by the same game time, so each tier drives the same lap among
/// the same traffic.
/// <c>gameplay-top-hud</c> drives the top tier's lap switching, every 40 frames, between the interface with its
/// cached layers, the interface drawn directly and no interface, so the three share the machine's load: frame and CPU
/// time of each, and the interface's share of the CPU time (aim ≤ 10 %). Needs a display (xvfb-run).
/// </summary>
public sealed class GameplayBench : IBenchScenario
{
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 1200;

    // Game time a gameplay frame advances, about a frame's cost on a quiet machine.
    private const float FrameSeconds = 1f / 120f;

    // The ghost tier alternates blocks with the ghost shown and hidden (a multiple of 4), so both see the same load.
    private const int GhostBlocks = 24;

    // How far the ahead line's ghost leads the player.
    private const float GhostLeadM = 10f;

    private const int SceneLoads = 100;
    private const int EarlyLoads = 20;
    private const int FramesPerLoad = 30;

    private enum Kind
    {
        Floor,
        Play,
        PlayWithoutMinimap,
        PlayWithGhost,
        PlayWithGhostAhead,
        PlayWithoutHud,
        HudSwitching,
        PlayAtReducedResolution,
        Loads,
    }

    // The floor comes first so every gameplay line can be set against it; the map-less run shows the map's cost.
    private static readonly (string Name, int MemoryMb, Kind Kind)[] Tiers =
    {
        ("floor-empty", 0, Kind.Floor),
        ("gameplay-low", 2000, Kind.Play),
        ("gameplay-top", 8000, Kind.Play),
        ("gameplay-top-nominimap", 8000, Kind.PlayWithoutMinimap),
        ("gameplay-ghost", 8000, Kind.PlayWithGhost),
        ("gameplay-ghost-ahead", 8000, Kind.PlayWithGhostAhead),
        ("gameplay-top-nohud", 8000, Kind.PlayWithoutHud),
        ("gameplay-top-hud", 8000, Kind.HudSwitching),
        ("gameplay-top-3d70", 8000, Kind.PlayAtReducedResolution),
        ("gameplay-loads", 8000, Kind.Loads),
    };

    private double _floorMs = double.NaN;
    private double _topMs = double.NaN;

    // The top tier's lap, replayed by the ghost tier's ghost car beside the same lap.
    private readonly GhostRun _lap = new();

    public string Name => "gameplay";

    public string Description => "window frame of GamePlay with the HUD, the player's car lapping the ring highway, lowest and top tier, and the top tier without the corner map";

    public void Run() => WindowTiers.Run("gameplay", "Drovik gameplay bench", Tiers.Where(t => t.Kind == Kind.Floor || Environment.GetEnvironmentVariable("DROVIK_BENCH_ONLY") is not { } only || only.Contains(t.Name)).ToArray(),
        (platform, log, tier) =>
        {
            switch (tier.Kind)
            {
                case Kind.Floor:
                    RunFloor(platform, log, tier.Name);
                    break;
                case Kind.Loads:
                    RunLoads(platform, log, tier.Name, tier.MemoryMb);
                    break;
                default:
                    RunTier(platform, log, tier.Name, tier.MemoryMb, tier.Kind);
                    break;
            }
        });

    /// <summary>The least a frame costs in this window: one camera over an empty world (clear, sky, swap).</summary>
    private void RunFloor(WindowPlatform platform, EngineLog log, string name)
    {
        using var world = new World(new WorldOptions { Log = log, Seed = 7 });
        world.Scenes.SetBuildList(new[] { new SceneDefinition("EmptyWorld", w => w.CreateObject("Camera", new Vector3(0f, 2f, 0f)).AddComponent<Camera>()) });
        world.Scenes.LoadImmediately("EmptyWorld");
        var host = new GameHost(world, platform);
        var frames = WindowFrameTimes.Measure(host, RenderStats.For(world), WarmupFrames, MeasuredFrames, name);
        _floorMs = frames.MeanMs;
        BenchLine.Print(name,
            ("fps", frames.Fps),
            ("mean_ms", frames.MeanMs),
            ("p95_ms", frames.P95Ms),
            ("cpu_ms", frames.CpuMs),
            ("draw_calls", frames.DrawCalls),
            ("alloc_bytes", frames.AllocatedBytes));
    }

    private void RunTier(WindowPlatform platform, EngineLog log, string name, int memoryMb, Kind kind)
    {
        using var world = PlayWorld(log, memoryMb);
        world.Scenes.LoadImmediately(GamePlayScene.Name);

        var host = new GameHost(world, new FixedStepPlatform(platform, FrameSeconds));
        for (var i = 0; i < 5; i++)
        {
            host.StepFrame();
        }

        GetIntoTheChosenCar(world);
        if (kind == Kind.PlayWithoutMinimap && world.FindObjectOfType<Minimap>() is { Plan: { } plan } map)
        {
            map.Enabled = false;
            plan.Enabled = false;
        }

        if (kind == Kind.PlayWithoutHud)
        {
            ShowInterface(world, false);
        }

        if (kind == Kind.HudSwitching)
        {
            RunHudSwitching(host, world, name);
            return;
        }

        var level = LevelManager.instance!;
        if (kind == Kind.Play && memoryMb == 8000)
        {
            _lap.Clear();
            world.CreateObject("LapRecorder").AddComponent<LapRecorder>().Into = _lap;
        }

        GhostCar? ghost = null;
        if (kind is Kind.PlayWithGhost or Kind.PlayWithGhostAhead && RecordKeeper.Instance?.Ghost is { } keeperGhost)
        {
            ghost = keeperGhost;
            if (kind == Kind.PlayWithGhost)
            {
                BesideTheLap(ghost.Run);
            }
            else
            {
                AheadOnTheLap(ghost.Run);
            }

            ghost.Play();
        }

        // The settings page's 3D resolution at 70 %, the interface at full size.
        platform.RenderScale = kind == Kind.PlayAtReducedResolution ? 0.7f : 1f;
        var hidden = default(WindowFrameTimes);
        var frames = ghost == null
            ? WindowFrameTimes.Measure(host, RenderStats.For(world), WarmupFrames, MeasuredFrames, name)
            : MeasureGhostShownAndHidden(host, RenderStats.For(world), ghost, name, out hidden);
        platform.RenderScale = 1f;
        if (kind == Kind.Play && memoryMb == 8000)
        {
            _topMs = frames.MeanMs;
        }

        var values = new List<(string, double)>
        {
            ("fps", frames.Fps),
            ("mean_ms", frames.MeanMs),
            ("p95_ms", frames.P95Ms),
            ("x_floor", frames.MeanMs / _floorMs),
            ("x_top", frames.MeanMs / _topMs),
        };
        if (ghost != null)
        {
            // The shown blocks against the hidden ones of the same run.
            values.Add(("x_hidden", frames.MeanMs / hidden.MeanMs));
            values.Add(("cpu_ms_hidden", hidden.CpuMs));
            values.Add(("draw_calls_hidden", hidden.DrawCalls));
            values.Add(("alloc_bytes_hidden", hidden.AllocatedBytes));
        }

        values.AddRange(new (string, double)[]
        {
            ("cpu_ms", frames.CpuMs),
            ("draw_calls", frames.DrawCalls),
            ("traffic", level.Spawner!.Cars.Count),
            ("speed_kmh", level.activeCar?.SpeedKmh ?? 0f),
            ("alloc_bytes", frames.AllocatedBytes),
            ("rss_mb", ProcessMemory.PeakResidentMegabytes()),
        });
        BenchLine.Print(name, values.ToArray());
    }

    /// <summary>The top tier's lap moved one lane towards the median, so the ghost drives beside the player all the way.</summary>
    private void BesideTheLap(GhostRun run)
    {
        run.Clear();
        run.CarIndex = _lap.CarIndex;
        for (var i = 0; i < _lap.Count; i++)
        {
            var rotation = _lap.RotationAt(i);
            run.Add(_lap.PositionAt(i) - Vector3.Transform(Vector3.UnitX, rotation) * RingHighway.LaneWidthM, rotation);
        }
    }

    /// <summary>The top tier's lap moved ahead along the car's heading: the ghost on the player's own line, as a
    /// slightly faster run's, partly behind the player's car from the chase camera.</summary>
    private void AheadOnTheLap(GhostRun run)
    {
        run.Clear();
        run.CarIndex = _lap.CarIndex;
        for (var i = 0; i < _lap.Count; i++)
        {
            var rotation = _lap.RotationAt(i);
            run.Add(_lap.PositionAt(i) + Vector3.Transform(Vector3.UnitZ, rotation) * GhostLeadM, rotation);
        }
    }

    /// <summary>Measured frames in blocks, the ghost's picture shown in every other one (it replays in all):
    /// the shown blocks' figures, and the hidden blocks' in <paramref name="hidden"/>.</summary>
    private static WindowFrameTimes MeasureGhostShownAndHidden(GameHost host, RenderStats stats, GhostCar ghost, string name, out WindowFrameTimes hidden)
    {
        var shown = new List<WindowFrameTimes>();
        var hiddenBlocks = new List<WindowFrameTimes>();
        // Warmed up shown, so the ghost's mesh is on the GPU before the first measured frame.
        for (var i = 0; i < WarmupFrames; i++)
        {
            host.StepFrame();
        }

        for (var block = 0; block < GhostBlocks; block++)
        {
            // Shown, hidden, hidden, shown, ...: a steady drift in the lap's cost falls on both alike, and the
            // last block (the screenshot's) shows the ghost.
            var show = block % 4 is 0 or 3;
            ghost.Body?.SetActive(show);
            var times = WindowFrameTimes.Measure(host, stats, 0, MeasuredFrames / GhostBlocks, name);
            (show ? shown : hiddenBlocks).Add(times);
        }

        ghost.Body?.SetActive(true);
        hidden = WindowFrameTimes.Mean(hiddenBlocks);
        return WindowFrameTimes.Mean(shown);
    }

    /// <summary>Every screen canvas faded out (it keeps running, and draws nothing), or shown again.</summary>
    private static void ShowInterface(World world, bool shown)
    {
        foreach (var canvas in world.FindObjectsOfType<Canvas>())
        {
            if (canvas.RenderMode != CanvasRenderMode.WorldSpace)
            {
                (canvas.GetComponent<CanvasGroup>() ?? canvas.AddComponent<CanvasGroup>()).Alpha = shown ? 1f : 0f;
            }
        }
    }

    /// <summary>The interface's cost beside the frame without it, measured in turns so that all three ways see the
    /// same load, ordered there and back (a steady drift falls on all alike); the first frames of each turn are not
    /// counted (the layers settle and draw their pictures).</summary>
    private static void RunHudSwitching(GameHost host, World world, string name)
    {
        const int Turns = 60;
        ReadOnlySpan<int> order = [0, 1, 2, 2, 1, 0];
        const int SettleFrames = 12;
        const int CountedFrames = 28;
        for (var i = 0; i < WarmupFrames; i++)
        {
            host.StepFrame();
        }

        var stats = RenderStats.For(world);
        var wallMs = new double[3];
        var cpuMs = new double[3];
        var pictures = 0.0;
        var redraws = 0.0;
        using var process = Process.GetCurrentProcess();
        for (var turn = 0; turn < Turns; turn++)
        {
            var way = order[turn % order.Length];
            world.UI.CachesLayers = way == 0;
            ShowInterface(world, way != 2);
            for (var i = 0; i < SettleFrames; i++)
            {
                host.StepFrame();
            }

            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < CountedFrames; i++)
            {
                host.StepFrame();
                if (way == 0)
                {
                    pictures += stats.UiLayerPictures;
                    redraws += stats.UiLayerRedraws;
                }
            }

            wallMs[way] += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            process.Refresh();
            cpuMs[way] += (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        }

        world.UI.CachesLayers = true;
        ShowInterface(world, true);
        var frames = Turns / 3 * CountedFrames;
        BenchLine.Print(name,
            ("cached_ms", wallMs[0] / frames),
            ("direct_ms", wallMs[1] / frames),
            ("nohud_ms", wallMs[2] / frames),
            ("cached_cpu_ms", cpuMs[0] / frames),
            ("direct_cpu_ms", cpuMs[1] / frames),
            ("nohud_cpu_ms", cpuMs[2] / frames),
            ("hud_cpu_share", cpuMs[0] / cpuMs[2] - 1.0),
            ("direct_cpu_share", cpuMs[1] / cpuMs[2] - 1.0),
            ("layer_pictures", pictures / frames),
            ("layer_redraws", redraws / frames));
    }

    /// <summary>Loads GamePlay again and again, the main menu between, drawing each for a moment: resident
    /// memory after the first load, the 20th and the last (each after a full collection, as a loading screen
    /// would).</summary>
    private static void RunLoads(WindowPlatform platform, EngineLog log, string name, int memoryMb)
    {
        using var world = PlayWorld(log, memoryMb);
        var host = new GameHost(world, platform);
        double first = 0;
        double early = 0;
        for (var load = 1; load <= SceneLoads; load++)
        {
            foreach (var scene in new[] { GamePlayScene.Name, MainMenuScene.Definition.Name })
            {
                world.Scenes.LoadImmediately(scene);
                for (var i = 0; i < FramesPerLoad; i++)
                {
                    host.StepFrame();
                }
            }

            if (load == 1)
            {
                first = ProcessMemory.ResidentAfterCollecting();
            }
            else if (load == EarlyLoads)
            {
                early = ProcessMemory.ResidentAfterCollecting();
            }
        }

        var last = ProcessMemory.ResidentAfterCollecting();
        BenchLine.Print(name,
            ("loads", SceneLoads),
            ("rss_mb_first", first),
            ("rss_mb_20", early),
            ("rss_mb", last),
            ("growth", last / first),
            ("rss_peak_mb", ProcessMemory.PeakResidentMegabytes()));
    }

    private static World PlayWorld(EngineLog log, int memoryMb)
    {
        var world = new World(new WorldOptions { Log = log, Seed = 7 });
        world.App.MemoryOverrideMb = memoryMb;
        world.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
        var manager = world.CreateObject("GameManager").AddComponent<GameManager>();
        manager.CanShowTimerAd = false;
        world.CreateObject("Economy").AddComponent<Economy>().GameObject.DontDestroyOnLoad();
        world.Scenes.SetBuildList(GameScenes.BuildList());
        return world;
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
