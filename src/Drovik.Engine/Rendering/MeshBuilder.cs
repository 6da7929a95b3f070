using System.Numerics;

namespace Drovik.Engine.Rendering;

/// <summary>
/// Builds flat-shaded, vertex-coloured meshes from primitives. Each face gets its own vertices so normals are
/// per face (the low-poly look). Shapes can be placed with a local matrix and merged into one mesh.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Vector4> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>
    /// A new mesh with copies of what was added; the builder keeps its contents (use <see cref="Clear"/> to start
    /// again).
    /// </summary>
    public Mesh Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), _indices.ToArray());

    /// <summary>Drops everything added, keeping the lists' storage for the next mesh.</summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>A flat quad a-b-c-d (anticlockwise seen from the front when +Y is up and you look along +Z... any
    /// consistent winding works: the normal is computed from the corners).</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color, Vector2? uvScale = null)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, d - a));
        if (!float.IsFinite(normal.X))
        {
            normal = Vector3.UnitY;
        }

        var s = uvScale ?? Vector2.One;
        var start = _positions.Count;
        Add(a, normal, new Vector2(0, 0), color);
        Add(b, normal, new Vector2(s.X, 0), color);
        Add(c, normal, new Vector2(s.X, s.Y), color);
        Add(d, normal, new Vector2(0, s.Y), color);
        _indices.Add(start);
        _indices.Add(start + 1);
        _indices.Add(start + 2);
        _indices.Add(start);
        _indices.Add(start + 2);
        _indices.Add(start + 3);
        return this;
    }

    /// <summary>One flat triangle; its normal is (b − a) × (c − a) normalised, so a zero-area triangle gets a non-finite normal.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var start = _positions.Count;
        Add(a, normal, Vector2.Zero, color);
        Add(b, normal, Vector2.UnitX, color);
        Add(c, normal, Vector2.One, color);
        _indices.Add(start);
        _indices.Add(start + 1);
        _indices.Add(start + 2);
        return this;
    }

    /// <summary>An axis-aligned box of <paramref name="size"/> around <paramref name="center"/>, placed by
    /// <paramref name="transform"/>. UVs are in metres when <paramref name="uvPerMetre"/> is set (tiling textures).</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Vector4 color, Matrix4x4? transform = null, float uvPerMetre = 0f)
    {
        var m = transform ?? Matrix4x4.Identity;
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(center + new Vector3(x * h.X, y * h.Y, z * h.Z), m);
        Vector2? Uv(float u, float v) => uvPerMetre > 0f ? new Vector2(u * uvPerMetre, v * uvPerMetre) : null;
        // Faces wound so that Cross(b - a, d - a) points outwards.
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color, Uv(size.X, size.Y));     // +Z
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color, Uv(size.X, size.Y)); // -Z
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color, Uv(size.Z, size.Y));     // +X
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color, Uv(size.Z, size.Y)); // -X
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color, Uv(size.X, size.Z));     // +Y
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color, Uv(size.X, size.Z)); // -Y
        return this;
    }

    /// <summary>A ramp: full height at +Z, zero at -Z, width along X.</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Vector4 color, Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(center + new Vector3(x * h.X, y * h.Y, z * h.Z), m);
        // Wound like the box, so every face's normal points outwards.
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, -1, -1), P(-1, -1, -1), color);   // slope, facing up and back
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);     // back wall (+Z)
        Triangle(P(1, -1, 1), P(1, -1, -1), P(1, 1, 1), color);              // +X side
        Triangle(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), color);           // -X side
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color); // bottom
        return this;
    }

    /// <summary>A cylinder along local Y with <paramref name="segments"/> flat sides.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, int segments, Vector4 color, Matrix4x4? transform = null, float topRadius = -1f)
    {
        var m = transform ?? Matrix4x4.Identity;
        var top = topRadius < 0f ? radius : topRadius;
        var half = height / 2f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var b0 = center + new Vector3(MathF.Cos(a0) * radius, -half, MathF.Sin(a0) * radius);
            var b1 = center + new Vector3(MathF.Cos(a1) * radius, -half, MathF.Sin(a1) * radius);
            var t0 = center + new Vector3(MathF.Cos(a0) * top, half, MathF.Sin(a0) * top);
            var t1 = center + new Vector3(MathF.Cos(a1) * top, half, MathF.Sin(a1) * top);
            var tb0 = Vector3.Transform(b0, m);
            var tb1 = Vector3.Transform(b1, m);
            var tt0 = Vector3.Transform(t0, m);
            var tt1 = Vector3.Transform(t1, m);
            if (top > 0f)
            {
                Quad(tb1, tb0, tt0, tt1, color);
                Triangle(Vector3.Transform(center + new Vector3(0, half, 0), m), tt1, tt0, color);
            }
            else
            {
                Triangle(tb1, tb0, tt0, color);
            }

            Triangle(Vector3.Transform(center + new Vector3(0, -half, 0), m), tb0, tb1, color);
        }

        return this;
    }

    /// <summary>A low-poly sphere (latitude/longitude bands).</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int bands, Vector4 color, Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        var rings = Math.Max(3, bands);
        var sectors = rings * 2;
        Vector3 P(int ring, int sector)
        {
            var phi = MathF.PI * ring / rings;
            var theta = MathF.Tau * sector / sectors;
            var local = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            return Vector3.Transform(center + local * radius, m);
        }

        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < sectors; s++)
            {
                var a = P(r, s);
                var b = P(r, s + 1);
                var c = P(r + 1, s + 1);
                var d = P(r + 1, s);
                if (r == 0)
                {
                    Triangle(a, c, d, color);
                }
                else if (r == rings - 1)
                {
                    Triangle(a, b, d, color);
                }
                else
                {
                    Quad(a, b, c, d, color);
                }
            }
        }

        return this;
    }

    /// <summary>A horizontal rectangle facing up, centred on <paramref name="center"/>, <paramref name="size"/> metres along X and Z;
    /// UVs in metres × <paramref name="uvPerMetre"/>.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Vector4 color, float uvPerMetre = 1f)
    {
        var hx = size.X / 2f;
        var hz = size.Y / 2f;
        return Quad(
            center + new Vector3(-hx, 0, hz),
            center + new Vector3(hx, 0, hz),
            center + new Vector3(hx, 0, -hz),
            center + new Vector3(-hx, 0, -hz),
            color,
            new Vector2(size.X * uvPerMetre, size.Y * uvPerMetre));
    }

    /// <summary>Appends another mesh placed by <paramref name="transform"/> and tinted by <paramref name="tint"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Vector4? tint = null)
    {
        var start = _positions.Count;
        var t = tint ?? Vector4.One;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            _normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform)));
            _uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
            _colors.Add((i < mesh.Colors.Length ? mesh.Colors[i] : Vector4.One) * t);
        }

        foreach (var index in mesh.Indices)
        {
            _indices.Add(start + index);
        }

        return this;
    }

    private void Add(Vector3 p, Vector3 n, Vector2 uv, Vector4 c)
    {
        _positions.Add(p);
        _normals.Add(n);
        _uvs.Add(uv);
        _colors.Add(c);
    }
}
