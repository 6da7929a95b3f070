using System.Numerics;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The player's home: a two-storey house at the back of its lot, a carport over the home slots, a paved
/// forecourt where the chosen car waits, a driveway to the street, hedges, trees and a flag.
/// </summary>
public static class HomeBuilder
{
    public static void Build(TownContext ctx, TownBlock block)
    {
        var spots = ctx.Spots;
        var y = block.SurfaceY;
        var paving = ctx.Meshes.At(spots.House.Position, ctx.Materials.Solid);
        var py = y + 0.012f;

        // Driveway, forecourt and the apron in front of the carport.
        var stone = ColorBytes.Rgb(0x9e, 0x96, 0x8c);
        paving.Top(-249f, block.MinZ + TownPlan.SidewalkWidthM, -231f, 372f, py, TownColors.Asphalt);
        paving.Top(-262f, 372f, -200f, 402f, py, stone);
        paving.Top(-310f, 402f, -231f, 434f, py, stone);
        var marks = ctx.Meshes.At(spots.House.Position, ctx.Materials.Solid, TownLayers.LampsAndMarkings);
        foreach (var marker in spots.DummyCarMarkers)
        {
            var p = marker.Position;
            marks.Strip(p + new Vector3(-3.2f, 0f, -3f), p + new Vector3(-3.2f, 0f, 3f), 0.08f, py + 0.01f, TownColors.Marking);
            marks.Strip(p + new Vector3(3.2f, 0f, -3f), p + new Vector3(3.2f, 0f, 3f), 0.08f, py + 0.01f, TownColors.Marking);
        }

        // The house.
        var h = spots.House.Position;
        Buildings.House(ctx, h.X - 9f, h.Z - 6f, h.X + 9f, h.Z + 6f, y, 6.2f, ColorBytes.Rgb(0xff, 0xf0, 0xdc), ColorBytes.Rgb(0xc4, 0x5a, 0x3c), -Vector3.UnitZ);
        Buildings.House(ctx, h.X + 9f, h.Z - 4.5f, h.X + 16f, h.Z + 4.5f, y, 3.2f, ColorBytes.Rgb(0xf2, 0xe6, 0xd6), ColorBytes.Rgb(0xc4, 0x5a, 0x3c), -Vector3.UnitZ);
        // A porch over the front door.
        var porch = ctx.Meshes.At(h, ctx.Materials.Solid, TownLayers.Houses);
        porch.Block(h.X - 2.2f, h.Z - 8.4f, h.X + 2.2f, h.Z - 6f, y + 2.7f, y + 2.9f, TownColors.Marking);
        foreach (var side in new[] { -1f, 1f })
        {
            porch.Block(new Vector3(h.X + side * 2f, y + 1.35f, h.Z - 8.2f), new Vector3(0.18f, 2.7f, 0.18f), TownColors.Marking);
        }

        // The carport: a pitched roof on white posts over the slots, a painted bay under each.
        var first = spots.CarSlots[0].Position;
        var last = spots.CarSlots[^1].Position;
        var roof = ctx.Meshes.At(first, ctx.Materials.Solid);
        var (x0, x1) = (first.X - 5f, last.X + 5f);
        var (z0, z1) = (first.Z - 5.5f, first.Z + 5.5f);
        roof.Block(x0, z0, x1, z1, y + 3.1f, y + 3.35f, ColorBytes.Rgb(0xe8, 0xe4, 0xdc));
        roof.GableRoof(x0, z0, x1, z1, y + 3.35f, 1.3f, ColorBytes.Rgb(0x3c, 0x4e, 0x6e), ColorBytes.Rgb(0xe8, 0xe4, 0xdc));
        for (var k = 0; k <= 6; k++)
        {
            var x = x0 + 0.3f + (x1 - x0 - 0.6f) * k / 6f;
            foreach (var z in new[] { z0 + 0.3f, z1 - 0.3f })
            {
                roof.Block(new Vector3(x, y + 1.55f, z), new Vector3(0.28f, 3.1f, 0.28f), TownColors.Marking);
                ctx.Colliders.Box(new Vector3(x, y + 1.55f, z), new Vector3(0.28f, 3.1f, 0.28f), TownLayers.SolidObstacle);
            }
        }

        // A path from the forecourt to the front door, with flower beds either side.
        paving.Top(h.X - 1.2f, 402f, h.X + 1.2f, h.Z - 6f, py + 0.004f, TownColors.PavingWarm);
        var beds = ctx.Meshes.At(h, ctx.Materials.Solid, TownLayers.StreetFurniture);
        foreach (var side in new[] { -1f, 1f })
        {
            beds.Block(h.X + side * 5.5f - 3f, h.Z - 8.4f, h.X + side * 5.5f + 3f, h.Z - 6.6f, y, y + 0.35f, ColorBytes.Rgb(0x8a, 0x5a, 0x3a));
            for (var k = 0; k < 5; k++)
            {
                var flower = new Vector3(h.X + side * 5.5f - 2.4f + k * 1.2f, y + 0.35f, h.Z - 7.5f);
                beds.Block(flower + new Vector3(0f, 0.15f, 0f), new Vector3(0.35f, 0.3f, 0.35f), TownColors.Awnings[(k + (side > 0 ? 2 : 0)) % TownColors.Awnings.Length]);
            }
        }

        // The mailbox by the driveway.
        var mailbox = new Vector3(-252f, y, 332f);
        beds.Block(mailbox + new Vector3(0f, 0.55f, 0f), new Vector3(0.12f, 1.1f, 0.12f), TownColors.Wood);
        beds.Block(mailbox + new Vector3(0f, 1.2f, 0f), new Vector3(0.4f, 0.35f, 0.6f), ColorBytes.Rgb(0x2f, 0x6f, 0xb5));

        foreach (var slot in spots.CarSlots)
        {
            var r = slot.Rotation;
            var p = slot.Position + new Vector3(0f, 0.01f, 0f);
            var side = Vector3.Transform(Vector3.UnitX, r) * 1.5f;
            var along = Vector3.Transform(Vector3.UnitZ, r) * 2.7f;
            marks.Strip(p - side - along, p - side + along, 0.07f, py + 0.01f, TownColors.Marking);
            marks.Strip(p + side - along, p + side + along, 0.07f, py + 0.01f, TownColors.Marking);
        }

        // Hedges round the lot, open at the driveway.
        var hedge = ctx.Meshes.At(h, ctx.Materials.Solid, TownLayers.StreetFurniture);
        var (bx0, bz0, bx1, bz1) = (block.MinX + TownPlan.SidewalkWidthM + 0.6f, block.MinZ + TownPlan.SidewalkWidthM + 0.6f, block.MaxX - TownPlan.SidewalkWidthM - 0.6f, block.MaxZ - TownPlan.SidewalkWidthM - 0.6f);
        void Hedge(float ax, float az, float bx, float bz)
        {
            hedge.Block(MathF.Min(ax, bx) - 0.5f, MathF.Min(az, bz) - 0.5f, MathF.Max(ax, bx) + 0.5f, MathF.Max(az, bz) + 0.5f, y, y + 1.1f, TownColors.LeavesDark);
            ctx.Colliders.BoxBetween(new Vector3(MathF.Min(ax, bx) - 0.5f, 0f, MathF.Min(az, bz) - 0.5f), new Vector3(MathF.Max(ax, bx) + 0.5f, y + 1.1f, MathF.Max(az, bz) + 0.5f));
        }

        Hedge(bx0, bz0, -250f, bz0);
        Hedge(-230f, bz0, bx1, bz0);
        Hedge(bx0, bz1, bx1, bz1);
        Hedge(bx0, bz0, bx0, bz1);
        Hedge(bx1, bz0, bx1, bz1);

        foreach (var (tx, tz) in new[] { (-300f, 350f), (-290f, 336f), (-276f, 360f), (-186f, 340f), (-180f, 420f), (-172f, 458f), (-300f, 462f), (-206f, 462f), (-282f, 384f) })
        {
            Furniture.Tree(ctx, new Vector3(tx, y, tz), 1.2f, pine: tx > -190f);
        }

        Furniture.Bench(ctx, new Vector3(-200f, y, 440f), 200f);
        var flag = new Vector3(-206f, y, 372f);
        var pole = ctx.Meshes.At(flag, ctx.Materials.Solid, TownLayers.StreetFurniture);
        pole.Prism(flag, 0.08f, 9f, 5, TownColors.MetalLight);
        pole.Block(flag + new Vector3(0.8f, 8.3f, 0f), new Vector3(1.6f, 1f, 0.05f), TownColors.Hazard);

        // The walker starts beside the chosen car; a path joins it to the driveway. A lane runs from the forecourt
        // along the front of the carport, so route lines lead to every home slot.
        ctx.Navigation.Walk(spots.StartPoint.Position, spots.DummyCarMarkers[0].Position);
        var forecourt = spots.DummyCarMarkers[0].Position;
        var apronY = first.Y;
        var apron = new[] { new Vector3(-240f, apronY, 412f), new Vector3(x0, apronY, 412f) };
        ctx.Navigation.Driveway(new[] { forecourt, apron[0], apron[1] });
        ctx.Navigation.Driveway(new[] { apron[1], apron[0], forecourt });
    }
}
