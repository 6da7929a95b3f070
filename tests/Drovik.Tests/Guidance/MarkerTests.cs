/*
 * Checks how markers react to camera distance, first as plain formulas and then as components
 * running in a small world. Two behaviours are covered: a marker that eases towards a close
 * position and scale as the camera nears, and a canvas element that shifts by a weighted offset.
 * The opponent's arrow uses the first of these, and its apparent size is measured as an angle from
 * the camera.
 */
using System.Numerics;
using Drovik.Engine.Rendering;
using Drovik.Game.Guidance;
using Drovik.Game.Scenes.GamePlay;

namespace Drovik.Tests.Guidance;

public class MarkerTests
{
    [Theory]
    [InlineData(3.25f, 0.5f)] // halfway: position (0, 0.65, 0), scale 0.8
    [InlineData(1.5f, 1f)]
    [InlineData(0.2f, 1f)]
    [InlineData(5f, 0f)]
    [InlineData(30f, 0f)]
    public void Marker_closeness_runs_from_the_start_distance_to_the_stop_distance(float distance, float expected)
    {
        // Closeness is (5 - distance) / (5 - 1.5), held between 0 and 1, so 3.25 gives 1.75 / 3.5
        // = 0.5. It rises as the camera approaches.
        var t = MarkerDistance.Closeness(distance, 5f, 1.5f);

        Assert.Equal(expected, t, 4);
        if (distance == 3.25f)
        {
            Assert.Equal(0.65f, MarkerDistance.Lerp(new Vector3(0f, 1f, 0f), new Vector3(0f, 0.3f, 0f), t).Y, 4);
            Assert.Equal(0.8f, MarkerDistance.Lerp(Vector3.One, new Vector3(0.6f), t).X, 4);
        }
    }

    /// <summary>
    /// The weight runs the other way from closeness: (3 - 1) / (5 - 1) = 0.5, with 1 at the far
    /// distance and beyond. Equal distances would divide by zero, so they have their own result.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 1f, 1f)]
    [InlineData(3f, 5f, 1f, 0.5f)]
    [InlineData(0.5f, 5f, 1f, 0f)]
    [InlineData(0.5f, 2f, 2f, 1f)] // equal distances: the full offset at any distance
    [InlineData(9f, 2f, 2f, 1f)]
    public void Canvas_element_offset_weight_by_camera_distance(float distance, float far, float near, float expected) =>
        Assert.Equal(expected, MarkerDistance.OffsetWeight(distance, far, near), 4);

    [Fact]
    public void A_marker_close_to_the_camera_eases_to_the_close_position_and_scale()
    {
        using var test = new TestWorld();
        // The eye's height lies midway between the marker's far height of 1 and its close height
        // of 0.3. It is therefore about 0.61 m away at both ends of the move, and the target stays
        // fully close.
        var eye = test.World.CreateObject("Eye", new Vector3(0f, 0.65f, 0.5f)).AddComponent<Camera>();
        var holder = test.Create("Car");
        var marker = holder.CreateChild("Marker", new Vector3(0f, 1f, 0f));
        var icon = marker.CreateChild("Icon");
        var adjuster = marker.AddComponent<CanvasDistanceAdjusterWithScale>();
        adjuster.targetCamera = eye;

        test.Frames(2);
        // After two frames the marker must be on its way but not there, which shows that it eases
        // instead of jumping.
        Assert.InRange(marker.Transform.LocalPosition.Y, 0.31f, 0.99f);
        test.Seconds(2f);

        Assert.Equal(0.3f, marker.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.6f, icon.Transform.LocalScale.X, 3);
        // The test never assigns the icon, so the component has to find it among the marker's
        // children.
        Assert.Same(icon.Transform, adjuster.pngTransform);
    }

