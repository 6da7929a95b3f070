/*
 * Assembles a playable driving world in code. Build lays the ground and lanes from one loop centre
 * line, then creates the player's car, the walker, a camera for each, the computer car, the
 * controls and the traffic. The order follows the references, because later objects are handed
 * earlier ones; TestTrackDriver comes last since it takes both actors, both cameras, both sets of
 * controls and the spawner. Positions come from TestTrackLayout, and TrackPaths turns the loop
 * into polylines.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Shell;
using Drovik.Packages.CameraFilters;
using Drovik.Packages.RacePositions;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;
using static Drovik.Game.Scenes.TestTrack.TestTrackLayout;

namespace Drovik.Game.Scenes.TestTrack;

/// <summary>
/// A development scene for driving: flat ground, a 1.5 km straight, a ramp, a wall, a loop road with lanes, a car
/// to drive (objects "PlayerCar", "RccCamera", "CarControls"), the walker ("Tavin", "tavinCamera",
/// "WalkerControls"), a computer car going round the loop ("ComputerCar") and traffic. Tests and benchmarks build
/// it; the window opens it with <c>--scene TestTrack</c>.
/// </summary>
public static class TestTrackScene
{
    public const string Name = "TestTrack";

    /// <summary>
    /// Holds Build as a delegate, so nothing is created until a caller invokes it, by which time
    /// the static shapes below are set.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static readonly CarShape PlayerShape = CarShape.Default with { Color = new Vector4(0.9f, 0.2f, 0.16f, 1f), HasSpoiler = true };

    public static readonly CarShape ComputerShape = CarShape.Default with
    {
        Color = new Vector4(0.16f, 0.42f, 0.9f, 1f),
        BodyLengthM = 4.5f,
        CabinLengthShare = 0.46f,
        CabinHeightM = 0.46f,
    };

    /// <summary>
    /// Build turns each entry into one spawner template, so adding a shape here is enough to put it
    /// among the traffic.
    /// </summary>
    public static readonly CarShape[] TrafficShapes =
    {
        CarShape.Default with { Color = new Vector4(0.95f, 0.8f, 0.2f, 1f) },
        CarShape.Default with { Color = new Vector4(0.92f, 0.92f, 0.94f, 1f), BodyLengthM = 4.6f, CabinLengthShare = 0.62f, CabinTaperShare = 0.08f },
        CarShape.Default with { Color = new Vector4(0.3f, 0.7f, 0.45f, 1f), BodyLengthM = 3.7f, CabinHeightM = 0.6f, WheelRadiusM = 0.3f },
        CarShape.Default with { Color = new Vector4(0.55f, 0.3f, 0.7f, 1f), BodyHeightM = 0.8f, CabinLengthShare = 0.7f, CabinTaperShare = 0.05f },
    };

    /// <summary>The loop's centre line, anticlockwise from the middle of its eastern side.</summary>
    public static List<Vector3> LoopCenterLine() =>
        TrackPaths.RoundedRectangle(LoopCenter, LoopHalfXM, LoopHalfZM, LoopCornerRadiusM, 6);

    /// <summary>The loop's anticlockwise lane (the outer one), which the computer car drives.</summary>
    public static List<Vector3> LoopLane() => TrackPaths.Offset(LoopCenterLine(), closed: true, LaneOffsetM);

    public static void Build(World world)
    {
        var look = world.Rendering().Look;
        look.FogStartFraction = 0.6f;
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        // The same list goes to the geometry and the lanes, so a change to the loop's shape
        // reaches both.
        var loop = LoopCenterLine();
        TestTrackGeometry.Build(world, loop);
        TestTrackLanes.Build(world, loop);

        var car = DrivableCarBuilder.Build(world, "PlayerCar", PlayerShape, CarHandling.Mid, GameLayers.PlayerCar);
        // At X = 6, on the lane kept clear of the ramp (which is at X = -6), and 5 cm above the
        // ground plane.
        car.Transform.Position = PlayerStart;
        car.GameObject.Tag = GameTags.Player;
        car.HoldToBoost = true;
        car.AutoBrakeLights = true;

        var walker = WalkerBuilder.Build(world, "Tavin");
        // The walker carries the same tag as the car, so the tag alone does not tell the two
        // apart.
        walker.GameObject.Tag = GameTags.Player;
        walker.Transform.Position = WalkerStart;

        var carCamera = world.CreateObject("RccCamera");
        var camera = carCamera.AddComponent<Camera>();
        camera.FarClip = 900f;
        camera.FieldOfView = 50f;
        carCamera.AddComponent<ChaseCamera>().Target = car.Transform;
        // Both filters are attached but switched off, so they stay without effect until something
        // enables them.
        carCamera.AddComponent<WaterDistortionEffect>().Enabled = false;
        carCamera.AddComponent<ColorClampEffect>().Enabled = false;

        var walkerCamera = world.CreateObject("tavinCamera");
        walkerCamera.AddComponent<Camera>().FarClip = 900f;
        walkerCamera.AddComponent<WalkerCamera>().Target = walker.Transform;
        // Camera and walker refer to each other, so this half of the link has to wait until both
        // exist.
        walker.ViewFrom = walkerCamera.Transform;

        var computer = DrivableCarBuilder.Build(world, "ComputerCar", ComputerShape, CarHandling.ForPerformance(200f, 6f, 1250f));
        // LoopLane applies the same offset to the same centre line as the outer lane in
        // TestTrackLanes, so the computer car shares that lane with the traffic graph.
        var lane = LoopLane();
        // The first point is the middle of the loop's eastern side moved 3.5 m to the right: 160 +
        // 90 + 3.5 gives X = 253.5, at Z = 420.
        computer.Transform.Position = lane[0] + new Vector3(0f, 0.05f, 0f);
        computer.AutoBrakeLights = true;
        var routeObject = world.CreateObject("ComputerRoute");
        var route = routeObject.AddComponent<WaypointRoute>();
        route.SetPoints(lane);
        var ai = computer.GameObject.AddComponent<AiCarController>();
        ai.Route = route;
        ai.MaxSpeedKmh = 110f;
        // The car already stands on waypoint 0, so it aims first for waypoint 1, about 220 m north
        // where the corner begins.
        ai.CurrentWaypointIndex = 1;

        var hud = TestTrackControls.BuildCarControls(world, car);
        // The ranking and the place label hang on the car controls' object, which the driver
        // receives as CarControls.
        var ranking = hud.GameObject.AddComponent<RaceRanking>();
        // Places are measured along the route the computer car follows; racer 0 is the player and
        // racer 1 the computer.
        ranking.SetRoute(lane, loop: true);
        ranking.SetRacer(0, car.Transform);
        ranking.SetRacer(1, computer.Transform);
        var place = Common.UiKit.Label(hud.GameObject, "RacePositions", string.Empty, 44f, Common.Palette.Gold,
            Common.UiKit.TopLeft, new Vector2(230f, -220f), new Vector2(400f, 70f), bold: true);
        place.GameObject.AddComponent<RacePositionDisplay>().Ranking = ranking;
        var walkerControls = TestTrackControls.BuildWalkerControls(world);

        var traffic = world.CreateObject("trafic");
        var spawner = traffic.AddComponent<TrafficSpawner>();
        spawner.MaxVehicles = 8;
        spawner.SpawnRadius = 300f;
        spawner.MinSpawnDistanceM = 40f;
        // This is the car's camera, so the car and its camera must be built before the spawner is
        // set up.
        spawner.MainCamera = camera;
        foreach (var shape in TrafficShapes)
        {
            spawner.Templates.Add(TrafficCarBuilder.Template("TrafficCar", shape));
        }

        var root = world.CreateObject("TestTrack");
        var driver = root.AddComponent<TestTrackDriver>();
        driver.Car = car;
        driver.Walker = walker;
        driver.CarCamera = carCamera;
        driver.WalkerCamera = walkerCamera;
        driver.CarControls = hud.GameObject;
        driver.WalkerControls = walkerControls;
        driver.Traffic = spawner;
    }
}
