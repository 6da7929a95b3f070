/*
 * Generates the town's buildings from a footprint, a base height and colours. Each method picks
 * mesh builders by position and material, adds walls, roof and details to them, and registers a
 * single box collider; Shop gets its body and collider by calling Midrise. Heights are measured
 * from baseY, while the colliders start at height 0 and so reach down through the raised block.
 * Callers must pass each minimum below its maximum, and a front that is a unit vector along X or
 * Z.
 */
using System.Numerics;
using Drovik.Game.Content;

namespace Drovik.Game.Scenes.Town;

/// <summary>The town's building types. Each is static geometry plus one solid collider (layer 23).</summary>
public static class Buildings
{
    /// <summary>
    /// Texture repeats per metre, so windows keep their size whatever the size of the wall.
    /// </summary>
    private const float WindowUv = 1f / TownMaterials.WindowTileM;

    /// <summary>A glass tower: windowed walls, a setback crown on tall ones, a parapet and roof plant.</summary>
    public static void Tower(TownContext ctx, float minX, float minZ, float maxX, float maxZ, float baseY, float height, Vector4 glass)
    {
        var center = new Vector3((minX + maxX) / 2f, baseY, (minZ + maxZ) / 2f);
        var walls = ctx.Meshes.At(center, ctx.Materials.Windows);
        var roof = ctx.Meshes.At(center, ctx.Materials.Solid);
        var top = baseY + height;
        // Above 55 m the full-width part stops at 72 per cent of the height: a 100 m tower steps
        // in at 72 m.
        var setback = height > 55f ? 0.72f : 1f;
        var lowTop = baseY + height * setback;
        walls.Walls(minX, minZ, maxX, maxZ, baseY, lowTop, glass, WindowUv);
        var (x0, z0, x1, z1) = (minX, minZ, maxX, maxZ);
        if (setback < 1f)
        {
            // Taken from the shorter side, so the ledge is equally wide all round: a 30 by 20 m
            // tower steps in 2.8 m, leaving 24.4 by 14.4 m.
            var inset = MathF.Min(maxX - minX, maxZ - minZ) * 0.14f;
            roof.Top(minX, minZ, maxX, maxZ, lowTop, TownColors.Roof);
            (x0, z0, x1, z1) = (minX + inset, minZ + inset, maxX - inset, maxZ - inset);
            walls.Walls(x0, z0, x1, z1, lowTop, top, TownColors.Shade(glass, 0.94f), WindowUv);
        }

        // These corners are the crown's on a stepped tower and the footprint's otherwise, so the
        // same code finishes both.
        roof.Top(x0, z0, x1, z1, top, TownColors.Roof);
        Parapet(roof, x0, z0, x1, z1, top, TownColors.RoofDark);
        var plantW = (x1 - x0) * 0.3f;
        roof.Block(new Vector3(x0 + (x1 - x0) * 0.3f, top + 1.2f, z0 + (z1 - z0) * 0.4f), new Vector3(plantW, 2.4f, plantW * 0.8f), TownColors.MetalLight);
        if (height > 95f)
        {
            roof.Prism(new Vector3((x0 + x1) / 2f, top, (z0 + z1) / 2f), 0.3f, 14f, 4, TownColors.Metal, 0.05f);
        }

        // One box at full width up to the top, so the space above the ledge is solid to collisions
        // as well.
        ctx.Colliders.BoxBetween(new Vector3(minX, 0f, minZ), new Vector3(maxX, top, maxZ), TownLayers.SolidObstacle);
    }

    /// <summary>A flat-roofed block of flats or offices.</summary>
    public static void Midrise(TownContext ctx, float minX, float minZ, float maxX, float maxZ, float baseY, float height, Vector4 facade, Vector4 roofColor)
    {
        var center = new Vector3((minX + maxX) / 2f, baseY, (minZ + maxZ) / 2f);
        ctx.Meshes.At(center, ctx.Materials.Windows).Walls(minX, minZ, maxX, maxZ, baseY, baseY + height, facade, WindowUv);
        var roof = ctx.Meshes.At(center, ctx.Materials.Solid);
        roof.Top(minX, minZ, maxX, maxZ, baseY + height, roofColor);
        Parapet(roof, minX, minZ, maxX, maxZ, baseY + height, TownColors.Shade(roofColor, 0.85f));
        // Small roofs stay bare: 20 by 15 m is exactly 300 and gets no box, 20 by 16 m does.
        if ((maxX - minX) * (maxZ - minZ) > 300f)
        {
            roof.Block(new Vector3(center.X + (maxX - minX) * 0.2f, baseY + height + 1.1f, center.Z), new Vector3(4f, 2.2f, 3f), TownColors.MetalLight);
        }

        ctx.Colliders.BoxBetween(new Vector3(minX, 0f, minZ), new Vector3(maxX, baseY + height, maxZ), TownLayers.SolidObstacle);
    }

