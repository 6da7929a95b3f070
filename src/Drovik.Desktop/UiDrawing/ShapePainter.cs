using System.Numerics;
using Drovik.Desktop.Rendering;
using Drovik.Engine.UI;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Emits UI shapes as triangles into the batch: rounded rectangles, ellipses and rings with a one-pixel soft edge
/// (no multisampling needed), radial and linear fills, soft shadows and textured quads from the atlas. Rounded
/// rectangles, ellipses, whole rings and shadows are one quad each, cut to shape by the shader.
/// Shapes are given in a 2D painter space with y down (window pixels for screen canvases, canvas units for
/// world-space ones); the current mapping places them (a plane in the world, or the screen) and the current
/// rotation turns them around a pivot.
/// </summary>
internal sealed class ShapePainter
{
    private readonly UiBatch _batch;
    private Vector2 _white;
    private Vector3 _origin;
    private Vector3 _axisX = Vector3.UnitX;
    private Vector3 _axisY = Vector3.UnitY;
    private float _cos = 1f;
    private float _sin;
    private Vector2 _pivot;
    private bool _rotated;
    private Vector2 _clipCentre;
    private Vector4 _clipEdge;
    private Vector2 _clipHalf;

    public ShapePainter(UiBatch batch)
    {
        _batch = batch;
    }

    /// <summary>Painter units per on-screen pixel (1 on screen); edges soften over one pixel.</summary>
    public float PixelSize { get; private set; } = 1f;

    public void SetAtlas(Vector2 whiteUv) => _white = whiteUv;

    public void MapToScreen()
    {
        _origin = Vector3.Zero;
        _axisX = Vector3.UnitX;
        _axisY = Vector3.UnitY;
        PixelSize = 1f;
    }

    /// <summary>Painter (x, y) goes to origin + x·axisX + y·axisY.</summary>
    public void MapToPlane(Vector3 origin, Vector3 axisX, Vector3 axisY, float unitsPerPixel)
    {
        _origin = origin;
        _axisX = axisX;
        _axisY = axisY;
        PixelSize = MathF.Max(unitsPerPixel, 1e-5f);
    }

    /// <summary>Turns what follows anticlockwise (as seen) by <paramref name="degrees"/> around <paramref name="pivot"/>.</summary>
    public void SetRotation(float degrees, Vector2 pivot)
    {
        _rotated = MathF.Abs(degrees) > 1e-3f && float.IsFinite(degrees);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        _sin = sin;
        _cos = cos;
        _pivot = pivot;
    }

    public void ClearRotation() => _rotated = false;

    // ---- Rounded rectangles and ellipses ----------------------------------------------------------------------

    /// <summary>A filled rounded rectangle, colour running from <paramref name="top"/> to <paramref name="bottom"/>.
    /// <paramref name="feather"/> (painter units) is the soft edge's width, centred on the outline.</summary>
    public void RoundedRect(UiRect r, float radius, uint top, uint bottom, float feather)
    {
        if (!(r.Width > 0f) || !(r.Height > 0f))
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        ShapeQuad(r, UiShape.RoundedRect, radius, feather, 0f, top, bottom);
    }

    public void Ellipse(UiRect r, uint color, float feather)
    {
        if (!(r.Width > 0f) || !(r.Height > 0f))
        {
            return;
        }

        ShapeQuad(r, UiShape.Ellipse, 0f, feather, 0f, color, color);
    }

