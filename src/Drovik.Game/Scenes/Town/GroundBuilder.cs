using System.Numerics;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The ground: grass outside the street grid (inside it blocks and roads cover everything), the beach and the
/// sea to the east, the hills on the horizon, and the colliders and walls that keep cars in the town.
/// </summary>
public static class GroundBuilder
{
    private const float GrassTileM = 64f;

    /// <summary>Grass outside the grid is laid in squares of this many tiles (cheap to draw, few objects).</summary>
    private const int TilesPerPatch = 3;
    private const float HorizonM = 21f * GrassTileM;

    public static void Build(TownContext ctx)
    {
        BuildColliders(ctx);
        BuildGrass(ctx);
        BuildBeachAndSea(ctx);
        BuildHills(ctx);
    }

    private static void BuildColliders(TownContext ctx)
    {
        var c = ctx.Colliders;
        var basin = TownPlan.HarbourBasin;
        const float edge = TownPlan.HalfExtentM;
        const float sea = TownPlan.SeaStartX;
        const float depth = 2f;

        // Solid ground everywhere but the harbour basin and the sea.
        c.BoxBetween(new Vector3(-edge, -depth, -edge), new Vector3(basin.MinX, 0f, edge));
        c.BoxBetween(new Vector3(basin.MaxX, -depth, -edge), new Vector3(sea, 0f, edge));
        c.BoxBetween(new Vector3(basin.MinX, -depth, basin.MaxZ), new Vector3(basin.MaxX, 0f, edge));
        c.BoxBetween(new Vector3(basin.MinX, -depth, -edge), new Vector3(basin.MaxX, 0f, basin.MinZ));

        // The sea bed, and walls round the world (they stop cars, they do not damage them).
        c.BoxBetween(new Vector3(sea, -12f, -edge), new Vector3(sea + 260f, -10f, edge));
        c.BoxBetween(new Vector3(-edge - 2f, -12f, -edge - 2f), new Vector3(-edge, 30f, edge + 2f));
        c.BoxBetween(new Vector3(-edge, -12f, edge), new Vector3(sea + 260f, 30f, edge + 2f));
        c.BoxBetween(new Vector3(-edge, -12f, -edge - 2f), new Vector3(sea + 260f, 30f, -edge));
        c.BoxBetween(new Vector3(sea + 260f, -12f, -edge), new Vector3(sea + 262f, 30f, edge));
    }

    private static void BuildGrass(TownContext ctx)
    {
        var grid = TownPlan.GridLines[^1];
        var outer = RingHighway.OuterEdgeM;
        for (var x = -HorizonM; x < outer; x += GrassTileM)
        {
            for (var z = -HorizonM; z < HorizonM; z += GrassTileM)
            {
                var x1 = MathF.Min(x + GrassTileM, outer);
                var z1 = z + GrassTileM;
                if (x >= -grid && x1 <= grid && z >= -grid && z1 <= grid)
                {
                    continue;
                }

                var patch = GrassTileM * TilesPerPatch;
                var patchCenter = new Vector3((MathF.Floor(x / patch) + 0.5f) * patch, 0f, (MathF.Floor(z / patch) + 0.5f) * patch);
                var builder = ctx.Meshes.At(patchCenter, ctx.Materials.Grass, cellSizeM: patch);
                foreach (var (ax, az, bx, bz) in Without(x, z, x1, z1, TownPlan.HarbourBasin))
                {
                    builder.Top(ax, az, bx, bz, 0f, TownColors.Lawn);
                }
            }
        }
    }

    /// <summary>The parts of a rectangle outside a hole (up to four rectangles).</summary>
    public static IEnumerable<(float MinX, float MinZ, float MaxX, float MaxZ)> Without(float minX, float minZ, float maxX, float maxZ,
        (float MinX, float MinZ, float MaxX, float MaxZ) hole)
    {
        if (hole.MinX >= maxX || hole.MaxX <= minX || hole.MinZ >= maxZ || hole.MaxZ <= minZ)
        {
            yield return (minX, minZ, maxX, maxZ);
            yield break;
        }

        if (hole.MinZ > minZ)
        {
            yield return (minX, minZ, maxX, hole.MinZ);
        }

        if (hole.MaxZ < maxZ)
        {
            yield return (minX, hole.MaxZ, maxX, maxZ);
        }

        var z0 = MathF.Max(minZ, hole.MinZ);
        var z1 = MathF.Min(maxZ, hole.MaxZ);
        if (hole.MinX > minX)
        {
            yield return (minX, z0, hole.MinX, z1);
        }

        if (hole.MaxX < maxX)
        {
            yield return (hole.MaxX, z0, maxX, z1);
        }
    }

    private static void BuildBeachAndSea(TownContext ctx)
    {
        var m = ctx.Materials;
        var beach = ctx.Meshes.Single("Beach", m.Solid);
        const float sea = TownPlan.SeaStartX;
        beach.Top(RingHighway.OuterEdgeM, -HorizonM, sea, HorizonM, 0f, TownColors.Sand);
        // A shelf of sand running down under the water.
        beach.Quad(
            new Vector3(sea, 0f, -HorizonM),
            new Vector3(sea, 0f, HorizonM),
            new Vector3(sea + 18f, -3f, HorizonM),
            new Vector3(sea + 18f, -3f, -HorizonM),
            TownColors.Shade(TownColors.Sand, 0.9f));

        var water = ctx.Meshes.Single("Sea", m.Water, TownLayers.Water);
        for (var z = -HorizonM - 1500f; z < HorizonM + 1500f; z += 700f)
        {
            water.Top(sea - 2f, z, sea + 2800f, z + 700f, TownPlan.WaterLevelY, Vector4.One);
        }

        ctx.WaterVolume("SeaWater", new Vector3(sea + 1f, -10f, -TownPlan.HalfExtentM), new Vector3(sea + 260f, TownPlan.WaterLevelY - 0.3f, TownPlan.HalfExtentM));
    }

    private static void BuildHills(TownContext ctx)
    {
        // A ring of low, faceted hills beyond the walls on the three land sides.
        var b = ctx.Meshes.Single("Hills", ctx.Materials.Solid);
        for (var i = 0; i < 40; i++)
        {
            var angle = MathF.Tau * i / 40f + ctx.Range(-0.05f, 0.05f);
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            if (direction.X > 0.55f)
            {
                continue;
            }

            var distance = ctx.Range(950f, 1250f);
            var center = direction * distance;
            var radius = ctx.Range(140f, 260f);
            var height = ctx.Range(45f, 120f);
            var color = Vector4.Lerp(TownColors.Hill, TownColors.HillFar, ctx.Range(0f, 1f));
            b.Prism(center - new Vector3(0f, 2f, 0f), radius, height * 0.55f, 7, color, radius * 0.55f);
            b.Prism(center + new Vector3(0f, height * 0.55f - 2f, 0f), radius * 0.55f, height * 0.45f, 7, TownColors.Shade(color, 1.06f), radius * 0.12f);
        }
    }
}
