/*
 * Fills a town block with buildings, props, colliders and footpaths. Dress is the way in: it picks
 * one filler by district, or hands over to the home, harbour or stunt park builder, then adds the
 * fuel station in a single cell. Visible geometry goes through ctx.Meshes and collision through
 * ctx.Colliders in separate calls, so a changed size usually has to be changed in both. The
 * fillers read ctx.Spots, so the spots must be in place before Dress runs. Scattered items that
 * land on a reserved spot are dropped, not moved, so their loop counts are upper limits.
 */
using System.Numerics;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>What stands on each block, by district. Buildings keep clear of the reserved gameplay spots.</summary>
public static class Districts
{
    private const float Margin = TownPlan.SidewalkWidthM + 1.5f;

    /// <summary>
    /// Runs one filler per block; a district without a case gets nothing from the switch but can
    /// still get the fuel station below.
    /// </summary>
    public static void Dress(TownContext ctx, TownBlock block)
    {
        switch (block.District)
        {
            case District.Downtown:
                Downtown(ctx, block);
                break;
            case District.Midrise:
                Perimeter(ctx, block, depth: 18f, minHeight: 14f, maxHeight: 30f, shops: false);
                break;
            case District.Lowrise:
                Perimeter(ctx, block, depth: 14f, minHeight: 6f, maxHeight: 11f, shops: true);
                ParkingRows(ctx, block);
                break;
            case District.Suburbs:
                Suburb(ctx, block);
                break;
            case District.Industrial:
                Industrial(ctx, block);
                break;
            case District.Park:
                Park(ctx, block);
                break;
            case District.Home:
                HomeBuilder.Build(ctx, block);
                break;
            // The cell (2, 1) plaza becomes the mall. This guarded case has to come before the
            // plain one, which would otherwise take it too.
            case District.Plaza when block.CellX == 2 && block.CellZ == 1:
                Mall(ctx, block);
                break;
            case District.Plaza:
                Showroom(ctx, block);
                break;
            case District.Harbour:
                HarbourBuilder.Build(ctx, block);
                break;
            case District.StuntPark:
                StuntParkBuilder.Build(ctx, block);
                break;
        }

        // Tested by cell and not by district, so the station is added on top of whatever the
        // switch has built. One cell matches, which keeps it from being built again for other
        // blocks.
        if (block.CellX == 0 && block.CellZ == 3)
        {
            GasStation(ctx);
        }
    }

    /// <summary>
    /// Tests a rectangle as a circle round its centre, with 0.8 of the half diagonal as radius. A
    /// 30 × 40 m footprint has a diagonal of 50 m, so it asks about 20 m: enough to reach the
    /// middle of the sides, while the outermost corners are left out to avoid rejecting too many
    /// buildings.
    /// </summary>
    private static bool Clear(TownContext ctx, float minX, float minZ, float maxX, float maxZ)
    {
        var cx = (minX + maxX) / 2f;
        var cz = (minZ + maxZ) / 2f;
        var radius = MathF.Sqrt((maxX - minX) * (maxX - minX) + (maxZ - minZ) * (maxZ - minZ)) / 2f;
        return !ctx.Spots.IsReserved(cx, cz, radius * 0.8f);
    }

