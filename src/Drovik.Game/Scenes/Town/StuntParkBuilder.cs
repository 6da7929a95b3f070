/*
 * Draws the stunt park into shared mesh builders and adds box colliders beside the pieces a car
 * can hit. Build is the entry point: it lays the ground, then walks the ramps, hoops and pads
 * listed in ctx.Spots, and finishes with scenery placed from the block's edges or at fixed world
 * positions. The class holds no state, so what it makes goes through ctx.Meshes, which groups
 * geometry by cell, material and layer, and ctx.Colliders. Because the builders only collect
 * triangles, Build has to run before the meshes are flushed into renderers. Drawn shape and
 * collider are separate calls, so moving one means moving the other.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The stunt park: an open asphalt lot with kickers and landing ramps, painted run-up lanes, nitro pads and
/// reward hoops (their triggers are the scene's), a grandstand, floodlights and tyre walls.
/// </summary>
public static class StuntParkBuilder
{
    /// <summary>
    /// Taken from KickerShape so that the landing slab is as thick as the kicker's slabs.
    /// </summary>
    private const float SlabM = KickerShape.SlabThicknessM;

    public static void Build(TownContext ctx, TownBlock block)
    {
        var c = block.Center;
        var m = ctx.Materials;
        var ground = ctx.Meshes.At(c, m.Solid);
        // The asphalt lies at 0.012 and the paint at 0.03, and that gap keeps the two surfaces
        // from flickering through each other.
        ground.Top(block.MinX, block.MinZ, block.MaxX, block.MaxZ, 0.012f, TownColors.AsphaltDark);
        var marks = ctx.Meshes.At(c, m.Solid, TownLayers.LampsAndMarkings);
        foreach (var ramp in ctx.Spots.Ramps)
        {
            Kicker(ctx, ramp);
            RunUp(marks, ramp);
        }

        foreach (var hoop in ctx.Spots.RampMissionTriggers)
        {
            Hoop(ctx, hoop);
        }

        foreach (var pad in ctx.Spots.RaceNosPads)
        {
            NitroPad(ctx, pad);
        }

        Grandstand(ctx, new Vector3(c.X, 0f, block.MaxZ - 14f));
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            Floodlight(ctx, c + new Vector3(dx * (block.Width / 2f - 6f), 0f, dz * (block.Depth / 2f - 6f)));
        }

        // Tyre walls along the west and south edges, leaving the run-up lanes open.
        var tyres = ctx.Meshes.At(c, m.Solid, TownLayers.StreetFurniture);
        // A stack is left out where its z is within 9 m of a ramp's base, which opens an 18 m gap
        // for the run-up. Only the ramp's Z is compared, so a ramp anywhere across the lot opens
        // the gap.
        for (var z = block.MinZ + 8f; z < block.MaxZ - 30f; z += 1.4f)
        {
            if (ctx.Spots.Ramps.Any(r => MathF.Abs(r.Base.Position.Z - z) < 9f))
            {
                continue;
            }

            // The flag colours the middle tyre. z * 7 grows by 9.8 a step, so its whole part
            // mostly rises by 10 and keeps its parity, then rises by 9 and flips it: the colours
            // come in runs of about five stacks instead of alternating.
            TyreStack(tyres, new Vector3(block.MinX + 1.2f, 0f, z), (int)(z * 7f) % 2 == 0);
        }

        ctx.Colliders.BoxBetween(new Vector3(block.MinX + 0.5f, 0f, block.MinZ + 8f), new Vector3(block.MinX + 1.9f, 1f, block.MinZ + 60f), TownLayers.SolidObstacle);

        // Painted rings for doughnuts, a giant loop as the park's landmark, container walls and the entrance arch.
        var ringCenter = new Vector3(-455f, 0f, -385f);
        // Gives radii 8, 17 and 26, of which only the last passes 20 and gets the hazard colour.
        // The ring centre is a fixed world position, as is the loop's below, so neither follows if
        // the block moves.
        for (var r = 8f; r <= 26f; r += 9f)
        {
            Circle(marks, ringCenter, r, 0.35f, r > 20f ? TownColors.Hazard : TownColors.Marking);
        }

        Loop(ctx, new Vector3(-575f, 0f, -385f));
        for (var z = block.MinZ + 20f; z < block.MaxZ - 40f; z += 26f)
        {
            // The ramp margin is wider than for the tyres, 14 m against 9 m, and the reserved
            // spots are also tested so that containers don't land on ground kept for something
            // else.
            if (ctx.Spots.Ramps.Any(r => MathF.Abs(r.Base.Position.Z - z) < 14f) || ctx.Spots.IsReserved(block.MaxX - 12f, z, 8f))
            {
                continue;
            }

            Districts.ContainerStack(ctx, new Vector3(block.MaxX - 14f, 0f, z), 1, 2);
        }

        // Yaw 90 makes the arch's forward +X, so its towers stand 8 m either side in Z and a car
        // passes through along X. X follows the block's edge, but the two Z values are fixed.
        Arch(ctx, new Vector3(block.MinX + 18f, 0f, -480f), 90f, 16f);
        Arch(ctx, new Vector3(block.MinX + 18f, 0f, -560f), 90f, 16f);
    }

    private static void Circle(MeshBuilder b, Vector3 center, float radius, float width, Vector4 color)
    {
        // 36 segments make 10 degree steps; at radius 26 each chord is about 4.5 m long. Halving
        // the width below suits Strip, which takes a half width.
        const int segments = 36;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var p0 = center + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * radius;
            var p1 = center + new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * radius;
            b.Strip(p0, p1, width / 2f, 0.03f, color);
        }
    }

    /// <summary>A tall steel loop standing across the lot (a landmark; only its feet are solid).</summary>
    private static void Loop(TownContext ctx, Vector3 foot)
    {
        var b = ctx.Meshes.At(foot, ctx.Materials.Solid, TownLayers.Default);
        const int segments = 24;
        const float radius = 10f;
        // Lifting the centre by the radius plus 0.6 m puts the ring's lowest corner 0.6 m above
        // the foot.
        var center = foot + new Vector3(0f, radius + 0.6f, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var p0 = center + new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, 0f);
            var p1 = center + new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, 0f);
            var mid = (p0 + p1) / 2f;
            var angle = MathF.Atan2(p1.Y - p0.Y, p1.X - p0.X);
            // With row vectors the left matrix acts first, so the box is tilted about its own
            // centre and then moved to the chord's middle. Swapped, it would swing around the
            // world origin.
            var m = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(mid);
            // The extra 0.05 m makes neighbouring boxes overlap a little, closing the cracks at
            // the corners. The chord itself is 2 * 10 * sin(7.5°), about 2.61 m.
            b.Box(Vector3.Zero, new Vector3(Vector3.Distance(p0, p1) + 0.05f, 0.5f, 6f), i % 2 == 0 ? ColorBytes.Rgb(0xe8, 0x45, 0x45) : TownColors.Marking, m);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Each foot spans 3 to 5 m from the middle. At 3 m the ring's centreline is about 1.1
            // m up, under the foot's 1.2 m top, so the ring visibly sinks into its feet.
            var leg = foot + new Vector3(side * 4f, 0f, 0f);
            b.Block(leg + new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1.2f, 7f), TownColors.ConcreteDark);
            ctx.Colliders.Box(leg + new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1.2f, 7f), TownLayers.SolidObstacle);
        }
    }

    /// <summary>An entrance arch over a run-up: two striped towers and a banner.</summary>
    private static void Arch(TownContext ctx, Vector3 center, float yaw, float span)
    {
        var b = ctx.Meshes.At(center, ctx.Materials.Solid, TownLayers.Default);
        var forward = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        foreach (var side in new[] { -1f, 1f })
        {
            // Yaw moves the towers but does not turn them: the blocks and their colliders stay
            // axis-aligned, and only the banner is rotated. They line up at multiples of 90
            // degrees.
            var tower = center + right * side * (span / 2f);
            for (var k = 0; k < 4; k++)
            {
                // Four 2 m blocks centred at 1, 3, 5 and 7 m fill 0 to 8 m, which the single 8 m
                // collider below matches.
                b.Block(tower + new Vector3(0f, 1f + k * 2f, 0f), new Vector3(1.2f, 2f, 1.2f), k % 2 == 0 ? TownColors.Hazard : TownColors.HazardDark);
            }

            ctx.Colliders.Box(tower + new Vector3(0f, 4f, 0f), new Vector3(1.2f, 8f, 1.2f), TownLayers.SolidObstacle);
        }

        b.TurnedBlock(center + new Vector3(0f, 8.6f, 0f), new Vector3(span + 1.2f, 1.6f, 0.4f), yaw, ColorBytes.Rgb(0xe8, 0x45, 0x45));
        // The banner is 0.4 m thick, so an offset of 0.22 m leaves this thin strip standing about
        // 4.5 cm proud of the face seen by a car driving along forward.
        b.TurnedBlock(center + new Vector3(0f, 8.6f, 0f) - forward * 0.22f, new Vector3(span * 0.7f, 0.5f, 0.05f), yaw, TownColors.Marking);
    }

    /// <summary>A kicker of rising slabs, filled underneath, with hazard-striped sides and a landing ramp.</summary>
    private static void Kicker(TownContext ctx, RampSpot ramp)
    {
        var forward = ramp.Base.Forward;
        var right = ramp.Base.Right;
        var yaw = ramp.Base.YawDegrees;
        var b = ctx.Meshes.At(ramp.Base.Position, ctx.Materials.Solid);
        // KickerShape works in a local frame that rises along +Z; this turn brings it to the
        // ramp's heading. Slabs are placed with it while fills and side panels use forward, so yaw
        // and forward must describe the same heading.
        var place = Rotations.Yaw(yaw);
        var slabs = KickerShape.Slabs(ramp.Sections, ramp.WidthM);
        for (var i = 0; i < slabs.Count; i++)
        {
            var slab = slabs[i];
            var center = ramp.Base.Position + Vector3.Transform(slab.Center, place);
            // The right-hand quaternion acts first: the slab is pitched in the local frame, then
            // yawed. The other order would tilt it about the world's X axis.
            var rotation = place * slab.Rotation;
            b.Box(Vector3.Zero, slab.Size, i % 2 == 0 ? TownColors.Hazard : ColorBytes.Rgb(0xe8, 0x5d, 0x2c), Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center));
            ctx.Colliders.Turned($"{ramp.Base.Name}_{i}", center, slab.Size, rotation);
            // Measured from the slab's start, its lowest point on a rising kicker. A start height
            // of 1 m gives a fill 0.65 m tall; the first slab starts at 0, comes out negative and
            // gets none.
            var fillHeight = slab.StartHeight - 0.35f;
            if (fillHeight > 0.05f)
            {
                // Fill under this slab, kept below its surface, so nothing can drive beneath it.
                var fill = ramp.Base.Position + forward * (slab.Along + slab.Run / 2f) + new Vector3(0f, fillHeight / 2f, 0f);
                ctx.Colliders.Turned($"{ramp.Base.Name}_fill{i}", fill, new Vector3(ramp.WidthM, fillHeight, slab.Run), place);
            }

            SidePanels(b, ramp.Base.Position + forward * slab.Along, forward, right, ramp.WidthM, slab.Run, slab.StartHeight, slab.EndHeight);
        }

        // Needs at least one section, since the last slab is read by index. Sections of 4 m at 10°
        // and 4 m at 20° put the lip about 7.70 m along and 2.06 m up.
        var along = slabs[^1].Along + slabs[^1].Run;
        var height = slabs[^1].EndHeight;

        // The back wall under the lip (its collider stays under the last slab, below the surface).
        var lip = ramp.Base.Position + forward * along;
        b.TurnedBlock(lip + new Vector3(0f, height / 2f, 0f) + forward * 0.05f, new Vector3(ramp.WidthM, height, 0.1f), yaw, TownColors.HazardDark);
        var wallHeight = height - 0.6f;
        // This box reaches from 0.9 to 0.1 m before the lip with its top 0.6 m below lip height.
        // It stays under the driving surface while 0.9 * tan(slope) is below 0.6, which is a last
        // slope of up to about 33 degrees.
        ctx.Colliders.Turned($"{ramp.Base.Name}_back", lip + new Vector3(0f, wallHeight / 2f, 0f) - forward * 0.5f, new Vector3(ramp.WidthM, wallHeight, 0.8f), Rotations.Yaw(yaw));

        // The landing: a long slope back down to the ground, its face towards the kicker.
        var landTop = lip + forward * ramp.LandingGapM;
        var landRun = ramp.LandingLengthM;
        // Run and height are the legs of a right triangle and the slab needs its angle and
        // hypotenuse: 3 m over 12 m gives about 14° and 12.37 m. The slab is then centred at half
        // the run and half the height.
        var landSlope = MathF.Atan2(ramp.LandingHeightM, landRun) * 180f / MathF.PI;
        var landLength = MathF.Sqrt(landRun * landRun + ramp.LandingHeightM * ramp.LandingHeightM);
        Slab(ctx, b, $"{ramp.Base.Name}_landing", landTop + forward * (landRun / 2f) + new Vector3(0f, ramp.LandingHeightM / 2f, 0f), yaw, landSlope, landLength, ramp.WidthM + 3f, ColorBytes.Rgb(0x3f, 0x9b, 0xd6));
        b.TurnedBlock(landTop + new Vector3(0f, ramp.LandingHeightM / 2f, 0f) + forward * 0.2f, new Vector3(ramp.WidthM + 3f, ramp.LandingHeightM, 0.4f), yaw, TownColors.HazardDark);
        ctx.Colliders.Turned($"{ramp.Base.Name}_landingFace", landTop + new Vector3(0f, ramp.LandingHeightM / 2f, 0f) + forward * 0.2f, new Vector3(ramp.WidthM + 3f, ramp.LandingHeightM, 0.4f), Rotations.Yaw(yaw), TownLayers.SolidObstacle);
        for (var k = 0; k < 3; k++)
        {
            // Stepped fill under the landing slope.
            var share = (k + 0.5f) / 3f;
            // Each step takes the slope's height at its own middle, less 0.3 m. A 1.5 m landing
            // gives 0.95, 0.45 and -0.05, so the third box is skipped by the check below.
            var h = ramp.LandingHeightM * (1f - share) - 0.3f;
            if (h > 0.1f)
            {
                ctx.Colliders.Turned($"{ramp.Base.Name}_landingFill{k}", landTop + forward * (landRun * share) + new Vector3(0f, h / 2f, 0f),
                    new Vector3(ramp.WidthM + 3f, h, landRun / 3f), Rotations.Yaw(yaw));
            }
        }

        SidePanels(b, landTop, forward, right, ramp.WidthM + 3f, landRun, ramp.LandingHeightM, 0f);
    }

    /// <summary>A sloped slab: its top face is the driving surface; rotation pitches it about its right axis.</summary>
    private static void Slab(TownContext ctx, MeshBuilder b, string name, Vector3 surfaceCenter, float yaw, float pitchDown, float length, float width, Vector4 color)
    {
        // A positive turn about X lowers the forward end, the opposite sign to KickerShape,
        // because a landing falls away along its heading.
        var rotation = Rotations.Yaw(yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDown * MathF.PI / 180f);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Steps back half the thickness along the slab's own normal, not straight down, so that
        // the top face passes through surfaceCenter at any pitch.
        var center = surfaceCenter - up * (SlabM / 2f);
        var size = new Vector3(width, SlabM, length + 0.05f);
        b.Box(Vector3.Zero, size, color, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center));
        ctx.Colliders.Turned(name, center, size, rotation);
    }

    /// <summary>Trapezoid side faces from the ground up to a slope that goes from <paramref name="h0"/> to <paramref name="h1"/>.</summary>
    private static void SidePanels(MeshBuilder b, Vector3 start, Vector3 forward, Vector3 right, float width, float run, float h0, float h1)
    {
        var end = start + forward * run;
        var up = Vector3.UnitY;
        var half = right * (width / 2f);
        var color = TownColors.HazardDark;
        // A stretch that is flat on the ground has no side to show. If only one height is zero,
        // the quad closes to a triangle, as at the kicker's foot.
        if (h0 < 0.01f && h1 < 0.01f)
        {
            return;
        }

        // Right side faces +right, left side faces -right.
        b.Quad(end + half, start + half, start + half + up * h0, end + half + up * h1, color);
        b.Quad(start - half, end - half, end - half + up * h1, start - half + up * h0, color);
    }

    private static void RunUp(MeshBuilder marks, RampSpot ramp)
    {
        var forward = ramp.Base.Forward;
        var right = ramp.Base.Right;
        var start = ramp.Base.Position - forward * 90f;
        foreach (var side in new[] { -1f, 1f })
        {
            // The edge lines run 0.3 m outside the ramp's width, from 90 m before its foot up to
            // the foot.
            marks.Strip(start + right * side * (ramp.WidthM / 2f + 0.3f), ramp.Base.Position + right * side * (ramp.WidthM / 2f + 0.3f), 0.15f, 0.03f, TownColors.Marking);
        }

        // Puts seven cross bars at 6, 18 and so on to 78 m before the foot. They end 0.6 m inside
        // the ramp's width, so they stay clear of the edge lines.
        for (var t = 6f; t < 90f; t += 12f)
        {
            var p = ramp.Base.Position - forward * t;
            marks.Strip(p - right * (ramp.WidthM / 2f - 0.6f), p + right * (ramp.WidthM / 2f - 0.6f), 0.35f, 0.03f, TownColors.Hazard);
        }
    }

    private static void Hoop(TownContext ctx, Placement hoop)
    {
        var b = ctx.Meshes.At(hoop.Position, ctx.Materials.Glow, TownLayers.Default);
        const int segments = 14;
        const float radius = 3.6f;
        var right = hoop.Right;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            // The ring is built in the plane of right and up, centred on the placement, so that
            // its opening faces along the hoop's heading.
            var p0 = hoop.Position + right * (MathF.Cos(a0) * radius) + Vector3.UnitY * (MathF.Sin(a0) * radius);
            var p1 = hoop.Position + right * (MathF.Cos(a1) * radius) + Vector3.UnitY * (MathF.Sin(a1) * radius);
            var mid = (p0 + p1) / 2f;
            var length = Vector3.Distance(p0, p1);
            var dir = (p1 - p0) / length;
            // The chord's angle within the hoop's own plane. It is applied about Z before the yaw,
            // while the box still lies in local axes, which keeps its length along the chord.
            var roll = MathF.Atan2(dir.Y, Vector3.Dot(dir, right)) * 180f / MathF.PI;
            var rotation = Rotations.Yaw(hoop.YawDegrees) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathF.PI / 180f);
            b.Box(Vector3.Zero, new Vector3(length + 0.1f, 0.35f, 0.35f), ColorBytes.Rgb(0xff, 0xc8, 0x30), Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(mid));
        }
    }

    private static void NitroPad(TownContext ctx, Placement pad)
    {
        var b = ctx.Meshes.At(pad.Position, ctx.Materials.Glow, TownLayers.LampsAndMarkings);
        var forward = pad.Forward;
        var right = pad.Right;
        var y = pad.Position.Y + 0.04f;
        for (var k = 0; k < 3; k++)
        {
            // Tips at 1.6, 3.2 and 4.8 m form three chevrons pointing forward, their arms running
            // 1.2 m back and 1.6 m out. The paint therefore lies ahead of the pad's position, not
            // around it.
            var tip = pad.Position + forward * (1.6f + k * 1.6f);
            foreach (var side in new[] { -1f, 1f })
            {
                b.Strip(tip - forward * 1.2f + right * side * 1.6f, tip, 0.22f, y, ColorBytes.Rgb(0x38, 0xe0, 0xff));
            }
        }
    }

    private static void Grandstand(TownContext ctx, Vector3 center)
    {
        var b = ctx.Meshes.At(center, ctx.Materials.Solid);
        for (var step = 0; step < 5; step++)
        {
            // Five rows 1.6 m deep fill Z from -4 to +4 about the centre, with tops climbing from
            // 0.8 to 4 m towards +Z, where the back wall starts.
            var z0 = center.Z - 4f + step * 1.6f;
            b.Block(center.X - 45f, z0, center.X + 45f, z0 + 1.6f, 0f, 0.8f + step * 0.8f, step % 2 == 0 ? ColorBytes.Rgb(0x3a, 0x6e, 0xd8) : ColorBytes.Rgb(0xe8, 0xe8, 0xee));
        }

        b.Block(center.X - 46f, center.Z + 4f, center.X + 46f, center.Z + 4.6f, 0f, 8f, TownColors.ConcreteDark);
        b.Block(center.X - 46f, center.Z - 5f, center.X + 46f, center.Z + 5f, 8f, 8.5f, TownColors.Marking);
        // One box up to 4.5 m stands in for all the steps and the lower wall, so the steps can't
        // be climbed; the roof and the upper wall have no collider.
        ctx.Colliders.BoxBetween(new Vector3(center.X - 45f, 0f, center.Z - 4f), new Vector3(center.X + 45f, 4.5f, center.Z + 4.6f), TownLayers.SolidObstacle);
        for (var x = -40f; x <= 40f; x += 10f)
        {
            // A 2 m pole centred at 9.5 m starts at 8.5 m, exactly on the roof's top. Changing the
            // roof height means moving the poles and flags too.
            b.Block(new Vector3(center.X + x, 9.5f, center.Z - 4.8f), new Vector3(0.08f, 2f, 0.08f), TownColors.Metal);
            b.Block(new Vector3(center.X + x + 0.6f, 10.1f, center.Z - 4.8f), new Vector3(1.2f, 0.8f, 0.04f), ctx.Pick(TownColors.Awnings));
        }
    }

    private static void Floodlight(TownContext ctx, Vector3 foot)
    {
        var b = ctx.Meshes.At(foot, ctx.Materials.Solid, TownLayers.Default);
        b.Prism(foot, 0.35f, 18f, 6, TownColors.MetalLight, 0.25f);
        b.Block(foot + new Vector3(0f, 18.4f, 0f), new Vector3(3.6f, 1.6f, 0.6f), TownColors.Metal);
        // The lamp head reaches 0.3 m forward, so the glowing panel at 0.32 m shows just in front
        // of it. The offset is always along +Z, whichever corner the mast stands in.
        ctx.Meshes.At(foot, ctx.Materials.Glow).Block(foot + new Vector3(0f, 18.4f, 0.32f), new Vector3(3.2f, 1.2f, 0.05f), TownColors.LampGlow);
        ctx.Colliders.Box(foot + new Vector3(0f, 9f, 0f), new Vector3(0.8f, 18f, 0.8f), TownLayers.SolidObstacle);
    }

    private static void TyreStack(MeshBuilder b, Vector3 foot, bool red)
    {
        for (var k = 0; k < 3; k++)
        {
            // Tyres 0.3 m high set 0.32 m apart leave thin gaps that separate them and bring the
            // stack to 0.94 m. It adds no collider; that is left to the caller.
            b.Prism(foot + new Vector3(0f, k * 0.32f, 0f), 0.6f, 0.3f, 8, k == 1 ? (red ? ColorBytes.Rgb(0xd6, 0x3a, 0x30) : TownColors.Marking) : TownColors.HazardDark);
        }
    }
}
