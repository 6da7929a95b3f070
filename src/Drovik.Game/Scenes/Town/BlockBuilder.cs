/*
 * Builds the raised ground of the town's blocks and the pedestrian network on top of it. Build
 * first works out the zebra crossings for the whole plan, because each block's Walkway has to put
 * a vertex where a crossing lands. Raised blocks then get a Plateau, street furniture and a
 * walkway, and every block, raised or not, is passed to Districts.Dress. The crossings themselves
 * are added to the navigation last. Harbour blocks are the exception throughout: they have a quay
 * instead of a sidewalk ring, no walkway loop and no crossings.
 */
using System.Numerics;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// Every block: its raised plateau with kerbs and sidewalk, the lamps and trees along the sidewalk, the walkways
/// round it and across the zebra crossings, and then its district's buildings.
/// </summary>
public static class BlockBuilder
{
    /// <summary>
    /// How far inside the block's edge the walkway loop runs. Crossings uses the same inset for its
    /// end points, and Walkway accepts an end only within 1 cm of its loop, so the two must share
    /// this value.
    /// </summary>
    public const float WalkInsetM = 1.75f;
    /// <summary>
    /// The least spacing on a side long enough for two lamps; the count is rounded down and the
    /// lamps spread out to fill the side.
    /// </summary>
    private const float LampSpacingM = 34f;

    public static void Build(TownContext ctx)
    {
        var crossings = Crossings(ctx);
        foreach (var block in ctx.Plan.Blocks)
        {
            if (block.Raised)
            {
                Plateau(ctx, block);
                StreetSide(ctx, block);
                Walkway(ctx, block, crossings);
            }

            Districts.Dress(ctx, block);
        }

        foreach (var (a, b) in crossings)
        {
            ctx.Navigation.Walk(a, b);
        }
    }

    private static void Plateau(TownContext ctx, TownBlock block)
    {
        var m = ctx.Materials;
        var y = TownPlan.KerbHeightM;
        var w = TownPlan.SidewalkWidthM;
        var center = block.Center;
        var walk = ctx.Meshes.At(center, m.Solid);
        var (x0, z0, x1, z1) = (block.MinX, block.MinZ, block.MaxX, block.MaxZ);
        // The kerb face goes round the whole outline, from the road at height 0 up to the
        // sidewalk.
        walk.Walls(x0, z0, x1, z1, 0f, y, TownColors.Kerb);
        if (block.District == District.Harbour)
        {
            // The quay runs to the basin's edge; the basin walls are the harbour's.
            foreach (var (ax, az, bx, bz) in GroundBuilder.Without(x0, z0, x1, z1, TownPlan.HarbourBasin))
            {
                // Surface and collider are laid for the same rectangles, so the quay can be stood
                // on exactly where it is drawn and the basin stays open.
                walk.Top(ax, az, bx, bz, y, TownColors.Concrete);
                ctx.Colliders.BoxBetween(new Vector3(ax, 0f, az), new Vector3(bx, y, bz));
            }

            return;
        }

        // The first two strips take the full width and the other two fit between them, so the
        // corners are covered once and no faces overlap at the same height.
        walk.Top(x0, z0, x1, z0 + w, y, TownColors.Sidewalk);
        walk.Top(x0, z1 - w, x1, z1, y, TownColors.Sidewalk);
        walk.Top(x0, z0 + w, x0 + w, z1 - w, y, TownColors.Sidewalk);
        walk.Top(x1 - w, z0 + w, x1, z1 - w, y, TownColors.Sidewalk);
        var (ix0, iz0, ix1, iz1) = (x0 + w, z0 + w, x1 - w, z1 - w);
        switch (block.District)
        {
            case District.Suburbs or District.Park or District.Home:
                // Lawns use the grass material and so go into a separate mesh; the other surfaces
                // share the sidewalk's.
                ctx.Meshes.At(center, m.Grass).Top(ix0, iz0, ix1, iz1, y, TownColors.Lawn);
                break;
            case District.Industrial:
                walk.Top(ix0, iz0, ix1, iz1, y, TownColors.Concrete);
                break;
            // The when clause applies to both districts. Lowrise gets the same surface from the
            // next case anyway, so it matters for Plaza alone: the one in cell (2, 1) gets dark
            // asphalt, the others warm paving. It must stay above the plain Plaza case.
            case District.Lowrise or District.Plaza when block.CellX == 2 && block.CellZ == 1:
                walk.Top(ix0, iz0, ix1, iz1, y, TownColors.AsphaltDark);
                break;
            case District.Lowrise:
                walk.Top(ix0, iz0, ix1, iz1, y, TownColors.AsphaltDark);
                break;
            case District.Plaza:
                walk.Top(ix0, iz0, ix1, iz1, y, TownColors.PavingWarm);
                break;
            default:
                walk.Top(ix0, iz0, ix1, iz1, y, TownColors.Paving);
                break;
        }

        // Sidewalk and interior lie at one height, so a single box serves the whole block.
        ctx.Colliders.BoxBetween(new Vector3(x0, 0f, z0), new Vector3(x1, y, z1));
    }

