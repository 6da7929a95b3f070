/*
 * Digs the harbour into the gap that GroundBuilder leaves in its ground colliders, then dresses
 * the quays around it. Build is the way in: it reads the basin rectangle from TownPlan and the
 * quay height from the block, makes the walls, floor, water and bollards itself, and hands the
 * rest to Crane, Ship and Divisions. Drawn meshes, colliders and the water volume are separate
 * things added to the context, so a change of shape usually has to be made in more than one of
 * them. Heights hang on three levels: FloorY, TownPlan.WaterLevelY and the block's surface.
 */
using System.Numerics;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The industrial harbour: a deep basin walled by quays, water the car and the walker can fall into, cranes,
/// a moored cargo ship, container stacks and bollards.
/// </summary>
public static class HarbourBuilder
{
    /// <summary>
    /// Bottom of the basin. The drawn walls, the colliders, the water volume and the ship's hull
    /// are measured from it, so they move together when it changes.
    /// </summary>
    private const float FloorY = -8f;

    public static void Build(TownContext ctx, TownBlock block)
    {
        var (x0, z0, x1, z1) = TownPlan.HarbourBasin;
        var center = new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f);
        var y = block.SurfaceY;
        var walls = ctx.Meshes.At(center, ctx.Materials.Solid);

        // Quay walls facing into the basin, and their colliders down to the floor.
        walls.Quad(new Vector3(x1, FloorY, z1), new Vector3(x0, FloorY, z1), new Vector3(x0, y, z1), new Vector3(x1, y, z1), TownColors.ConcreteDark);
        // Each wall lists its corners counter-clockwise as seen from the water. Keep that order in
        // a new wall, or it will face the quay instead of the basin.
        walls.Quad(new Vector3(x0, FloorY, z0), new Vector3(x1, FloorY, z0), new Vector3(x1, y, z0), new Vector3(x0, y, z0), TownColors.ConcreteDark);
        walls.Quad(new Vector3(x0, FloorY, z1), new Vector3(x0, FloorY, z0), new Vector3(x0, y, z0), new Vector3(x0, y, z1), TownColors.ConcreteDark);
        walls.Quad(new Vector3(x1, FloorY, z0), new Vector3(x1, FloorY, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), TownColors.ConcreteDark);
        walls.Top(x0, z0, x1, z1, FloorY, ColorBytes.Rgb(0x2d, 0x4a, 0x55));
        var c = ctx.Colliders;
        // The floor slab and the two long sides reach 1 m past the basin so that the corners
        // close; the two short sides fit between them. The sides stop at 0, level with the ground
        // colliders, while the drawn walls go on up to the block's surface.
        c.BoxBetween(new Vector3(x0 - 1f, FloorY - 1f, z0 - 1f), new Vector3(x1 + 1f, FloorY, z1 + 1f));
        c.BoxBetween(new Vector3(x0 - 1f, FloorY, z1), new Vector3(x1 + 1f, 0f, z1 + 1f));
        c.BoxBetween(new Vector3(x0 - 1f, FloorY, z0 - 1f), new Vector3(x1 + 1f, 0f, z0));
        c.BoxBetween(new Vector3(x0 - 1f, FloorY, z0), new Vector3(x0, 0f, z1));
        c.BoxBetween(new Vector3(x1, FloorY, z0), new Vector3(x1 + 1f, 0f, z1));

        // The water is laid in tiles of 60 m, each put in the mesh for its own centre, and the
        // last row and column are cut to the basin: a side of 130 m would give 60, 60 and 10.
        for (var wx = x0; wx < x1; wx += 60f)
        {
            for (var wz = z0; wz < z1; wz += 60f)
            {
                ctx.Meshes.At(new Vector3(wx + 30f, 0f, wz + 30f), ctx.Materials.Water, TownLayers.Water)
                    .Top(wx, wz, MathF.Min(wx + 60f, x1), MathF.Min(wz + 60f, z1), TownPlan.WaterLevelY, Vector4.One);
            }
        }

        // The top lies 0.3 m under the drawn water, as it does for the sea, so a body has to dip
        // that far before it meets the volume.
        ctx.WaterVolume("HarbourWater", new Vector3(x0, FloorY, z0), new Vector3(x1, TownPlan.WaterLevelY - 0.3f, z1));

        // Bollards along the quay edges.
        var bollards = ctx.Meshes.At(center, ctx.Materials.Solid, TownLayers.SmallProps);
        for (var x = x0 + 6f; x < x1; x += 14f)
        {
            bollards.Prism(new Vector3(x, y, z1 + 1.2f), 0.25f, 0.7f, 6, TownColors.HazardDark, 0.3f);
            bollards.Prism(new Vector3(x, y, z0 - 1.2f), 0.25f, 0.7f, 6, TownColors.HazardDark, 0.3f);
        }

        // Only the x0 edge is done here; the x1 edge gets no bollards.
        for (var z = z0 + 6f; z < z1; z += 14f)
        {
            bollards.Prism(new Vector3(x0 - 1.2f, y, z), 0.25f, 0.7f, 6, TownColors.HazardDark, 0.3f);
        }

        // Two gantry cranes on the west quay, booms out over the water.
        foreach (var z in new[] { -150f, -330f })
        {
            // With the foot 12 m back from the edge, the legs stand 18 m and 6 m inland and the
            // boom ends 39 m out over the basin.
            Crane(ctx, new Vector3(x0 - 12f, y, z));
        }

