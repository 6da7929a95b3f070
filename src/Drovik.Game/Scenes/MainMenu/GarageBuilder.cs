/*
 * Builds the main menu's garage from code and returns, in a GarageSet, the parts that the menu
 * drives later. Build sets the scene's look, then adds the hall, the stands, the ceiling fixture,
 * the disco rig, the camera and the masked character. The number of cars fixes the hall's length,
 * and all of it is laid out along the X axis from the first stand at 0. CarTemplates is separate:
 * it describes the cars, which are not placed on the stands here. Still pieces are merged into a
 * few static meshes, while whatever moves or changes colour gets its own object.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Frontend;
using Drovik.Game.Scenes.Common;
using Drovik.Packages.Vehicles;
using Drovik.Packages.Walker;

namespace Drovik.Game.Scenes.MainMenu;

/// <summary>
/// The garage hall of the main menu: a row of round stands 12 m apart (one display point per car), a back wall
/// with light panels, the long light fixture under the ceiling, a disco rig that follows the shown car, the menu
/// camera, and the character on a podium at the hall's near end wearing the masks.
/// </summary>
public static class GarageBuilder
{
    /// <summary>
    /// Stand i is at X = 12 * i, and the hall length follows from the same value. The widest ring
    /// round a stand has a radius of 3.9, so neighbours are left 4.2 m apart; a much smaller
    /// spacing would make them overlap.
    /// </summary>
    public const float StandSpacingM = 12f;
    public const float StandRadiusM = 3.3f;
    /// <summary>
    /// The display points and the floor glow are placed from this height, so cars and glow rise
    /// with the stand when it changes.
    /// </summary>
    public const float StandHeightM = 0.22f;
    public const float DisplayYawDegrees = 215f;

    /// <summary>The mask close-up looks this far above the character's head point.</summary>
    public const float MaskLookHeightM = -0.05f;

    /// <summary>
    /// The character stands on the near side of the first car, 12 m in from the end wall at X -22.
    /// The podium, the masks and the close-up camera point are all placed from this spot.
    /// </summary>
    private static readonly Vector3 CharacterSpot = new(-10f, 0f, 1.5f);
    private static readonly Vector4 Floor = ColorBytes.Rgb(0x1d, 0x22, 0x30);
    private static readonly Vector4 FloorLine = ColorBytes.Rgb(0x2c, 0x34, 0x48);
    private static readonly Vector4 Wall = ColorBytes.Rgb(0x26, 0x2d, 0x42);
    private static readonly Vector4 WallPanel = ColorBytes.Rgb(0x33, 0x3d, 0x5a);
    private static readonly Vector4 Stand = ColorBytes.Rgb(0xd7, 0xdb, 0xe4);
    private static readonly Vector4 StandEdge = ColorBytes.Rgb(0x8a, 0x92, 0xa6);
    private static readonly Vector4 Steel = ColorBytes.Rgb(0x55, 0x5c, 0x6c);

    /// <summary>
    /// Expects at least one car. With 10 cars the length between the first and last stands is 108.
    /// With 0 it becomes -12: the hall is still built, from -22 to 10, but the list of display
    /// points is empty.
    /// </summary>
    public static GarageSet Build(World world, int carCount)
    {
        var root = world.CreateObject("Garage");
        world.Rendering().Look = new SceneLook
        {
            SkyTop = ColorBytes.Rgb(0x10, 0x14, 0x22),
            SkyHorizon = ColorBytes.Rgb(0x1a, 0x20, 0x34),
            Ambient = new Vector4(0.55f, 0.57f, 0.66f, 1f),
            FogEnabled = false,
        };

        var sun = root.CreateChild("GarageLight");
        sun.Transform.Rotation = Rotations.Euler(48f, 20f, 0f);
        sun.AddComponent<Light>().Intensity = 0.95f;

        var hallLength = (carCount - 1) * StandSpacingM;
        BuildHall(root, hallLength);
        var positions = BuildStands(root, carCount);
        var fixture = BuildFixture(root, hallLength);
        var disco = BuildDiscoRig(root, out var rig);

        // The camera starts in front of the first stand, at X 0. It must have its position before
        // LookAt, which works out the rotation from where the object is.
        var cameraObj = world.CreateObject("Main Camera", new Vector3(0f, 2.1f, -7.2f));
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = 52f;
        camera.FarClip = 320f;
        camera.ClearColor = ColorBytes.Rgb(0x10, 0x14, 0x22);
        cameraObj.Transform.LookAt(new Vector3(0f, 0.7f, 0f));
        cameraObj.AddComponent<CameraRotate>();
        // ShowroomStage goes on the rig itself, not on its spinning child, so moving that object
        // carries the lamps, the glow and the halo together.
        rig.AddComponent<ShowroomStage>();

        var masks = BuildCharacter(world, root, out var closeUp, out var orbitPoint);
        return new GarageSet(positions, fixture, disco, cameraObj.Transform, masks, closeUp, orbitPoint);
    }

    /// <summary>One template per car: the catalogue's model, its showroom record, turning on its stand.</summary>
    public static List<Template> CarTemplates() => CarCatalog.All.Select(car => new Template("ShowroomCar" + car.Index, world =>
    {
        // This body needs a world, which CarTemplates does not have, so listing the templates
        // builds no cars. The list keeps catalogue order, the same order in which a caller would
        // pair cars with the display points.
        var root = world.CreateObject("ShowroomCar" + car.Index);
        CarBodyBuilder.Build(world, root.Transform, car.Look.ToVehicleShape());
        var record = root.AddComponent<CarSelectionCars>();
        record.purchasable = car.Purchasable;
        record.InappId = car.InappId;
        // The car makes a full turn in 22.5 seconds, against the opposite spin of the disco lamps.
        root.AddComponent<Turntable>().degreesPerSecond = 16f;
        return root;
    })).ToList();

    private static void BuildHall(GameObject root, float hallLength)
    {
        // Floor, walls and lines share one mesh. Their colours are given to each box and the
        // material is plain white, so one material serves them all.
        var b = new MeshBuilder();
        // The hall reaches 22 m past the first and last stands. For 10 cars it runs from -22 to
        // 130, with its middle at 54 and a length of 152.
        var x0 = -22f;
        var x1 = hallLength + 22f;
        var mid = (x0 + x1) / 2f;
        var length = x1 - x0;
        b.Box(new Vector3(mid, -0.1f, 0f), new Vector3(length, 0.2f, 60f), Floor);
        // The floor's top is at 0. These lines top out at 0.007 and the crossing ones below at
        // 0.008, so no two surfaces lie in the same plane and flicker where they meet.
        for (var x = x0; x <= x1; x += 4f)
        {
            b.Box(new Vector3(x, 0.002f, 0f), new Vector3(0.05f, 0.01f, 60f), FloorLine);
        }

        for (var z = -28f; z <= 10f; z += 4f)
        {
            b.Box(new Vector3(mid, 0.003f, z), new Vector3(length, 0.01f, 0.05f), FloorLine);
        }

        // The back wall's front face is at Z 10.8. Ceiling and side walls run from Z -29 to 11,
        // and the side facing the camera has no wall.
        b.Box(new Vector3(mid, 5f, 11f), new Vector3(length, 10f, 0.4f), Wall);
        b.Box(new Vector3(mid, 9.6f, -9f), new Vector3(length, 0.4f, 40f), Wall);
        b.Box(new Vector3(x0, 5f, -9f), new Vector3(0.4f, 10f, 40f), Wall);
        b.Box(new Vector3(x1, 5f, -9f), new Vector3(0.4f, 10f, 40f), Wall);
        // Panels are 4.6 wide and 6 apart, leaving gaps of 1.4. The light strips further down
        // start 3 m later with the same step, which puts each one in the middle of a gap; change
        // both loops together.
        for (var x = x0 + 3f; x < x1 - 2f; x += 6f)
        {
            b.Box(new Vector3(x, 4.2f, 10.78f), new Vector3(4.6f, 6.4f, 0.06f), WallPanel);
        }

        b.Box(new Vector3(mid, 0.35f, 10.75f), new Vector3(length, 0.7f, 0.1f), Steel);
        AddStatic(root, "Hall", b.Build("GarageHall"), new Material("GarageHall", Vector4.One));

        // Light panels between the wall panels glow on their own.
        var glow = new MeshBuilder();
        for (var x = x0 + 6f; x < x1 - 2f; x += 6f)
        {
            glow.Box(new Vector3(x, 4.2f, 10.74f), new Vector3(0.35f, 6.4f, 0.06f), Vector4.One);
        }

        // The strips need an unlit material, which is why they are a mesh of their own and not
        // part of the hall.
        var glowMaterial = new Material("GarageWallGlow", ColorBytes.Rgb(0xdc, 0xe8, 0xff), "Unlit");
        AddStatic(root, "WallLights", glow.Build("GarageWallLights"), glowMaterial);
    }

    private static List<Transform> BuildStands(GameObject root, int carCount)
    {
        var b = new MeshBuilder();
        var positions = new List<Transform>(carCount);
        for (var i = 0; i < carCount; i++)
        {
            var x = i * StandSpacingM;
            // The edge ring is 0.25 wider than the stand and its top is at 0.18 against 0.22, so
            // it forms a low step and its top never coincides with the stand's.
            b.Cylinder(new Vector3(x, StandHeightM / 2f - 0.02f, 0f), StandRadiusM + 0.25f, StandHeightM - 0.04f, 32, StandEdge);
            b.Cylinder(new Vector3(x, StandHeightM / 2f, 0f), StandRadiusM, StandHeightM, 32, Stand);
            // The point lies on top of the stand, so a car put there rests on the surface. Points
            // are added in stand order: positions[i] belongs to stand i.
            var point = root.CreateChild("CarPositions" + i, new Vector3(x, StandHeightM, 0f));
            point.Transform.Rotation = Rotations.Yaw(DisplayYawDegrees);
            positions.Add(point.Transform);
        }

        AddStatic(root, "Stands", b.Build("GarageStands"), new Material("GarageStands", Vector4.One));
        return positions;
    }

    /// <summary>The long fixture under the ceiling: frame, rails, diffuser and the glowing strip. Each part is
    /// drawn with its material from the fixture's list, so the strip shows the fourth material's colour.</summary>
    private static MeshRenderer BuildFixture(GameObject root, float hallLength)
    {
        // Centred over the row of stands and 36 m longer than it, the fixture ends 4 m short of
        // each end wall, which stand 22 m out.
        var fixtureObj = root.CreateChild("EnvLight", new Vector3(hallLength / 2f, 7.4f, 4f));
        var length = hallLength + 36f;
        var materials = new[]
        {
            new Material("FixtureFrame", ColorBytes.Rgb(0x2a, 0x2f, 0x3c)),
            new Material("FixtureRails", Steel),
            new Material("FixtureDiffuser", ColorBytes.Rgb(0xf0, 0xf4, 0xff), "Unlit"),
            new Material("FixtureGlow", Vector4.One, "Unlit"),
        };
        materials[3].EnableKeyword(Material.EmissionKeyword);
        var fixture = fixtureObj.AddComponent<MeshRenderer>();
        // This renderer carries all four materials though its own mesh is only the frame. The
        // other parts are given the same Material objects, so a change to the fourth one reaches
        // the glow strips. The order of the list must stay as it is.
        fixture.Materials = materials;
        fixture.Mesh = new MeshBuilder().Box(new Vector3(0f, 0.3f, 0f), new Vector3(length, 0.16f, 1.6f), Vector4.One).Build("FixtureFrame");
        Part(fixtureObj, "Rails", new MeshBuilder()
            .Box(new Vector3(0f, 0.12f, -0.75f), new Vector3(length, 0.22f, 0.1f), Vector4.One)
            .Box(new Vector3(0f, 0.12f, 0.75f), new Vector3(length, 0.22f, 0.1f), Vector4.One), materials[1]);
        Part(fixtureObj, "Diffuser", new MeshBuilder().Box(new Vector3(0f, 0.06f, -0.35f), new Vector3(length, 0.06f, 0.5f), Vector4.One), materials[2]);
        // Glow colour comes from the emission the showroom sets; the base stays dark so the strip is the colour.
        materials[3].Color = new Vector4(0.05f, 0.05f, 0.06f, 1f);
        // The second box is not at the ceiling: 6.95 below the fixture and 6.6 behind it puts it
        // at Y 0.45 and Z 10.6, a glowing line along the foot of the back wall.
        Part(fixtureObj, "Glow", new MeshBuilder()
            .Box(new Vector3(0f, 0.06f, 0.35f), new Vector3(length, 0.07f, 0.5f), Vector4.One)
            .Box(new Vector3(0f, -6.95f, 6.6f), new Vector3(length, 0.12f, 0.3f), Vector4.One), materials[3]);
        return fixture;
    }

    /// <summary>Four lamp heads round the stand throwing tinted beams at the car, a floor glow and a halo ring;
    /// the rig follows the shown car and turns slowly.</summary>
    private static MeshRenderer[] BuildDiscoRig(GameObject root, out GameObject rig)
    {
        rig = root.CreateChild("DiscoRig", new Vector3(0f, 0f, 0f));
        // The lamps hang on this child, which turns once in 15 seconds. The floor glow and halo
        // are attached to the rig itself, so they follow it without turning.
        var spinner = rig.CreateChild("DiscoSpin");
        spinner.AddComponent<Turntable>().degreesPerSecond = -24f;
        var lights = new List<MeshRenderer>();
        // The beam runs from the lamp's origin down to -6.4, widening from 0.16 to 1.0. One beam
        // mesh and one head mesh serve all four lamps.
        var beam = new MeshBuilder().Cylinder(new Vector3(0f, -3.2f, 0f), 1.0f, 6.4f, 16, Vector4.One, topRadius: 0.16f).Build("DiscoBeam");
        var head = new MeshBuilder().Cylinder(Vector3.Zero, 0.32f, 0.4f, 12, Vector4.One).Build("DiscoHead");
        for (var i = 0; i < 4; i++)
        {
            // The lamps stand at 45, 135, 225 and 315 degrees on a circle of radius 4.2. Turning
            // by -0.5 radians about the circle's tangent leans each beam about 29 degrees inwards,
            // so it ends roughly 1.1 m from the centre; a positive angle would throw it outwards.
            var angle = MathF.PI / 4f + i * MathF.PI / 2f;
            var at = new Vector3(MathF.Cos(angle) * 4.2f, 6.6f, MathF.Sin(angle) * 4.2f);
            var lamp = spinner.CreateChild("DiscoLamp" + i, at);
            lamp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle))), -0.5f);
            Part(lamp, "Head", head, new Material("DiscoHead", Steel));
            var beamObj = lamp.CreateChild("DiscoLights" + i);
            var beamRenderer = beamObj.AddComponent<MeshRenderer>();
            beamRenderer.Mesh = beam;
            // Each beam gets its own material, so one lamp can be tinted without changing the
            // others.
            beamRenderer.Material = new Material("DiscoBeam", new Vector4(0.13f, 0.13f, 0.13f, 1f), "Additive");
            lights.Add(beamRenderer);
        }

        // The disc's underside is at 0.227, just clear of the stand's top at 0.22, so the two do
        // not flicker against each other.
        var glowObj = rig.CreateChild("DiscoLights4", new Vector3(0f, StandHeightM + 0.012f, 0f));
        var glow = glowObj.AddComponent<MeshRenderer>();
        glow.Mesh = new MeshBuilder().Cylinder(Vector3.Zero, StandRadiusM * 0.95f, 0.01f, 32, Vector4.One).Build("DiscoFloorGlow");
        glow.Material = new Material("DiscoFloorGlow", new Vector4(0.22f, 0.22f, 0.22f, 1f), "Additive");
        lights.Add(glow);

        var haloObj = rig.CreateChild("DiscoLights5", new Vector3(0f, 0.01f, 0f));
        var halo = haloObj.AddComponent<MeshRenderer>();
        // The ring spans radius 3.65 to 3.9, just outside the stand's edge at 3.55, and lies at
        // 0.01, above the floor lines.
        halo.Mesh = Ring(StandRadiusM + 0.35f, StandRadiusM + 0.6f);
        halo.Material = new Material("DiscoHalo", new Vector4(0.5f, 0.5f, 0.5f, 1f), "Additive");
        lights.Add(halo);
        // The order is fixed: beams at 0 to 3, floor glow at 4, halo at 5, matching the numbers in
        // the object names.
        return lights.ToArray();
    }

    private static List<GameObject> BuildCharacter(World world, GameObject root, out Transform closeUp, out Transform orbitPoint)
    {
        var podium = new MeshBuilder()
            .Cylinder(new Vector3(0f, 0.15f, 0f), 1.1f, 0.3f, 24, Stand)
            .Cylinder(new Vector3(0f, 0.13f, 0f), 1.25f, 0.26f, 24, StandEdge)
            .Build("MaskPodium");
        AddStatic(root, "MaskPodium", podium, new Material("MaskPodium", Vector4.One), CharacterSpot);

        // The extra 0.3 is the podium's height; without it the feet would sink into the podium.
        // The same 0.3 appears again in the head point below.
        var character = root.CreateChild("MenuCharacter", CharacterSpot + new Vector3(0f, 0.3f, 0f));
        character.Transform.Rotation = Rotations.Yaw(180f);
        WalkerFigureBuilder.Build(world, character.Transform, Packages.Walker.WalkerLook.Default);
        var masks = new List<GameObject>(MaskCatalog.Count);
        foreach (var mask in MaskCatalog.All)
        {
            var obj = character.CreateChild("Masks" + mask.Index);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = MaskModels.Mesh(mask);
            renderer.Material = new Material("Mask" + mask.Index, Vector4.One);
            // Every mask starts hidden, so the character wears none until one is activated. The
            // masks are children of the character and listed in catalogue order.
            obj.SetActive(false);
            masks.Add(obj);
        }

        // The head point is 0.3 + 1.68 = 1.98 above the floor. The close-up camera goes 1.6 in
        // front of it, a little to one side and above, and looks at a point 5 cm lower than the
        // head because MaskLookHeightM is negative. The orbit point is the head point itself.
        var head = CharacterSpot + new Vector3(0f, 0.3f + 1.68f, 0f);
        var point = root.CreateChild("CameraPos", head + new Vector3(0.55f, 0.12f, -1.6f));
        point.Transform.LookAt(head + new Vector3(0f, MaskLookHeightM, 0f));
        closeUp = point.Transform;
        orbitPoint = root.CreateChild("MaskOrbitPoint", head).Transform;
        return masks;
    }

    private static Mesh Ring(float inner, float outer, int segments = 40)
    {
        // Builds a flat ring at Y 0 from quads, each covering 9 degrees at the default 40
        // segments. The last quad's second angle is a full turn, which closes the ring.
        var b = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var o0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var o1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            b.Quad(o0 * inner, o1 * inner, o1 * outer, o0 * outer, Vector4.One);
        }

        return b.Build("DiscoHalo");
    }

    private static void AddStatic(GameObject root, string name, Mesh mesh, Material material, Vector3? at = null)
    {
        // With no position given, the object sits at the root's origin, which suits meshes whose
        // vertices already hold hall coordinates. The podium is modelled round its own origin and
        // so passes a spot.
        var obj = root.CreateChild(name, at ?? Vector3.Zero);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }

    private static void Part(GameObject parent, string name, MeshBuilder mesh, Material material) =>
        Part(parent, name, mesh.Build(parent.Name + name), material);

    /// <summary>
    /// Unlike AddStatic, this leaves IsStatic unset, as the lamp heads turn with the rig.
    /// </summary>
    private static void Part(GameObject parent, string name, Mesh mesh, Material material)
    {
        var obj = parent.CreateChild(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
