/*
 * Runs bodies through contact, friction and stacking for several simulated seconds and then checks
 * where they are and how fast they move. The limits are loose where the exact path does not
 * matter, such as how far a box slides, and tight where a body must be at rest. Starting poses and
 * random seeds are fixed, so each run begins from the same scene.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Tests.Engine.Physics;

/// <summary>Scenes an arcade town produces: tumbling landings, slopes, ramps and piles.</summary>
public sealed class StabilityTests
{
    /// <summary>
    /// On a 20° slope a box holds when friction exceeds tan 20°, about 0.36; 0.6 lies above that
    /// and 0.1 below. Ramp and box get the same value, so no mixing of two different ones has to be
    /// considered.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.1f, true)]
    public void A_box_on_a_slope_holds_by_friction_or_slides(float friction, bool slides)
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground(size: 400f);
        var slope = Rotations.Euler(-20f, 0f, 0f);
        var ramp = fixture.StaticBox("Ramp", new Vector3(0f, 5f, 0f), new Vector3(10f, 1f, 40f), slope);
        ramp.Friction = friction;
        var up = Vector3.Transform(Vector3.UnitY, slope);
        // Half the ramp's thickness and half the box add up to 1 along the slope's normal; the
        // extra 0.01 keeps the box from starting in overlap.
        var start = ramp.Transform.Position + up * 1.01f;
        var box = fixture.BoxBody("Box", start, Vector3.One, 10f, slope);
        box.GetComponent<BoxCollider>()!.Friction = friction;

        fixture.Seconds(2f);

        var moved = Vector3.Distance(box.Position, start);
        if (slides)
        {
            Assert.True(moved > 3f, $"moved {moved}");
        }
        else
        {
            Assert.True(moved < 0.05f, $"crept {moved}");
        }
    }

    [Theory]
    [InlineData(45f, 45f, 0f)]
    [InlineData(30f, 10f, 60f)]
    [InlineData(0f, 0f, 89f)]
    public void A_tumbling_box_settles_flat_on_a_face(float pitch, float yaw, float roll)
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var box = fixture.BoxBody("Box", new Vector3(0f, 3f, 0f), new Vector3(2f, 1.4f, 4.5f), 1500f, Rotations.Euler(pitch, yaw, roll));
        box.AngularVelocity = new Vector3(1f, 2f, 0.5f);

        fixture.Seconds(8f);

        // The possible heights are half of each side of the 2 by 1.4 by 4.5 box, one for each pair
        // of faces it can lie on. A box balanced on an edge or corner matches none.
        var restingHeights = new[] { 0.7f, 1f, 2.25f };
        Assert.Contains(restingHeights, h => MathF.Abs(box.Position.Y - h) < 0.03f);
        Assert.True(box.Velocity.Length() < 0.05f && box.AngularVelocity.Length() < 0.05f,
            $"still moving: {box.Velocity} {box.AngularVelocity}");
    }

    [Fact]
    public void A_car_launched_off_a_ramp_lands_and_stays_in_the_world()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground(size: 2000f);
        // The ramp's near end dips to about 1 - 5 × sin 15° = -0.29, below the ground, so the car
        // meets a slope and not a step.
        fixture.StaticBox("Ramp", new Vector3(0f, 1f, 30f), new Vector3(6f, 0.5f, 10f), Rotations.Euler(-15f, 0f, 0f));
        var car = fixture.BoxBody("Car", new Vector3(0f, 0.75f, 0f), new Vector3(2f, 1.4f, 4.5f), 1500f);
        car.GetComponent<BoxCollider>()!.Friction = 0.1f;
        car.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        car.Velocity = new Vector3(0f, 0f, 30f);

        var highest = 0f;
        // Looks after every frame for six seconds, so a moment of sinking through the ground is
        // caught even if the car comes back up. Lying flat, its centre is at least 0.7 high, well
        // above the limit.
        for (var i = 0; i < 60 * 6; i++)
        {
            fixture.Frames(1);
            highest = MathF.Max(highest, car.Position.Y);
            Assert.True(float.IsFinite(car.Position.Y) && car.Position.Y > 0.3f, $"fell to {car.Position}");
        }

        Assert.True(highest > 2f, $"only reached {highest} m");
        // The ramp ends near z 35, so passing 45 shows that the car cleared it and did not stop on
        // it.
        Assert.True(car.Position.Z > 45f);
    }

    [Fact]
    public void A_pile_of_mixed_shapes_comes_to_rest_above_the_ground()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var random = new Random(9);
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 40; i++)
        {
            // Each body starts 0.8 higher than the one before, from 1 up to 32.2, so they rain
            // onto the pile instead of all starting in one heap.
            var position = new Vector3(random.NextSingle() * 4f - 2f, 1f + i * 0.8f, random.NextSingle() * 4f - 2f);
            bodies.Add((i % 3) switch
            {
                0 => fixture.BoxBody($"Box{i}", position, new Vector3(0.6f + random.NextSingle(), 0.5f, 0.8f), 5f,
                    Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 3f, random.NextSingle(), 0f)),
                1 => fixture.SphereBody($"Ball{i}", position, 0.3f + random.NextSingle() * 0.3f, 3f),
                _ => fixture.CapsuleBody($"Capsule{i}", position, 0.25f, 1.2f, 4f),
            });
        }

        fixture.Seconds(12f);

        // Balls and fallen capsules may still roll; boxes must have stopped.
        foreach (var body in bodies)
        {
            // Half of the thinnest box and the capsule radius are both 0.25, so a centre under
            // 0.15 would mean that the body had sunk into the ground.
            Assert.True(body.Position.Y > 0.15f, $"{body.Name} sank to {body.Position}");
            if (body.Name.StartsWith("Box", StringComparison.Ordinal))
            {
                Assert.True(body.Velocity.Length() < 0.05f, $"{body.Name} still moving at {body.Velocity}");
            }
        }
    }
}