        // A fixed place in the world that does not follow HarbourBasin. The Y of 0 sets no height,
        // since Ship works from the floor, deck and water levels.
        Ship(ctx, new Vector3(610f, 0f, -250f));
        Divisions(ctx, block);
    }

    private static void Crane(TownContext ctx, Vector3 foot)
    {
        var b = ctx.Meshes.At(foot, ctx.Materials.Solid, TownLayers.Industry);
        var color = ColorBytes.Rgb(0xe8, 0x8a, 0x24);
        foreach (var dx in new[] { -6f, 6f })
        {
            foreach (var dz in new[] { -5f, 5f })
            {
                var leg = foot + new Vector3(dx, 0f, dz);
                b.Block(leg + new Vector3(0f, 12f, 0f), new Vector3(1f, 24f, 1f), color);
                // Only the legs are solid, each with a box equal to the drawn one; the parts
                // overhead are just drawn.
                ctx.Colliders.Box(leg + new Vector3(0f, 12f, 0f), new Vector3(1f, 24f, 1f), TownLayers.SolidObstacle);
            }
        }

        b.Block(foot + new Vector3(0f, 24.5f, 0f), new Vector3(14f, 2f, 12f), color);
        b.Block(foot + new Vector3(22f, 26f, 0f), new Vector3(58f, 1.6f, 2.4f), color);
        b.Block(foot + new Vector3(-6f, 28f, 0f), new Vector3(8f, 5f, 6f), TownColors.Marking);
        // The cable spans 14 to 26 m above the foot, so it ends inside the boom and on top of the
        // spreader, whose upper face is at 14 m.
        b.Block(foot + new Vector3(30f, 20f, 0f), new Vector3(0.2f, 12f, 0.2f), TownColors.Metal);
        b.Block(foot + new Vector3(30f, 13.6f, 0f), new Vector3(2.6f, 0.8f, 6.2f), TownColors.Metal);
    }

    private static void Ship(TownContext ctx, Vector3 center)
    {
        var b = ctx.Meshes.At(center, ctx.Materials.Solid, TownLayers.Default);
        const float halfLength = 52f;
        const float halfBeam = 11f;
        const float deck = 4f;
        var hull = ColorBytes.Rgb(0x2b, 0x3a, 0x6b);
        b.Block(center.X - halfLength, center.Z - halfBeam, center.X + halfLength, center.Z + halfBeam, FloorY + 2f, deck, hull);
        b.Block(center.X - halfLength, center.Z - halfBeam, center.X + halfLength, center.Z + halfBeam, TownPlan.WaterLevelY - 0.2f, TownPlan.WaterLevelY + 1.1f, ColorBytes.Rgb(0xb8, 0x32, 0x2e));
        // Bow wedge.
        b.Quad(new Vector3(center.X + halfLength, deck, center.Z - halfBeam), new Vector3(center.X + halfLength + 12f, deck, center.Z),
            new Vector3(center.X + halfLength + 9f, TownPlan.WaterLevelY, center.Z), new Vector3(center.X + halfLength, TownPlan.WaterLevelY, center.Z - halfBeam), hull);
        // This side starts from the tip, where the other starts from the hull, so that both face
        // outwards. The tip reaches 12 m forward at the deck but 9 m at the water, which gives the
        // bow its rake.
        b.Quad(new Vector3(center.X + halfLength + 12f, deck, center.Z), new Vector3(center.X + halfLength, deck, center.Z + halfBeam),
            new Vector3(center.X + halfLength, TownPlan.WaterLevelY, center.Z + halfBeam), new Vector3(center.X + halfLength + 9f, TownPlan.WaterLevelY, center.Z), hull);
        b.Triangle(new Vector3(center.X + halfLength, deck, center.Z - halfBeam), new Vector3(center.X + halfLength, deck, center.Z + halfBeam), new Vector3(center.X + halfLength + 12f, deck, center.Z), ColorBytes.Rgb(0x8a, 0x4a, 0x3a));
        b.Block(center.X - halfLength + 2f, center.Z - halfBeam + 1f, center.X - halfLength + 18f, center.Z + halfBeam - 1f, deck, deck + 11f, TownColors.Marking);
        b.Block(center.X - halfLength + 4f, center.Z - 3f, center.X - halfLength + 8f, center.Z + 3f, deck + 11f, deck + 16f, ColorBytes.Rgb(0xd6, 0x45, 0x3d));
        // The box goes down to the basin floor although the drawn hull ends 2 m above it, so
        // nothing can pass underneath.
        ctx.Colliders.BoxBetween(new Vector3(center.X - halfLength, FloorY, center.Z - halfBeam), new Vector3(center.X + halfLength, deck, center.Z + halfBeam), TownLayers.SolidObstacle);
        ctx.Colliders.BoxBetween(new Vector3(center.X - halfLength + 2f, deck, center.Z - halfBeam + 1f), new Vector3(center.X - halfLength + 18f, deck + 11f, center.Z + halfBeam - 1f), TownLayers.SolidObstacle);
        Districts.ContainerStack(ctx, new Vector3(center.X - 20f, deck, center.Z - 9f), 3, 3);
        Districts.ContainerStack(ctx, new Vector3(center.X + 10f, deck, center.Z - 9f), 3, 2);
    }

    /// <summary>Container yards on the south quay and a shed on the north one.</summary>
    private static void Divisions(TownContext ctx, TownBlock block)
    {
        // Only the height comes from the block; the positions are world coordinates and must be
        // moved by hand if the basin moves.
        var y = block.SurfaceY;
        Districts.ContainerStack(ctx, new Vector3(530f, y, -472f), 1, 3);
        Districts.ContainerStack(ctx, new Vector3(560f, y, -472f), 1, 2);
        Districts.ContainerStack(ctx, new Vector3(620f, y, -472f), 1, 3);
        Buildings.Warehouse(ctx, 490f, -40f, 510f, -12f, y, 8f, ColorBytes.Rgb(0xd9, 0xe4, 0xe8));
    }
}
