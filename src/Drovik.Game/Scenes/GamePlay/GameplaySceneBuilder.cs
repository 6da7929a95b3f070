/*
 * Assembles a playable scene by creating objects and writing references to them straight into
 * LevelManager, ModeHandler, MissionSystem and GameplayContent. Build is the entry point, and the
 * private methods each make one part and store it on those shared objects, so a later step finds
 * what an earlier one left there. That makes the call order a real dependency: traffic, the walker
 * and the career start need the cameras, and guidance needs the walker and the car markers. The
 * mode decides which player exists: a walker with pets in the open world, or a waiting car with a
 * standing driver in the career.
 */
using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;
using Drovik.Game.Guidance;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Missions;
using Drovik.Game.Scenes.GamePlay.Guidance;
using Drovik.Game.Scenes.GamePlay.Hud;
using Drovik.Game.Scenes.GamePlay.Missions;
using Drovik.Game.Scenes.Town;
using Drovik.Game.Shell;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>
/// Builds a gameplay scene. The scene's controllers come first: <see cref="LevelManager"/> and
/// <see cref="ModeHandler"/> are created before anything else and every later step fills their fields directly.
/// Then the town, the cameras, the traffic, the player and pets (open world only), the templates, the mission
/// objects, the free-roam world and the interfaces. What no controller holds yet is listed on
/// <see cref="GameplayContent"/>.
/// </summary>
public static class GameplaySceneBuilder
{
    /// <summary>The driving camera's far clip before the memory tier sets it (the top tier's).</summary>
    public const float DefaultViewDistanceM = 350f;

    /// <summary>
    /// Starting values which Traffic copies onto the spawner; the spawner's own fields may hold
    /// something else later, so read those for the current limits.
    /// </summary>
    public const int DefaultTrafficVehicles = 15;
    public const float DefaultTrafficRadiusM = 300f;

    /// <summary>
    /// Runs all steps in one pass and returns the GameplayContent whose fields they filled. The
    /// world should not already hold a built scene, since each call creates its own controllers and
    /// town.
    /// </summary>
    public static GameplayContent Build(World world, GameplayMode mode)
    {
        // Each controller's object is named after its class through nameof, so renaming the class
        // also changes the object's name in the world.
        var level = world.CreateObject(nameof(LevelManager)).AddComponent<LevelManager>();
        var handler = world.CreateObject(nameof(ModeHandler)).AddComponent<ModeHandler>();
        var missions = world.CreateObject(nameof(MissionSystem)).AddComponent<MissionSystem>();

        var look = mode == GameplayMode.OpenWorld ? TownLook.Day : TownLook.Dusk;
        var town = TownBuilder.Build(world, look);
        var spots = town.Spots;
        var holder = world.CreateObject("SceneContent");
        var content = holder.AddComponent<GameplayContent>();
        content.Mode = mode;
        level.Env = town.Root;
        level.cars = CarTemplates.Drivable.ToArray();
        level.dummyCars = CarTemplates.Parked.ToArray();
        level.FreedummyCars = CarTemplates.Free.ToArray();
        handler.CarCams = CarTemplates.CameraRecords();
        // Both templates have to be stored before guidance and the career start run, because those
        // copy content.arrowPrefab into their arrow components at that moment.
        content.ballPrefab = BallTemplate;
        content.arrowPrefab = ArrowTemplate;
        content.WaterVolumes = town.WaterVolumes.ToArray();
        content.RampMissionTriggers = town.RampMissionTriggers.ToArray();
        content.RaceNosTriggers = town.RaceNosTriggers.ToArray();

        // Cameras goes first because Traffic passes one of its cameras to the spawner, and Player
        // and CareerStart dereference level.StriderCamera without a null check.
        Cameras(world, level, handler);
        Traffic(world, level, handler, content);
        if (mode == GameplayMode.OpenWorld)
        {
            Player(world, level, content, spots);
            Pets(world, level, content, spots);
        }

        // The markers keep the order of the town's list, and that order matters: the open world's
        // walk route leads to element 0.
        level.dummyCarMarker = spots.DummyCarMarkers.Select(p => PlacedObjects.Create(world, p).Transform).ToArray();
        level.CarJumpSpawnPos = PlacedObjects.Create(world, spots.CarJumpSpawnPos).Transform;
        content.CareerStart = PlacedObjects.Create(world, spots.CareerStart).Transform;
        level.InstantiatedRamp = PortableRamp(world);
        level.Cutscene = IntroCutscene(world, spots, level);
        MissionObjectsBuilder.Build(world, content, spots);
        WorldObjectsBuilder.Build(world, content, spots);
        GameplayHud.Build(world, level, handler);
        MissionControllers.Fill(world, missions, content, level, handler);
        // Guidance reads level.Tavin and level.dummyCarMarker as they stand at this call. If it
        // ran before Player, the walk route would come back null without any error, and the route
        // line would have no player to start from.
        GuidanceBuilder.Build(world, content, level, handler, missions);
        Records.RecordsBuilder.Build(world, missions);

        if (mode == GameplayMode.Career)
        {
            CareerStart(world, level, content, spots);
        }

        WorldPlayBuilder.Build(world, level, handler, content);
        return content;
    }

