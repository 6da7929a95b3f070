using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Game.Scenes.Town;

/// <summary>Trees, lamps, benches and the other small things along the streets; all static.</summary>
public static class Furniture
{
    public static void Tree(TownContext ctx, Vector3 foot, float scale = 1f, bool pine = false)
    {
        var m = ctx.Materials.Solid;
        var b = ctx.Meshes.At(foot, m, TownLayers.Trees);
        var trunkHeight = (pine ? 1.6f : 2.3f) * scale;
        b.Prism(foot, 0.2f * scale, trunkHeight + 0.4f, 4, TownColors.Trunk, 0.14f * scale);
        if (pine)
        {
            b.Prism(foot + new Vector3(0f, trunkHeight, 0f), 1.9f * scale, 3.2f * scale, 6, TownColors.Pine, 0f);
            b.Prism(foot + new Vector3(0f, trunkHeight + 2.2f * scale, 0f), 1.35f * scale, 2.6f * scale, 6, TownColors.Shade(TownColors.Pine, 1.12f), 0f);
        }
        else
        {
            var tint = ctx.Pick(new[] { TownColors.Leaves, TownColors.LeavesLight, TownColors.LeavesDark });
            b.Crown(foot + new Vector3(0f, trunkHeight + 1.4f * scale, 0f), 2.1f * scale, 3.8f * scale, 5, tint, TownColors.Shade(tint, 0.72f));
        }

        ctx.Colliders.Box(foot + new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 3f, 0.5f), TownLayers.SolidObstacle);
    }

    /// <summary>A street lamp whose arm reaches towards <paramref name="toRoad"/>.</summary>
    public static void Lamp(TownContext ctx, Vector3 foot, Vector3 toRoad)
    {
        var b = ctx.Meshes.At(foot, ctx.Materials.Solid, TownLayers.LampsAndMarkings);
        b.Prism(foot, 0.12f, 6.4f, 4, TownColors.Metal, 0.08f);
        var head = foot + toRoad * 1.3f + new Vector3(0f, 6.3f, 0f);
        b.Block(foot + toRoad * 0.65f + new Vector3(0f, 6.35f, 0f), new Vector3(MathF.Abs(toRoad.X) * 1.3f + 0.1f, 0.1f, MathF.Abs(toRoad.Z) * 1.3f + 0.1f), TownColors.Metal);
        ctx.Meshes.At(foot, ctx.Materials.Glow, TownLayers.LampsAndMarkings).Block(head + new Vector3(0f, -0.12f, 0f), new Vector3(0.55f, 0.16f, 0.55f), TownColors.LampGlow);
        ctx.Colliders.Box(foot + new Vector3(0f, 2f, 0f), new Vector3(0.3f, 4f, 0.3f), TownLayers.SolidObstacle);
    }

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
        b.Prism(foot, 0.16f, 0.7f, 6, TownColors.Rgb(0xd6, 0x3a, 0x30), 0.12f);
        b.Block(foot + new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.1f, 0.12f), TownColors.Rgb(0xd6, 0x3a, 0x30));
    }

    public static void Planter(TownContext ctx, Vector3 foot)
    {
        var b = ctx.Meshes.At(foot, ctx.Materials.Solid, TownLayers.StreetFurniture);
        b.Block(foot + new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 1.6f), TownColors.Concrete);
        b.Crown(foot + new Vector3(0f, 0.95f, 0f), 0.75f, 0.9f, 5, TownColors.LeavesLight, TownColors.Leaves);
    }

    public static void Fence(TownContext ctx, Vector3 from, Vector3 to, Vector4 color, float height = 1f)
    {
        var b = ctx.Meshes.At((from + to) / 2f, ctx.Materials.Solid, TownLayers.StreetFurniture);
        var length = Vector3.Distance(from, to);
        var yaw = MathF.Atan2(to.X - from.X, to.Z - from.Z) * Rotations.Rad2Deg;
        b.TurnedBlock((from + to) / 2f + new Vector3(0f, height * 0.85f, 0f), new Vector3(0.08f, 0.12f, length), yaw, color);
        b.TurnedBlock((from + to) / 2f + new Vector3(0f, height * 0.45f, 0f), new Vector3(0.08f, 0.12f, length), yaw, color);
        var dir = (to - from) / MathF.Max(length, 0.01f);
        for (var t = 0f; t <= length; t += 2.5f)
        {
            b.Block(from + dir * t + new Vector3(0f, height / 2f, 0f), new Vector3(0.12f, height, 0.12f), color);
        }
    }
}
