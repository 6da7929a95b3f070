/*
 * Builds the map's marker meshes and the road strips that MinimapPlan lays along its lanes. Shapes
 * lie in the XZ plane, and UpQuad and UpTriangle reorder corners where needed so that the face
 * points up whatever order the caller gives. Markers are stacked in thin layers, a near-black base
 * at height 0 and colour or detail slightly above it, so that layers do not fight for the same
 * depth. Sizes are measured from the marker's centre outwards, so a size of 10 spans about 20.
 */
using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>
/// Flat, upward-facing shapes for the map: each marker kind has its own outline as well as its colour, so the
/// map reads without telling colours apart.
/// </summary>
public static class MinimapShapes
{
    /// <summary>
    /// Draws a straight band of the given width between two points. From (0, 0, 0) to (0, 0, 10)
    /// with width 9, side is (4.5, 0, 0) and the corners lie at x -4.5 and 4.5. The ends are
    /// square, with nothing added to fill the outside of a bend.
    /// </summary>
    public static void Strip(MeshBuilder mesh, Vector3 from, Vector3 to, float width, Vector4 color)
    {
        var along = to - from;
        along.Y = 0f;
        // Points that coincide on the map, even at different heights, give no direction, and
        // normalising a zero vector would put NaN into the mesh.
        if (along.LengthSquared() < 1e-6f)
        {
            return;
        }

        var side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X)) * (width * 0.5f);
        UpQuad(mesh, from - side, to - side, to + side, from + side, color);
    }

    /// <summary>
    /// Expects a flat, convex quad with its corners in order around the edge, since the turn at
    /// corner a alone decides the facing.
    /// </summary>
    public static void UpQuad(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color)
    {
        if (Vector3.Cross(b - a, d - a).Y < 0f)
        {
            // Swapping b and d reverses the winding while keeping the same outline.
            mesh.Quad(a, d, c, b, color);
        }
        else
        {
            mesh.Quad(a, b, c, d, color);
        }
    }

    public static void UpTriangle(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        // The arrow's rim takes this branch: its edges from the tip are (-6.5, -15) and (6.5, -15)
        // in X and Z, which gives a Y of -195.
        if (Vector3.Cross(b - a, c - a).Y < 0f)
        {
            mesh.Triangle(a, c, b, color);
        }
        else
        {
            mesh.Triangle(a, b, c, color);
        }
    }

    /// <summary>The player: an arrow pointing forward (+Z), with a dark rim.</summary>
    public static Mesh PlayerArrow(Vector4 color)
    {
        var mesh = new MeshBuilder();
        UpTriangle(mesh, new Vector3(0f, 0f, 9f), new Vector3(-6.5f, 0f, -6f), new Vector3(6.5f, 0f, -6f), new Vector4(0.05f, 0.05f, 0.08f, 1f));
        // The two halves meet on the centre line and end at z -2.2 there but at -4.6 on the wings,
        // which cuts a notch in the tail where the dark base shows.
        UpTriangle(mesh, new Vector3(0f, 0.2f, 7f), new Vector3(-4.8f, 0.2f, -4.6f), new Vector3(0f, 0.2f, -2.2f), color);
        UpTriangle(mesh, new Vector3(0f, 0.2f, 7f), new Vector3(0f, 0.2f, -2.2f), new Vector3(4.8f, 0.2f, -4.6f), color);
        return mesh.Build("MapPlayer");
    }

    /// <summary>A target: a diamond with a dark centre.</summary>
    public static Mesh Diamond(Vector4 color, float size)
    {
        var mesh = new MeshBuilder();
        Rim(mesh, size + 2f);
        UpQuad(mesh, new Vector3(0f, 0.1f, size), new Vector3(size, 0.1f, 0f), new Vector3(0f, 0.1f, -size), new Vector3(-size, 0.1f, 0f), color);
        var h = size * 0.35f;
        UpQuad(mesh, new Vector3(0f, 0.2f, h), new Vector3(h, 0.2f, 0f), new Vector3(0f, 0.2f, -h), new Vector3(-h, 0.2f, 0f), new Vector4(0.05f, 0.05f, 0.08f, 1f));
        return mesh.Build("MapDiamond");
    }

    /// <summary>A ring (a square frame): checkpoints.</summary>
    public static Mesh Ring(Vector4 color, float size)
    {
        var mesh = new MeshBuilder();
        var s = size;
        // With size 10 the bars are 4 thick and centred 8 out, so they cover 6 to 10 and leave a
        // 12-wide opening, through which the dark plate shows.
        var t = size * 0.4f;
        mesh.Plane(new Vector3(0f, 0f, 0f), new Vector2(2f * s + 2f, 2f * s + 2f), new Vector4(0.05f, 0.05f, 0.08f, 1f));
        mesh.Plane(new Vector3(0f, 0.1f, s - t / 2f), new Vector2(2f * s, t), color);
        mesh.Plane(new Vector3(0f, 0.1f, -s + t / 2f), new Vector2(2f * s, t), color);
        mesh.Plane(new Vector3(s - t / 2f, 0.1f, 0f), new Vector2(t, 2f * s), color);
        mesh.Plane(new Vector3(-s + t / 2f, 0.1f, 0f), new Vector2(t, 2f * s), color);
        return mesh.Build("MapRing");
    }

    /// <summary>A triangle pointing north: speed cameras.</summary>
    public static Mesh Triangle(Vector4 color, float size)
    {
        var mesh = new MeshBuilder();
        UpTriangle(mesh, new Vector3(0f, 0f, size + 2.5f), new Vector3(-size - 2.5f, 0f, -size * 0.8f - 1.5f), new Vector3(size + 2.5f, 0f, -size * 0.8f - 1.5f), new Vector4(0.05f, 0.05f, 0.08f, 1f));
        UpTriangle(mesh, new Vector3(0f, 0.1f, size), new Vector3(-size, 0.1f, -size * 0.8f), new Vector3(size, 0.1f, -size * 0.8f), color);
        return mesh.Build("MapTriangle");
    }

    /// <summary>A square with a bar: parking bays.</summary>
    public static Mesh Bay(Vector4 color, float size)
    {
        var mesh = new MeshBuilder();
        mesh.Plane(Vector3.Zero, new Vector2(2f * size + 2f, 2f * size + 2f), new Vector4(0.05f, 0.05f, 0.08f, 1f));
        mesh.Plane(new Vector3(0f, 0.1f, 0f), new Vector2(2f * size, 2f * size), color);
        // The bar sits left of centre: with size 10 it runs from x -4.25 to -0.75 and is 13 long.
        mesh.Plane(new Vector3(-size * 0.25f, 0.2f, 0f), new Vector2(size * 0.35f, size * 1.3f), new Vector4(0.05f, 0.05f, 0.08f, 1f));
        return mesh.Build("MapBay");
    }

    /// <summary>A four-pointed star: offer cars.</summary>
    public static Mesh Star(Vector4 color, float size)
    {
        var mesh = new MeshBuilder();
        // The base is smaller than the star: with size 10 it reaches 7.5, so the points stick out
        // 2.5 beyond it.
        Rim(mesh, size * 0.55f + 2f);
        var w = size * 0.32f;
        UpQuad(mesh, new Vector3(0f, 0.1f, size), new Vector3(w, 0.1f, 0f), new Vector3(0f, 0.1f, -size), new Vector3(-w, 0.1f, 0f), color);
        // Raised from 0.1 to 0.15 because the two thin diamonds cross at the centre.
        UpQuad(mesh, new Vector3(size, 0.15f, 0f), new Vector3(0f, 0.15f, -w), new Vector3(-size, 0.15f, 0f), new Vector3(0f, 0.15f, w), color);
        return mesh.Build("MapStar");
    }

    /// <summary>
    /// The base layer at height 0, with size as the distance from centre to corner; callers place
    /// their colour above it.
    /// </summary>
    private static void Rim(MeshBuilder mesh, float size) =>
        UpQuad(mesh, new Vector3(0f, 0f, size), new Vector3(size, 0f, 0f), new Vector3(0f, 0f, -size), new Vector3(-size, 0f, 0f), new Vector4(0.05f, 0.05f, 0.08f, 1f));
}