    public static Template BallTemplate { get; } = new("ballPrefab", world =>
    {
        var ball = world.CreateObject("Ball");
        GameplayModels.Show(ball, GameplayModels.Ball(), new Material("Ball", Vector4.One));
        var body = ball.AddComponent<Rigidbody>();
        // The throw's impulse of 10 sends it off at 8 m/s; the drag stops it within about 8 m, where the dog catches it.
        body.Mass = 1.25f;
        // Speed falls off as 8·e^-t with this drag, so the total travel tends to 8 / 1 = 8 m. Mass
        // sets the starting speed and drag the reach: a drag of 0.5 would let the same throw roll
        // about 16 m.
        body.Drag = 1f;
        ball.AddComponent<SphereCollider>().Radius = 0.11f;
        return ball;
    });

    /// <summary>One route arrow; its first child carries the mesh whose material has "_Color".</summary>
    public static Template ArrowTemplate { get; } = new("arrowPrefab", world =>
    {
        var arrow = world.CreateObject("Arrow");
        var mesh = arrow.CreateChild("ArrowMesh");
        GameplayModels.Show(mesh, GameplayModels.RouteArrow(), new Material("RouteArrow", new Vector4(1f, 0.82f, 0.2f, 1f), "Transparent"));
        return arrow;
    });

    /// <summary>
    /// Gives an object the view settings shared by the car, walker and cutscene cameras; callers
    /// override the field of view or far clip afterwards. Every camera made here gets the
    /// MainCamera tag, so a lookup by that tag can match more than one object.
    /// </summary>
    private static Camera ViewCamera(GameObject obj)
    {
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.NearClip = 0.3f;
        camera.FarClip = DefaultViewDistanceM;
        obj.AddComponent<CullDistance>();
        obj.Tag = GameTags.MainCamera;
        return camera;
    }

    /// <summary>
    /// Makes both view cameras in either mode and leaves the car's inactive, so the scene opens on
    /// the strider camera. The "wasted" fields are second references to the same two cameras, so a
    /// change made through one field shows in the other.
    /// </summary>
    private static void Cameras(World world, LevelManager level, ModeHandler handler)
    {
        var rcc = world.CreateObject(GameplayNames.RccCamera);
        level.RccCamera = ViewCamera(rcc);
        level.RccCamera.FieldOfView = 55f;
        level.car_camera = rcc.AddComponent<ChaseCamera>();
        level.car_camera.MaxFieldOfView = LevelManager.NormalFieldOfView;
        level._carCamera = rcc;
        handler.rccCam = level.car_camera;
        level.WastedCameraCar = level.RccCamera;
        rcc.SetActive(false);

        var rig = world.CreateObject(GameplayNames.TavinCamera);
        var strider = rig.CreateChild(GameplayNames.StriderCamera);
        level.tavinCamera = rig;
        level.StriderCamera = ViewCamera(strider);
        level.WastedCameraPlayer = level.StriderCamera;
    }

    /// <summary>The traffic root with its spawner, set for the top memory tier until the controller scales it.</summary>
    private static void Traffic(World world, LevelManager level, ModeHandler handler, GameplayContent content)
    {
        var trafic = world.CreateObject(GameplayNames.Trafic);
        level.trafic = trafic;
        content.TrafficVehicleContainer = trafic.CreateChild(GameplayNames.TrafficVehicleContainer);
        content.DestroyedVehilces = TrafficTemplates.Wrecks.ToArray();
        var spawner = trafic.AddComponent<TrafficSpawner>();
        content.TrafficCars = TrafficTemplates.Cars.ToArray();
        // The spawner's list receives a copy of the entries, so replacing content.TrafficCars
        // later does not change what the spawner holds.
        spawner.Templates.AddRange(content.TrafficCars);
        spawner.Container = content.TrafficVehicleContainer.Transform;
        spawner.MaxVehicles = DefaultTrafficVehicles;
        spawner.SpawnRadius = DefaultTrafficRadiusM;
        spawner.TrafficLayer = TownLayers.Traffic;
        // The spawner keeps this one camera until its field is set again; switching the active
        // view does not update it by itself.
        spawner.MainCamera = content.Mode == GameplayMode.OpenWorld ? level.StriderCamera : level.RccCamera;
        level.Spawner = spawner;
        handler.Spawner = spawner;
    }