    /// <summary>Lamps on every side facing a street, trees between them where the district has them.</summary>
    private static void StreetSide(TownContext ctx, TownBlock block)
    {
        var y = TownPlan.KerbHeightM;
        var trees = block.District is District.Suburbs or District.Downtown or District.Park or District.Plaza or District.Home or District.Midrise;
        foreach (var (from, to, toRoad) in Edges(block))
        {
            var length = Vector3.Distance(from, to);
            var dir = (to - from) / length;
            // At least one, so that a side shorter than the spacing still gets a lamp and the
            // division below is never by zero.
            var count = Math.Max(1, (int)(length / LampSpacingM));
            var step = length / count;
            for (var i = 0; i < count; i++)
            {
                // Lamps stand in the middle of their steps and trees halfway between lamps. An 88
                // m side gives 2 steps of 44 m: lamps at 22 m and 66 m, a tree at 44 m.
                var t = step * (i + 0.5f);
                var lamp = from + dir * t + toRoad * -0.7f;
                // Edges returns points at height 0, so they are lifted onto the sidewalk here.
                lamp.Y = y;
                if (!ctx.Spots.IsReserved(lamp.X, lamp.Z, 0.5f) && !NearPerimeterGap(ctx, lamp))
                {
                    Furniture.Lamp(ctx, lamp, toRoad);
                }

                if (trees && i + 1 < count)
                {
                    var tree = from + dir * (t + step / 2f) + toRoad * -1.4f;
                    tree.Y = y;
                    if (!ctx.Spots.IsReserved(tree.X, tree.Z, 2f))
                    {
                        Furniture.Tree(ctx, tree, ctx.Range(0.8f, 1.05f));
                    }
                }
                else if (i % 3 == 1 && block.District is District.Downtown or District.Lowrise)
                {
                    // Lowrise has no trees, so its hydrants follow lamps 1, 4, 7 and so on.
                    // Downtown has trees, so only the last lamp of a side gets here, and only when
                    // the count is 2, 5, 8 and so on.
                    var h = from + dir * (t + step / 2f) + toRoad * -0.6f;
                    h.Y = y;
                    Furniture.Hydrant(ctx, h);
                }
            }
        }
    }

    private static bool NearPerimeterGap(TownContext ctx, Vector3 p) => false;

    /// <summary>The block's four sides that face a road, as (start, end, direction towards the road), each stopping
    /// short of the corners.</summary>
    public static IEnumerable<(Vector3 From, Vector3 To, Vector3 ToRoad)> Edges(TownBlock block)
    {
        // Taken off both ends, so a side must be longer than 12 m for its start to come before its
        // end.
        const float corner = 6f;
        yield return (new Vector3(block.MinX + corner, 0f, block.MinZ), new Vector3(block.MaxX - corner, 0f, block.MinZ), -Vector3.UnitZ);
        yield return (new Vector3(block.MinX + corner, 0f, block.MaxZ), new Vector3(block.MaxX - corner, 0f, block.MaxZ), Vector3.UnitZ);
        yield return (new Vector3(block.MinX, 0f, block.MinZ + corner), new Vector3(block.MinX, 0f, block.MaxZ - corner), -Vector3.UnitX);
        if (block.District != District.Harbour)
        {
            // A harbour block therefore yields three sides, and its eastern one gets no lamps or
            // trees.
            yield return (new Vector3(block.MaxX, 0f, block.MinZ + corner), new Vector3(block.MaxX, 0f, block.MaxZ - corner), Vector3.UnitX);
        }
    }

