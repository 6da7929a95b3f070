/*
 * Checks what happens when colliders meet: resting and stacking, fast bodies against thin walls,
 * collision callbacks, momentum, bounce, layer filtering and capsule walkers. Tests build a scene
 * through PhysicsFixture, let simulated time pass and then measure positions, velocities or
 * recorded collisions. The limits follow from the shapes' half sizes, with small margins for the
 * overlap a contact solver leaves. Two recorders listen inside the world: PhysicsRecorder keeps
 * the collisions themselves, HitCounter just their number.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Tests.Engine.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// Picks the body in the resting test, as test data cannot hold a body that needs a live world.
    /// </summary>
    public enum Shape
    {
        Box,
        Sphere,
        Capsule,
    }

    [Theory]
    [InlineData(Shape.Box, 0.5f)]
    [InlineData(Shape.Sphere, 0.5f)]
    [InlineData(Shape.Capsule, 1f)]
    public void A_dropped_shape_comes_to_rest_on_the_ground_without_drifting(Shape shape, float restingHeight)
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var start = new Vector3(3f, 2f, -4f);
        var body = shape switch
        {
            Shape.Box => fixture.BoxBody("Box", start, Vector3.One, 20f),
            Shape.Sphere => fixture.SphereBody("Ball", start, 0.5f, 5f),
            _ => fixture.CapsuleBody("Walker", start, 0.4f, 2f, 70f),
        };
        // A capsule standing on its round end has no stable balance, unlike the box or the ball.
        if (shape == Shape.Capsule)
        {
            // A walker does not tip over.
            body.InertiaTensor = new Vector3(1e6f);
        }

        // The first two seconds cover the fall and landing. Drift is measured from the settled
        // position afterwards, so a shift on impact is not mistaken for creep.
        fixture.Seconds(2f);
        var settled = body.Position;
        fixture.Seconds(10f);

        // The resting height is half the shape's height: 0.5 for the box and ball, 1 for the
        // capsule, whose height of 2 includes its caps. Sinking in by 0.02 is allowed, hovering by
        // just 0.005.
        Assert.InRange(body.Position.Y, restingHeight - 0.02f, restingHeight + 0.005f);
        Assert.True(Horizontal(body.Position - settled).Length() < 0.001f, $"drifted {body.Position - settled}");
        Assert.True(MathF.Abs(body.Position.Y - settled.Y) < 0.001f);
        Assert.True(body.Velocity.Length() < 0.02f, $"still moving at {body.Velocity}");
        Assert.Equal(3f, body.Position.X, 2);
        Assert.Equal(-4f, body.Position.Z, 2);
    }

    [Fact]
    public void A_box_resting_on_a_rotated_box_keeps_its_place()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        // The crate's top is at y = 1, so the unit box on it should rest at 1.5 after a drop of
        // 0.1. The differing yaws make the contact area an irregular polygon and not a neat
        // square.
        fixture.StaticBox("Crate", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), Rotations.Yaw(30f));
        var top = fixture.BoxBody("Top", new Vector3(0.2f, 1.6f, 0.1f), Vector3.One, 5f, Rotations.Yaw(-20f));

        fixture.Seconds(6f);

        Assert.Equal(1.5f, top.Position.Y, 1);
        Assert.True(Horizontal(top.Position - new Vector3(0.2f, 0f, 0.1f)).Length() < 0.01f, $"slid to {top.Position}");
        Assert.True(Rotations.Angle(top.Rotation, Rotations.Yaw(-20f)) < 0.5f);
    }

    [Fact]
    public void Stacked_boxes_settle_in_a_column()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var boxes = new Rigidbody[4];
        for (var i = 0; i < boxes.Length; i++)
        {
            // A spacing of 1.05 leaves gaps of 0.05, so the boxes fall onto one another: the top
            // one starts at 3.65 and settles at 3.5.
            boxes[i] = fixture.BoxBody($"Box{i}", new Vector3(0f, 0.5f + i * 1.05f, 0f), Vector3.One, 10f);
        }

        fixture.Seconds(8f);

        for (var i = 0; i < boxes.Length; i++)
        {
            var p = boxes[i].Position;
            Assert.InRange(p.Y, 0.5f + i - 0.03f, 0.5f + i + 0.01f);
            Assert.True(Horizontal(p).Length() < 0.02f, $"box {i} at {p}");
            Assert.True(boxes[i].Velocity.Length() < 0.02f, $"box {i} still moving at {boxes[i].Velocity}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    public void A_car_at_300_kmh_does_not_pass_a_half_metre_wall(float approachYaw)
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground(size: 2000f);
        fixture.StaticBox("Wall", new Vector3(0f, 2f, 40f), new Vector3(200f, 4f, 0.5f));
        var car = fixture.BoxBody("Car", new Vector3(0f, 0.75f, 0f), new Vector3(2f, 1.4f, 4.5f), 1500f, Rotations.Yaw(approachYaw));
        var direction = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(approachYaw));
        // About 83.3 m/s, which is 1.67 m in a step of 0.02 s, over three times the wall's
        // thickness.
        var speed = 300f / 3.6f;
        car.Velocity = direction * speed;

        fixture.Seconds(2f);

        // The wall's near face is at 40 - 0.25 = 39.75, and the car's centre must stay short of
        // it.
        Assert.True(car.Position.Z < 40f - 0.25f, $"car at {car.Position}");
        Assert.True(car.Velocity.Z < speed * 0.5f);
    }

    [Fact]
    public void A_fast_ball_does_not_pass_a_thin_wall_either()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        fixture.StaticBox("Wall", new Vector3(0f, 0f, 20f), new Vector3(10f, 10f, 0.1f));
        var ball = fixture.SphereBody("Ball", Vector3.Zero, 0.1f);
        // 3 m in a step of 0.02 s, against a ball 0.2 wide and a wall 0.1 thick: testing for
        // overlap at the end of steps alone could miss the wall altogether.
        ball.Velocity = new Vector3(0f, 0f, 150f);

        fixture.Seconds(1f);

        Assert.True(ball.Position.Z < 20f, $"ball at {ball.Position}");
    }

    [Fact]
    public void Collision_callbacks_carry_relative_speed_once_per_contact_to_both_sides()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var wall = fixture.StaticBox("Wall", new Vector3(0f, 0f, 10f), new Vector3(10f, 10f, 1f));
        var wallRecorder = wall.GameObject.AddComponent<PhysicsRecorder>();

        // The collider sits on a child of the body: the body's object hears it too.
        var car = fixture.World.CreateObject("Car", Vector3.Zero);
        var carBody = car.AddComponent<Rigidbody>();
        carBody.Mass = 1500f;
        var carRecorder = car.AddComponent<PhysicsRecorder>();
        var shell = car.CreateChild("Shell");
        shell.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.4f, 4.5f);
        var shellRecorder = shell.AddComponent<PhysicsRecorder>();
        carBody.Velocity = new Vector3(0f, 0f, 8f);

        fixture.Seconds(2f);

        // The car reaches the wall after about 0.9 s and the run goes on for another second, so a
        // single record also shows that a lasting contact is not reported again.
        var hit = Assert.Single(carRecorder.Collisions);
        // The body's object and the collider's child object receive the same Collision instance.
        Assert.Same(hit, Assert.Single(shellRecorder.Collisions));
        Assert.Equal(8f, hit.RelativeVelocity.Length(), 1);
        // Relative velocity is the other side's minus the receiver's own: 0 - 8 = -8 for the car,
        // and +8 for the wall below.
        Assert.Equal(-8f, hit.RelativeVelocity.Z, 1);
        Assert.Same(wall, hit.Collider);
        // The normal points towards the receiver, so the car sees -Z and the wall +Z.
        Assert.Equal(-1f, hit.Normal.Z, 2);
        // Stopping 1500 kg at 8 m/s takes 12000 N·s; the tolerance is 5 percent, or 600.
        Assert.Equal(1500f * 8f, hit.Impulse, 1500f * 0.05f);
        // The wall's near face is at z = 9.5, and the contact point may lie slightly to either
        // side of it.
        Assert.InRange(hit.Point.Z, 9.3f, 9.6f);

        var wallHit = Assert.Single(wallRecorder.Collisions);
        Assert.Equal(8f, wallHit.RelativeVelocity.Z, 1);
        Assert.Equal(1f, wallHit.Normal.Z, 2);
        // The collider is on the child, yet the wall is told of the body that owns it.
        Assert.Same(carBody, wallHit.Body);
        Assert.True(carBody.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void Collision_callbacks_allocate_nothing_once_the_world_has_warmed_up()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var wall = fixture.StaticBox("Wall", new Vector3(0f, 0f, 10f), new Vector3(40f, 10f, 1f));
        var counter = wall.GameObject.AddComponent<HitCounter>();
        // Balls side by side at growing distances: one meets the wall about every tenth of a second.
        var balls = new Rigidbody[12];
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i] = fixture.SphereBody("Ball" + i, Vector3.Zero, 0.3f);
        }

        void Throw()
        {
            for (var i = 0; i < balls.Length; i++)
            {
                // The gap to the wall at 9.5 is 1.2 + 0.8i, so at 8 m/s ball i arrives after about
                // 0.15 + 0.1i seconds. The last one needs 1.25 s, inside the 1.5 s run. The
                // sideways spacing of 2.5 keeps the balls from touching each other.
                balls[i].Position = new Vector3(-15f + i * 2.5f, 0f, 8f - i * 0.8f);
                balls[i].Velocity = new Vector3(0f, 0f, 8f);
            }

            // One frame lets the world take in the new positions and leave the old contacts before
            // measuring starts; the first hit comes later than that.
            fixture.Frames(1);
        }

        // The first throws grow the grids and contact tables; the same throw again must cost nothing. (The bound
        // leaves room for a stray runtime allocation on a busy machine; one object per contact is far above it.)
        Throw();
        fixture.Seconds(1.5f);
        Throw();
        fixture.Seconds(1.5f);
        var warmed = counter.Hits;

        // The least of three measured throws: a one-off runtime allocation on a busy machine does not come back
        // every time, an allocation per contact does.
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            Throw();
            // Counts the calling thread's allocations, so work on other threads does not disturb
            // the figure. The reading comes after Throw, which keeps the reset out of it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            fixture.Seconds(1.5f);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Two warm-up throws of 12 balls give 24 hits, and with the three measured ones 60.
        // Without these checks, a run in which nothing touched would pass as free of allocations.
        Assert.Equal(balls.Length * 2, warmed);
        Assert.Equal(balls.Length * 5, counter.Hits);
        Assert.True(allocated < balls.Length * 32, $"{allocated} bytes allocated for {balls.Length} contacts");
    }

    [Fact]
    public void Equal_boxes_meeting_head_on_keep_their_momentum()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var a = fixture.BoxBody("A", new Vector3(-3f, 0f, 0f), Vector3.One, 2f);
        var b = fixture.BoxBody("B", new Vector3(3f, 0f, 0f), Vector3.One, 1f);
        a.Velocity = new Vector3(6f, 0f, 0f);
        b.Velocity = new Vector3(-3f, 0f, 0f);

        fixture.Seconds(2f);

        // Before the hit the momentum is 2 × 6 - 1 × 3 = 9, and it must be the same after it.
        var momentum = a.Velocity * 2f + b.Velocity;
        Assert.Equal(9f, momentum.X, 2);
        // Without bounce the boxes move on together, both at 9 / 3 = 3 m/s.
        Assert.Equal(a.Velocity.X, b.Velocity.X, 2);
        // Unit boxes in contact have centres 1 apart; 0.02 of overlap is accepted.
        Assert.True(b.Position.X - a.Position.X >= 0.98f);
    }

    [Fact]
    public void A_bouncy_ball_rebounds_and_a_dead_one_does_not()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground().Bounciness = 1f;
        var bouncy = fixture.SphereBody("Bouncy", new Vector3(0f, 5f, 0f), 0.5f);
        bouncy.GetComponent<SphereCollider>()!.Bounciness = 1f;
        var dead = fixture.SphereBody("Dead", new Vector3(5f, 5f, 0f), 0.5f);
        // The ground has a bounciness of 1, so the ball's own -1 has to be enough to take the
        // rebound away.
        dead.GetComponent<SphereCollider>()!.Bounciness = -1f;

        var peak = 0f;
        // Falling 4.5 m takes about 0.96 s, so the first bounce is over before the peak is
        // tracked. Starting earlier would record the drop height of 5 instead of the rebound.
        fixture.Seconds(1.2f);
        for (var i = 0; i < 60; i++)
        {
            fixture.Frames(1);
            peak = MathF.Max(peak, bouncy.Position.Y);
        }

        Assert.InRange(peak, 3f, 5.2f);
        Assert.InRange(dead.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Layers_set_apart_pass_through_each_other()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground().GameObject.Layer = 8;
        var ghost = fixture.BoxBody("Ghost", new Vector3(0f, 2f, 0f), Vector3.One);
        ghost.GameObject.Layer = 9;
        fixture.Physics.SetLayerCollision(8, 9, false);
        // Asked with the layers swapped, because the setting must hold in both orders.
        Assert.False(fixture.Physics.LayersCollide(9, 8));

        fixture.Seconds(1f);

        // A free fall of 1 s from y = 2 ends near -2.9; a ghost held by the ground would stay
        // above 0.
        Assert.True(ghost.Position.Y < -1f);
    }

    [Fact]
    public void Capsule_walkers_are_stopped_by_a_wall_and_by_each_other()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        fixture.StaticBox("Wall", new Vector3(0f, 2f, 5f), new Vector3(10f, 4f, 0.5f));
        var walker = fixture.CapsuleBody("Walker", new Vector3(0f, 1f, 0f), 0.4f, 2f, 70f);
        var left = fixture.CapsuleBody("Left", new Vector3(-2f, 1f, -10f), 0.4f, 2f, 70f);
        var right = fixture.CapsuleBody("Right", new Vector3(2f, 1f, -10f), 0.4f, 2f, 70f);
        foreach (var body in new[] { walker, left, right })
        {
            body.InertiaTensor = new Vector3(1e6f);
        }

        for (var i = 0; i < 150; i++)
        {
            // The horizontal speed is set anew each frame, as a walker's drive would do, so the
            // walkers keep pressing against what stops them. Y is kept so that gravity and the
            // ground contact go on acting.
            walker.Velocity = new Vector3(0f, walker.Velocity.Y, 4f);
            left.Velocity = new Vector3(2f, left.Velocity.Y, 0f);
            right.Velocity = new Vector3(-2f, right.Velocity.Y, 0f);
            fixture.Frames(1);
        }

        // The wall's near face is at 5 - 0.25 = 4.75, and the capsule's radius of 0.4 stops its
        // centre at 4.35.
        Assert.InRange(walker.Position.Z, 4.75f - 0.4f - 0.05f, 4.75f - 0.4f + 0.01f);
        Assert.InRange(walker.Position.Y, 0.95f, 1.02f);
        // Two radii of 0.4 keep the centres 0.8 apart.
        Assert.InRange(right.Position.X - left.Position.X, 0.75f, 0.85f);
        Assert.InRange(left.Position.Y, 0.95f, 1.02f);
    }

    /// <summary>
    /// Drops the height, so sinking or settling is not counted as sliding.
    /// </summary>
    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Adds up callbacks without keeping the Collision or building a list, so the listener itself
    /// adds nothing to the measured allocations.
    /// </summary>
    private sealed class HitCounter : Drovik.Engine.Core.Component
    {
        public int Hits { get; private set; }

        protected internal override void OnCollisionEntered(Collision collision) => Hits++;
    }
}