    /// <summary>A low shop with an awning and a sign on the side facing <paramref name="front"/>.</summary>
    public static void Shop(TownContext ctx, float minX, float minZ, float maxX, float maxZ, float baseY, float height, Vector4 facade, Vector4 awning, Vector3 front)
    {
        // Supplies the body and the collider; the awning and sign added below are for show and
        // block nothing.
        Midrise(ctx, minX, minZ, maxX, maxZ, baseY, height, facade, TownColors.Roof);
        var center = new Vector3((minX + maxX) / 2f, baseY, (minZ + maxZ) / 2f);
        var b = ctx.Meshes.At(center, ctx.Materials.Solid, TownLayers.Houses);
        var halfX = (maxX - minX) / 2f;
        var halfZ = (maxZ - minZ) / 2f;
        // A front along X puts the face half the X size away and makes the frontage run along Z. A
        // 12 by 8 m shop facing +X has its face 6 m out and a span of 8 - 1.5 = 6.5 m.
        var faceDistance = MathF.Abs(front.X) > 0.5f ? halfX : halfZ;
        var span = (MathF.Abs(front.X) > 0.5f ? halfZ : halfX) * 2f - 1.5f;
        // Zero for a front of +Z, 90 degrees for +X and 180 for -Z.
        var yaw = MathF.Atan2(front.X, front.Z) * 180f / MathF.PI;
        var face = center + front * faceDistance;
        // The awning is 1.8 m deep and centred 0.9 m out, so its back edge meets the wall; the
        // next block hangs from its outer edge.
        b.TurnedBlock(face + front * 0.9f + new Vector3(0f, 3.1f, 0f), new Vector3(span, 0.18f, 1.8f), yaw, awning);
        b.TurnedBlock(face + front * 1.75f + new Vector3(0f, 2.75f, 0f), new Vector3(span, 0.55f, 0.08f), yaw, TownColors.Shade(awning, 0.85f));
        // The sign spans 1.45 m to 0.35 m below the roof line, so it clears the awning only if the
        // shop is taller than about 4.65 m.
        b.TurnedBlock(face + front * 0.12f + new Vector3(0f, height - 0.9f, 0f), new Vector3(span * 0.6f, 1.1f, 0.2f), yaw, TownColors.Marking);
    }

    /// <summary>A house with a pitched roof, a door on the side facing <paramref name="front"/> and a chimney.</summary>
    public static void House(TownContext ctx, float minX, float minZ, float maxX, float maxZ, float baseY, float height, Vector4 wall, Vector4 roofColor, Vector3 front)
    {
        var center = new Vector3((minX + maxX) / 2f, baseY, (minZ + maxZ) / 2f);
        ctx.Meshes.At(center, ctx.Materials.Windows, TownLayers.Houses).Walls(minX, minZ, maxX, maxZ, baseY, baseY + height, wall, WindowUv * 1.05f);
        var b = ctx.Meshes.At(center, ctx.Materials.Solid, TownLayers.Houses);
        // The ridge runs across the front direction, so a slope faces the street and the door sits
        // under the eaves, not the gable.
        var ridgeAlongZ = MathF.Abs(front.X) > 0.5f;
        b.GableRoof(minX, minZ, maxX, maxZ, baseY + height, 2.6f, roofColor, wall, ridgeAlongZ);
        var halfX = (maxX - minX) / 2f;
        var halfZ = (maxZ - minZ) / 2f;
        // The 3 cm shift leaves the 8 cm thick door standing proud of the wall, so their faces do
        // not flicker against each other.
        var door = center + front * ((MathF.Abs(front.X) > 0.5f ? halfX : halfZ) + 0.03f) + new Vector3(0f, 1.05f, 0f);
        var yaw = MathF.Atan2(front.X, front.Z) * 180f / MathF.PI;
        b.TurnedBlock(door, new Vector3(1.1f, 2.1f, 0.08f), yaw, ColorBytes.Rgb(0x6a, 0x46, 0x30));
        b.TurnedBlock(door + front * 0.9f + new Vector3(0f, -1f, 0f), new Vector3(1.6f, 0.12f, 1.6f), yaw, TownColors.Concrete);
        // Its place depends on the footprint and not on the front. It spans 1.2 to 3.2 m above the
        // eaves, which takes it past the 2.6 m roof.
        b.Block(new Vector3(minX + (maxX - minX) * 0.78f, baseY + height + 2.2f, minZ + (maxZ - minZ) * 0.7f), new Vector3(0.7f, 2f, 0.7f), ColorBytes.Rgb(0x9a, 0x5a, 0x48));
        // The box ends partway up the pitched roof, as a compromise between eaves and ridge.
        ctx.Colliders.BoxBetween(new Vector3(minX, 0f, minZ), new Vector3(maxX, baseY + height + 1.5f, maxZ), TownLayers.SolidObstacle);
    }

