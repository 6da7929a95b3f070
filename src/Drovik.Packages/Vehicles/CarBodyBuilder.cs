using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// Builds the picture of a low-poly car from a <see cref="CarShape"/> under a parent object: "Body" (lower body,
/// glass cabin, roof, bumpers, head and tail lamps in one flat-shaded mesh), "Lights" (bright brake lamps, hidden)
/// and four wheels "WheelFL", "WheelFR", "WheelRL", "WheelRR", each a steering pivot whose child "Tyre" spins.
/// Meshes are shared between cars of the same shape.
/// </summary>
public static class CarBodyBuilder
{
    /// <summary>Names of the wheel pivots: front left, front right, rear left, rear right.</summary>
    public static readonly IReadOnlyList<string> WheelNames = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];

    private static readonly Vector4 Glass = new(0.13f, 0.17f, 0.24f, 1f);
    private static readonly Vector4 Trim = new(0.16f, 0.16f, 0.18f, 1f);
    private static readonly Vector4 HeadLamp = new(1f, 0.96f, 0.78f, 1f);
    private static readonly Vector4 TailLamp = new(0.42f, 0.05f, 0.05f, 1f);
    private static readonly Vector4 BrakeLamp = new(1f, 0.12f, 0.08f, 1f);
    private static readonly Vector4 Tyre = new(0.09f, 0.09f, 0.1f, 1f);
    private static readonly Vector4 Rim = new(0.72f, 0.73f, 0.76f, 1f);

    /// <summary>
    /// Builds the car's picture under <paramref name="parent"/> from <paramref name="shape"/> (validated first);
    /// meshes come from the world's car mesh cache.
    /// </summary>
    public static CarBodyParts Build(World world, Transform parent, CarShape shape)
    {
        shape = shape.Validated();
        var cache = CarMeshCache.Of(world);

        var body = world.CreateObject("Body", parent: parent);
        var bodyRenderer = body.AddComponent<MeshRenderer>();
        bodyRenderer.Mesh = cache.Body(shape, BuildBodyMesh);
        bodyRenderer.Material = new Material("CarBody", Vector4.One);
        bodyRenderer.CastsBlobShadow = true;

        var lights = world.CreateObject("Lights", parent: parent);
        var lightMaterial = new Material("BrakeLamps", Vector4.One, "Unlit") { EmissionColor = BrakeLamp };
        lightMaterial.EnableKeyword(Material.EmissionKeyword);
        var lightRenderer = lights.AddComponent<MeshRenderer>();
        lightRenderer.Mesh = cache.Lamps(shape, BuildLampMesh);
        lightRenderer.Material = lightMaterial;
        lights.SetActive(false);

        var wheelMesh = cache.Wheel(shape.WheelRadiusM, shape.WheelWidthM, BuildWheelMesh);
        var wheelMaterial = new Material("Wheel", Vector4.One);
        var wheels = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var pivot = world.CreateObject(WheelNames[i], parent: parent);
            pivot.Transform.LocalPosition = shape.WheelCenter(i);
            var tyre = pivot.CreateChild("Tyre");
            var renderer = tyre.AddComponent<MeshRenderer>();
            renderer.Mesh = wheelMesh;
            renderer.Material = wheelMaterial;
            wheels[i] = pivot.Transform;
        }

        return new CarBodyParts(body, lights, lightMaterial, wheels);
    }

    /// <summary>The body mesh alone (for previews and merged parked cars).</summary>
    public static Mesh BuildBodyMesh(CarShape shape)
    {
        var b = new MeshBuilder();
        var l = shape.BodyLengthM;
        var w = shape.BodyWidthM;
        var bottom = shape.GroundClearanceM;
        var waist = bottom + shape.BodyHeightM;
        var color = shape.Color;

        b.Box(new Vector3(0f, (bottom + waist) * 0.5f, 0f), new Vector3(w, shape.BodyHeightM, l), color);
        // Bonnet and boot lids a shade darker, so the body does not read as one brick.
        var lid = new Vector4(color.X * 0.86f, color.Y * 0.86f, color.Z * 0.86f, color.W);
        b.Box(new Vector3(0f, waist + 0.01f, l * 0.36f), new Vector3(w * 0.92f, 0.02f, l * 0.24f), lid);

        var bumperY = bottom + 0.13f;
        b.Box(new Vector3(0f, bumperY, l * 0.5f + 0.05f), new Vector3(w + 0.02f, 0.22f, 0.12f), Trim);
        b.Box(new Vector3(0f, bumperY, -l * 0.5f - 0.05f), new Vector3(w + 0.02f, 0.22f, 0.12f), Trim);
        b.Box(new Vector3(0f, waist - 0.2f, l * 0.5f + 0.005f), new Vector3(w * 0.38f, 0.14f, 0.02f), Trim);

        var lampX = w * 0.5f - 0.24f;
        var lampY = waist - 0.16f;
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * lampX, lampY, l * 0.5f + 0.012f), new Vector3(0.36f, 0.12f, 0.03f), HeadLamp);
            b.Box(new Vector3(side * lampX, lampY, -l * 0.5f - 0.012f), new Vector3(0.36f, 0.12f, 0.03f), TailLamp);
        }

        AddCabin(b, shape, waist);
        if (shape.HasSpoiler)
        {
            var z = -l * 0.5f + 0.18f;
            b.Box(new Vector3(0f, waist + 0.2f, z), new Vector3(w * 0.9f, 0.05f, 0.3f), color);
            b.Box(new Vector3(-w * 0.35f, waist + 0.1f, z), new Vector3(0.06f, 0.2f, 0.1f), Trim);
            b.Box(new Vector3(w * 0.35f, waist + 0.1f, z), new Vector3(0.06f, 0.2f, 0.1f), Trim);
        }

        return b.Build("CarBody");
    }

    private static void AddCabin(MeshBuilder b, CarShape shape, float waist)
    {
        var l = shape.BodyLengthM;
        var w = shape.BodyWidthM;
        var length = shape.CabinLengthShare * l;
        var middle = shape.CabinOffsetShare * l;
        var baseFront = middle + length * 0.5f;
        var baseRear = middle - length * 0.5f;
        var taper = shape.CabinTaperShare * length;
        var topFront = baseFront - taper;
        var topRear = baseRear + taper * 0.6f;
        var baseHalf = w * 0.46f;
        var topHalf = w * 0.4f;
        var top = waist + shape.CabinHeightM;

        Vector3 P(int sx, int sy, int sz)
        {
            var low = sy < 0;
            var x = sx * (low ? baseHalf : topHalf);
            var z = sz > 0 ? (low ? baseFront : topFront) : (low ? baseRear : topRear);
            return new Vector3(x, low ? waist : top, z);
        }

        // Same face order and winding as a box, without its floor.
        b.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Glass);
        b.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), Glass);
        b.Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), Glass);
        b.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), Glass);
        b.Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), shape.Color);
    }

    /// <summary>A new mesh of the brake lamps (two tail lamps and a high centre lamp) for <paramref name="shape"/>.</summary>
    public static Mesh BuildLampMesh(CarShape shape)
    {
        var b = new MeshBuilder();
        var l = shape.BodyLengthM;
        var w = shape.BodyWidthM;
        var waist = shape.GroundClearanceM + shape.BodyHeightM;
        var lampX = w * 0.5f - 0.24f;
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * lampX, waist - 0.16f, -l * 0.5f - 0.03f), new Vector3(0.4f, 0.15f, 0.03f), BrakeLamp);
        }

        b.Box(new Vector3(0f, waist + shape.CabinHeightM * 0.8f, shape.CabinOffsetShare * l - shape.CabinLengthShare * l * 0.5f + 0.08f),
            new Vector3(0.4f, 0.05f, 0.03f), BrakeLamp);
        return b.Build("BrakeLamps");
    }

    /// <summary>A new wheel mesh in metres, axle along X: tyre, rim and a bar that shows the spin.</summary>
    public static Mesh BuildWheelMesh(float radius, float width)
    {
        var b = new MeshBuilder();
        var axle = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        b.Cylinder(Vector3.Zero, radius, width, 12, Tyre, axle);
        b.Cylinder(Vector3.Zero, radius * 0.58f, width + 0.02f, 6, Rim, axle);
        // A bar across the rim makes the spin visible.
        b.Box(Vector3.Zero, new Vector3(width + 0.04f, radius * 1.1f, 0.09f), Rim);
        return b.Build("Wheel");
    }
}
