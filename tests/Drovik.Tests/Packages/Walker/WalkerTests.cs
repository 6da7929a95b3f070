/*
 * Covers the walking character at two levels. WalkerMotionTests calls the pure motion and joystick
 * functions with plain vectors. WalkerControllerTests builds a walker with ground and a camera in
 * a TestWorld, feeds it input and advances frames, then looks at the body, animator and camera.
 * Movement is relative to the camera's yaw, so the view a test chooses decides which world axis
 * "forward" means.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.Physics;
using Drovik.Engine.UI;
using Drovik.Packages.Walker;

namespace Drovik.Tests.Packages.Walker;

public class WalkerMotionTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f)]     // forward, view along +Z
    [InlineData(0f, 1f, 90f, 1f, 0f, 0f)]    // forward, view turned to +X
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f)]     // right
    [InlineData(0f, 0.05f, 0f, 0f, 0f, 0f)]  // inside the dead zone
    [InlineData(3f, 4f, 0f, 0.6f, 0f, 0.8f)] // over-long stick is cut to length 1
    public void Stick_moves_relative_to_the_view(float sx, float sy, float yaw, float x, float y, float z)
    {
        // The stick's y runs along the view and x to its right. A stick of (3, 4) has length 5 and
        // is scaled to (0.6, 0.8), so a diagonal can't be faster than a straight push.
        var d = WalkerMotion.WorldDirection(new Vector2(sx, sy), yaw);
        Assert.Equal(x, d.X, 3);
        Assert.Equal(y, d.Y, 3);
        Assert.Equal(z, d.Z, 3);
    }

    [Fact]
    public void A_broken_stick_does_not_move()
    {
        // One NaN component must cancel the whole direction, although the other holds a valid 1.
        Assert.Equal(Vector3.Zero, WalkerMotion.WorldDirection(new Vector2(float.NaN, 1f), 0f));
    }

    [Fact]
    public void Acceleration_is_capped_per_step_and_leaves_falling_alone()
    {
        // An acceleration of 20 over 0.02 s allows a change of 0.4, so X goes from 0 to 0.4 on its
        // way to 6. The wanted Y of 5 is ignored and the fall speed of -3 is kept.
        var v = WalkerMotion.Accelerate(new Vector3(0, -3, 0), new Vector3(6, 5, 0), 20f, 0.02f);
        Assert.Equal(0.4f, v.X, 4);
        Assert.Equal(-3f, v.Y);
        // The gap of 0.1 is smaller than the 0.4 step, so the speed lands exactly on 6 and doesn't
        // overshoot.
        Assert.Equal(new Vector3(6f, -3f, 0f), WalkerMotion.Accelerate(new Vector3(5.9f, -3, 0), new Vector3(6, 0, 0), 20f, 0.02f));
    }

    [Fact]
    public void Joystick_deflection_is_limited_to_the_rim()
    {
        Assert.Equal(new Vector2(0.5f, 0f), WalkerJoystick.Deflection(Vector2.Zero, new Vector2(50, 0), 100f));
        // The pull is 500 long against a rim of 100, so it keeps its direction but is cut to
        // length 1.
        Assert.Equal(1f, WalkerJoystick.Deflection(Vector2.Zero, new Vector2(300, 400), 100f).Length(), 4);
        // A rim of zero would divide by zero, so it has to give no deflection.
        Assert.Equal(Vector2.Zero, WalkerJoystick.Deflection(Vector2.Zero, new Vector2(300, 400), 0f));
    }
}

public class WalkerControllerTests : IDisposable
{
    /// <summary>
    /// Belongs to one test case, as xUnit creates the class anew for each; Dispose releases it.
    /// </summary>
    private readonly TestWorld _world = new();

    private World World => _world.World;

    /// <summary>
    /// Puts the walker on a 200 m square whose top lies at y = 0, since the box is 1 m thick and
    /// centred at -0.5. The camera follows the walker, and its yaw sets the direction that forward
    /// input takes.
    /// </summary>
    private WalkerController MakeWalker(float viewYaw = 0f)
    {
        var ground = World.CreateObject("Ground", new Vector3(0, -0.5f, 0));
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        var walker = WalkerBuilder.Build(World, "Tavin");
        var camera = World.CreateObject("tavinCamera").AddComponent<WalkerCamera>();
        camera.Target = walker.Transform;
        camera.YawDeg = viewYaw;
        return walker;
    }

    [Fact]
    public void The_figure_is_on_the_walkers_layer_so_its_shadow_probe_finds_the_ground_below()
    {
        var walker = WalkerBuilder.Build(World, "Tavin", layer: 13);
        var renderers = walker.GameObject.GetComponentsInChildren<Drovik.Engine.Rendering.MeshRenderer>(includeInactive: true);
        // Assert.All passes on an empty list, so this makes sure there are renderers to check.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(13, r.GameObject.Layer));
    }

    [Fact]
    public void Keys_walk_the_character_relative_to_its_camera_and_it_turns_to_face_the_way()
    {
        // With the view turned by 90°, forward means +X, so walking along Z would show that the
        // camera was ignored.
        var walker = MakeWalker(viewYaw: 90f);
        _world.Frames(2);
        World.Input.SetAction(WalkerActions.Forward, true);
        _world.Seconds(1f);
        var v = walker.BodyVelocity;
        // Ground friction takes a little off each step.
        Assert.InRange(v.X, walker.WalkSpeedMs * 0.95f, walker.WalkSpeedMs);
        Assert.Equal(0f, v.Z, 2);
        Assert.True(walker.IsMoving && !walker.IsRunning);
        _world.Seconds(1f);
        // Turning takes time, hence the extra second; 0.9 accepts a facing within about 26° of +X.
        Assert.True(walker.Transform.Forward.X > 0.9f, walker.Transform.Forward.ToString());
    }

    [Fact]
    public void Running_by_key_or_on_screen_button_uses_the_run_speed()
    {
        var walker = MakeWalker();
        var runButton = World.CreateObject(WalkerButton.RunName);
        var ui = runButton.AddComponent<Button>();
        runButton.AddComponent<WalkerButton>();
        World.Input.SetAxis(WalkerActions.MoveY, 1f);
        // Raises the button's event directly, so the test needs no pointer or screen layout.
        ui.Pressed.Invoke();
        _world.Seconds(1f);
        Assert.InRange(walker.BodyVelocity.Z, walker.RunSpeedMs * 0.95f, walker.RunSpeedMs);
        Assert.True(walker.IsRunning);
        // The on-screen button is let go and the key takes over while the stick stays pushed, so
        // each way of running is tested without the other.
        ui.Released.Invoke();
        World.Input.SetAction(WalkerActions.Run, true);
        _world.Seconds(0.5f);
        Assert.InRange(walker.BodyVelocity.Z, walker.RunSpeedMs * 0.95f, walker.RunSpeedMs);
    }

    [Fact]
    public void Jumps_from_the_ground_only()
    {
        var walker = MakeWalker();
        _world.Seconds(0.5f);
        Assert.True(walker.IsGrounded);
        World.Input.SetAction(WalkerActions.Jump, true);
        _world.Frames(3);
        // The key is let go before the watching starts, so the frames that follow show a single
        // jump.
        World.Input.SetAction(WalkerActions.Jump, false);
        var peak = 0f;
        var airborne = false;
        for (var i = 0; i < 120; i++)
        {
            _world.Frames(1);
            peak = MathF.Max(peak, walker.Transform.Position.Y);
            // Stays true once the walker has been off the ground in any frame, since it has landed
            // again by the end of the loop.
            airborne |= !walker.IsGrounded;
        }

        Assert.True(airborne);
        Assert.InRange(peak, 0.7f, 1.3f);
        Assert.True(walker.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void Without_control_it_slows_to_a_stand_and_a_frozen_body_is_left_alone()
    {
        var walker = MakeWalker();
        World.Input.SetAxis(WalkerActions.MoveY, 1f);
        _world.Seconds(0.5f);
        walker.CanMove = false;
        // The stick is still pushed fully forward, so coming to a stand shows that CanMove
        // overrides the input.
        _world.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, walker.BodyVelocity);

        walker.CanMove = true;
        // Control is back and the stick still pushed, but a kinematic body isn't the controller's
        // to move: its velocity must stay zero and the walker must not count as moving.
        walker.Body!.IsKinematic = true;
        walker.Body.Velocity = Vector3.Zero;
        _world.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, walker.BodyVelocity);
        Assert.False(walker.IsMoving);
    }

    [Fact]
    public void The_animator_follows_the_gait_and_plays_the_throw_once()
    {
        var walker = MakeWalker();
        var animator = walker.Animator!;
        _world.Frames(2);
        Assert.True(animator.IsInState(WalkerAnimations.Idle));
        World.Input.SetAxis(WalkerActions.MoveY, 1f);
        _world.Seconds(0.5f);
        Assert.True(animator.GetBool(WalkerController.WalkParameter));
        Assert.True(animator.IsInState(WalkerAnimations.Walk));
        World.Input.SetAction(WalkerActions.Run, true);
        _world.Seconds(0.5f);
        Assert.True(animator.IsInState(WalkerAnimations.Run));

        // Input is cleared before the throw so that the animator has a standing gait to return to,
        // which makes Idle the expected state at the end.
        World.Input.SetAction(WalkerActions.Run, false);
        World.Input.SetAxis(WalkerActions.MoveY, 0f);
        walker.Throw();
        _world.Frames(2);
        Assert.True(animator.IsInState(WalkerAnimations.Throw));
        // Throw was called once, so after 1.2 s the clip must have finished without starting over.
        _world.Seconds(1.2f);
        Assert.True(animator.IsInState(WalkerAnimations.Idle));
    }

    [Fact]
    public void The_camera_sits_behind_and_above_and_turns_with_a_pointer_drag_off_the_ui()
    {
        var walker = MakeWalker();
        walker.Transform.Position = new Vector3(5, 0, 5);
        var camera = World.FindObjectOfType<WalkerCamera>()!;
        // Level pitch keeps the camera's offset horizontal. At yaw 0 it then sits Distance behind
        // the walker along -Z, 1.6 m above its feet.
        camera.PitchDeg = 0f;
        _world.Frames(2);
        Assert.True(Vector3.Distance(new Vector3(5, 1.6f, 5 - camera.Distance), camera.Transform.Position) < 0.05f,
            camera.Transform.Position.ToString());

        // The first frame with the pointer down gives the drag its starting point. The second
        // moves 300 pixels sideways, which must turn the view by 90°, or 0.3° per pixel.
        World.Input.SetPointer(new Vector2(100, 100), true);
        _world.Frames(1);
        World.Input.SetPointer(new Vector2(400, 100), true);
        _world.Frames(1);
        Assert.Equal(90f, camera.YawDeg, 1);
    }

    public void Dispose() => _world.Dispose();
}