    /// <summary>A warehouse with a sawtooth roof and loading doors.</summary>
    public static void Warehouse(TownContext ctx, float minX, float minZ, float maxX, float maxZ, float baseY, float height, Vector4 wall)
    {
        var center = new Vector3((minX + maxX) / 2f, baseY, (minZ + maxZ) / 2f);
        var b = ctx.Meshes.At(center, ctx.Materials.Solid);
        b.Walls(minX, minZ, maxX, maxZ, baseY, baseY + height, wall);
        var top = baseY + height;
        // Teeth are about 9 m wide and there are at least two; a 40 m warehouse gets 4 of 10 m
        // each.
        var teeth = Math.Max(2, (int)((maxX - minX) / 9f));
        var step = (maxX - minX) / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var x0 = minX + step * i;
            var x1 = x0 + step;
            // A slope rising to the east and a glazed vertical face.
            b.Quad(new Vector3(x0, top, minZ), new Vector3(x0, top, maxZ), new Vector3(x1, top + 2.4f, maxZ), new Vector3(x1, top + 2.4f, minZ), TownColors.RoofDark);
            b.Quad(new Vector3(x1, top, maxZ), new Vector3(x1, top, minZ), new Vector3(x1, top + 2.4f, minZ), new Vector3(x1, top + 2.4f, maxZ), ColorBytes.Rgb(0x8f, 0xb8, 0xd8));
            // These two triangles close the tooth's ends. Their corners run in opposite senses so
            // that each faces outwards; reversing one would turn it inwards.
            b.Triangle(new Vector3(x0, top, minZ), new Vector3(x1, top + 2.4f, minZ), new Vector3(x1, top, minZ), wall);
            b.Triangle(new Vector3(x1, top, maxZ), new Vector3(x1, top + 2.4f, maxZ), new Vector3(x0, top, maxZ), wall);
        }

        // One door for each full 14 m, and at least one: 40 m gives 2, centred 10 m and 30 m
        // along.
        var doors = Math.Max(1, (int)((maxX - minX) / 14f));
        for (var i = 0; i < doors; i++)
        {
            var x = minX + (maxX - minX) * (i + 0.5f) / doors;
            // Each door stands on the floor, is 4.8 m high and has its back against the wall
            // plane; the same row is repeated on the opposite side.
            b.Block(new Vector3(x, baseY + 2.4f, minZ - 0.05f), new Vector3(4.2f, 4.8f, 0.1f), ColorBytes.Rgb(0x5f, 0x66, 0x70));
            b.Block(new Vector3(x, baseY + 2.4f, maxZ + 0.05f), new Vector3(4.2f, 4.8f, 0.1f), ColorBytes.Rgb(0x5f, 0x66, 0x70));
        }

        ctx.Colliders.BoxBetween(new Vector3(minX, 0f, minZ), new Vector3(maxX, top + 2.4f, maxZ), TownLayers.SolidObstacle);
    }

    /// <summary>
    /// Two strips run the full width and two fit between them, so the corners do not overlap.
    /// </summary>
    private static void Parapet(Drovik.Engine.Rendering.MeshBuilder roof, float minX, float minZ, float maxX, float maxZ, float top, Vector4 color)
    {
        const float t = 0.4f;
        roof.Block(minX, minZ, maxX, minZ + t, top, top + 0.9f, color);
        roof.Block(minX, maxZ - t, maxX, maxZ, top, top + 0.9f, color);
        roof.Block(minX, minZ + t, minX + t, maxZ - t, top, top + 0.9f, color);
        roof.Block(maxX - t, minZ + t, maxX, maxZ - t, top, top + 0.9f, color);
    }
}