    /// <summary>
    /// Builds the walker at the town's start point and links it with the strider camera in both
    /// directions: the camera orbits the walker, and the walker receives the camera's transform as
    /// ViewFrom.
    /// </summary>
    private static void Player(World world, LevelManager level, GameplayContent content, TownSpots spots)
    {
        var walker = WalkerBuilder.Build(world, GameplayNames.Tavin, WalkerLook.Default, TownLayers.Walker);
        var tavin = walker.GameObject;
        tavin.Tag = GameTags.Player;
        tavin.Transform.Position = spots.StartPoint.Position;
        tavin.Transform.Rotation = spots.StartPoint.Rotation;
        tavin.AddComponent<PlayerTriggers>();
        // The mask hangs on the "Figure" child when there is one, so it follows the figure;
        // otherwise it goes on the walker's root.
        WearMask(world, tavin.Transform.Find("Figure")?.GameObject ?? tavin);
        level.Tavin = tavin;
        content.WalkerResetChecker = WalkerResetChain.Build(tavin);
        // Being a child of the walker, this point moves and turns with him: 7 m along his local Z
        // axis, 0.1 m up, and turned 90 degrees so that a car placed there stands across that
        // axis.
        var spawn = tavin.CreateChild("CarSpawnPos", new Vector3(0f, 0.1f, 7f));
        spawn.Transform.LocalRotation = Rotations.Yaw(90f);
        content.CarSpawnPos = spawn.Transform;
        content.RaycastPoint = tavin.CreateChild("RaycastPoint", new Vector3(0f, 0.7f, 0.6f)).Transform;

        var strider = level.StriderCamera!.GameObject;
        var orbit = strider.AddComponent<WalkerCamera>();
        orbit.Target = tavin.Transform;
        // The orbit starts with the same yaw as the walker's start point, so the first view lines
        // up with the way he faces.
        orbit.YawDeg = spots.StartPoint.YawDegrees;
        orbit.Distance = 5f;
        orbit.PitchDeg = 12f;
        walker.ViewFrom = strider.Transform;
    }

    /// <summary>The player's figure wears the mask chosen in the menu, as the menu character does.</summary>
    private static void WearMask(World world, GameObject figure)
    {
        var index = GameManager.Instance?.SelectedMask ?? 0;
        // Valid indices run from 0 to Count - 1. Without a GameManager the index is already 0 and
        // passes silently, while a stored -1 or Count is logged and replaced, which keeps the
        // catalogue lookup below in range.
        if (index < 0 || index >= MaskCatalog.Count)
        {
            world.Log.Warning($"Chosen mask {index} is not in the catalogue; the walker wears mask 0.");
            index = 0;
        }

        var mask = figure.CreateChild(GameplayNames.WornMask);
        mask.Layer = figure.Layer;
        var renderer = mask.AddComponent<MeshRenderer>();
        renderer.Mesh = MaskModels.Mesh(MaskCatalog.All[index]);
        renderer.Material = new Material("Mask" + index, Vector4.One);
    }

