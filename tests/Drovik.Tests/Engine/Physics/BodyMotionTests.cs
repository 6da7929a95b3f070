/*
 * Checks how a Rigidbody answers to impulses, forces, gravity, drag, torque, teleports and the
 * kinematic switch, mostly without contacts. Each test builds its own PhysicsFixture, sets the
 * body up, lets the world step and compares the result with a figure from plain mechanics. Tests
 * that need exactly one step run a frame of 0.02 s themselves; the others let the fixture run
 * frames or seconds.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Tests.Engine.Physics;

public sealed class BodyMotionTests
{
    [Theory]
    [InlineData(1500f, 7000f)]
    [InlineData(1500f, 13000f)]
    [InlineData(2f, 10f)]
    public void An_impulse_changes_velocity_by_impulse_over_mass(float mass, float impulse)
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var body = fixture.BoxBody("Car", new Vector3(0f, 10f, 0f), new Vector3(2f, 1.4f, 4.5f), mass);
        fixture.Frames(1);

        body.AddForce(new Vector3(0f, impulse, 0f), ForceMode.Impulse);
        // Read before a further step runs, so the impulse has to act at once: 7000 / 1500 ≈ 4.667
        // m/s.
        Assert.Equal(impulse / mass, body.Velocity.Y, 3);

        // Stepping keeps it: an impulse is not spread over the step.
        fixture.Frames(3);
        Assert.Equal(impulse / mass, body.Velocity.Y, 3);
    }

    [Fact]
    public void A_force_accelerates_for_one_step_and_is_then_cleared()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var body = fixture.BoxBody("Box", Vector3.Zero, Vector3.One, mass: 4f);
        body.AddForce(new Vector3(200f, 0f, 0f));
        fixture.World.RunFrame(0.02f);
        // 200 N on 4 kg is 50 m/s², which over 0.02 s gives 1 m/s.
        Assert.Equal(200f / 4f * 0.02f, body.Velocity.X, 4);

        fixture.World.RunFrame(0.02f);
        // The second step must add nothing; a force that was not cleared would give 2 m/s.
        Assert.Equal(200f / 4f * 0.02f, body.Velocity.X, 4);
    }

    [Fact]
    public void Gravity_pulls_free_bodies_and_skips_those_without_it()
    {
        using var fixture = new PhysicsFixture();
        var falling = fixture.SphereBody("Falling", new Vector3(0f, 100f, 0f), 0.5f);
        var floating = fixture.SphereBody("Floating", new Vector3(5f, 100f, 0f), 0.5f);
        floating.UseGravity = false;

        fixture.Seconds(1f);

        Assert.Equal(-9.81f, falling.Velocity.Y, 1);
        // The exact fall in 1 s is 4.905 m. The range leaves room for the small error of moving in
        // discrete steps.
        Assert.InRange(falling.Position.Y, 100f - 5.2f, 100f - 4.7f);
        Assert.Equal(100f, floating.Position.Y, 4);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.01f)]
    public void Drag_scales_velocity_each_step(float drag)
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var body = fixture.BoxBody("Car", Vector3.Zero, new Vector3(2f, 1.4f, 4.5f), 1500f);
        body.Drag = drag;
        body.Velocity = new Vector3(0f, 0f, 20f);

        fixture.World.RunFrame(0.02f);

        // A drag of 2 leaves 20 × (1 - 0.04) = 19.2 m/s after one step; a drag of 0.01 leaves
        // 19.996.
        Assert.Equal(20f * (1f - drag * 0.02f), body.Velocity.Z, 4);
    }

    [Fact]
    public void Drag_two_stops_a_sliding_car_within_seconds_while_a_hundredth_barely_slows_it()
    {
        using var fixture = new PhysicsFixture();
        // Friction is zero on the ground and on both cars, so drag alone slows them.
        fixture.Ground(size: 2000f, friction: 0f);
        var stopping = fixture.BoxBody("Stopping", new Vector3(-10f, 0.7f, 0f), new Vector3(2f, 1.4f, 4.5f), 1500f);
        var driving = fixture.BoxBody("Driving", new Vector3(10f, 0.7f, 0f), new Vector3(2f, 1.4f, 4.5f), 1500f);
        stopping.GetComponent<BoxCollider>()!.Friction = 0f;
        driving.GetComponent<BoxCollider>()!.Friction = 0f;
        stopping.Drag = 2f;
        driving.Drag = 0.01f;
        stopping.Velocity = new Vector3(0f, 0f, 25f);
        driving.Velocity = new Vector3(0f, 0f, 25f);

        fixture.Seconds(4f);

        // At 0.02 s a step, 4 s is 200 steps: 25 × 0.96^200 ≈ 0.007 m/s, while 25 × 0.9998^200 ≈
        // 24.0 stays above the limit of 23.75.
        Assert.True(stopping.Velocity.Length() < 0.05f, $"still moving at {stopping.Velocity.Length()} m/s");
        Assert.True(driving.Velocity.Z > 25f * 0.95f, $"slowed to {driving.Velocity.Z} m/s");
    }

    [Fact]
    public void Torque_spins_a_body_by_its_box_inertia()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var body = fixture.BoxBody("Car", Vector3.Zero, new Vector3(2f, 1.4f, 4.5f), 1500f);
        // Angular drag would slow the spin during the step and spoil the angle checked below.
        body.AngularDrag = 0f;
        // Inertia of a solid box about Y is m / 12 × (x² + z²), here 125 × 24.25 = 3031.25. An
        // angular impulse of that same size therefore gives 1 rad/s.
        var inertiaY = 1500f / 12f * (2f * 2f + 4.5f * 4.5f);

        body.AddTorque(new Vector3(0f, inertiaY, 0f), ForceMode.Impulse);

        Assert.Equal(1f, body.AngularVelocity.Y, 3);
        fixture.World.RunFrame(0.02f);
        // 1 rad/s for 0.02 s is 0.02 rad, about 1.15 degrees.
        Assert.Equal(0.02f / Rotations.Deg2Rad, Rotations.ToEulerDegrees(body.Rotation).Y, 2);
    }

    [Fact]
    public void A_teleport_by_game_code_is_kept_with_the_velocity()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var body = fixture.BoxBody("Car", Vector3.Zero, Vector3.One);
        body.Velocity = new Vector3(1f, 0f, 0f);
        fixture.World.RunFrame(0.02f);

        // Written to the transform, not the body, so the physics has to pick the new pose up
        // before it steps; one step at 1 m/s then adds 0.02.
        body.Transform.Position = new Vector3(50f, 3f, 0f);
        fixture.World.RunFrame(0.02f);

        Assert.Equal(50.02f, body.Position.X, 3);
        Assert.Equal(3f, body.Position.Y, 3);
        Assert.Equal(1f, body.Velocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_moves_only_where_it_is_told_and_pushes_dynamic_ones()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var pusher = fixture.BoxBody("Pusher", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f));
        pusher.IsKinematic = true;
        var crate = fixture.BoxBody("Crate", new Vector3(1.6f, 0.5f, 0f), Vector3.One, mass: 10f);
        fixture.Seconds(0.5f);
        Assert.Equal(1f, pusher.Position.Y, 4);

        for (var i = 1; i <= 100; i++)
        {
            // 100 moves of 0.02 bring the pusher to x = 2. It first has to close a gap of 0.6 to
            // the crate.
            pusher.MovePosition(new Vector3(i * 0.02f, 1f, 0f));
            fixture.World.RunFrame(0.02f);
        }

        Assert.Equal(2f, pusher.Position.X, 3);
        // The pusher's face ends at 2.5, so the crate's centre should be near 3; the limit of 2.9
        // allows a slight overlap.
        Assert.True(crate.Position.X > 2.9f, $"crate at {crate.Position.X}");
    }

    [Fact]
    public void Switching_to_kinematic_stops_the_body()
    {
        using var fixture = new PhysicsFixture();
        var body = fixture.BoxBody("Car", new Vector3(0f, 5f, 0f), Vector3.One);
        body.Velocity = new Vector3(10f, 0f, 0f);
        // The body is in the air and already moving, so the switch has to drop its velocity and
        // also keep gravity from acting on it.
        body.IsKinematic = true;
        fixture.Seconds(0.5f);

        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);
    }
}