    /// <summary>Towers in a 2 × 2 grid, taller towards the middle of downtown.</summary>
    private static void Downtown(TownContext ctx, TownBlock block)
    {
        var y = block.SurfaceY;
        var x0 = block.MinX + Margin;
        var z0 = block.MinZ + Margin;
        var x1 = block.MaxX - Margin;
        var z1 = block.MaxZ - Margin;
        const float gap = 12f;
        // Splits what remains beside the 12 m gap into two equal lots. An inner span of 112 m
        // gives w = 50, so the lots run from 0 to 50 and from 62 to 112.
        var w = (x1 - x0 - gap) / 2f;
        var d = (z1 - z0 - gap) / 2f;
        var heart = new Vector2(0f, 80f);
        for (var i = 0; i < 2; i++)
        {
            for (var k = 0; k < 2; k++)
            {
                // Each side moves inwards by its own 0 to 7 m, which varies the footprints. The
                // offsets only shrink a tower, so the gap between lots stays at least 12 m.
                var bx0 = x0 + i * (w + gap) + ctx.Range(0f, 7f);
                var bz0 = z0 + k * (d + gap) + ctx.Range(0f, 7f);
                var bx1 = x0 + i * (w + gap) + w - ctx.Range(0f, 7f);
                var bz1 = z0 + k * (d + gap) + d - ctx.Range(0f, 7f);
                if (!Clear(ctx, bx0, bz0, bx1, bz1))
                {
                    // A reserved lot gets a planter instead of a tower, set 8 m off the centre on
                    // both axes.
                    Furniture.Planter(ctx, new Vector3((bx0 + bx1) / 2f + 8f, y, (bz0 + bz1) / 2f + 8f));
                    continue;
                }

                var distance = Vector2.Distance(heart, new Vector2((bx0 + bx1) / 2f, (bz0 + bz1) / 2f));
                // Height falls from 150 m at the heart to 42 m at 330 m and beyond; the clamp
                // stops it sinking further. Halfway, at 165 m, the base is 96 m, and the random
                // factor turns that into 62 to 106 m.
                var height = float.Lerp(150f, 42f, Math.Clamp(distance / 330f, 0f, 1f)) * ctx.Range(0.65f, 1.1f);
                Buildings.Tower(ctx, bx0, bz0, bx1, bz1, y, height, ctx.Pick(TownColors.TowerGlass));
            }
        }

        // Planters and benches in the gaps.
        var middle = new Vector3((x0 + x1) / 2f, y, (z0 + z1) / 2f);
        Furniture.Planter(ctx, middle);
        Furniture.Bench(ctx, middle + new Vector3(3f, 0f, 0f), 90f);
        Furniture.Bench(ctx, middle - new Vector3(3f, 0f, 0f), 270f);
    }