    /// <summary>A ring inside <paramref name="r"/>, <paramref name="thickness"/> wide, optionally only the arc
    /// from the top clockwise over <paramref name="fill"/> of a turn (reversed: anticlockwise).</summary>
    public void Ring(UiRect r, float thickness, uint color, float fill = 1f, bool reversed = false)
    {
        if (!(r.Width > 0f) || !(r.Height > 0f) || fill <= 0f)
        {
            return;
        }

        if (fill >= 1f)
        {
            // The outline's soft edge is centred on it, as the arc's below.
            ShapeQuad(r, UiShape.Ellipse, 0f, PixelSize, MathF.Max(thickness, 0f), color, color);
            return;
        }

        var centre = r.Center;
        var outer = new Vector2(r.Width, r.Height) * 0.5f;
        var inner = Vector2.Max(outer - new Vector2(thickness), Vector2.Zero);
        var sweep = MathF.Tau * Math.Clamp(fill, 0f, 1f) * (reversed ? -1f : 1f);
        var steps = Steps(MathF.Max(outer.X, outer.Y), MathF.Abs(sweep));
        var clear = color & 0x00FFFFFFu;
        var f = PixelSize * 0.5f;
        for (var i = 0; i < steps; i++)
        {
            var a0 = -MathF.PI / 2f + sweep * i / steps;
            var a1 = -MathF.PI / 2f + sweep * (i + 1) / steps;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            var o0 = centre + d0 * (outer - new Vector2(f));
            var o1 = centre + d1 * (outer - new Vector2(f));
            var i0 = centre + d0 * (inner + new Vector2(f));
            var i1 = centre + d1 * (inner + new Vector2(f));
            SolidQuad(i0, o0, o1, i1, color, color, color, color);
            SolidQuad(o0, centre + d0 * (outer + new Vector2(f)), centre + d1 * (outer + new Vector2(f)), o1, color, clear, clear, color);
            SolidQuad(centre + d0 * Vector2.Max(inner - new Vector2(f), Vector2.Zero), i0, i1, centre + d1 * Vector2.Max(inner - new Vector2(f), Vector2.Zero), clear, color, color, clear);
        }
    }

    /// <summary>A radial fill: the part of the rectangle (or its ellipse) swept clockwise from the top over
    /// <paramref name="fill"/> of a turn (reversed: anticlockwise).</summary>
    public void Sector(UiRect r, float fill, bool reversed, uint color, bool ellipse)
    {
        if (!(r.Width > 0f) || !(r.Height > 0f) || fill <= 0f)
        {
            return;
        }

        if (fill >= 1f)
        {
            if (ellipse)
            {
                Ellipse(r, color, PixelSize);
            }
            else
            {
                RoundedRect(r, 0f, color, color, PixelSize);
            }

            return;
        }

        var centre = r.Center;
        var half = new Vector2(r.Width, r.Height) * 0.5f;
        var sweep = MathF.Tau * fill * (reversed ? -1f : 1f);
        var steps = Steps(MathF.Max(half.X, half.Y), MathF.Abs(sweep));
        var previous = SectorPoint(centre, half, -MathF.PI / 2f, ellipse);
        for (var i = 1; i <= steps; i++)
        {
            var next = SectorPoint(centre, half, -MathF.PI / 2f + sweep * i / steps, ellipse);
            SolidTriangle(centre, previous, next, color);
            previous = next;
        }
    }

    /// <summary>A soft shadow: the rounded rectangle blurred over <paramref name="spread"/> painter units.</summary>
    public void Shadow(UiRect r, float radius, float spread, uint color)
    {
        var grown = new UiRect(r.X - spread * 0.25f, r.Y - spread * 0.25f, r.Width + spread * 0.5f, r.Height + spread * 0.5f);
        RoundedRect(grown, radius + spread * 0.25f, color, color, spread);
    }

    // ---- Textured ---------------------------------------------------------------------------------------------

    /// <summary>A picture from the atlas (or any bound texture) over <paramref name="r"/>, tinted.</summary>
    public void Picture(UiRect r, AtlasRegion uv, uint color) =>
        TexturedQuad(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(uv.U0, uv.V0), new Vector2(uv.U1, uv.V1), color);

    /// <summary>A picture cut by a linear fill: horizontal keeps the left share (reversed: right), vertical the
    /// bottom share (reversed: top).</summary>
    public void PictureFilled(UiRect r, AtlasRegion uv, uint color, FillMethod method, float fill, bool reversed)
    {
        var p0 = new Vector2(r.X, r.Y);
        var p1 = new Vector2(r.XMax, r.YMax);
        var t0 = new Vector2(uv.U0, uv.V0);
        var t1 = new Vector2(uv.U1, uv.V1);
        fill = Math.Clamp(fill, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            if (reversed)
            {
                p0.X = p1.X - r.Width * fill;
                t0.X = t1.X - (uv.U1 - uv.U0) * fill;
            }
            else
            {
                p1.X = p0.X + r.Width * fill;
                t1.X = t0.X + (uv.U1 - uv.U0) * fill;
            }
        }
        else if (method == FillMethod.Vertical)
        {
            if (reversed)
            {
                p1.Y = p0.Y + r.Height * fill;
                t1.Y = t0.Y + (uv.V1 - uv.V0) * fill;
            }
            else
            {
                p0.Y = p1.Y - r.Height * fill;
                t0.Y = t1.Y - (uv.V1 - uv.V0) * fill;
            }
        }

        if (fill > 0f)
        {
            TexturedQuad(p0, p1, t0, t1, color);
        }
    }

