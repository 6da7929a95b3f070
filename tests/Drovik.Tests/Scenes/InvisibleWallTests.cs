/*
 * Compares the gameplay scene's box colliders with its drawn meshes. The first test drops boxes
 * that cannot be walls, samples the sides of the rest through SideSamples, discards samples buried
 * in a neighbouring box, and asks DrawnSurfaces how many of the others have a triangle close by.
 * DrawnSurfaces copies triangles in world space when it is constructed, so it shows the world as
 * it stood at that moment. The second test adds a box with nothing drawn and checks that its
 * samples come out bare, which proves that the search can find an offender.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Scenes.GamePlay;

namespace Drovik.Tests.Scenes;

/// <summary>
/// Every solid static box in the town that a car or a walker can run into has something drawn where it stands:
/// its sides at bumper height are sampled, and each sample must lie close to a drawn triangle.
/// </summary>
public sealed class InvisibleWallTests : IDisposable
{
    /// <summary>Boxes no taller than a kerb (and roads, ground, the sea floor) do not stop anything.</summary>
    private const float BlocksAboveM = 0.35f;

    /// <summary>The band of a box's sides a bumper or a walker's legs meet.</summary>
    private const float BandLowM = 0.3f;
    private const float BandHighM = 1.2f;

    /// <summary>How far from a drawn surface a side may stand and still look solid.</summary>
    private const float NearDrawnM = 0.6f;

    private const float SampleStepM = 1.5f;

    private const float WorldEdgeLengthM = 1000f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the box added by one test is not
    /// in the other's world.
    /// </summary>
    private readonly SceneWorld _scene = new(GamePlayScene.Definition);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Every_static_box_in_the_way_has_something_drawn_where_it_stands()
    {
        var drawn = new DrawnSurfaces(_scene.World);
        var offenders = new List<string>();
        foreach (var box in _scene.World.FindObjectsOfType<BoxCollider>())
        {
            // HasBody also looks at the ancestors, so a box on a child of a physics body is passed
            // over with the body itself.
            if (box.IsTrigger || box.GameObject.Layer == Layers.IgnoreRaycast || HasBody(box.Transform))
            {
                continue;
            }

            // Tilted slabs are ramps to drive on, not walls.
            if (box.Transform.Up.Y < 0.9999f)
            {
                continue;
            }

            // The fences along the world's edge are meant to be unseen.
            if (MathF.Max(box.Size.X, box.Size.Z) > WorldEdgeLengthM)
            {
                continue;
            }

            // A side pressed against another box (a ramp built of slices) faces nothing.
            var samples = SideSamples(box).Where(p => !InsideAnother(p, box)).ToList();
            // Empty when SideSamples turned the box down for its height, or when every sample lies
            // within a neighbour.
            if (samples.Count == 0)
            {
                continue;
            }

            var bare = samples.Count(p => !drawn.IsNear(p, NearDrawnM));
            // Integer division rounds the limit down: of 10 samples, 3 may be bare and a fourth
            // makes an offender, while with 2 samples a single bare one is enough.
            if (bare > samples.Count / 3)
            {
                offenders.Add($"{PathOf(box.Transform)} at {Centre(box)} size {box.Size}: {bare} of {samples.Count} side points with nothing drawn");
            }
        }

        Assert.True(offenders.Count == 0, $"{offenders.Count} invisible walls:\n" + string.Join("\n", offenders.Take(80)));
    }

    [Fact]
    public void A_box_standing_alone_on_the_road_is_found()
    {
        var ghost = _scene.World.CreateObject("Ghost");
        var box = ghost.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1f, 250f);
        box.Size = new Vector3(2f, 2f, 2f);
        var drawn = new DrawnSurfaces(_scene.World);
        // With an identity transform the box spans 0 to 2 m in height, so it is sampled at 0.3 and
        // 1.2 m. Each 2 m side takes two steps, which makes 4 × 2 × 2 = 16 points.
        var samples = SideSamples(box).ToList();
        Assert.NotEmpty(samples);
        Assert.All(samples, p => Assert.False(drawn.IsNear(p, NearDrawnM), $"{p} counted as drawn"));
    }

    private bool InsideAnother(Vector3 point, BoxCollider self)
    {
        // The list is shared by all calls, so hits of the previous query must go before the next
        // one.
        _near.Clear();
        _scene.World.Physics.OverlapSphere(point, 0.05f, _near, Layers.Everything);
        // The box itself has to be left out, because the sample lies on its own side and the
        // sphere would touch it. Boxes with a body do not count as cover, just as they are not
        // tested as walls.
        return _near.Any(c => c != self && !c.IsTrigger && c is BoxCollider && !HasBody(c.Transform));
    }

    private readonly List<Collider> _near = new();

    private static bool HasBody(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() != null)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 Centre(BoxCollider box) => box.Transform.TransformPoint(box.Center);

    /// <summary>Points on the box's four sides within the bumper band, every <see cref="SampleStepM"/>.</summary>
    private static IEnumerable<Vector3> SideSamples(BoxCollider box)
    {
        var m = box.Transform.LocalToWorld;
        var half = box.Size / 2f;
        var bottom = float.PositiveInfinity;
        var top = float.NegativeInfinity;
        // All eight corners go through the matrix, so scale and the transform's position are
        // included in the world heights.
        foreach (var sy in new[] { -1f, 1f })
        {
            foreach (var sx in new[] { -1f, 1f })
            {
                foreach (var sz in new[] { -1f, 1f })
                {
                    var y = Vector3.Transform(box.Center + half * new Vector3(sx, sy, sz), m).Y;
                    bottom = MathF.Min(bottom, y);
                    top = MathF.Max(top, y);
                }
            }
        }

        // Ground level here: the box's own bottom, or the kerb it stands on.
        if (top - MathF.Max(bottom, 0f) <= BlocksAboveM || bottom > BandHighM + 1f)
        {
            // Height below zero is not counted: a box from -0.2 to 0.3 m stands 0.3 m tall and
            // yields nothing. Neither does a box whose bottom hangs above 2.2 m, well over the
            // band.
            yield break;
        }

        var low = MathF.Max(bottom, 0f) + BandLowM;
        // Cannot fall below low, since boxes that get here rise more than 0.35 m and low is only
        // 0.3 m up.
        var high = MathF.Min(top, MathF.Max(bottom, 0f) + BandHighM);
        // A box 0.5 m tall on the ground has a band from 0.3 to 0.5 m and gets one row at 0.4 m; a
        // 2 m box gets rows at 0.3 and 1.2 m.
        var heights = high - low > 0.4f ? new[] { low, high } : new[] { (low + high) / 2f };
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) };
        for (var c = 0; c < 4; c++)
        {
            var a = corners[c];
            var b = corners[(c + 1) % 4];
            var from = new Vector3(a.X * half.X, 0f, a.Y * half.Z);
            var to = new Vector3(b.X * half.X, 0f, b.Y * half.Z);
            // Lengths are measured before the transform. A side of 4 gives three steps with
            // samples at their middles, 0.67, 2 and 3.33, so none falls on a corner. A side of no
            // length still gets one.
            var steps = Math.Max(1, (int)MathF.Ceiling((to - from).Length() / SampleStepM));
            for (var k = 0; k < steps; k++)
            {
                var local = Vector3.Lerp(from, to, (k + 0.5f) / steps) + box.Center;
                // Only X and Z of this point are used and the height comes from the rows, which
                // holds because the calling test keeps nearly upright boxes only.
                var world = Vector3.Transform(new Vector3(local.X, box.Center.Y, local.Z), m);
                foreach (var y in heights)
                {
                    yield return new Vector3(world.X, y, world.Z);
                }
            }
        }
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>Every active static mesh's triangles in world space, bucketed by 4 m columns.</summary>
    private sealed class DrawnSurfaces
    {
        private const float Cell = 4f;
        /// <summary>
        /// The key is the column's X and Z index. Height plays no part in it, and a triangle that
        /// spans several columns is listed in each of them.
        /// </summary>
        private readonly Dictionary<(int, int), List<(Vector3 A, Vector3 B, Vector3 C)>> _cells = new();

        public DrawnSurfaces(World world)
        {
            foreach (var renderer in world.FindObjectsOfType<MeshRenderer>())
            {
                // Meshes under a body are left out, since they may move away from where they are
                // now and must not vouch for a wall.
                if (renderer.Mesh is not { } mesh || HasBody(renderer.Transform))
                {
                    continue;
                }

                var m = renderer.Transform.LocalToWorld;
                var p = mesh.Positions;
                var idx = mesh.Indices;
                for (var i = 0; i + 2 < idx.Length; i += 3)
                {
                    Add(Vector3.Transform(p[idx[i]], m), Vector3.Transform(p[idx[i + 1]], m), Vector3.Transform(p[idx[i + 2]], m));
                }
            }
        }

        public bool IsNear(Vector3 point, float distance)
        {
            // The search covers the columns the distance can reach: for X 3.8 and 0.6 m it runs
            // from 3.2 to 4.4, so both column 0 and column 1 are read. Without this a triangle
            // just across a border would be missed.
            var (x0, z0) = CellOf(point - new Vector3(distance));
            var (x1, z1) = CellOf(point + new Vector3(distance));
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue((x, z), out var list))
                    {
                        continue;
                    }

                    foreach (var (a, b, c) in list)
                    {
                        if (Vector3.DistanceSquared(point, ClosestOnTriangle(point, a, b, c)) <= distance * distance)
                        {
                            return true;
                        }
                    }
                }
            }

            return false;
        }

        private void Add(Vector3 a, Vector3 b, Vector3 c)
        {
            // The triangle is filed under its whole bounding rectangle, which may include columns
            // it does not touch. That costs extra distance tests but changes no answer.
            var min = Vector3.Min(a, Vector3.Min(b, c));
            var max = Vector3.Max(a, Vector3.Max(b, c));
            // Flat ground-level triangles (roads, lawns) are not what stops a car.
            if (max.Y < 0.25f)
            {
                return;
            }

            var (x0, z0) = CellOf(min);
            var (x1, z1) = CellOf(max);
            if ((x1 - x0 + 1) * (z1 - z0 + 1) > 4096)
            {
                // The limit equals 64 by 64 columns, or 256 m by 256 m. A larger triangle is not
                // stored and so never counts as drawn.
                return;
            }

            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue((x, z), out var list))
                    {
                        _cells[(x, z)] = list = new List<(Vector3, Vector3, Vector3)>();
                    }

                    list.Add((a, b, c));
                }
            }
        }

        /// <summary>
        /// Floor keeps columns equally wide on both sides of zero: X of -1 goes to column -1, where
        /// a plain cast would put it in column 0.
        /// </summary>
        private static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Z / Cell));

        /// <summary>The point of triangle abc nearest to p.</summary>
        private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
        {
            // The dot products tell which part of the triangle p faces. Corners and edges are
            // tried first, and each test relies on the earlier ones having failed, so their order
            // matters.
            var ab = b - a;
            var ac = c - a;
            var ap = p - a;
            var d1 = Vector3.Dot(ab, ap);
            var d2 = Vector3.Dot(ac, ap);
            if (d1 <= 0f && d2 <= 0f)
            {
                return a;
            }

            var bp = p - b;
            var d3 = Vector3.Dot(ab, bp);
            var d4 = Vector3.Dot(ac, bp);
            if (d3 >= 0f && d4 <= d3)
            {
                return b;
            }

            var vc = d1 * d4 - d3 * d2;
            if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            {
                // For a (0,0,0), b (2,0,0), c (0,2,0) and p (1,-1,0), d1 is 2 and d3 is -2, so the
                // nearest point lies 2 / 4 along ab, at (1,0,0).
                return a + ab * (d1 / (d1 - d3));
            }

            var cp = p - c;
            var d5 = Vector3.Dot(ab, cp);
            var d6 = Vector3.Dot(ac, cp);
            if (d6 >= 0f && d5 <= d6)
            {
                return c;
            }

            var vb = d5 * d2 - d1 * d6;
            if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            {
                return a + ac * (d2 / (d2 - d6));
            }

            var va = d3 * d6 - d5 * d4;
            if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            {
                return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
            }

            var denom = 1f / (va + vb + vc);
            // Reached only when p projects inside the triangle; va, vb and vc are then the
            // unscaled weights of a, b and c.
            return a + ab * (vb * denom) + ac * (vc * denom);
        }
    }
}