    /// <summary>A ring of buildings along the block's streets around a courtyard.</summary>
    private static void Perimeter(TownContext ctx, TownBlock block, float depth, float minHeight, float maxHeight, bool shops)
    {
        var y = block.SurfaceY;
        var x0 = block.MinX + Margin;
        var z0 = block.MinZ + Margin;
        var x1 = block.MaxX - Margin;
        var z1 = block.MaxZ - Margin;

        // Walks along one street side and sets buildings one after another. The start lies on the
        // building line, dir runs along it, and front points out to the street, so subtracting
        // front * depth takes the far corner into the block.
        void Row(Vector3 start, Vector3 dir, float length, Vector3 front)
        {
            var t = 0f;
            // Stops when 8 m or less remain, so no sliver is built at the end. With 10 m left the
            // last building is cut to 10 m by the Min below.
            while (t < length - 8f)
            {
                var width = MathF.Min(ctx.Range(18f, 32f), length - t);
                var gap = ctx.Range(2f, 6f);
                var a = start + dir * t;
                var b = start + dir * (t + width) - front * depth;
                // The two corners are opposite but in no fixed order, since front can point either
                // way along its axis; sorting gives the min and max that the builders take.
                var (bx0, bx1) = (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
                var (bz0, bz1) = (MathF.Min(a.Z, b.Z), MathF.Max(a.Z, b.Z));
                if (Clear(ctx, bx0, bz0, bx1, bz1))
                {
                    var height = ctx.Range(minHeight, maxHeight);
                    if (shops)
                    {
                        Buildings.Shop(ctx, bx0, bz0, bx1, bz1, y, height, ctx.Pick(TownColors.Facades), ctx.Pick(TownColors.Awnings), front);
                    }
                    else
                    {
                        Buildings.Midrise(ctx, bx0, bz0, bx1, bz1, y, height, ctx.Pick(TownColors.Facades), TownColors.Roof);
                    }
                }

                // Advances even when the footprint was reserved, which leaves a hole in the row
                // and also keeps the loop from running forever.
                t += width + gap;
            }
        }

        Row(new Vector3(x0, y, z0), Vector3.UnitX, x1 - x0, -Vector3.UnitZ);
        Row(new Vector3(x0, y, z1), Vector3.UnitX, x1 - x0, Vector3.UnitZ);
        // The side rows start depth + 6 m in and lose that much at both ends, because the first
        // two rows already fill the corners. With a depth of 18 m they begin 24 m in and are 48 m
        // shorter, leaving 6 m between the rows.
        Row(new Vector3(x0, y, z0 + depth + 6f), Vector3.UnitZ, z1 - z0 - 2f * (depth + 6f), -Vector3.UnitX);
        Row(new Vector3(x1, y, z0 + depth + 6f), Vector3.UnitZ, z1 - z0 - 2f * (depth + 6f), Vector3.UnitX);

        // Courtyard trees.
        var inner = new Vector3((x0 + x1) / 2f, y, (z0 + z1) / 2f);
        // Up to four trees within 30 m of the centre on each axis. They are tested against
        // reserved spots but not against the buildings, so the ring has to leave the courtyard
        // free.
        for (var i = 0; i < 4; i++)
        {
            var p = inner + new Vector3(ctx.Range(-30f, 30f), 0f, ctx.Range(-30f, 30f));
            if (!ctx.Spots.IsReserved(p.X, p.Z, 2f))
            {
                Furniture.Tree(ctx, p, ctx.Range(0.9f, 1.3f));
            }
        }
    }

    /// <summary>Painted bays in the middle of a shopping block.</summary>
    private static void ParkingRows(TownContext ctx, TownBlock block)
    {
        // Lifted 15 mm off the ground so the paint doesn't flicker against the surface under it.
        var y = block.SurfaceY + 0.015f;
        var c = block.Center;
        var marks = ctx.Meshes.At(c, ctx.Materials.Solid, TownLayers.LampsAndMarkings);
        for (var row = -1; row <= 1; row += 2)
        {
            for (var x = -40f; x <= 40f; x += 3f)
            {
                var p = c + new Vector3(x, 0f, row * 14f);
                marks.Strip(p + new Vector3(0f, 0f, -2.6f), p + new Vector3(0f, 0f, 2.6f), 0.07f, y, TownColors.Marking);
            }
        }
    }

    /// <summary>Houses round the block facing their streets, with gardens, trees and low fences.</summary>
    private static void Suburb(TownContext ctx, TownBlock block)
    {
        var y = block.SurfaceY;
        // Measured from the sidewalk's inner edge without the extra margin, because the houses
        // have their own setback and the fences should stand close to the street.
        var x0 = block.MinX + TownPlan.SidewalkWidthM;
        var z0 = block.MinZ + TownPlan.SidewalkWidthM;
        var x1 = block.MaxX - TownPlan.SidewalkWidthM;
        var z1 = block.MaxZ - TownPlan.SidewalkWidthM;
        const float lot = 21f;
        const float setback = 7f;

        // Cuts one street side into 21 m lots and gives each free lot a house, perhaps with a tree
        // behind it and a fence in front. As in the other district's rows, front points to the
        // street.
        void Row(Vector3 start, Vector3 dir, float length, Vector3 front)
        {
            var lots = (int)(length / lot);
            // Shares the leftover between both ends to centre the lots. A length of 100 m gives 4
            // lots and a pad of 8 m; under 21 m there are no lots and the loop is skipped.
            var pad = (length - lots * lot) / 2f;
            for (var i = 0; i < lots; i++)
            {
                // The centre lies 12 m behind the line. With a half depth of 4 to 5 m the front
                // wall ends up 7 to 8 m back, so the setback holds for the deepest house too.
                var mid = start + dir * (pad + lot * (i + 0.5f)) - front * (setback + 5f);
                var halfAlong = ctx.Range(4.5f, 6f);
                var halfDeep = ctx.Range(4f, 5f);
                var along = dir * halfAlong;
                var deep = front * halfDeep;
                var a = mid - along - deep;
                var b = mid + along + deep;
                var (hx0, hx1) = (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
                var (hz0, hz1) = (MathF.Min(a.Z, b.Z), MathF.Max(a.Z, b.Z));
                // Tests 3 m more on each side than the house needs. A reserved lot loses its tree
                // and fence as well.
                if (!Clear(ctx, hx0 - 3f, hz0 - 3f, hx1 + 3f, hz1 + 3f))
                {
                    continue;
                }

                // One house in three gets two storeys, so the wall height is 3.1 or 6.2 m.
                var storeys = ctx.Random.Next(3) == 0 ? 2 : 1;
                Buildings.House(ctx, hx0, hz0, hx1, hz1, y, storeys * 3.1f, ctx.Pick(TownColors.HouseWalls), ctx.Pick(TownColors.HouseRoofs), front);
                // Behind the house, 5 m past the back wall, and moved up to 4 m along the street.
                var garden = mid - front * (halfDeep + 5f) + dir * ctx.Range(-4f, 4f);
                if (ctx.Random.Next(2) == 0 && !ctx.Spots.IsReserved(garden.X, garden.Z, 2f))
                {
                    Furniture.Tree(ctx, garden, ctx.Range(0.9f, 1.25f), pine: ctx.Random.Next(4) == 0);
                }

                // A low fence along the lot's front.
                var fenceMid = start + dir * (pad + lot * (i + 0.5f)) - front * 0.6f;
                // About two lots in three get a fence, 0.6 m inside the line.
                if (ctx.Random.Next(3) != 0 && !ctx.Spots.IsReserved(fenceMid.X, fenceMid.Z, 4f))
                {
                    // The pieces run from 7 m to 1.6 m either side of the lot's middle, which
                    // leaves a 3.2 m entrance between them and 7 m open between neighbouring lots.
                    Furniture.Fence(ctx, fenceMid - dir * (lot / 2f - 3.5f), fenceMid - dir * 1.6f, TownColors.Marking, 0.8f);
                    Furniture.Fence(ctx, fenceMid + dir * 1.6f, fenceMid + dir * (lot / 2f - 3.5f), TownColors.Marking, 0.8f);
                }
            }
        }

        Row(new Vector3(x0, y, z0), Vector3.UnitX, x1 - x0, -Vector3.UnitZ);
        Row(new Vector3(x0, y, z1), Vector3.UnitX, x1 - x0, Vector3.UnitZ);
        // Starts 24 m in to clear the corner houses of the first two rows, which reach at most 17
        // m back.
        Row(new Vector3(x0, y, z0 + 24f), Vector3.UnitZ, z1 - z0 - 48f, -Vector3.UnitX);
        Row(new Vector3(x1, y, z0 + 24f), Vector3.UnitZ, z1 - z0 - 48f, Vector3.UnitX);

        // Back gardens: big trees, garden sheds and hedges between the plots.
        var c = block.Center;
        for (var i = 0; i < 9; i++)
        {
            var p = c + new Vector3(ctx.Range(-40f, 40f), 0f, ctx.Range(-40f, 40f));
            if (!ctx.Spots.IsReserved(p.X, p.Z, 2f))
            {
                Furniture.Tree(ctx, p, ctx.Range(1.1f, 1.6f), pine: i % 3 == 0);
            }
        }

        var hedges = ctx.Meshes.At(c, ctx.Materials.Solid, TownLayers.StreetFurniture);
        // Four hedges 28 m from the centre, each 44 m long and 1 m thick. Their ends stop at 22 m,
        // so the square they form stays open at the corners.
        foreach (var (dx, dz, alongX) in new[] { (0f, -28f, true), (0f, 28f, true), (-28f, 0f, false), (28f, 0f, false) })
        {
            // One test with a 20 m radius at the hedge's middle decides for its whole length.
            if (ctx.Spots.IsReserved(c.X + dx, c.Z + dz, 20f))
            {
                continue;
            }

            var half = 22f;
            if (alongX)
            {
                hedges.Block(c.X + dx - half, c.Z + dz - 0.5f, c.X + dx + half, c.Z + dz + 0.5f, y, y + 1.2f, TownColors.LeavesDark);
            }
            else
            {
                hedges.Block(c.X + dx - 0.5f, c.Z + dz - half, c.X + dx + 0.5f, c.Z + dz + half, y, y + 1.2f, TownColors.LeavesDark);
            }
        }

        for (var i = 0; i < 2; i++)
        {
            var shed = c + new Vector3(ctx.Range(-20f, 20f), 0f, ctx.Range(-20f, 20f));
            if (!ctx.Spots.IsReserved(shed.X, shed.Z, 4f))
            {
                var b = ctx.Meshes.At(shed, ctx.Materials.Solid, TownLayers.Houses);
                b.Block(shed.X - 1.5f, shed.Z - 1.2f, shed.X + 1.5f, shed.Z + 1.2f, y, y + 2f, TownColors.Wood);
                b.GableRoof(shed.X - 1.5f, shed.Z - 1.2f, shed.X + 1.5f, shed.Z + 1.2f, y + 2f, 0.8f, TownColors.RoofDark, TownColors.Wood);
                // Spans walls and roof together: 2 m of wall plus 0.8 m of gable. It starts at
                // height 0 instead of y, so it reaches below the raised block surface.
                ctx.Colliders.BoxBetween(new Vector3(shed.X - 1.5f, 0f, shed.Z - 1.2f), new Vector3(shed.X + 1.5f, y + 2.8f, shed.Z + 1.2f), TownLayers.SolidObstacle);
            }
        }
    }

    /// <summary>Warehouses, tanks and a yard of containers.</summary>
    private static void Industrial(TownContext ctx, TownBlock block)
    {
        var y = block.SurfaceY;
        var x0 = block.MinX + Margin;
        var z0 = block.MinZ + Margin;
        var x1 = block.MaxX - Margin;
        var z1 = block.MaxZ - Margin;
        var midZ = (z0 + z1) / 2f;
        // The warehouses stop 8 m short of the middle line on either side, which leaves a 16 m
        // lane between them. Only their widths and heights vary.
        Buildings.Warehouse(ctx, x0, z0, x0 + ctx.Range(60f, 80f), midZ - 8f, y, ctx.Range(9f, 13f), ctx.Pick(TownColors.Facades));
        Buildings.Warehouse(ctx, x0, midZ + 8f, x0 + ctx.Range(50f, 70f), z1, y, ctx.Range(8f, 12f), ctx.Pick(TownColors.Facades));

        // Tanks and a chimney on the east side.
        var tanks = new Vector3(x1 - 18f, y, z0 + 22f);
        var b = ctx.Meshes.At(tanks, ctx.Materials.Solid, TownLayers.Industry);
        for (var i = 0; i < 3; i++)
        {
            var p = tanks + new Vector3(0f, 0f, i * 16f);
            b.Prism(p, 6f, 10f, 10, TownColors.MetalLight, 5.6f);
            // Uses the smaller radius of 5.6 m, so the collider doesn't stick out past the drawn
            // tank, which is 6 m at the foot.
            ctx.Colliders.Prism("Tank", p, 5.6f, 10f, 10, TownLayers.SolidObstacle);
        }

        var chimney = new Vector3(x1 - 12f, y, z1 - 14f);
        b.Prism(chimney, 2.2f, 38f, 8, ColorBytes.Rgb(0xb5, 0x5b, 0x45), 1.6f);
        b.Prism(chimney + new Vector3(0f, 30f, 0f), 1.9f, 3f, 8, TownColors.Marking, 1.75f);
        // Boxes are placed by their centre, so half the 38 m height is added to make this one run
        // from foot to top.
        ctx.Colliders.Box(chimney + new Vector3(0f, 19f, 0f), new Vector3(4f, 38f, 4f), TownLayers.SolidObstacle);
        ContainerStack(ctx, new Vector3(x1 - 40f, y, midZ), 3, 2);
    }

    /// <summary>Rows of shipping containers, <paramref name="rows"/> deep and up to <paramref name="levels"/> high.</summary>
    public static void ContainerStack(TownContext ctx, Vector3 origin, int rows, int levels)
    {
        var b = ctx.Meshes.At(origin, ctx.Materials.Solid, TownLayers.Industry);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < 4; c++)
            {
                // Next leaves out its upper bound, so levels = 2 gives 1 or 2 containers.
                var high = 1 + ctx.Random.Next(levels);
                // Containers are 2.5 × 6.1 m, so this spacing leaves 0.2 m between columns and 0.5
                // m between rows.
                var foot = origin + new Vector3(c * 2.7f, 0f, r * 6.6f);
                for (var l = 0; l < high; l++)
                {
                    var color = ctx.Pick(TownColors.Containers);
                    b.Block(foot + new Vector3(0f, 1.3f + l * 2.6f, 0f), new Vector3(2.5f, 2.55f, 6.1f), color);
                    // A darker end panel, centred 1 cm outside the container's end at 3.05 m so
                    // that it stays visible.
                    b.Block(foot + new Vector3(0f, 1.3f + l * 2.6f, 3.06f), new Vector3(2.2f, 2.2f, 0.04f), TownColors.Shade(color, 0.8f));
                }

                // One box per stack, sized by its real height: two containers give a 5.2 m box
                // centred at 2.6 m.
                ctx.Colliders.Box(foot + new Vector3(0f, high * 1.3f, 0f), new Vector3(2.5f, high * 2.6f, 6.1f), TownLayers.SolidObstacle);
            }
        }
    }

