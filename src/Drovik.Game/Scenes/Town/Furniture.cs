/*
 * Draws small street props into the shared static meshes. Each method asks ctx.Meshes for a
 * builder by position, material and layer, then adds simple shapes measured from a foot point on
 * the ground. Trees and lamps also add a collider; benches, hydrants, planters and fences are only
 * drawn, so a caller who needs them to block movement must add one.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Content;

namespace Drovik.Game.Scenes.Town;

/// <summary>Trees, lamps, benches and the other small things along the streets; all static.</summary>
public static class Furniture
{
    public static void Tree(TownContext ctx, Vector3 foot, float scale = 1f, bool pine = false)
    {
        var m = ctx.Materials.Solid;
        var b = ctx.Meshes.At(foot, m, TownLayers.Trees);
        var trunkHeight = (pine ? 1.6f : 2.3f) * scale;
        // The trunk goes 0.4 m further than the height at which the foliage starts, which hides
        // its open top inside the crown.
        b.Prism(foot, 0.2f * scale, trunkHeight + 0.4f, 4, TownColors.Trunk, 0.14f * scale, cap: false);
        if (pine)
        {
            b.Prism(foot + new Vector3(0f, trunkHeight, 0f), 1.9f * scale, 3.2f * scale, 6, TownColors.Pine, 0f);
            // Starts 2.2 m up a lower cone of 3.2 m, so the two overlap by 1 m at scale 1 and look
            // like one tree.
            b.Prism(foot + new Vector3(0f, trunkHeight + 2.2f * scale, 0f), 1.35f * scale, 2.6f * scale, 6, TownColors.Shade(TownColors.Pine, 1.12f), 0f);
        }
        else
        {
            // Only leafy trees draw a random tint.
            var tint = ctx.Pick(new[] { TownColors.Leaves, TownColors.LeavesLight, TownColors.LeavesDark });
            b.Crown(foot + new Vector3(0f, trunkHeight + 1.4f * scale, 0f), 2.1f * scale, 3.8f * scale, 5, tint, TownColors.Shade(tint, 0.72f));
        }

        // Fixed size: scale changes the look but not the obstacle.
        ctx.Colliders.Box(foot + new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 3f, 0.5f), TownLayers.SolidObstacle);
    }

    /// <summary>A street lamp whose arm reaches towards <paramref name="toRoad"/>.</summary>
    public static void Lamp(TownContext ctx, Vector3 foot, Vector3 toRoad)
    {
        var b = ctx.Meshes.At(foot, ctx.Materials.Solid, TownLayers.LampsAndMarkings);
        b.Prism(foot, 0.12f, 6.4f, 4, TownColors.Metal, 0.08f, cap: false);
        var head = foot + toRoad * 1.3f + new Vector3(0f, 6.3f, 0f);
        b.Strip(foot + new Vector3(0f, 6.4f, 0f), head + new Vector3(0f, 0.1f, 0f), 0.06f, 6.42f, TownColors.Metal);
        ctx.Meshes.At(foot, ctx.Materials.Glow, TownLayers.LampsAndMarkings).Block(head + new Vector3(0f, -0.12f, 0f), new Vector3(0.55f, 0.16f, 0.55f), TownColors.LampGlow);
        ctx.Colliders.Box(foot + new Vector3(0f, 2f, 0f), new Vector3(0.3f, 4f, 0.3f), TownLayers.SolidObstacle);
    }

    /// <summary>
    /// Yaw is in degrees: 0 faces +Z and 90 faces +X. The backrest sits 0.22 m behind the seat's
    /// centre, against that direction.
    /// </summary>
    public static void Bench(TownContext ctx, Vector3 foot, float yaw)
    {
        var b = ctx.Meshes.At(foot, ctx.Materials.Solid, TownLayers.StreetFurniture);
        var forward = new Vector3(MathF.Sin(yaw * Rotations.Deg2Rad), 0f, MathF.Cos(yaw * Rotations.Deg2Rad));
        b.TurnedBlock(foot + new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.08f, 0.5f), yaw, TownColors.Wood);
        b.TurnedBlock(foot + new Vector3(0f, 0.75f, 0f) - forward * 0.22f, new Vector3(1.8f, 0.4f, 0.07f), yaw, TownColors.Wood);
        b.TurnedBlock(foot + new Vector3(0f, 0.22f, 0f), new Vector3(1.5f, 0.44f, 0.35f), yaw, TownColors.Metal);
    }

    public static void Hydrant(TownContext ctx, Vector3 foot)
    {
        var b = ctx.Meshes.At(foot, ctx.Materials.Solid, TownLayers.SmallProps);
        b.Prism(foot, 0.16f, 0.7f, 6, ColorBytes.Rgb(0xd6, 0x3a, 0x30), 0.12f);
        b.Block(foot + new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.1f, 0.12f), ColorBytes.Rgb(0xd6, 0x3a, 0x30));
    }

    public static void Planter(TownContext ctx, Vector3 foot)
    {
        var b = ctx.Meshes.At(foot, ctx.Materials.Solid, TownLayers.StreetFurniture);
        b.Block(foot + new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 1.6f), TownColors.Concrete);
        b.Crown(foot + new Vector3(0f, 0.95f, 0f), 0.75f, 0.9f, 5, TownColors.LeavesLight, TownColors.Leaves);
    }

    /// <summary>A low fence: one painted board between posts every few metres (both faces, no end caps).</summary>
    public static void Fence(TownContext ctx, Vector3 from, Vector3 to, Vector4 color, float height = 1f)
    {
        var b = ctx.Meshes.At((from + to) / 2f, ctx.Materials.Solid, TownLayers.StreetFurniture);
        var length = Vector3.Distance(from, to);
        // The lower limit avoids dividing by zero when both ends meet; dir is then a zero vector.
        var dir = (to - from) / MathF.Max(length, 0.01f);
        // Horizontal and at right angles to the run, so the two faces are 8 cm apart.
        var side = new Vector3(dir.Z, 0f, -dir.X) * 0.04f;
        var y0 = from.Y + height * 0.35f;
        var y1 = from.Y + height * 0.85f;
        // Keeps X and Z but replaces the height. The board is therefore level at the height of
        // from, whatever to.Y is.
        Vector3 Up(Vector3 p, float y) => new(p.X, y, p.Z);
        b.Quad(Up(to + side, y0), Up(from + side, y0), Up(from + side, y1), Up(to + side, y1), color);
        // The corners run the other way round from the first quad, so this face looks to the
        // opposite side.
        b.Quad(Up(from - side, y0), Up(to - side, y0), Up(to - side, y1), Up(from - side, y1), color);
        // Spaces posts evenly, at most 4 m apart: 5.4 m gives two spans of 2.7 m and three posts.
        // The extra 0.01 m saves the last post from rounding. At length 0 the step is NaN, which
        // ends the loop after one post.
        for (var t = 0f; t <= length + 0.01f; t += MathF.Max(length / MathF.Ceiling(length / 4f), 1f))
        {
            var p = from + dir * t;
            b.Walls(p.X - 0.06f, p.Z - 0.06f, p.X + 0.06f, p.Z + 0.06f, from.Y, from.Y + height, color);
        }
    }
}
