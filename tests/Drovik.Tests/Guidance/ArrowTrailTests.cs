/*
 * Covers the arrows that mark a curved path, from layout through fading to the component that
 * places them in the world. Waypoints are first extended with a phantom point at either end, and
 * the curve through them is then sampled to give arrow positions and directions. Fading is
 * computed separately from an arrow's place relative to the camera. The last tests run the
 * component frame by frame, since it builds its trail gradually and publishes the arrow array only
 * when done.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Guidance;

namespace Drovik.Tests.Guidance;

public class ArrowTrailTests
{
    private static readonly Vector3[] Straight = { Vector3.Zero, new(10f, 0f, 0f) };

    /// <summary>
    /// Tension shapes bends, so on a straight line neither the count nor the direction may depend
    /// on it.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_straight_ten_metre_segment_gets_four_arrows_two_metres_apart_pointing_at_its_end(float tension)
    {
        var arrows = ArrowLayout.Arrows(ArrowLayout.ControlPoints(Straight, 2f), 2f, tension).ToList();

        Assert.Equal(4, arrows.Count);
        for (var i = 0; i < 4; i++)
        {
            // An arrow lands on the first curve sample at or past its spacing, so it may overshoot
            // by up to one sample but never fall short. A fifth arrow would belong at 10 m, the
            // segment's end, and is not laid.
            Assert.InRange(arrows[i].Position.X, 2f * (i + 1), 2f * (i + 1) + 0.3f);
            Assert.Equal(0f, arrows[i].Position.Y, 4);
            Assert.True(Vector3.Distance(Vector3.UnitX, arrows[i].Direction) < 1e-4f, $"arrow {i} points {arrows[i].Direction}");
        }
    }

    [Fact]
    public void Each_segment_counts_afresh_and_a_segment_shorter_than_the_spacing_gets_no_arrow()
    {
        // The segments are 5 m, 1 m and 5 m long. Carrying leftover distance from one to the next
        // would shift the later arrows.
        var waypoints = new[] { Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(6f, 0f, 0f), new Vector3(6f, 0f, 5f) };
        var control = ArrowLayout.ControlPoints(waypoints, 2f);

        Assert.Equal(6, control.Length);
        // The phantom points continue the end segments outwards by the spacing of 2: x goes from 0
        // to -2, and z from 5 to 7.
        Assert.Equal(new Vector3(-2f, 0f, 0f), control[0]);
        Assert.Equal(new Vector3(6f, 0f, 7f), control[5]);
        var arrows = ArrowLayout.Arrows(control, 2f, 0.5f).ToList();
        // Two in the first 5 m, none in the 1 m stretch, two in the last 5 m.
        Assert.Equal(4, arrows.Count);
        Assert.All(arrows.Take(2), a => Assert.True(a.Position.X < 5f));
        Assert.All(arrows.Skip(2), a => Assert.True(a.Position.Z > 1f));
    }

    [Fact]
    public void Coincident_end_waypoints_put_the_phantom_point_on_the_end()
    {
        // A zero-length segment has no direction to extend along. Normalising it would give NaN,
        // so the phantom points must fall back to the end itself.
        var control = ArrowLayout.ControlPoints(new[] { Vector3.One, Vector3.One }, 2f);

        Assert.Equal(Vector3.One, control[0]);
        Assert.Equal(Vector3.One, control[3]);
        Assert.Empty(ArrowLayout.Arrows(control, 2f, 0.5f));
    }

    /// <summary>
    /// Between the two distances alpha falls linearly: at 15 it is 1 - (15 - 10) / (20 - 10) = 0.5.
    /// With equal distances that division would be by zero, hence the separate case.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true, 10f, 20f, 1f)]    // near: opaque
    [InlineData(0f, 15f, true, 10f, 20f, 0.5f)] // halfway through the fade
    [InlineData(0f, 30f, true, 10f, 20f, 0f)]   // beyond the fade
    [InlineData(0f, 30f, true, 20f, 20f, 1f)]   // equal distances stay opaque
    [InlineData(0f, 0f, true, 10f, 20f, 0f)]    // level with the camera
    [InlineData(0f, -3f, false, 10f, 20f, 0f)]  // behind, even with fading off
    public void Arrow_alpha_follows_distance_and_side_of_the_camera(float x, float z, bool fade, float start, float end, float alpha)
    {
        // The camera sits at the origin looking along +Z, so z is the distance ahead. A null
        // result means the alpha is to be left alone, which differs from a result of 0.
        var a = ArrowFade.Alpha(new Vector3(x, 0f, z), Vector3.Zero, Vector3.UnitZ, fade, start, end);

        Assert.NotNull(a);
        Assert.Equal(alpha, a!.Value, 4);
    }

    [Fact]
    public void Fading_off_leaves_an_arrow_in_front_unchanged() =>
        Assert.Null(ArrowFade.Alpha(new Vector3(0f, 0f, 15f), Vector3.Zero, Vector3.UnitZ, false, 10f, 20f));

    [Fact]
    public void The_trail_lays_one_arrow_a_frame_then_deactivates_and_fades_them_by_distance()
    {
        using var test = new TestWorld();
        var eye = test.Create("Eye");
        eye.AddComponent<Camera>();
        var trail = TrailOver(test, new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 65f));
        trail.cameraPos = eye.Transform;

        test.Frames(2);
        Assert.Null(trail.spawnedArrows);
        // The two waypoints are children of the trail as well, so they are subtracted to count
        // arrows. The array stays null while laying is under way.
        Assert.InRange(trail.Transform.ChildCount - 2, 1, 3);
        test.Frames(40);

        var arrows = trail.spawnedArrows!;
        // 100 samples over 60 m are 0.6 m apart, so the arrows stand 2.4 m apart.
        Assert.InRange(arrows.Length, 24, 26);
        Assert.All(arrows, a => Assert.Equal(trail.Transform, a.Transform.Parent));
        Assert.Equal(0.1f, arrows[0].Transform.Position.Y, 4);
        Assert.True(arrows[0].ActiveSelf);
        Assert.Equal(1f, AlphaOf(arrows[0]), 3);
        // An arrow beyond the fade is deactivated, not just drawn at zero alpha; one between the
        // distances stays partly visible.
        var far = arrows.First(a => a.Transform.Position.Z > 40f);
        Assert.False(far.ActiveSelf);
        var fading = arrows.First(a => a.Transform.Position.Z is > 15f and < 25f);
        Assert.InRange(AlphaOf(fading), 0f, 0.999f);
        // Each arrow owns its material.
        Assert.NotSame(arrows[0].Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material, AlphaRenderer(fading).Material);
    }

    [Fact]
    public void Fewer_than_two_waypoints_lay_nothing_with_a_warning()
    {
        using var test = new TestWorld();
        // A single point gives no segment, so the component must warn and leave the array null.
        var trail = TrailOver(test, Vector3.Zero);

        test.Frames(3);

        Assert.True(test.World.Log.Contains(CurvedArrowTrail.TooFewWaypoints));
        Assert.Null(trail.spawnedArrows);
    }

    /// <summary>
    /// Builds a trail whose waypoints are its own children, in the order given. No frame runs here,
    /// so callers can still set fields such as the camera before the component starts.
    /// </summary>
    private static AdvancedCurvedPathArrowSpawner TrailOver(TestWorld test, params Vector3[] points)
    {
        var obj = test.Create("Trail");
        foreach (var p in points)
        {
            test.World.CreateObject("waypoint", p, obj.Transform);
        }

        var trail = obj.AddComponent<AdvancedCurvedPathArrowSpawner>();
        trail.waypoints = obj.Transform.Children.ToArray();
        // The factory creates a new material per arrow, with the renderer on the first child,
        // where the alpha helpers look for it.
        trail.arrowPrefab = new Template("Arrow", w =>
        {
            var arrow = w.CreateObject("Arrow");
            var mesh = arrow.CreateChild("Mesh");
            mesh.AddComponent<MeshRenderer>().Material = new Material("Arrow", Vector4.One, "Transparent");
            return arrow;
        });
        return trail;
    }

    private static MeshRenderer AlphaRenderer(GameObject arrow) => arrow.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;

    private static float AlphaOf(GameObject arrow) => AlphaRenderer(arrow).Material!.Color.W;
}