    /// <summary>A picture revealed radially from the top, clockwise (reversed: anticlockwise).</summary>
    public void PictureRadial(UiRect r, AtlasRegion uv, uint color, float fill, bool reversed)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        if (fill >= 1f)
        {
            Picture(r, uv, color);
            return;
        }

        var centre = r.Center;
        var half = new Vector2(r.Width, r.Height) * 0.5f;
        var sweep = MathF.Tau * fill * (reversed ? -1f : 1f);
        var steps = Steps(MathF.Max(half.X, half.Y), MathF.Abs(sweep));
        var previous = SectorPoint(centre, half, -MathF.PI / 2f, ellipse: false);
        for (var i = 1; i <= steps; i++)
        {
            var next = SectorPoint(centre, half, -MathF.PI / 2f + sweep * i / steps, ellipse: false);
            var v = _batch.Append(3, UiQuadKind.Textured);
            v[0] = Vertex(centre, UvAt(r, uv, centre), color);
            v[1] = Vertex(previous, UvAt(r, uv, previous), color);
            v[2] = Vertex(next, UvAt(r, uv, next), color);
            previous = next;
        }
    }

    /// <summary>An axis-aligned textured quad (glyphs, pictures); corners in painter space, uvs as given.</summary>
    public void TexturedQuad(Vector2 p0, Vector2 p1, Vector2 t0, Vector2 t1, uint color, UiQuadKind kind = UiQuadKind.Textured)
    {
        var v = _batch.Append(6, kind);
        var a = Vertex(p0, t0, color);
        var b = Vertex(new Vector2(p1.X, p0.Y), new Vector2(t1.X, t0.Y), color);
        var c = Vertex(p1, t1, color);
        var d = Vertex(new Vector2(p0.X, p1.Y), new Vector2(t0.X, t1.Y), color);
        v[0] = a;
        v[1] = b;
        v[2] = c;
        v[3] = a;
        v[4] = c;
        v[5] = d;
    }

    /// <summary>A cached layer's picture (premultiplied, from the bound texture), drawn untinted over <paramref name="r"/>.</summary>
    public void LayerPicture(UiRect r, AtlasRegion uv) =>
        TexturedQuad(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(uv.U0, uv.V0), new Vector2(uv.U1, uv.V1), 0xFFFFFFFFu, UiQuadKind.LayerPicture);

    // ---- Clipped -----------------------------------------------------------------------------------------------

    /// <summary>Cuts the <see cref="ClippedTriangle"/>s that follow to <paramref name="r"/> with corners of
    /// <paramref name="radius"/> and a soft edge.</summary>
    public void ClipTo(UiRect r, float radius)
    {
        _clipCentre = r.Center;
        _clipHalf = new Vector2(r.Width, r.Height) * 0.5f;
        _clipEdge = new Vector4(Math.Clamp(radius, 0f, MathF.Min(_clipHalf.X, _clipHalf.Y)), PixelSize, 0f, (float)UiShape.ClippedTexture);
    }

    /// <summary>A textured, tinted triangle cut to the rectangle given to <see cref="ClipTo"/>.</summary>
    public void ClippedTriangle(Vector2 a, Vector2 ta, Vector2 b, Vector2 tb, Vector2 c, Vector2 tc, uint color)
    {
        var v = _batch.Append(3, UiQuadKind.ClippedTexture);
        v[0] = ClippedVertex(a, ta, color);
        v[1] = ClippedVertex(b, tb, color);
        v[2] = ClippedVertex(c, tc, color);
    }

    /// <summary>A solid (atlas white) triangle cut to the rectangle given to <see cref="ClipTo"/>.</summary>
    public void ClippedTriangle(Vector2 a, Vector2 b, Vector2 c, uint color) => ClippedTriangle(a, _white, b, _white, c, _white, color);

    private UiVertex ClippedVertex(Vector2 p, Vector2 uv, uint color)
    {
        var vertex = Vertex(p, uv, color);
        vertex.ShapeLocal = new Vector4(p - _clipCentre, _clipHalf.X, _clipHalf.Y);
        vertex.ShapeEdge = _clipEdge;
        return vertex;
    }

    // ---- Helpers ----------------------------------------------------------------------------------------------

    /// <summary>One quad over <paramref name="r"/> grown by half the soft edge, which the shader cuts to the shape;
    /// colour runs from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    private void ShapeQuad(UiRect r, UiShape shape, float radius, float feather, float ring, uint top, uint bottom)
    {
        feather = MathF.Max(feather, PixelSize * 0.01f);
        var grow = feather * 0.5f + PixelSize;
        var half = new Vector2(r.Width, r.Height) * 0.5f;
        var centre = r.Center;
        var reach = half + new Vector2(grow);
        var edge = new Vector4(radius, feather, ring, (float)shape);
        var v = _batch.Append(6, UiQuadKind.Shape);
        var a = ShapeVertex(centre, new Vector2(-reach.X, -reach.Y), half, edge, top);
        var b = ShapeVertex(centre, new Vector2(reach.X, -reach.Y), half, edge, top);
        var c = ShapeVertex(centre, new Vector2(reach.X, reach.Y), half, edge, bottom);
        var d = ShapeVertex(centre, new Vector2(-reach.X, reach.Y), half, edge, bottom);
        v[0] = a;
        v[1] = b;
        v[2] = c;
        v[3] = a;
        v[4] = c;
        v[5] = d;
    }

    private UiVertex ShapeVertex(Vector2 centre, Vector2 offset, Vector2 half, Vector4 edge, uint color)
    {
        var vertex = Vertex(centre + offset, _white, color);
        vertex.ShapeLocal = new Vector4(offset.X, offset.Y, half.X, half.Y);
        vertex.ShapeEdge = edge;
        return vertex;
    }

    private static Vector2 SectorPoint(Vector2 centre, Vector2 half, float angle, bool ellipse)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (ellipse)
        {
            return centre + dir * half;
        }

        var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + dir * MathF.Min(tx, ty);
    }

    private static Vector2 UvAt(UiRect r, AtlasRegion uv, Vector2 p) =>
        new(uv.U0 + (uv.U1 - uv.U0) * (p.X - r.X) / r.Width, uv.V0 + (uv.V1 - uv.V0) * (p.Y - r.Y) / r.Height);

    private int Steps(float radius, float sweep)
    {
        var pixels = radius / PixelSize;
        var perTurn = Math.Clamp((int)(pixels * 0.8f), 24, 160);
        return Math.Max(2, (int)MathF.Ceiling(perTurn * sweep / MathF.Tau));
    }

    private void SolidTriangle(Vector2 a, Vector2 b, Vector2 c, uint color)
    {
        var v = _batch.Append(3, UiQuadKind.Shape);
        v[0] = Vertex(a, _white, color);
        v[1] = Vertex(b, _white, color);
        v[2] = Vertex(c, _white, color);
    }

    private void SolidQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, uint ca, uint cb, uint cc, uint cd)
    {
        var v = _batch.Append(6, UiQuadKind.Shape);
        var va = Vertex(a, _white, ca);
        var vc = Vertex(c, _white, cc);
        v[0] = va;
        v[1] = Vertex(b, _white, cb);
        v[2] = vc;
        v[3] = va;
        v[4] = vc;
        v[5] = Vertex(d, _white, cd);
    }

    private UiVertex Vertex(Vector2 p, Vector2 uv, uint color)
    {
        if (_rotated)
        {
            var d = p - _pivot;
            p = new Vector2(_pivot.X + d.X * _cos + d.Y * _sin, _pivot.Y - d.X * _sin + d.Y * _cos);
        }

        return new UiVertex(_origin + _axisX * p.X + _axisY * p.Y, uv, color);
    }
}
