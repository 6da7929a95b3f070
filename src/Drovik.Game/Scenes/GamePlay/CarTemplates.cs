using System.Numerics;
using Drovik.Engine.Animation;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Guidance;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Scenes.Town;
using Drovik.Game.Shell;
using Drovik.Packages.RacePositions;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>
/// The templates per car index: the drivable car (controller, lights, exhausts, exit points and side checkers,
/// ramp point, reset points with their checker chain, race objects), the parked copy the player walks up to,
/// and the free cars of the collection mission. All read the car catalogue.
/// </summary>
public static class CarTemplates
{
    /// <summary>Ordinary cars handed out by the car-collection mission.</summary>
    public static readonly int[] FreeCarIndices = { 1, 3, 4, 6, 9 };

    /// <summary>How far the reset checkers look past their candidate point (the car's half length and a margin).</summary>
    public const float ResetReachMarginM = 3f;

    // Solving a car's engine force takes a few simulated runs, so each car's is worked out on first use.
    private static readonly Lazy<CarHandling>[] Handlings =
        CarCatalog.All.Select(c => new Lazy<CarHandling>(() => c.Performance.ToVehicleHandling())).ToArray();

    public static IReadOnlyList<Template> Drivable { get; } =
        CarCatalog.All.Select(c => new Template("cars" + c.Index, world => BuildDrivable(world, c))).ToArray();

    public static IReadOnlyList<Template> Parked { get; } =
        CarCatalog.All.Select(c => new Template("dummyCars" + c.Index, world => BuildParked(world, c))).ToArray();

    public static IReadOnlyList<Template> Free { get; } = FreeCarIndices.Select(i => Parked[i]).ToArray();

    /// <summary>The vehicle package's tuning of car <paramref name="index"/> (worked out once per run).</summary>
    public static CarHandling HandlingOf(int index) => Handlings[index].Value;

    /// <summary>A fresh list of the per-car camera records, by car index.</summary>
    public static CamData[] CameraRecords() => CarCatalog.All.Select(c => CamData.From(c.Camera)).ToArray();

    /// <summary>Layers the reset checkers treat as blocking: the ground, solid obstacles and traffic.</summary>
    public static int ResetBlockingLayers => Layers.Mask(TownLayers.Default, TownLayers.SolidObstacle, TownLayers.Traffic);