    // The chase eye of a car alongside on the grid is 2-6 m from the opponent's marker; a far opponent is 40 m.
    [Theory]
    [InlineData(2f, 0f, 0.5f)]
    [InlineData(6f, 2f, 10f)]
    [InlineData(40f, 2.5f, 4f)]
    public void An_opponents_arrow_stays_small_beside_the_player_and_readable_far_off(float distance, float minDegrees, float maxDegrees)
    {
        using var test = new TestWorld();
        var car = test.Create("Opponent");
        var marker = MissionObjectsBuilder.OpponentMarker(car, roofHeight: 1.4f);
        var eye = test.World.CreateObject("Eye", marker.Transform.Position + new Vector3(0f, 0f, -distance)).AddComponent<Camera>();
        marker.GetComponent<CanvasDistanceAdjusterWithScale>()!.targetCamera = eye;

        // Two seconds let the easing settle, so the size measured belongs to the final scale.
        test.Seconds(2f);

        var icon = marker.Transform.GetChild(0);
        var mesh = icon.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        var height = (mesh.BoundsMax.Y - mesh.BoundsMin.Y) * icon.LocalScale.Y;
        // The angle the arrow fills in the view is twice the arctangent of half its height over
        // the distance, converted to degrees.
        var degrees = 2f * MathF.Atan(height / 2f / Vector3.Distance(eye.Transform.Position, icon.Position)) * 180f / MathF.PI;
        Assert.InRange(degrees, minDegrees, maxDegrees);
        Assert.InRange(marker.Transform.LocalPosition.Y, 1.4f, 2.7f);
    }

    [Fact]
    public void An_opponents_arrow_reacts_to_the_camera_drawn_over_the_car_camera()
    {
        using var test = new TestWorld();
        var car = test.Create("Opponent");
        var marker = MissionObjectsBuilder.OpponentMarker(car, roofHeight: 1.4f);
        var carCamera = test.World.CreateObject("CarCamera", new Vector3(0f, 2f, -300f)).AddComponent<Camera>();
        var cutscene = test.World.CreateObject("CutsceneCamera", marker.Transform.Position + new Vector3(0f, 0f, -2f)).AddComponent<Camera>();
        // The higher depth draws this camera over the car's. It is 2 m from the marker while the
        // assigned one is about 300 m off, so only following the cutscene camera can shrink the
        // arrow.
        cutscene.Depth = 5f;
        marker.GetComponent<CanvasDistanceAdjusterWithScale>()!.targetCamera = carCamera;

        test.Seconds(2f);

        Assert.True(marker.Transform.GetChild(0).LocalScale.Y < 0.05f);
    }

    [Fact]
    public void A_canvas_element_without_its_canvas_disables_itself_with_the_message()
    {
        using var test = new TestWorld();
        // A camera is present so that the missing canvas is the only thing the component lacks.
        test.Create("Eye").AddComponent<Camera>();
        var errors = test.CountErrorLines();
        var adjuster = test.Create("Label").AddComponent<DistanceAdjuster>();

        test.Frames(2);

        Assert.False(adjuster.Enabled);
        Assert.Contains(errors, l => l.Contains(DistanceAdjuster.NoCanvas));
    }

    [Fact]
    public void A_canvas_element_follows_the_camera_distance_to_its_canvas()
    {
        using var test = new TestWorld();
        var eye = test.World.CreateObject("Eye", new Vector3(0f, 0f, -3f)).AddComponent<Camera>();
        var canvas = test.Create("Canvas");
        var label = canvas.CreateChild("Label", new Vector3(0f, 2f, 0f));
        var adjuster = label.AddComponent<DistanceAdjuster>();
        adjuster.canvasTarget = canvas.Transform;

        test.Frames(1);
        // The distance is taken to the canvas, 3 m away, not to the raised label. Half weight
        // lowers the label by 0.75; at 20 m the full 1.5 brings it to 0.5.
        Assert.Equal(2f - 0.75f, label.Transform.LocalPosition.Y, 3);

        eye.Transform.Position = new Vector3(0f, 0f, -20f);
        test.Frames(1);
        Assert.Equal(0.5f, label.Transform.LocalPosition.Y, 3);
    }
}