    /// <summary>
    /// Makes a follower for each pet and, for each one except the starting pet, a sitting double in
    /// town. Both arrays are indexed by pet id, so ids must lie between 0 and Count - 1. The
    /// starting pet's slot in the waiting array stays null, and readers must allow for that.
    /// </summary>
    private static void Pets(World world, LevelManager level, GameplayContent content, TownSpots spots)
    {
        var animals = new GameObject?[PetCatalog.Count];
        var waiting = new GameObject?[PetCatalog.Count];
        // All followers are created on this same spot, 1.6 m to the right of the start point and
        // 1.2 m ahead. They don't crowd each other because the starting pet is the one left
        // active.
        var beside = spots.StartPoint.Position + spots.StartPoint.Right * 1.6f + spots.StartPoint.Forward * 1.2f;
        foreach (var pet in PetCatalog.All)
        {
            var name = pet.Id == PetCatalog.StartingPet ? "Dog" : "Animals" + pet.Id;
            var follower = world.CreateObject(name, beside);
            follower.Transform.Rotation = spots.StartPoint.Rotation;
            follower.Layer = TownLayers.StreetFurniture;
            GameplayModels.Show(follower, GameplayModels.Pet(pet), new Material("Pet", Vector4.One), blobShadow: true);
            animals[pet.Id] = follower;
            if (pet.Id == PetCatalog.StartingPet)
            {
                level.Dog = follower;
                continue;
            }

            follower.SetActive(false);
            // The starting pet has no waiting place, so the list is shifted by one: pet 1 takes
            // place 0 and pet 3 takes place 2. A new pet therefore needs a matching entry in
            // WaitingPets, or this lookup throws.
            var place = spots.WaitingPets[pet.Id - 1];
            var sitting = PlacedObjects.Create(world, place with { Name = "DummyAnimals" + pet.Id });
            sitting.Layer = Layers.IgnoreRaycast;
            GameplayModels.Show(sitting, GameplayModels.Pet(pet), new Material("Pet", Vector4.One), blobShadow: true);
            sitting.AddComponent<DummyAnimal>().AnimalId = pet.Id;
            // As a trigger the sphere reports who comes within 2.5 m and does not block the way.
            var trigger = sitting.AddComponent<SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 2.5f;
            waiting[pet.Id] = sitting;
        }

        content.Animals = animals;
        content.DummyAnimals = waiting;
    }

    /// <summary>The ramp the ramp button puts ahead of the car: a kinematic kicker, hidden until used.</summary>
    private static GameObject PortableRamp(World world)
    {
        var ramp = world.CreateObject("InstantiatedRamp");
        var body = ramp.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var mesh = new MeshBuilder();
        var slabs = KickerShape.Slabs(TownSpots.Kicker(45f, 16f, 1.6f), 4.5f);
        foreach (var slab in slabs)
        {
            // Each slab is both drawn into the single mesh and given a box collider with the same
            // size, centre and rotation, so what is seen matches what is driven on. The box is
            // built round zero, turned, then moved; with the matrices swapped, the rotation would
            // swing it away from its centre.
            mesh.Box(Vector3.Zero, slab.Size, TownColors.Hazard, Matrix4x4.CreateFromQuaternion(slab.Rotation) * Matrix4x4.CreateTranslation(slab.Center));
            var part = ramp.CreateChild("RampSlab", slab.Center);
            part.Transform.LocalRotation = slab.Rotation;
            part.AddComponent<BoxCollider>().Size = slab.Size;
        }

        // The last slab's start plus its run is where the ramp ends. The closing wall is 0.1 m
        // thick and centred 0.05 m past that end, so its front face meets the slab, and centring
        // it at half height makes it stand from the ground to the lip.
        var along = slabs[^1].Along + slabs[^1].Run;
        var height = slabs[^1].EndHeight;
        mesh.Box(new Vector3(0f, height / 2f, along + 0.05f), new Vector3(4.5f, height, 0.1f), TownColors.HazardDark);
        GameplayModels.Show(ramp, mesh.Build("PortableRamp"), new Material("PortableRamp", Vector4.One));
        ramp.SetActive(false);
        return ramp;
    }

    /// <summary>The intro: a slow flight from above downtown down to the player's home.</summary>
    private static GameObject IntroCutscene(World world, TownSpots spots, LevelManager level)
    {
        var cutscene = world.CreateObject("Cutscene");
        var cameraObj = cutscene.CreateChild("CutsceneCamera");
        var camera = ViewCamera(cameraObj);
        camera.Depth = 4f;
        // The first key looks from (120, 160, -260) to (0, 40, 60), about 362 m away, so the
        // shared 350 m far clip would cut off the very point being looked at.
        camera.FarClip = 700f;
        var timeline = cutscene.AddComponent<TimelinePlayer>();
        timeline.PlayOnEnable = true;
        var path = timeline.AddTrack(new TransformPathTrack(cameraObj.Transform));
        var home = spots.StartPoint.Position;
        (float Time, Vector3 Eye, Vector3 Look)[] keys =
        {
            (0f, new Vector3(120f, 160f, -260f), new Vector3(0f, 40f, 60f)),
            (4f, new Vector3(-60f, 110f, 120f), new Vector3(-200f, 10f, 380f)),
            (8f, new Vector3(-190f, 40f, 300f), home),
            (11f, home + new Vector3(6f, 3f, -14f), home + new Vector3(0f, 1f, 0f)),
        };
        foreach (var (time, eye, target) in keys)
        {
            path.AddKey(time, eye, Rotations.LookRotation(Vector3.Normalize(target - eye), Vector3.UnitY));
        }

        // The signal fires at 11 s, the time of the last camera key, so the two must be changed
        // together. The track and the binding use the same nameof, which keeps their names
        // matched.
        timeline.AddTrack(new SignalTrack().AddSignal(11f, nameof(LevelManager.CutsceneEnd)));
        timeline.BindSignal(nameof(LevelManager.CutsceneEnd), level.CutsceneEnd);
        // Because the timeline plays on enable, activating this object later is what starts the
        // flight.
        cutscene.SetActive(false);
        return cutscene;
    }