    public static GameObject BuildDrivable(World world, CarDefinition car)
    {
        var shape = car.Look.ToVehicleShape();
        var controller = DrivableCarBuilder.Build(world, "cars" + car.Index, shape, HandlingOf(car.Index), TownLayers.PlayerCar);
        var root = controller.GameObject;
        root.Tag = GameTags.Player;
        world.BeginBuild();
        try
        {
            var w = car.Look.WidthM;
            var l = car.Look.LengthM;
            Decorate(root, car.Look);

            // A slightly larger trigger on layer 29: it collects coins and wakes parked cars.
            var trigger = root.CreateChild("CarTrigger");
            trigger.Layer = TownLayers.PlayerCarAlt;
            trigger.Tag = GameTags.Player;
            var triggerBox = trigger.AddComponent<BoxCollider>();
            triggerBox.IsTrigger = true;
            triggerBox.Size = new Vector3(w + 0.3f, car.Look.TotalHeightM, l + 0.3f);
            triggerBox.Center = new Vector3(0f, car.Look.TotalHeightM / 2f, 0f);

            var player = root.AddComponent<PlayerCar>();
            var exitX = w / 2f + 1.1f;
            player.tavinPosLeft = Point(root, "tavinPosLeft", new Vector3(-exitX, 0.15f, 0.3f));
            player.tavinPosRight = Point(root, "tavinPosRight", new Vector3(exitX, 0.15f, 0.3f));
            player.tavinPos = player.tavinPosLeft;
            SideChecker<LeftChecker>(root, "LeftChecker", -exitX, car.Look).car = player;
            SideChecker<RightChecker>(root, "RightChecker", exitX, car.Look).car = player;

            player.Carlights = Lights(root, car);
            player.RampSpawnPos = Point(root, "RampSpawnPos", new Vector3(0f, 0f, l / 2f + 12f)).GameObject;
            player.ResetPositions = ResetPoints(root, car.Look);
            player.LeftResetChecker = CheckerChain(root, player);
            FourWayReset(root);
            (player.RCC_Exaust, player.NOS_Exaust) = Exhausts(root, car.Look);
            player.RacePositions = RacePositionsMarker(root);
            player.RaceCutscene = RaceCutscene(world, root, car.Look);
            player.RaceEndCamera = RaceEndCamera(root, car.Look);
            return root;
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>A parked car: the same picture, a solid box and the trigger that offers the get-in button.</summary>
    public static GameObject BuildParked(World world, CarDefinition car)
    {
        var root = world.CreateObject("dummyCars" + car.Index);
        world.BeginBuild();
        try
        {
            var shape = car.Look.ToVehicleShape();
            CarBodyBuilder.Build(world, root.Transform, shape);
            Decorate(root, car.Look);
            var dummy = root.AddComponent<DummyCar>();
            dummy.id = car.Index;
            dummy.IsPurchasable = car.Purchasable;
            dummy.InappId = car.InappId;
            root.Layer = Layers.IgnoreRaycast;
            var trigger = root.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(car.Look.WidthM + 4.4f, 3f, car.Look.LengthM + 4f);
            trigger.Center = new Vector3(0f, 1.5f, 0f);

            var body = root.CreateChild("Body Collider");
            body.Layer = TownLayers.SolidObstacle;
            var box = body.AddComponent<BoxCollider>();
            var height = car.Look.BodyHeightM + car.Look.CabinHeightM * 0.85f;
            box.Size = new Vector3(car.Look.WidthM, height, car.Look.LengthM + 0.2f);
            box.Center = new Vector3(0f, car.Look.GroundClearanceM + height / 2f, 0f);
            if (car.Purchasable)
            {
                VipBadge(root, car);
            }

            return root;
        }
        finally
        {
            world.EndBuild();
        }
    }

    private static Transform Point(GameObject root, string name, Vector3 local) => root.CreateChild(name, local).Transform;

    private static T SideChecker<T>(GameObject root, string name, float x, CarLook look) where T : Component, new()
    {
        var obj = root.CreateChild(name, new Vector3(x, 0.9f, 0.3f));
        obj.Layer = Layers.IgnoreRaycast;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.2f, 1.4f, MathF.Min(2.4f, look.LengthM * 0.55f));
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The lamps. Even cars light an emission material on a lamp mesh; odd cars show and hide a lamp object.
    /// Car 2's lamp mesh carries its lamp material third (its first is the same material, so the lit lamps show).
    /// </summary>
    private static GameObject Lights(GameObject root, CarDefinition car)
    {
        var lamps = root.Transform.Find("Lights")!.GameObject;
        var renderer = lamps.GetComponent<MeshRenderer>()!;
        if (car.Index % 2 == 0)
        {
            var lampMaterial = new Material("CarLights", new Vector4(0.45f, 0.06f, 0.05f, 1f), "Standard")
            {
                EmissionColor = new Vector4(1f, 0.16f, 0.1f, 1f),
            };
            renderer.Materials = car.Index == 2
                ? new[] { lampMaterial, new Material("LampChrome", new Vector4(0.8f, 0.8f, 0.85f, 1f)), lampMaterial }
                : new[] { lampMaterial };
            lamps.SetActive(true);
            lamps.Name = "Carlights";
            return lamps;
        }

        var holder = root.CreateChild("Carlights");
        lamps.Transform.SetParent(holder.Transform, keepWorld: false);
        lamps.SetActive(true);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>Candidate reset points: left, right, behind and ahead, a little above the ground.</summary>
    private static Transform[] ResetPoints(GameObject root, CarLook look)
    {
        var side = look.WidthM / 2f + 3.2f;
        var end = look.LengthM / 2f + 4.5f;
        var holder = root.CreateChild("ResetPositions");
        return new[]
        {
            holder.CreateChild("ResetPositions0", new Vector3(-side, 1f, 0f)).Transform,
            holder.CreateChild("ResetPositions1", new Vector3(side, 1f, 0f)).Transform,
            holder.CreateChild("ResetPositions2", new Vector3(0f, 1f, -end)).Transform,
            holder.CreateChild("ResetPositions3", new Vector3(0f, 1f, end)).Transform,
        };
    }

    /// <summary>
    /// The checker chain, left, right, back, front: each looks from above the car's middle towards its candidate
    /// point, far enough to cover the car's footprint there, and hands on to the next when it sees something.
    /// </summary>
    private static GameObject CheckerChain(GameObject root, PlayerCar player)
    {
        var names = new[] { "LeftResetChecker", "RightResetChecker", "BackResetChecker", "FrontResetChecker" };
        var origin = new Vector3(0f, 1f, 0f);
        GameObject? next = null;
        GameObject first = null!;
        for (var i = names.Length - 1; i >= 0; i--)
        {
            var target = player.ResetPositions[i].LocalPosition;
            var obj = root.CreateChild(names[i], origin);
            obj.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(target - origin), Vector3.UnitY);
            var checker = obj.AddComponent<LeftRaycast>();
            checker.distance = Vector3.Distance(origin, target) + ResetReachMarginM;
            checker.Next = next;
            checker.layers = ResetBlockingLayers;
            checker.ResetNumber = i;
            checker.Player = player;
            obj.SetActive(false);
            next = obj;
            first = obj;
        }

        return first;
    }

    /// <summary>The pause panel's unstick for a driven car: the first free side of four, from the car's middle.</summary>
    private static void FourWayReset(GameObject root)
    {
        var probe = root.CreateChild("FourWayReset", new Vector3(0f, 1f, 0f)).AddComponent<RaycastChecking>();
        probe.obstacleLayer = ResetBlockingLayers;
    }

    private static (GameObject Normal, GameObject Nitro) Exhausts(GameObject root, CarLook look)
    {
        var at = new Vector3(look.WidthM * 0.28f, look.GroundClearanceM + 0.12f, -look.LengthM / 2f - 0.1f);
        var normal = root.CreateChild("RCC_Exaust", at);
        normal.Transform.LocalRotation = Rotations.Yaw(180f);
        var smoke = normal.AddComponent<ParticleEffect>();
        smoke.EmissionPerSecond = 10f;
        smoke.Lifetime = 0.8f;
        smoke.StartSpeed = 1.2f;
        smoke.StartSize = 0.18f;
        smoke.EndSize = 0.55f;
        smoke.StartColor = new Vector4(0.75f, 0.75f, 0.78f, 0.35f);
        smoke.EndColor = new Vector4(0.8f, 0.8f, 0.82f, 0f);
        smoke.Gravity = new Vector3(0f, 0.6f, 0f);

        var nitro = root.CreateChild("NOS_Exaust", at);
        nitro.Transform.LocalRotation = Rotations.Yaw(180f);
        var flame = nitro.AddComponent<ParticleEffect>();
        flame.EmissionPerSecond = 60f;
        flame.Lifetime = 0.22f;
        flame.StartSpeed = 7f;
        flame.StartSize = 0.34f;
        flame.EndSize = 0.06f;
        flame.SpreadDegrees = 6f;
        flame.StartColor = new Vector4(0.35f, 0.7f, 1f, 1f);
        flame.EndColor = new Vector4(1f, 0.45f, 0.1f, 0f);
        flame.Additive = true;
        nitro.SetActive(false);
        return (normal, nitro);
    }

    /// <summary>The live race position ("2/5"), on the screen's top right where the chase view leaves room (a
    /// label above the car sat behind the top of the HUD), clear of the banners; hidden outside races.</summary>
    private static GameObject RacePositionsMarker(GameObject root)
    {
        var marker = root.CreateChild("RacePositions");
        marker.AddComponent<RectTransform>().Stretch();
        marker.AddComponent<Canvas>().SortOrder = 5;
        marker.AddComponent<AdvertClearance>();
        var panel = UiKit.Panel(marker, "RacePositionPanel", Palette.Night, UiKit.TopRight, new Vector2(-170f, -80f), new Vector2(260f, 120f));
        UiKit.Label(panel.GameObject, "RacePositionCaption", "POSITION", 26f, Palette.SoftWhite, UiKit.Top, new Vector2(0f, -22f), new Vector2(240f, 34f), bold: true);
        var text = UiKit.Label(panel.GameObject, "RacePositionText", string.Empty, 60f, Palette.Gold, UiKit.Bottom, new Vector2(0f, 40f), new Vector2(240f, 70f), bold: true);
        marker.AddComponent<RacePositionDisplay>().Label = text;
        marker.SetActive(false);
        return marker;
    }

    /// <summary>The race-start cutscene: a camera sweeping from high in front of the grid round to the chase view.</summary>
    private static TimelinePlayer RaceCutscene(World world, GameObject root, CarLook look)
    {
        var holder = root.CreateChild("RaceCutscene");
        var cameraObj = holder.CreateChild("CutsceneCamera");
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Depth = 5f;
        camera.FarClip = 600f;
        cameraObj.AddComponent<CullDistance>();
        var timeline = holder.AddComponent<TimelinePlayer>();
        var path = timeline.AddTrack(new TransformPathTrack(cameraObj.Transform, localSpace: true));
        var focus = new Vector3(0f, 0.8f, 0f);
        (float Time, Vector3 Eye)[] keys =
        {
            (0f, new Vector3(-6f, 14f, 34f)),
            (1.6f, new Vector3(9f, 5f, 16f)),
            (3f, new Vector3(7f, 2.2f, -2f)),
            (4.2f, new Vector3(0f, 2.4f, -look.LengthM / 2f - 5.5f)),
        };
        foreach (var (time, eye) in keys)
        {
            path.AddKey(time, eye, Rotations.LookRotation(Vector3.Normalize(focus - eye), Vector3.UnitY));
        }

        timeline.AddTrack(new SignalTrack().AddSignal(4.3f, "CutsceneEnd"));
        var cutscene = holder.AddComponent<Cutscene>();
        cutscene.LastCamera = cameraObj;
        cutscene.FirstCamera = world.FindByPath(GameplayNames.RccCamera);
        holder.SetActive(false);
        return timeline;
    }

    private static GameObject RaceEndCamera(GameObject root, CarLook look)
    {
        var eye = new Vector3(4.5f, 1.6f, look.LengthM / 2f + 6f);
        var obj = root.CreateChild("RaceEndCamera", eye);
        obj.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0f, 0.7f, 0f) - eye), Vector3.UnitY);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.Depth = 6f;
        camera.FarClip = 400f;
        obj.AddComponent<CullDistance>();
        // Past the line the car rolls on; the camera keeps ahead of it (a negative distance), facing its front.
        var follow = obj.AddComponent<Camera_smoothfollow>();
        follow.target = root.Transform;
        follow.distance = -7f;
        follow.height = 2f;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Stripes and roof lamps that set cars of the same body apart.</summary>
    private static void Decorate(GameObject root, CarLook look)
    {
        if (!look.HasRoofStripe && look.Style != CarBodyStyle.Pickup)
        {
            return;
        }

        var b = new MeshBuilder();
        var waist = look.GroundClearanceM + look.BodyHeightM;
        if (look.HasRoofStripe)
        {
            var roof = waist + look.CabinHeightM + 0.012f;
            b.Box(new Vector3(0f, waist + 0.025f, look.LengthM * 0.3f), new Vector3(0.34f, 0.02f, look.LengthM * 0.36f), look.TrimColor);
            b.Box(new Vector3(0f, roof, -look.LengthM * (0.5f - (look.CabinStartFraction + look.CabinEndFraction) / 2f)),
                new Vector3(0.34f, 0.02f, look.LengthM * (look.CabinEndFraction - look.CabinStartFraction) * 0.6f), look.TrimColor);
        }

        if (look.Style == CarBodyStyle.Pickup)
        {
            // The open bed behind the cab.
            var bedZ = -look.LengthM * 0.24f;
            var bedLength = look.LengthM * 0.42f;
            b.Box(new Vector3(0f, waist + 0.16f, bedZ - bedLength / 2f + 0.06f), new Vector3(look.WidthM, 0.32f, 0.1f), look.PaintColor);
            b.Box(new Vector3(-look.WidthM / 2f + 0.05f, waist + 0.16f, bedZ), new Vector3(0.1f, 0.32f, bedLength), look.PaintColor);
            b.Box(new Vector3(look.WidthM / 2f - 0.05f, waist + 0.16f, bedZ), new Vector3(0.1f, 0.32f, bedLength), look.PaintColor);
        }

        var obj = root.CreateChild("Trim");
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("CarTrim");
        renderer.Material = new Material("CarTrim", Vector4.One);
    }

