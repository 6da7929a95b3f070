/*
 * Creates the track's scenery from procedural meshes, with simple box colliders only where
 * something must be solid. Flat surfaces are stacked at slightly different heights to keep them
 * from flickering: grass at 0, roads at 0.01, the cross street at 0.011, the crash pad at 0.012
 * and markings around 0.02. These layers have no colliders, so cars drive on the ground box
 * beneath them. Strip lays the road pieces and Static turns a finished builder into a rendered
 * object at the origin, which is why most meshes use world coordinates.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Shell;
using static Drovik.Game.Scenes.TestTrack.TestTrackLayout;

namespace Drovik.Game.Scenes.TestTrack;

/// <summary>The test track's static world: grass, the straight with its distance posts, the ramp, the crash pad
/// and its wall, and the loop road.</summary>
public static class TestTrackGeometry
{
    private static readonly Vector4 GrassColor = new(0.49f, 0.74f, 0.36f, 1f);
    private static readonly Vector4 PadColor = new(0.55f, 0.56f, 0.6f, 1f);
    private static readonly Vector4 Concrete = new(0.78f, 0.76f, 0.72f, 1f);
    private static readonly Vector4 Stripe = new(0.96f, 0.96f, 0.92f, 1f);
    private static readonly Vector4 Warning = new(0.95f, 0.62f, 0.12f, 1f);
    private static readonly Vector4 RampColor = new(0.93f, 0.45f, 0.2f, 1f);
    private static readonly Vector4 PostRed = new(0.86f, 0.22f, 0.2f, 1f);

    public static void Build(World world, IReadOnlyList<Vector3> loopCenterLine)
    {
        // One vertex-coloured material for every plain surface, so they can share batches.
        var solid = new Material("TrackSolid", Vector4.One);
        Ground(world);
        Straight(world, solid);
        Ramp(world, solid);
        CrashPad(world, solid);
        Loop(world, loopCenterLine, solid);
    }

    private static void Ground(World world)
    {
        // The box is 1 thick and centred at -0.5, so its top is exactly y = 0. It spans x from
        // -400 to 400 and z from -300 to 1700, as does the visible plane; track parts must stay
        // inside that area.
        var ground = world.CreateObject("Ground", new Vector3(0f, -0.5f, 700f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(800f, 1f, 2000f);
        var grass = new Material("Grass", Vector4.One) { Texture = "grass", TextureScale = new Vector2(1f / 9f, 1f / 9f) };
        Static(world, "GroundSurface", new MeshBuilder().Plane(new Vector3(0f, 0f, 700f), new Vector2(800f, 2000f), GrassColor), grass);
    }

    private static void Straight(World world, Material solid)
    {
        var road = new Material("Straight", Vector4.One) { Texture = "road-dashed" };
        var b = new MeshBuilder();
        // The road runs 20 m past both ends of the measured distance.
        Strip(b, new Vector3(0f, 0.01f, -20f), new Vector3(0f, 0.01f, StraightLengthM + 20f), StraightHalfWidthM, Vector4.One, 9f);
        Static(world, "StraightRoad", b, road);

        var marks = new MeshBuilder();
        for (var z = 0f; z <= StraightLengthM; z += 100f)
        {
            // A post each side every 100 m, a taller one every 500 m.
            var height = z % 500f == 0f ? 2.4f : 1.2f;
            foreach (var side in new[] { -1f, 1f })
            {
                marks.Box(new Vector3(side * (StraightHalfWidthM + 1.5f), height / 2f, z), new Vector3(0.3f, height, 0.3f), PostRed);
            }

            marks.Box(new Vector3(0f, 0.02f, z), new Vector3(StraightHalfWidthM * 2f, 0.01f, 0.4f), Stripe);
        }

        Static(world, "DistancePosts", marks, solid);
    }

    private static void Ramp(World world, Material solid)
    {
        var length = RampLengthM;
        var ramp = world.CreateObject("TestRamp");
        var renderer = ramp.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Wedge(new Vector3(RampLaneX, RampHeightM / 2f, RampStartZ + length / 2f), new Vector3(RampWidthM, RampHeightM, length), RampColor)
            .Box(new Vector3(RampLaneX, 0.02f, RampStartZ - 8f), new Vector3(RampWidthM, 0.01f, 12f), Warning)
            .Build("TestRamp");
        renderer.Material = solid;
        renderer.IsStatic = true;

        // The driving surface is a slab whose top face is the wedge's slope.
        const float thickness = 1f;
        var slope = world.CreateObject("TestRampSlope");
        // The negative pitch raises the +z end, so the ramp climbs in the direction of the
        // straight.
        var tilt = Rotations.Euler(-RampAngleDeg, 0f, 0f);
        var topMiddle = new Vector3(RampLaneX, RampHeightM / 2f, RampStartZ + length / 2f);
        // Moves the centre half a thickness along the slab's own downward direction, not straight
        // down, so the top face passes through the middle of the slope.
        slope.Transform.Position = topMiddle + Vector3.Transform(-Vector3.UnitY, tilt) * (thickness / 2f);
        slope.Transform.Rotation = tilt;
        // The slab is as long as the slope, height / sin(angle): a 2 m rise at 30 degrees would
        // need 4 m. The angle must not be 0, and height, length and angle have to agree or the
        // collider leaves the visible wedge.
        slope.AddComponent<BoxCollider>().Size = new Vector3(RampWidthM, thickness, RampHeightM / MathF.Sin(RampAngleDeg * MathF.PI / 180f));
        // Closes the high end with a box from the ground to 0.6 below the lip, filling the last
        // 0.8 m. The lower top keeps it under the driving surface on slopes gentler than about 36
        // degrees.
        var back = world.CreateObject("TestRampBack", new Vector3(RampLaneX, RampHeightM / 2f - 0.3f, RampStartZ + length - 0.4f));
        back.AddComponent<BoxCollider>().Size = new Vector3(RampWidthM, RampHeightM - 0.6f, 0.8f);
    }

    private static void CrashPad(World world, Material solid)
    {
        var pad = new MeshBuilder().Plane(PadCenter + new Vector3(0f, 0.012f, 0f), PadSize, PadColor);
        // A lane from the straight onto the pad.
        Strip(pad, new Vector3(-StraightHalfWidthM, 0.012f, 70f), new Vector3(PadCenter.X + PadSize.X / 2f, 0.012f, 70f), 6f, PadColor, 0f);
        Static(world, "CrashPad", pad, solid);

        var wall = world.CreateObject("Wall", WallCenter);
        wall.Layer = GameLayers.SolidObstacle;
        wall.AddComponent<BoxCollider>().Size = WallSize;
        // Built around the object's own origin, unlike the other meshes, because the object stands
        // at WallCenter and shares that position with the collider.
        var mesh = new MeshBuilder().Box(Vector3.Zero, WallSize, Concrete);
        // Each stripe covers x to x + 2 and the step is 4, leaving gaps of 2. A 20 m wide wall
        // would get five, from -9 to -7 up to 7 to 9. They lie on the face towards -z and stand
        // out 0.02.
        for (var x = -WallSize.X / 2f + 1f; x < WallSize.X / 2f; x += 4f)
        {
            mesh.Box(new Vector3(x + 1f, 0f, -WallSize.Z / 2f - 0.01f), new Vector3(2f, WallSize.Y, 0.02f), Warning);
        }

        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build("Wall");
        renderer.Material = solid;
        renderer.IsStatic = true;
    }

    private static void Loop(World world, IReadOnlyList<Vector3> centerLine, Material solid)
    {
        var road = new Material("LoopRoad", Vector4.One) { Texture = "road" };
        var b = new MeshBuilder();
        for (var i = 0; i < centerLine.Count; i++)
        {
            var a = centerLine[i] + new Vector3(0f, 0.01f, 0f);
            // The remainder joins the last point to the first, closing the loop, so the list
            // should not repeat its first point at the end.
            var next = centerLine[(i + 1) % centerLine.Count] + new Vector3(0f, 0.01f, 0f);
            // Overlap the pieces a little so the bends have no gaps.
            var along = Vector3.Normalize(next - a);
            Strip(b, a - along * 0.6f, next + along * 0.6f, RoadHalfWidthM, Vector4.One, 9f);
        }

        // The cross street from the west side to the east side through the middle.
        var west = LoopCenter + new Vector3(-LoopHalfXM, 0.011f, 0f);
        var east = LoopCenter + new Vector3(LoopHalfXM, 0.011f, 0f);
        Strip(b, west, east, RoadHalfWidthM, Vector4.One, 9f);
        Static(world, "LoopRoad", b, road);

        var marks = new MeshBuilder();
        for (var i = 0; i < centerLine.Count; i++)
        {
            var a = centerLine[i] + new Vector3(0f, 0.02f, 0f);
            var next = centerLine[(i + 1) % centerLine.Count] + new Vector3(0f, 0.02f, 0f);
            Strip(marks, a, next, 0.12f, Stripe, 0f);
        }

        Static(world, "LoopMarkings", marks, solid);
    }

    /// <summary>A flat strip from <paramref name="from"/> to <paramref name="to"/>, facing up; with a dash period
    /// the texture's v runs along it in those metres and u spans the width once.</summary>
    private static void Strip(MeshBuilder b, Vector3 from, Vector3 to, float halfWidth, Vector4 color, float vPeriodM)
    {
        var along = to - from;
        // Length and direction are measured on the ground plane, while the corners keep the
        // heights of both end points.
        along.Y = 0f;
        var length = along.Length();
        // Too short to have a usable direction; returning avoids a division by zero.
        if (length < 1e-4f)
        {
            return;
        }

        var right = TrackPaths.Right(along / length) * halfWidth;
        // A period of 9 over 90 m gives (1, 10), ten repeats along the strip. A period of 0 scales
        // both directions by 9 m instead and avoids dividing by zero.
        var uv = vPeriodM > 0f ? new Vector2(1f, length / vPeriodM) : new Vector2(halfWidth * 2f / 9f, length / 9f);
        // The corner order decides which way the quad faces; reversing it would turn the strip to
        // face down.
        b.Quad(to - right, to + right, from + right, from - right, color, uv);
    }

    /// <summary>
    /// Adds a renderer and no collider, so anything that must stop a car needs its own box, as the
    /// wall and ramp have.
    /// </summary>
    private static void Static(World world, string name, MeshBuilder mesh, Material material)
    {
        var obj = world.CreateObject(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build(name);
        renderer.Material = material;
        renderer.IsStatic = true;
    }
}