    /// <summary>A row of arrows on the road ahead of the career's waiting car: the way out of the start.</summary>
    private static void CareerArrows(World world, GameplayContent content, Placement start)
    {
        // The two waypoints lie 6 m and 40 m ahead of the start, giving a 34 m line for the
        // arrows.
        var trail = world.CreateObject("CareerArrows");
        var waypoints = new[] { start.Position + start.Forward * 6f, start.Position + start.Forward * 40f }
            .Select((point, i) => world.CreateObject("CareerArrowPoint" + i, point, trail.Transform).Transform)
            .ToArray();
        var arrows = trail.AddComponent<ArrowPath>();
        arrows.waypoints = waypoints;
        arrows.arrowPrefab = content.arrowPrefab;
        arrows.spacing = 6f;
    }

    /// <summary>In the career the chosen car waits at the start, watched by an overview camera.</summary>
    private static void CareerStart(World world, LevelManager level, GameplayContent content, TownSpots spots)
    {
        var index = GameManager.Instance?.carToSpawn ?? 0;
        if (!CarCatalog.IsValidIndex(index))
        {
            world.Log.Warning($"Chosen car {index} is not in the catalogue; the career starts in car 0.");
            index = 0;
        }

        var start = spots.CareerStart;
        // The index was checked against CarCatalog but is used on the parked templates, so both
        // lists must keep the same order and length.
        var car = world.Instantiate(CarTemplates.Parked[index], start.Position, start.Rotation);
        content.CareerCar = car.GetComponent<DummyCar>();
        CareerArrows(world, content, start);
        // The career builds no walker to orbit, so the strider camera is reused as the overview,
        // placed 8 m behind the car, 3 m to the right and 3.2 m up.
        var view = level.StriderCamera!.GameObject;
        var eye = start.Position - start.Forward * 8f + start.Right * 3f + new Vector3(0f, 3.2f, 0f);
        view.Transform.Position = eye;
        // The overview drifts idly round its spot and keeps the waiting car in view.
        var focus = car.CreateChild("CareerViewFocus", new Vector3(0f, 0.8f, 0f));
        view.Transform.LookAt(focus.Transform.Position);
        view.AddComponent<CameraFollow>().maxMove = 0.35f;
        view.AddComponent<LookAt>().Target = focus.Transform;
        content.CareerDriver = CareerDriver(world, start, car, eye);
    }

    /// <summary>The player waits by the car, masked and facing the overview, until getting in.</summary>
    private static GameObject CareerDriver(World world, Placement start, GameObject car, Vector3 eye)
    {
        var width = car.GetComponent<DummyCar>() is { } parked && CarCatalog.IsValidIndex(parked.id) ? CarCatalog.All[parked.id].Look.WidthM : 1.9f;
        // Stands the driver 0.8 m clear of the car's right side whatever its width: with the
        // fallback of 1.9 m that is 0.95 + 0.8 = 1.75 m from the centre line.
        var at = start.Position + start.Right * (width / 2f + 0.8f) - start.Forward * 0.4f;
        var driver = world.CreateObject(GameplayNames.CareerDriver, at);
        driver.Layer = TownLayers.Walker;
        // Dropping the height difference turns the driver about the vertical axis alone; the eye
        // is 3.2 m up, so otherwise the figure would lean back.
        driver.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize((eye - at) with { Y = 0f }), Vector3.UnitY);
        WalkerFigureBuilder.Build(world, driver.Transform, WalkerLook.Default);
        WearMask(world, driver.Transform.Find("Figure")!.GameObject);
        return driver;
    }
}