    private static void VipBadge(GameObject root, CarDefinition car)
    {
        // The marker turns to the camera and sinks towards the roof as the player comes near; the badge spins inside it.
        var marker = root.CreateChild("VipMarker", new Vector3(0f, car.Look.TotalHeightM + 1.1f, 0f));
        marker.AddComponent<AdjustCanvasPosition>().maxDownOffset = 0.6f;
        var badge = marker.CreateChild("VipBadge", Vector3.Zero);
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 0.35f, 0.08f, 5, new Vector4(1f, 0.82f, 0.2f, 1f), Matrix4x4.CreateRotationX(MathF.PI / 2f));
        b.Box(new Vector3(0f, -0.45f, 0f), new Vector3(0.06f, 0.5f, 0.06f), new Vector4(1f, 0.82f, 0.2f, 1f));
        var renderer = badge.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("VipBadge");
        renderer.Material = new Material("VipBadge", Vector4.One, "Unlit");
        badge.AddComponent<moveObstacle>().speed = 90f;
        // Seen from afar the badge hangs lower, nearer the car it marks; close up it rises to the marker's top.
        var lift = badge.AddComponent<DistanceAdjuster>();
        lift.canvasTarget = marker.Transform;
        lift.minCameraDistance = 14f;
        lift.maxCameraProximity = 5f;
        lift.maxVerticalOffset = -0.35f;
    }
}
