/*
 * Turns the town's lists of placements into live objects and leaves them in GameplayContent, where
 * the mission setup picks them up. Build runs one step per kind of object, and no step uses
 * another's results. Glow and Trigger give the steps a common look for markers and a common way to
 * sense cars. Position in an array carries meaning: gates, dressings and starts share a course
 * index, and computer cars and their scripts share a grid index. Reordering or skipping entries in
 * one list alone would pair the wrong objects.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;
using Drovik.Game.Guidance;
using Drovik.Game.Missions;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Town;
using Drovik.Packages.RacePositions;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>
/// The missions' world objects: home slots, car destinations, checkpoint courses with their dressing and
/// starts, the race (grid, computer cars, route, ranking, finish, arrow waypoints), speed cameras and parking
/// bays. Objects a mission shows are built hidden.
/// </summary>
public static class MissionObjectsBuilder
{
    /// <summary>The computer cars' models and race speeds (km/h), by grid slot: quick, yet below what the first
    /// car reaches on the straights, so a race driven well is won.</summary>
    public static readonly (int CarIndex, int RaceSpeedKmh)[] RaceCars = { (7, 130), (9, 126), (12, 122), (16, 118) };

    private static readonly Vector4 Go = ColorBytes.Rgb(0x3c, 0xe0, 0x7a, 0.55f);
    private static readonly Vector4 Target = ColorBytes.Rgb(0xff, 0xc8, 0x30, 0.5f);

    public static void Build(World world, GameplayContent content, TownSpots spots)
    {
        // ToArray runs the lazy Select once; without it, each enumeration would create the objects
        // again. The list position becomes the slot's id, so the third placement gets id 2.
        content.CarSlots = spots.CarSlots.Select((p, i) => Slot(world, p, i)).ToArray();
        content.CarDestinations = spots.CarDestinations.Select(p => Destination(world, p)).ToArray();
        Courses(world, content, spots);
        Race(world, content, spots.Race);
        SpeedCameras(world, content, spots);
        content.ParkingSpots = spots.ParkingBays.Select(p => Bay(world, p)).ToArray();
    }

    /// <summary>The arrow over a computer car. It faces the car camera and sinks and shrinks towards the roof as
    /// the camera comes close, gone by 3 m: from a car alongside on the grid (the chase eye some 2–6 m away) a
    /// full-size arrow would fill a third of the screen height and stick out behind the top-left counters.</summary>
    public static GameObject OpponentMarker(GameObject car, float roofHeight)
    {
        // This offset is both the child's first position and the far end of the scaling, so the
        // two agree from the start. A roof at 1.5 m gives 2.7 m here and 1.9 m for the close
        // position.
        var above = new Vector3(0f, roofHeight + 1.2f, 0f);
        var marker = car.CreateChild("PosMarker", above);
        var scaling = marker.AddComponent<CanvasDistanceAdjusterWithScale>();
        scaling.defaultLocalPosition = above;
        scaling.closeLocalPosition = new Vector3(0f, roofHeight + 0.4f, 0f);
        scaling.startMoveDistance = 14f;
        scaling.stopDistance = 3f;
        scaling.closePNGScale = Vector3.Zero;
        var icon = marker.CreateChild("PosMarkerIcon");
        GameplayModels.Show(icon, GameplayModels.Arrow(Vector4.One), Glow("PosMarker", ColorBytes.Rgb(0xff, 0x4f, 0x9a)));
        return marker;
    }

    /// <summary>
    /// The alpha alone picks the kind of material: anything below 1 is additive, a full 1 is unlit.
    /// Target, with alpha 0.5, becomes additive, so editing a colour's alpha can also change how it
    /// is blended.
    /// </summary>
    private static Material Glow(string name, Vector4 color) => new(name, color, color.W < 1f ? "Additive" : "Unlit");

    /// <summary>
    /// Adds a box that senses overlap without blocking. The centre is raised by half the height so
    /// the underside rests at the object's origin: a height of 2.5 gives a centre at 1.25. Callers
    /// therefore place the object at ground level.
    /// </summary>
    private static BoxCollider Trigger(GameObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        return box;
    }

    private static CarSlot Slot(World world, Placement place, int index)
    {
        var obj = PlacedObjects.Create(world, place);
        // Trigger volumes go on this layer so that raycasts which leave it out do not stop at an
        // invisible box.
        obj.Layer = Layers.IgnoreRaycast;
        // The sensing box is 0.2 m larger on each side than the 3 × 5.4 m given for the outline
        // below: (3.4 − 3) / 2 and (5.8 − 5.4) / 2.
        Trigger(obj, new Vector3(3.4f, 2.5f, 5.8f));
        var slot = obj.AddComponent<CarSlot>();
        slot.id = index;
        // Lifted 4 cm so that the flat outline does not compete with the ground surface for depth
        // and flicker.
        var outline = obj.CreateChild("SlotOutline", new Vector3(0f, 0.04f, 0f));
        GameplayModels.Show(outline, GameplayModels.Outline(3f, 5.4f, 0.25f, Vector4.One), Glow("SlotOutline", ColorBytes.Rgb(0x3c, 0xe0, 0x7a)));
        var arrow = obj.CreateChild("SlotArrow", new Vector3(0f, 3.2f, 0f));
        GameplayModels.Show(arrow, GameplayModels.Arrow(Vector4.One), Glow("SlotArrow", ColorBytes.Rgb(0x3c, 0xe0, 0x7a)));
        obj.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Builds a marker only: a beacon and a ring on the ground. No trigger is added here, so
    /// arrival has to be judged by something other than a collider made in this method.
    /// </summary>
    private static GameObject Destination(World world, Placement place)
    {
        var obj = PlacedObjects.Create(world, place);
        var beacon = obj.CreateChild("Beacon");
        GameplayModels.Show(beacon, GameplayModels.Beacon(Vector4.One), Glow("Beacon", Target));
        var ring = obj.CreateChild("Ring", new Vector3(0f, 0.05f, 0f));
        GameplayModels.Show(ring, GameplayModels.Ring(3.2f, 0.4f, Vector4.One), Glow("DestinationRing", ColorBytes.Rgb(0xff, 0xc8, 0x30)));
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Builds, for each course, a parent with its gates, a separate dressing object and a start.
    /// One entry goes into each of the three lists on every pass, which keeps the course index the
    /// same in all of them.
    /// </summary>
    private static void Courses(World world, GameplayContent content, TownSpots spots)
    {
        var parents = new List<GameObject>();
        var dressings = new List<GameObject>();
        var starts = new List<Transform>();
        // Indexed by course number, so there must be at least as many colours as courses with
        // gates; a fourth such course needs a fourth entry.
        var colors = new[] { ColorBytes.Rgb(0x2f, 0x8f, 0xd6), ColorBytes.Rgb(0xe8, 0x5d, 0x2c), ColorBytes.Rgb(0x9b, 0x5d, 0xe5) };
        for (var c = 0; c < spots.Courses.Count; c++)
        {
            var course = spots.Courses[c];
            var parent = world.CreateObject("Checkpoints" + c);
            for (var k = 0; k < course.Gates.Count; k++)
            {
                var (gate, width) = course.Gates[k];
                var holder = world.CreateObject("Checkpoint" + k, gate.Position, parent.Transform);
                holder.Transform.Rotation = gate.Rotation;
                GameplayModels.Show(holder, GameplayModels.Gate(width, colors[c]), new Material("Gate", Vector4.One));
                var ring = holder.CreateChild("GateGlow", new Vector3(0f, 3f, 0f));
                // The same ring model lies flat at a car destination; a quarter turn about X
                // stands it upright across the gate.
                ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                GameplayModels.Show(ring, GameplayModels.Ring(width / 2f, 0.35f, Vector4.One, 24), Glow("GateGlow", ColorBytes.Rgb(0xff, 0xe0, 0x60)));
                // The trigger is a child of the gate's holder, so switching the holder shows the
                // gate and arms its checkpoint together.
                var trigger = holder.CreateChild("CheckpointTrigger");
                trigger.Layer = Layers.IgnoreRaycast;
                Trigger(trigger, new Vector3(width, 6f, 3f));
                trigger.AddComponent<Checkpoint>();
                // Each gate has its own switch below the parent's. A gate appears only when both
                // it and the course parent are active, which allows single gates to be shown in
                // turn.
                holder.SetActive(false);
            }

            parent.SetActive(false);
            parents.Add(parent);

            var dressing = world.CreateObject("CheckpointMissions" + c);
            // All cones of a course are merged into one mesh, so they are drawn and hidden as one
            // object and cannot be moved singly.
            var cones = new MeshBuilder();
            var cone = GameplayModels.Prop(PropKind.Cone);
            foreach (var place in course.Dressing)
            {
                // System.Numerics applies the left matrix first, so the cone is turned about its
                // own foot and then moved. The other order would swing it around the world origin.
                // The baked positions are world positions, which is why the dressing object is
                // created without an offset.
                cones.Append(cone, Matrix4x4.CreateFromQuaternion(place.Rotation) * Matrix4x4.CreateTranslation(place.Position));
            }

            GameplayModels.Show(dressing, cones.Build("CourseCones"), new Material("CourseCones", Vector4.One));
            dressing.SetActive(false);
            dressings.Add(dressing);
            starts.Add(PlacedObjects.Create(world, course.Start).Transform);
        }

        content.Checkpoints = parents.ToArray();
        content.CheckpointMissions = dressings.ToArray();
        content.startLocations = starts.ToArray();
    }

    /// <summary>
    /// Builds the whole race: start places, route, ranking, computer cars, finish and arrow points.
    /// The route comes first because each computer car is given a reference to it.
    /// </summary>
    private static void Race(World world, GameplayContent content, RaceCourse race)
    {
        content.RaceStartLocation = PlacedObjects.Create(world, race.PlayerStart).Transform;
        content.AiCarStartPositions = race.AiStarts.Select(p => PlacedObjects.Create(world, p).Transform).ToArray();

        var routeObj = world.CreateObject("RaceRoute");
        var route = routeObj.AddComponent<WaypointRoute>();
        route.Loop = false;
        route.SetPoints(race.Route);
        content.RaceRoute = route;

        var rps = world.CreateObject("Rps").AddComponent<RaceRanking>();
        // Takes the same points and the same open, non-looping form as the route above. If they
        // differed, the ranking would measure progress along another line than the one the cars
        // drive.
        rps.SetRoute(race.Route, loop: false);
        content.Rps = rps;

        var aiCars = new List<AiCarController>();
        var scripts = new List<AiCar>();
        // Stops at the shorter of the two lists: four entries in RaceCars and three grid starts
        // give three cars. AiCarStartPositions holds all the starts regardless, so it can be
        // longer than AiCars.
        for (var i = 0; i < RaceCars.Length && i < race.AiStarts.Count; i++)
        {
            var (carIndex, raceSpeed) = RaceCars[i];
            var car = CarCatalog.Get(carIndex);
            var controller = DrivableCarBuilder.Build(world, "AiCars" + i, car.Look.ToVehicleShape(), CarTemplates.HandlingOf(carIndex), TownLayers.Traffic);
            var obj = controller.GameObject;
            var start = race.AiStarts[i];
            obj.Transform.Position = start.Position;
            obj.Transform.Rotation = start.Rotation;
            var ai = obj.AddComponent<AiCarController>();
            ai.Route = route;
            // The car starts switched off and limited to 70 km/h. Its race speed, 130 for the
            // first grid slot, is only stored on the AiCar script below and does not touch this
            // limit here.
            ai.MaxSpeedKmh = 70f;
            ai.Enabled = false;
            var script = obj.AddComponent<AiCar>();
            script.RaceSpeed = raceSpeed;
            var marker = OpponentMarker(obj, car.Look.TotalHeightM);
            // The arrow is hidden separately from the car, so activating the car does not bring up
            // its marker; that takes a second step through script.PosMarker.
            marker.SetActive(false);
            script.PosMarker = marker;
            obj.SetActive(false);
            // Both lists grow in the same pass, so index i means the same car in AiCars and
            // AiCarScripts.
            aiCars.Add(ai);
            scripts.Add(script);
        }

        content.AiCars = aiCars.ToArray();
        content.AiCarScripts = scripts.ToArray();

        var finish = PlacedObjects.Create(world, race.Finish);
        finish.Layer = Layers.IgnoreRaycast;
        // The trigger spans the full finish width and is 4 m deep. RaceEnd sits on the same object
        // and the arch is its child, so one switch controls sensing, logic and looks.
        Trigger(finish, new Vector3(race.FinishWidthM, 6f, 4f));
        finish.AddComponent<RaceEnd>();
        var arch = finish.CreateChild("FinishArch");
        GameplayModels.Show(arch, GameplayModels.FinishArch(race.FinishWidthM), new Material("FinishArch", Vector4.One));
        finish.SetActive(false);
        content.RaceEndPoint = finish;

        var arrows = world.CreateObject("DestinationArrows");
        for (var k = 0; k < race.ArrowWaypoints.Count; k++)
        {
            // These are bare positions without a model. Creation follows the order of the waypoint
            // list, and both the numbered names and the order under the parent reflect it.
            world.CreateObject("waypoints" + k, race.ArrowWaypoints[k], arrows.Transform);
        }

        arrows.SetActive(false);
        content.DestinationArrows = arrows;
        content.DestructionParticles = TrafficTemplates.Explosion(world);
    }

    /// <summary>
    /// Gates and camera heads become separate objects under one parent, while the poles are
    /// gathered into a single mesh that is built at the end, after the last pole has been added.
    /// </summary>
    private static void SpeedCameras(World world, GameplayContent content, TownSpots spots)
    {
        var parent = world.CreateObject("SpeedCameras");
        var poles = new MeshBuilder();
        // One array is shared by all the cameras built here, the display-only one included, so
        // changing an element at run time would change it for each of them.
        var colors = new[] { ColorBytes.Rgb(0xe8, 0x45, 0x45), ColorBytes.Rgb(0x3c, 0xc8, 0x5a) };
        for (var i = 0; i < spots.SpeedCameras.Count; i++)
        {
            var spot = spots.SpeedCameras[i];
            var gate = PlacedObjects.Create(world, spot.Gate, parent.Transform);
            gate.Layer = Layers.IgnoreRaycast;
            Trigger(gate, new Vector3(spot.GateWidthM, 5f, 3f));
            var camera = gate.AddComponent<SpeedCamera>();
            camera.speed = spot.SpeedKmh;
            camera.colors = colors;
            Pole(poles, spot.Pole);
            CameraHead(world, parent, spot.Pole, "SpeedCameraHead" + i);
        }

        // One display-only capture on the avenue south of downtown.
        var detector = world.CreateObject("cameraDetector0", new Vector3(0f, 0f, -400f), parent.Transform);
        detector.Layer = Layers.IgnoreRaycast;
        // Twice the half width covers the avenue from edge to edge, since the detector stands at x
        // = 0.
        Trigger(detector, new Vector3(TownPlan.AvenueHalfWidthM * 2f, 5f, 3f));
        var display = detector.AddComponent<cameraDetector>();
        display.speed = 90;
        display.colors = colors;
        // The detector stands at x = 0 and is not turned, so this local x equals the world x of
        // detectorPole below and puts the light at the camera head. The 5.6 repeats
        // CameraHeadHeightM; change both together.
        var flash = detector.CreateChild("CaptureFlash", new Vector3(TownPlan.AvenueHalfWidthM + 1.4f, 5.6f, 0f));
        var light = flash.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Vector4(1f, 1f, 1f, 1f);
        light.Intensity = 3f;
        light.Range = 14f;
        // The light starts off and is handed to the detector as its capture effect, so it is lit
        // only by activating this object.
        flash.SetActive(false);
        display.captureEffect = flash;
        var detectorPole = new Placement("SpeedCameraPole5", new Vector3(TownPlan.AvenueHalfWidthM + 1.4f, TownPlan.KerbHeightM, -400f), 270f);
        Pole(poles, detectorPole);
        CameraHead(world, parent, detectorPole, "SpeedCameraHead5");

        // Created outside the SpeedCameras parent: hiding that parent removes the gates and heads
        // but leaves the poles standing. The mesh already holds world positions, so the object
        // must stay where it is, which also suits marking it static.
        var poleObj = world.CreateObject("SpeedCameraPoles");
        var renderer = GameplayModels.Show(poleObj, poles.Build("SpeedCameraPoles"), new Material("SpeedCameraPoles", Vector4.One));
        renderer.IsStatic = true;
        content.SpeedCameras = parent;
    }

    /// <summary>
    /// Shared by the sign and the camera head so that both follow one height. The pole is 5.8 m
    /// tall, which puts the head's centre 0.2 m below its top.
    /// </summary>
    private const float CameraHeadHeightM = 5.6f;

    /// <summary>A grey pole with a yellow warning sign; its camera head is an object of its own.</summary>
    private static void Pole(MeshBuilder b, Placement pole)
    {
        var p = pole.Position;
        b.Prism(p, 0.16f, 5.8f, 6, TownColors.Metal);
        // Turns first and moves second, so the sign's 0.2 m forward offset follows the pole's
        // direction. The origin is at head height, so the −2.2 below puts the sign's centre at 5.6
        // − 2.2 = 3.4 m above the foot.
        var m = Matrix4x4.CreateFromQuaternion(pole.Rotation) * Matrix4x4.CreateTranslation(p + new Vector3(0f, CameraHeadHeightM, 0f));
        b.Box(new Vector3(0f, -2.2f, 0.2f), new Vector3(0.9f, 0.9f, 0.06f), TownColors.Hazard, m);
    }

    /// <summary>The camera box on top of a pole, looking along the road; it turns to watch the driven car coming
    /// from afar and holds still once the car is within 20 m.</summary>
    private static void CameraHead(World world, GameObject parent, Placement pole, string name)
    {
        // The head is an object of its own, not part of the merged poles, because it has to turn
        // about its own centre.
        var head = world.CreateObject(name, pole.Position + new Vector3(0f, CameraHeadHeightM, 0f), parent.Transform);
        head.Transform.Rotation = pole.Rotation;
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0f, 0.4f), new Vector3(0.7f, 0.55f, 1.1f), TownColors.MetalLight);
        // The housing's front face lies at 0.4 + 1.1 / 2 = 0.95 and this plate's back at 0.98 −
        // 0.03 = 0.95, so the plate sits flush on the front.
        b.Box(new Vector3(0f, 0f, 0.98f), new Vector3(0.4f, 0.4f, 0.06f), TownColors.HazardDark);
        GameplayModels.Show(head, b.Build("SpeedCameraHead"), new Material("SpeedCameraHead", Vector4.One));
        head.AddComponent<playerLook>();
    }

    /// <summary>A parking bay: the trigger, its yellow outline, a floating "P" with the count's fill, sparkles.</summary>
    private static ParkingSpot Bay(World world, Placement place)
    {
        var obj = PlacedObjects.Create(world, place);
        obj.Layer = Layers.IgnoreRaycast;
        var box = Trigger(obj, new Vector3(3.2f, 2.5f, 5.6f));
        var spot = obj.AddComponent<ParkingSpot>();
        spot.Trigger = box;

        var yellow = obj.CreateChild("YellowSprite", new Vector3(0f, 0.03f, 0f));
        GameplayModels.Show(yellow, GameplayModels.Outline(3.2f, 5.6f, 0.22f, Vector4.One), Glow("BayOutline", ColorBytes.Rgb(0xff, 0xd2, 0x3f)));
        spot.YellowSprite = yellow;

        var ui = obj.CreateChild("ParkUi", new Vector3(0f, 3.4f, 0f));
        ui.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        ui.AddComponent<RectTransform>().SizeDelta = new Vector2(160f, 160f);
        // Scales interface units to metres: 160 × 0.012 makes the sign 1.92 m across.
        ui.Transform.LocalScale = new Vector3(0.012f, 0.012f, 0.012f);
        var back = ui.CreateChild("ParkBack");
        // Back, fill and letter all stretch over the same square and are created from bottom to
        // top. Another order would put a disc over the letter.
        back.AddComponent<RectTransform>().Stretch();
        var backImage = back.AddComponent<Image>();
        backImage.Sprite = Common.Sprites.Circle;
        backImage.Color = new Vector4(0.1f, 0.3f, 0.75f, 0.9f);
        var fill = ui.CreateChild("Fill");
        fill.AddComponent<RectTransform>().Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Common.Sprites.Circle;
        fillImage.Color = new Vector4(0.25f, 0.85f, 0.4f, 0.9f);
        // The fill is drawn as a sector of the disc: 1 is the full circle and 0.25 would be a
        // quarter. It starts full, and ParkingSpot holds the image to change it.
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillAmount = 1f;
        spot.Fill = fillImage;
        var letter = ui.CreateChild("ParkLetter");
        letter.AddComponent<RectTransform>().Stretch();
        var text = letter.AddComponent<Text>();
        text.Value = "P";
        text.FontSize = 110f;
        text.Bold = true;
        text.Alignment = TextAlignment.Center;
        spot.ParkUi = ui;

        var particles = obj.CreateChild("ParkingParticles", new Vector3(0f, 0.2f, 0f));
        // A turn of −90° about X carries the effect's local +Z axis to point straight up.
        particles.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var sparkle = particles.AddComponent<ParticleEffect>();
        // Six particles a second living 1.4 s each keep about eight alive at once (6 × 1.4 = 8.4).
        sparkle.EmissionPerSecond = 6f;
        sparkle.Lifetime = 1.4f;
        sparkle.StartSpeed = 1.4f;
        sparkle.StartSize = 0.22f;
        sparkle.EndSize = 0.05f;
        sparkle.SpreadDegrees = 35f;
        sparkle.StartColor = new Vector4(1f, 0.9f, 0.4f, 1f);
        // Same colour as the start but with alpha 0, so a sparkle fades out without changing hue.
        sparkle.EndColor = new Vector4(1f, 0.9f, 0.4f, 0f);
        sparkle.Additive = true;
        spot.ParkingParticles = particles;
        // Unlike slots and destinations, the bay is returned active, with its sign and sparkles
        // showing; whoever wants it hidden must switch it off.
        return spot;
    }
}