    /// <summary>Lawn, crossing paths, many trees, benches and (in one park) a pond.</summary>
    private static void Park(TownContext ctx, TownBlock block)
    {
        var y = block.SurfaceY;
        var c = block.Center;
        var paths = ctx.Meshes.At(c, ctx.Materials.Solid);
        var halfW = block.Width / 2f - TownPlan.SidewalkWidthM;
        var halfD = block.Depth / 2f - TownPlan.SidewalkWidthM;
        paths.Top(c.X - halfW, c.Z - 2f, c.X + halfW, c.Z + 2f, y + 0.01f, TownColors.PavingWarm);
        paths.Top(c.X - 2f, c.Z - halfD, c.X + 2f, c.Z + halfD, y + 0.01f, TownColors.PavingWarm);
        // The walking routes go 1.75 m past the paths at both ends, out over the sidewalk.
        ctx.Navigation.Walk(new Vector3(c.X - halfW - 1.75f, y, c.Z), new Vector3(c.X + halfW + 1.75f, y, c.Z));
        ctx.Navigation.Walk(new Vector3(c.X, y, c.Z - halfD - 1.75f), new Vector3(c.X, y, c.Z + halfD + 1.75f));
        var pond = block.CellX == 4;
        if (pond)
        {
            Pond(ctx, c + new Vector3(32f, 0f, 30f), 18f, 12f);
        }
        else
        {
            Fountain(ctx, c);
        }

        // At most 46 trees. A try is lost within 5 m of either path's axis, which also keeps the
        // central fountain clear, or on a reserved spot or near the pond.
        for (var i = 0; i < 46; i++)
        {
            var p = c + new Vector3(ctx.Range(-halfW + 3f, halfW - 3f), 0f, ctx.Range(-halfD + 3f, halfD - 3f));
            // The pond's offset (32, 30) is repeated from the Pond call, so both must change
            // together. 24 m covers the pond's corners and the trees that Pond itself plants up to
            // 22 m out.
            if (MathF.Abs(p.X - c.X) < 5f || MathF.Abs(p.Z - c.Z) < 5f || ctx.Spots.IsReserved(p.X, p.Z, 2f)
                || (pond && Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(c.X + 32f, c.Z + 30f)) < 24f))
            {
                continue;
            }

            Furniture.Tree(ctx, p, ctx.Range(0.9f, 1.5f), pine: ctx.Random.Next(3) == 0);
        }

