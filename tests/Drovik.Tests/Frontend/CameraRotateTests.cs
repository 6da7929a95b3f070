/*
 * Checks how the garage camera turns around the shown car or the character, by running frames of a
 * real GarageWorld and comparing yaw angles and distances. The constructor lets the garage run
 * before each test, and Dispose closes it. Pointer positions set on the world's Input are read by
 * the camera in the following frame, so each change of the pointer is followed by a frame.
 */
using System.Numerics;
using Drovik.Game.Frontend;

namespace Drovik.Tests.Frontend;

/// <summary>The garage's orbit camera, in the real garage.</summary>
public sealed class CameraRotateTests : IDisposable
{
    private readonly GarageWorld _garage = new();

    /// <summary>
    /// At 60 frames a second this is two seconds of running before the first measurement. xUnit
    /// builds a new instance for each test, so no test sees another's garage.
    /// </summary>
    public CameraRotateTests() => _garage.Frames(120);

    public void Dispose() => _garage.Dispose();

    private CameraRotate Orbit => _garage.World.FindObjectOfType<CameraRotate>()!;

    private Vector3 Pivot => _garage.Showroom.CarPositions[_garage.Showroom.currentActive].Position;

    /// <summary>
    /// Gives the signed shorter turn, from -180 up to but not including 180, so that passing 360
    /// does not spoil a comparison. From 350 to 10: -340 + 540 = 200, less 180 gives 20.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void It_circles_the_shown_car_at_twenty_degrees_a_second_of_game_time_keeping_its_distance()
    {
        var yaw = Orbit.yawDegrees;
        var away = Vector3.Distance(Orbit.Transform.Position, Pivot);
        _garage.Seconds(1f);
        Assert.Equal(20f, Turned(yaw, Orbit.yawDegrees), 1);
        Assert.Equal(away, Vector3.Distance(Orbit.Transform.Position, Pivot), 2);

        // With the game clock stopped the frames still run, which shows that the turn follows game
        // time and not the number of frames.
        _garage.World.Clock.TimeScale = 0f;
        yaw = Orbit.yawDegrees;
        _garage.Seconds(1f);
        Assert.Equal(yaw, Orbit.yawDegrees);
    }

    [Fact]
    public void A_drag_turns_it_half_a_degree_a_pixel_and_the_release_frame_turns_by_itself()
    {
        var input = _garage.World.Input;
        input.SetPointer(new Vector2(900f, 400f), true);
        _garage.Frames(1);
        Assert.True(Orbit.isDragging);
        var yaw = Orbit.yawDegrees;
        // Six steps of 10 pixels make 60 pixels, or 30 degrees. The camera's own turn must pause
        // meanwhile, since six frames of it would add 2 degrees.
        for (var x = 910f; x <= 960f; x += 10f)
        {
            input.SetPointer(new Vector2(x, 400f), true);
            _garage.Frames(1);
        }

        Assert.Equal(30f, Turned(yaw, Orbit.yawDegrees), 3);
        yaw = Orbit.yawDegrees;
        input.SetPointer(new Vector2(960f, 400f), false);
        _garage.Frames(1);
        Assert.False(Orbit.isDragging);
        // One frame of a sixtieth of a second at 20 degrees a second turns it a third of a degree.
        Assert.Equal(20f / 60f, Turned(yaw, Orbit.yawDegrees), 3);
    }

    [Fact]
    public void It_stands_still_while_the_advert_panel_shows()
    {
        _garage.Showroom.OpenAdpopup();
        _garage.Frames(1);
        Assert.True(_garage.Showroom.AdPannel!.ActiveInHierarchy);
        var pose = (Orbit.Transform.Position, Orbit.yawDegrees);
        _garage.Seconds(1f);
        _garage.World.Input.SetPointer(new Vector2(100f, 100f), true);
        _garage.Frames(1);
        // A drag of 200 pixels would turn the camera by 100 degrees if the panel let it through.
        _garage.World.Input.SetPointer(new Vector2(300f, 100f), true);
        _garage.Frames(1);
        Assert.Equal(pose, (Orbit.Transform.Position, Orbit.yawDegrees));

        // The pointer is released first, so that the turn seen afterwards is the camera's own and
        // not a drag.
        _garage.World.Input.SetPointer(new Vector2(300f, 100f), false);
        _garage.Showroom.ClosePopups();
        _garage.Seconds(0.5f);
        Assert.NotEqual(pose.yawDegrees, Orbit.yawDegrees);
    }

    [Fact]
    public void The_mask_view_circles_the_character_and_the_cars_view_circles_the_car_again()
    {
        var masks = MaskSelection.Instance!;
        masks.CameraFocus();
        // Here moveSpeed is used as a length of time in seconds; the small extra lets the move end
        // before the distance is measured.
        _garage.Seconds(masks.moveSpeed + 0.05f);
        var yaw = Orbit.yawDegrees;
        var away = Vector3.Distance(Orbit.Transform.Position, masks.OrbitPoint!.Position);
        _garage.Seconds(1f);
        Assert.Equal(20f, Turned(yaw, Orbit.yawDegrees), 1);
        Assert.Equal(away, Vector3.Distance(Orbit.Transform.Position, masks.OrbitPoint.Position), 2);

        masks.CloseMaskView();
        _garage.Seconds(3f);
        // Only the ground distance is compared with Orbit.distance, so the camera's height above
        // the pivot is left out.
        var flat = Orbit.Transform.Position - Pivot;
        Assert.Equal(Orbit.distance, new Vector2(flat.X, flat.Z).Length(), 1);
    }
}