    /// <summary>Zebra crossings as walkway pairs: both ends on the sidewalk loops of the blocks either side.</summary>
    private static List<(Vector3, Vector3)> Crossings(TownContext ctx)
    {
        var result = new List<(Vector3, Vector3)>();
        var y = TownPlan.KerbHeightM;
        foreach (var j in ctx.Plan.Junctions)
        {
            // Two-armed junctions are mere bends or straight joins and get no crossing; neither do
            // those without a width.
            if (j.Arms < 3 || j.HalfWidthX <= 0f || j.HalfWidthZ <= 0f)
            {
                continue;
            }

            var c = j.Center;
            var hx = j.HalfWidthX;
            var hz = j.HalfWidthZ;
            // Slightly more than WalkInsetM, so a crossing meets the side of a loop just past its
            // corner. With half widths of 7 m, the northern one runs from X = -8.75 to 8.75 at Z =
            // 9.1, relative to the centre.
            var offsetZ = hz + 2.1f;
            var offsetX = hx + 2.1f;
            var reachX = hx + WalkInsetM;
            var reachZ = hz + WalkInsetM;
            if (j.North)
            {
                result.Add((new Vector3(c.X - reachX, y, c.Z + offsetZ), new Vector3(c.X + reachX, y, c.Z + offsetZ)));
            }

            if (j.South)
            {
                result.Add((new Vector3(c.X - reachX, y, c.Z - offsetZ), new Vector3(c.X + reachX, y, c.Z - offsetZ)));
            }

            if (j.East)
            {
                result.Add((new Vector3(c.X + offsetX, y, c.Z - reachZ), new Vector3(c.X + offsetX, y, c.Z + reachZ)));
            }

            if (j.West)
            {
                result.Add((new Vector3(c.X - offsetX, y, c.Z - reachZ), new Vector3(c.X - offsetX, y, c.Z + reachZ)));
            }
        }

        // Keep crossings whose both ends land on a raised block.
        result.RemoveAll(pair => !OnRaisedBlock(ctx, pair.Item1) || !OnRaisedBlock(ctx, pair.Item2));
        return result;
    }

    /// <summary>
    /// Harbour is ruled out because Walkway lays no loop there for a crossing to join; a point
    /// outside any block gives null and fails too.
    /// </summary>
    private static bool OnRaisedBlock(TownContext ctx, Vector3 p)
    {
        var block = ctx.Plan.BlockContaining(p.X, p.Z);
        return block is { Raised: true } && block.District != District.Harbour;
    }

    /// <summary>The sidewalk loop, with a vertex wherever a crossing lands on it.</summary>
    private static void Walkway(TownContext ctx, TownBlock block, List<(Vector3, Vector3)> crossings)
    {
        if (block.District == District.Harbour)
        {
            return;
        }

        var y = TownPlan.KerbHeightM;
        var x0 = block.MinX + WalkInsetM;
        var z0 = block.MinZ + WalkInsetM;
        var x1 = block.MaxX - WalkInsetM;
        var z1 = block.MaxZ - WalkInsetM;
        var loopLength = 2f * ((x1 - x0) + (z1 - z0));

        // Distance along the loop (anticlockwise from the south-west corner) of a point on it.
        float Along(Vector3 p)
        {
            // The sides are tested in loop order, which settles the corners. On a 40 by 30 m loop
            // the corners come at 0, 40, 70 and 110.
            if (MathF.Abs(p.Z - z0) < 0.01f)
            {
                return p.X - x0;
            }

            if (MathF.Abs(p.X - x1) < 0.01f)
            {
                return (x1 - x0) + (p.Z - z0);
            }

            if (MathF.Abs(p.Z - z1) < 0.01f)
            {
                return (x1 - x0) + (z1 - z0) + (x1 - p.X);
            }

            // What remains is the western side, walked southwards: on the same loop its middle is
            // at 80 + 30 + 15 = 125. Only points that passed OnLoop may be given.
            return 2f * (x1 - x0) + (z1 - z0) + (z1 - p.Z);
        }

        // The bounds matter as much as the lines, since a crossing elsewhere in town can share an
        // X or Z with this loop.
        bool OnLoop(Vector3 p) =>
            p.X >= x0 - 0.01f && p.X <= x1 + 0.01f && p.Z >= z0 - 0.01f && p.Z <= z1 + 0.01f
            && (MathF.Abs(p.Z - z0) < 0.01f || MathF.Abs(p.Z - z1) < 0.01f || MathF.Abs(p.X - x0) < 0.01f || MathF.Abs(p.X - x1) < 0.01f);

        // The corners go in unconditionally, so a block without crossings still gets a complete
        // loop.
        var points = new List<Vector3> { new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1) };
        foreach (var (a, b) in crossings)
        {
            if (OnLoop(a))
            {
                points.Add(a);
            }

            if (OnLoop(b))
            {
                points.Add(b);
            }
        }

        // Crossing ends were appended in plan order; without sorting by distance the path would
        // cut across the block.
        var ordered = points.Distinct().OrderBy(Along).ToList();
        // Repeating the first point closes the loop.
        ordered.Add(ordered[0]);
        _ = loopLength;
        ctx.Navigation.Walk(ordered);
    }
}