        for (var k = -2; k <= 2; k++)
        {
            // The middle position would put a bench at the crossing; the others stand 14 and 28 m
            // out.
            if (k == 0)
            {
                continue;
            }

            // Adding y - c.Y cancels the centre's own height and sets the bench on the surface. At
            // 3.4 m off the axis it stands beside the 2 m half path, and both yaws turn it to face
            // that path.
            Furniture.Bench(ctx, c + new Vector3(k * 14f, y - c.Y, 3.4f), 180f);
            Furniture.Bench(ctx, c + new Vector3(3.4f, y - c.Y, k * 14f), 270f);
        }
    }

    /// <summary>
    /// Takes its ground height from c.Y, so the caller has to pass a point on the surface.
    /// </summary>
    private static void Fountain(TownContext ctx, Vector3 c)
    {
        var b = ctx.Meshes.At(c, ctx.Materials.Solid, TownLayers.StreetFurniture);
        b.Prism(c, 5f, 0.6f, 12, TownColors.Concrete);
        ctx.Meshes.At(c, ctx.Materials.Water, TownLayers.StreetFurniture).Top(c.X - 3.6f, c.Z - 3.6f, c.X + 3.6f, c.Z + 3.6f, c.Y + 0.5f, Vector4.One);
        b.Prism(c + new Vector3(0f, 0.6f, 0f), 0.6f, 1.8f, 8, TownColors.Paving, 0.3f);
        b.Prism(c + new Vector3(0f, 2.2f, 0f), 1.6f, 0.3f, 8, TownColors.Paving, 1.3f);
        ctx.Colliders.Prism("Fountain", c, 5f, 0.8f, 12, TownLayers.SolidObstacle);
    }

    /// <summary>A pond sunk into the park: the walker can fall in.</summary>
    private static void Pond(TownContext ctx, Vector3 center, float halfX, float halfZ)
    {
        // Heights count from the kerb height and not from center.Y. No hole is cut: the rim rises
        // 0.35 m above that level and the water lies on top of it.
        var y = TownPlan.KerbHeightM;
        var b = ctx.Meshes.At(center, ctx.Materials.Solid);
        b.Walls(center.X - halfX - 0.4f, center.Z - halfZ - 0.4f, center.X + halfX + 0.4f, center.Z + halfZ + 0.4f, y, y + 0.35f, TownColors.Rock);
        // The dark bed is 1 mm above the rim and the water 9 mm above the bed, which keeps the
        // three surfaces from sharing a plane.
        b.Top(center.X - halfX - 0.4f, center.Z - halfZ - 0.4f, center.X + halfX + 0.4f, center.Z + halfZ + 0.4f, y + 0.351f, ColorBytes.Rgb(0x3a, 0x6c, 0x7a));
        ctx.Meshes.At(center, ctx.Materials.Water).Top(center.X - halfX, center.Z - halfZ, center.X + halfX, center.Z + halfZ, y + 0.36f, Vector4.One);
        // The volume is what makes this water for the game; the faces above are only drawn. It
        // stays between 0.05 and 0.3 m, below the visible surface.
        ctx.WaterVolume("PondWater", new Vector3(center.X - halfX, y + 0.05f, center.Z - halfZ), new Vector3(center.X + halfX, y + 0.3f, center.Z + halfZ));
        for (var i = 0; i < 6; i++)
        {
            // Six trees at 60° steps on an ellipse 4 m outside the water.
            var a = MathF.Tau * i / 6f;
            Furniture.Tree(ctx, center + new Vector3(MathF.Cos(a) * (halfX + 4f), 0f, MathF.Sin(a) * (halfZ + 4f)), 1.2f);
        }
    }

    /// <summary>The showroom plaza: an open canopy over three plinths, paving, planters and a fountain.</summary>
    private static void Showroom(TownContext ctx, TownBlock block)
    {
        var y = block.SurfaceY;
        // The canopy follows the pavilion spot, while the fountain and planters below follow the
        // block's centre, so moving the spot moves only the first group.
        var p = ctx.Spots.Pavilion.Position;
        var b = ctx.Meshes.At(p, ctx.Materials.Solid);
        const float halfX = 30f;
        const float halfZ = 20f;
        for (var i = -1; i <= 1; i += 2)
        {
            for (var k = -1; k <= 1; k += 2)
            {
                var leg = p + new Vector3(i * (halfX - 1f), 0f, k * (halfZ - 1f));
                b.Block(leg + new Vector3(0f, 3.5f, 0f), new Vector3(0.8f, 7f, 0.8f), TownColors.MetalLight);
                ctx.Colliders.Box(leg + new Vector3(0f, 3.5f, 0f), new Vector3(0.8f, 7f, 0.8f), TownLayers.SolidObstacle);
            }
        }

        // Spans 7.0 to 7.6 m, so it rests on the 7 m legs. The glowing panel below fills 6.9 to
        // 7.0 m, touching its underside and 1 m smaller on each edge.
        b.Block(p + new Vector3(0f, 7.3f, 0f), new Vector3(halfX * 2f, 0.6f, halfZ * 2f), TownColors.Marking);
        ctx.Meshes.At(p, ctx.Materials.Glow).Block(p + new Vector3(0f, 6.95f, 0f), new Vector3(halfX * 2f - 2f, 0.1f, halfZ * 2f - 2f), ColorBytes.Rgb(0xff, 0xe8, 0xb0));
        b.Block(p + new Vector3(0f, 8.5f, -halfZ + 0.5f), new Vector3(22f, 1.8f, 0.4f), ColorBytes.Rgb(0x22, 0x2a, 0x44));
        // Lies against the sign's -Z face, so it shows from that side.
        b.Block(p + new Vector3(0f, 8.5f, -halfZ + 0.25f), new Vector3(18f, 0.5f, 0.1f), TownColors.Hazard);
        for (var i = 0; i < 3; i++)
        {
            // Needs at least three showcase spots.
            var spot = ctx.Spots.VipShowcases[i].Position;
            b.Prism(spot, 3.6f, 0.06f, 12, ColorBytes.Rgb(0x30, 0x34, 0x44));
            ctx.Meshes.At(spot, ctx.Materials.Glow).Prism(spot + new Vector3(0f, 0.061f, 0f), 3.7f, 0.01f, 12, ColorBytes.Rgb(0xff, 0xc8, 0x40), 3.45f);
        }

        var c = block.Center;
        Fountain(ctx, new Vector3(c.X - 40f, y, c.Z - 45f));
        foreach (var (dx, dz) in new[] { (-60f, 50f), (-30f, 60f), (45f, 62f), (60f, 20f), (-62f, -10f), (20f, -62f) })
        {
            Furniture.Planter(ctx, new Vector3(c.X + dx, y, c.Z + dz));
        }

        // Rings the plaza with buildings 12 m deep and 22 to 40 m high. The Clear test in
        // Perimeter is what keeps them off reserved ground.
        Perimeter(ctx, block with { MinX = block.MinX, MaxX = block.MaxX }, 12f, 22f, 40f, false);
    }

    /// <summary>The mall on the south side of its block and a big car park in front.</summary>
    private static void Mall(TownContext ctx, TownBlock block)
    {
        var y = block.SurfaceY;
        var x0 = block.MinX + Margin;
        var x1 = block.MaxX - Margin;
        var z0 = block.MinZ + Margin;
        // 38 m deep along the block's low Z edge, with its front turned to +Z, where the car park
        // lies.
        Buildings.Shop(ctx, x0 + 6f, z0, x1 - 6f, z0 + 38f, y, 13f, ColorBytes.Rgb(0xf4, 0xe8, 0xda), ColorBytes.Rgb(0xe6, 0x4a, 0x3c), Vector3.UnitZ);
        var marks = ctx.Meshes.At(block.Center, ctx.Materials.Solid, TownLayers.LampsAndMarkings);
        for (var row = 0; row < 3; row++)
        {
            // Rows at 56, 76 and 96 m from the building line. The first leaves about 15 m of open
            // ground before the mall's front.
            var z = z0 + 56f + row * 20f;
            for (var x = x0 + 6f; x <= x1 - 6f; x += 3.2f)
            {
                var p = new Vector3(x, 0f, z);
                // Drops single lines on reserved spots and keeps the rest of the row.
                if (!ctx.Spots.IsReserved(p.X, p.Z, 0.5f))
                {
                    marks.Strip(p + new Vector3(0f, 0f, -2.6f), p + new Vector3(0f, 0f, 2.6f), 0.07f, y + 0.015f, TownColors.Marking);
                }
            }
        }

        for (var x = x0 + 10f; x < x1; x += 28f)
        {
            // At 66 m the lamps stand midway between the first two rows.
            Furniture.Lamp(ctx, new Vector3(x, y, z0 + 66f), Vector3.UnitZ);
        }
    }

    /// <summary>A fuel station by the west avenue: canopy, pumps and a kiosk.</summary>
    private static void GasStation(TownContext ctx)
    {
        var p = ctx.Spots.GasStation.Position;
        var b = ctx.Meshes.At(p, ctx.Materials.Solid);
        foreach (var (dx, dz) in new[] { (-9f, -5f), (9f, -5f), (-9f, 5f), (9f, 5f) })
        {
            b.Block(p + new Vector3(dx, 2.6f, dz), new Vector3(0.6f, 5.2f, 0.6f), TownColors.Marking);
            ctx.Colliders.Box(p + new Vector3(dx, 2.6f, dz), new Vector3(0.6f, 5.2f, 0.6f), TownLayers.SolidObstacle);
        }

        // The canopy's underside is at 5.15 m and the posts reach 5.2 m, so they overlap slightly
        // and no gap shows.
        b.Block(p + new Vector3(0f, 5.5f, 0f), new Vector3(22f, 0.7f, 14f), ColorBytes.Rgb(0x2f, 0x8f, 0xd6));
        b.Block(p + new Vector3(0f, 5.95f, 0f), new Vector3(22.2f, 0.2f, 14.2f), TownColors.Marking);
        for (var i = -1; i <= 1; i += 2)
        {
            b.Block(p + new Vector3(i * 4f, 0.8f, 0f), new Vector3(0.8f, 1.6f, 1.2f), ColorBytes.Rgb(0xe6, 0x4a, 0x3c));
            ctx.Colliders.Box(p + new Vector3(i * 4f, 0.8f, 0f), new Vector3(0.8f, 1.6f, 1.2f), TownLayers.SolidObstacle);
        }

        // The kiosk stands 16 to 26 m behind the pumps towards -Z and faces them.
        Buildings.Shop(ctx, p.X - 8f, p.Z - 26f, p.X + 8f, p.Z - 16f, p.Y, 4.2f, TownColors.Marking, ColorBytes.Rgb(0x2f, 0x8f, 0xd6), Vector3.UnitZ);
    }
}
