/*
 * Paints a plan view into a rectangle in painter's order: Draw sets the clip, then lays down the
 * picture, the route and the marks, each covering what came before. World points become painter
 * points through At, which drops their height, while UvAt goes the other way to find what part of
 * the picture a corner shows. Triangles go through the shape painter into the shared batch, so the
 * texture in use has to be switched before each stage. DrawMarks reuses two growing arrays between
 * calls, so one instance can't run two draws at once.
 */
using System.Numerics;
using Drovik.Desktop.Rendering;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Draws a <see cref="PlanView"/>: one quad of its picture whose texture coordinates turn and crop it to the view,
/// then the route as a flat ribbon and the marks' triangles (lowest first), all cut to the rect by the shader. Nothing waits on a
/// render: the picture was painted once, the rest is a few hundred triangles a frame.
/// </summary>
internal sealed class PlanViewPainter
{
    private readonly ShapePainter _shapes;
    private readonly UiBatch _batch;
    private readonly PictureTextures _pictures;
    private readonly SurfaceTextures _surfaces;
    /// <summary>
    /// Scratch for DrawMarks, kept so that a frame allocates only when the marks outgrow it;
    /// entries past the current count are left over from earlier calls.
    /// </summary>
    private MarkTriangle[] _triangles = new MarkTriangle[256];
    private Matrix4x4[] _transforms = new Matrix4x4[64];

    public PlanViewPainter(ShapePainter shapes, UiBatch batch, PictureTextures pictures, SurfaceTextures surfaces)
    {
        _shapes = shapes;
        _batch = batch;
        _pictures = pictures;
        _surfaces = surfaces;
    }

    /// <summary>Draws the map into <paramref name="rect"/> (painter units); leaves the batch on another texture
    /// than the caller's.</summary>
    public void Draw(PlanView plan, UiRect rect, Vector4 tint, uint atlasTexture)
    {
        // The negated test also turns away NaN, which a plain "<= 0" would let through; the size
        // is a divisor further down.
        if (!(plan.View.HalfSizeM > 0f) || !float.IsFinite(plan.View.HalfSizeM))
        {
            return;
        }

        // Must come before any clipped triangle, since each vertex copies the clip values when it
        // is made.
        _shapes.ClipTo(rect, 0f);
        DrawPicture(plan, rect, tint, atlasTexture);
        if (plan.Route is { } route && route.IsActiveAndEnabled && route.Points.Count >= 2)
        {
            DrawRoute(plan, route, rect, tint);
        }

        // The route or the picture may have left its own texture in use, and the marks take their
        // solid colour from the atlas's white spot.
        _batch.UseTexture(atlasTexture, UiTextureMode.Straight);
        DrawMarks(plan, rect, tint);
    }

    private void DrawPicture(PlanView plan, UiRect rect, Vector4 tint, uint atlasTexture)
    {
        var color = PackedColor.From(tint);
        var p0 = new Vector2(rect.X, rect.Y);
        var p1 = new Vector2(rect.XMax, rect.Y);
        var p2 = new Vector2(rect.XMax, rect.YMax);
        var p3 = new Vector2(rect.X, rect.YMax);
        // With no texture to show, a plain dark quad fills the rect, untinted, so the route and
        // marks still have a ground.
        if (plan.Picture is not { } picture || !_pictures.TryGet(picture, out var texture))
        {
            _batch.UseTexture(atlasTexture, UiTextureMode.Straight);
            var quiet = PackedColor.From(new Vector4(0.16f, 0.18f, 0.24f, 0.6f));
            _shapes.ClippedTriangle(p0, p1, p2, quiet);
            _shapes.ClippedTriangle(p0, p2, p3, quiet);
            return;
        }

        // The view is affine, so each corner's texture coordinate is enough to turn and crop the picture.
        _batch.UseTexture(texture.Id, UiTextureMode.Opaque);
        var t0 = UvAt(plan, rect, p0);
        var t1 = UvAt(plan, rect, p1);
        var t2 = UvAt(plan, rect, p2);
        var t3 = UvAt(plan, rect, p3);
        _shapes.ClippedTriangle(p0, t0, p1, t1, p2, t2, color);
        _shapes.ClippedTriangle(p0, t0, p2, t2, p3, t3, color);
    }

    private static Vector2 UvAt(PlanView plan, UiRect rect, Vector2 painter)
    {
        var half = rect.Height * 0.5f;
        // Both axes are divided by half the height, and y is flipped to point up: in a 200 × 100
        // rect the right edge is x = 2 and the top is y = 1.
        var view = new Vector2((painter.X - rect.Center.X) / half, (rect.Center.Y - painter.Y) / half);
        return plan.PictureUv(plan.View.ToWorld(view));
    }

    private void DrawRoute(PlanView plan, LineStrip route, UiRect rect, Vector4 tint)
    {
        var material = route.Material;
        var texture = _surfaces.Get(material?.Texture ?? "white");
        _batch.UseTexture(texture.Id, UiTextureMode.Straight);
        var color = PackedColor.From((material?.Color ?? Vector4.One) * tint);
        var scale = material?.TextureScale ?? Vector2.One;
        var offset = material?.TextureOffset ?? Vector2.Zero;
        var toWorld = route.UseWorldSpace ? Matrix4x4.Identity : route.Transform.LocalToWorld;
        // Half the rect's height spans HalfSizeM: a rect 200 high with a half size of 50 gives 2
        // painter units a metre.
        var pixelsPerMetre = rect.Height * 0.5f / plan.View.HalfSizeM;
        // Width also divides the texture coordinate below, so it must stay above zero.
        var width = MathF.Max(route.Width, 0.001f);
        var halfWidth = width * 0.5f * pixelsPerMetre;
        var points = route.Points;
        var along = 0f;
        var previous = At(plan, rect, Vector3.Transform(points[0], toWorld));
        var current = previous;
        var sideA = Vector2.Zero;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var next = At(plan, rect, Vector3.Transform(points[i + 1], toWorld));
            var length = Vector2.Distance(current, next) / pixelsPerMetre;
            // A point too close is passed over without moving current, so the next length is
            // measured from the last point drawn and no gap opens.
            if (length < 1e-4f)
            {
                continue;
            }

            var after = i + 2 < points.Count ? At(plan, rect, Vector3.Transform(points[i + 2], toWorld)) : next;
            // Side returns a unit vector, so zero means that no segment has been drawn yet;
            // previous still equals current here, making the first edge square to its segment.
            if (sideA == Vector2.Zero)
            {
                sideA = Side(previous, next);
            }

            var sideB = Side(current, after);
            // The texture repeats by ribbon width, not by segment: with width 2 and scale 1, 6
            // metres along gives u = 3. Carrying along over keeps the pattern unbroken across
            // joints.
            var u0 = along / width * scale.X + offset.X;
            along += length;
            var u1 = along / width * scale.X + offset.X;
            var v0 = offset.Y;
            var v1 = scale.Y + offset.Y;
            var a0 = current - sideA * halfWidth;
            var a1 = current + sideA * halfWidth;
            var b1 = next + sideB * halfWidth;
            var b0 = next - sideB * halfWidth;
            _shapes.ClippedTriangle(a0, new Vector2(u0, v0), a1, new Vector2(u0, v1), b1, new Vector2(u1, v1), color);
            _shapes.ClippedTriangle(a0, new Vector2(u0, v0), b1, new Vector2(u1, v1), b0, new Vector2(u1, v0), color);
            previous = current;
            current = next;
            sideA = sideB;
        }
    }

    // Sideways at a joint, between its neighbours, so the segments meet without gaps.
    private static Vector2 Side(Vector2 before, Vector2 after)
    {
        var tangent = after - before;
        // Neighbours coincide when the route doubles back on itself; normalising a zero vector
        // would give NaN corners.
        if (tangent.LengthSquared() < 1e-10f)
        {
            return Vector2.UnitX;
        }

        tangent = Vector2.Normalize(tangent);
        return new Vector2(-tangent.Y, tangent.X);
    }

    // Marks overlap as they would seen from above: the higher triangle covers, whichever mark it belongs to.
    private void DrawMarks(PlanView plan, UiRect rect, Vector4 tint)
    {
        var marks = plan.Marks;
        // Sized by all marks, not just the visible ones, because transforms are stored under the
        // mark's own index.
        if (_transforms.Length < marks.Count)
        {
            Array.Resize(ref _transforms, Math.Max(marks.Count, _transforms.Length * 2));
        }

        var count = 0;
        for (var k = 0; k < marks.Count; k++)
        {
            var mark = marks[k];
            if (mark.Transform is not { } transform || !transform.GameObject.ActiveInHierarchy || mark.Shape is not { } shape)
            {
                continue;
            }

            var m = transform.LocalToWorld;
            var centre = At(plan, rect, m.Translation);
            // The mark's furthest reach in painter units, so one whose circle lies wholly outside
            // the rect is dropped before its triangles are transformed and sorted.
            var reach = Reach(shape, m) * rect.Height * 0.5f / plan.View.HalfSizeM;
            if (centre.X + reach < rect.X || centre.X - reach > rect.XMax || centre.Y + reach < rect.Y || centre.Y - reach > rect.YMax)
            {
                continue;
            }

            _transforms[k] = m;
            var positions = shape.Positions;
            var indices = shape.Indices;
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                if (count == _triangles.Length)
                {
                    Array.Resize(ref _triangles, Math.Max(256, count * 2));
                }

                // The sum orders triangles just as the average would, without dividing.
                var height = Vector3.Transform(positions[indices[i]], m).Y + Vector3.Transform(positions[indices[i + 1]], m).Y
                    + Vector3.Transform(positions[indices[i + 2]], m).Y;
                // The running count doubles as the tie-breaker: Array.Sort is not stable, and
                // equal heights could otherwise swap places between frames and flicker.
                _triangles[count] = new MarkTriangle(height, count, k, i);
                count++;
            }
        }

        Array.Sort(_triangles, 0, count);
        for (var t = 0; t < count; t++)
        {
            var triangle = _triangles[t];
            var shape = marks[triangle.Mark].Shape;
            var m = _transforms[triangle.Mark];
            var positions = shape.Positions;
            var colors = shape.Colors;
            var ia = shape.Indices[triangle.First];
            var ib = shape.Indices[triangle.First + 1];
            var ic = shape.Indices[triangle.First + 2];
            // One flat colour for the triangle, taken from its first corner, or white when the
            // mesh has no colour there.
            var color = PackedColor.From((colors.Length > ia ? colors[ia] : Vector4.One) * tint);
            _shapes.ClippedTriangle(
                At(plan, rect, Vector3.Transform(positions[ia], m)),
                At(plan, rect, Vector3.Transform(positions[ib], m)),
                At(plan, rect, Vector3.Transform(positions[ic], m)),
                color);
        }
    }

    private static float Reach(Mesh shape, in Matrix4x4 m)
    {
        var extent = Vector3.Max(Vector3.Abs(shape.BoundsMin), Vector3.Abs(shape.BoundsMax));
        // The first and third rows hold the images of the local X and Z axes, so their lengths are
        // the scales. Extents of 3 and 4 at scale 2 reach 10.
        var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        return MathF.Sqrt(extent.X * extent.X + extent.Z * extent.Z) * scale;
    }

    private static Vector2 At(PlanView plan, UiRect rect, Vector3 world) =>
        new Vector2(rect.X, rect.Y) + plan.ToRect(new Vector2(world.X, world.Z), rect.Width, rect.Height);
}
