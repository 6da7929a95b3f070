/*
 * Checks how colliders and bodies join and leave the physics world. Colliders attach to a body
 * above them or count as static, and the tests change that by adding, disabling, hiding, loading
 * and destroying. Public counters such as BodyCount show the bookkeeping, and a closing ray often
 * shows that queries agree with it. Two tests feed in invalid numbers and expect the rest of the
 * world to go on, and one measures memory allocated while hiding cars.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Tests.Engine.Physics;

public sealed class RegistrationTests
{
    [Fact]
    public void Colliders_follow_the_nearest_enabled_body_up_the_tree()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var car = fixture.World.CreateObject("Car", Vector3.Zero);
        var wheel = car.CreateChild("Wheel", new Vector3(1f, 0f, 0f));
        var collider = wheel.AddComponent<SphereCollider>();
        // A collider with no body above it is counted as static; gaining a body must take it out
        // of that count, not merely set AttachedBody.
        Assert.Null(collider.AttachedBody);
        Assert.Equal(1, fixture.Physics.StaticColliderCount);

        var body = car.AddComponent<Rigidbody>();
        Assert.Same(body, collider.AttachedBody);
        Assert.Equal(0, fixture.Physics.StaticColliderCount);

        // The wheel's own body is nearer than the car's, so it takes the collider over. Disabling
        // it hands the collider back to the next enabled body up the tree, and disabling that one
        // leaves none.
        var wheelBody = wheel.AddComponent<Rigidbody>();
        Assert.Same(wheelBody, collider.AttachedBody);

        wheelBody.Enabled = false;
        Assert.Same(body, collider.AttachedBody);

        body.Enabled = false;
        Assert.Null(collider.AttachedBody);
        // The collider must still be found after both bodies are off, which shows that it went
        // back among the statics and was not lost on the way.
        Assert.True(fixture.Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void A_template_built_car_moves_as_one_body()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var template = new Template("Car", world =>
        {
            var car = world.CreateObject("Car");
            var shell = car.CreateChild("Shell", new Vector3(0f, 0.7f, 0f));
            // The child's collider exists before the body is added to the parent, so the body has
            // to pick up colliders already below it.
            shell.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.4f, 4.5f);
            car.AddComponent<Rigidbody>().Mass = 1500f;
            return car;
        });

        var spawned = fixture.World.Instantiate(template, new Vector3(5f, 2f, 0f), Quaternion.Identity);
        fixture.Seconds(2f);

        // The shell's centre is 0.7 above the root and its half height is 0.7, so its underside is
        // level with the root and the car rests with the root at 0. X must stay at 5, as nothing
        // pushes sideways.
        Assert.Equal(0f, spawned.Transform.Position.Y, 1);
        Assert.Equal(5f, spawned.Transform.Position.X, 2);
        Assert.Equal(1, fixture.Physics.BodyCount);
    }

    [Fact]
    public void A_scene_load_clears_its_bodies_colliders_and_triggers_and_keeps_persistent_ones()
    {
        using var fixture = new PhysicsFixture();
        var world = fixture.World;
        world.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("Town", w =>
            {
                var ground = w.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
                ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
                var gate = w.CreateObject("Gate", new Vector3(0f, 1f, 0f));
                var trigger = gate.AddComponent<BoxCollider>();
                // The gate spans x from -15 to 15 and heights from 0 to 2, so all five crates, at
                // x 0 to 8, start inside it.
                trigger.Size = new Vector3(30f, 2f, 10f);
                trigger.IsTrigger = true;
                for (var i = 0; i < 5; i++)
                {
                    var crate = w.CreateObject($"Crate{i}", new Vector3(i * 2f, 0.5f, 0f));
                    crate.AddComponent<BoxCollider>();
                    crate.AddComponent<Rigidbody>();
                }
            }),
            new SceneDefinition("Empty", _ => { }),
        });
        var keeper = world.CreateObject("Keeper", new Vector3(0f, 20f, 0f));
        keeper.AddComponent<SphereCollider>();
        var keeperBody = keeper.AddComponent<Rigidbody>();
        // Without gravity the keeper stays at height 20, where the final ray looks for it.
        keeperBody.UseGravity = false;
        keeper.DontDestroyOnLoad();

        world.Scenes.LoadImmediately("Town");
        fixture.Frames(10);
        // Six bodies are the five crates and the keeper. The two statics are the ground and the
        // gate, so a trigger counts too. Five pairs are gate with crate; gate and ground form
        // none, both being static.
        Assert.Equal(6, fixture.Physics.BodyCount);
        Assert.Equal(2, fixture.Physics.StaticColliderCount);
        Assert.Equal(5, fixture.Physics.TriggerPairCount);

        world.Scenes.LoadImmediately("Empty");
        fixture.Frames(3);

        Assert.Equal(1, fixture.Physics.BodyCount);
        Assert.Equal(0, fixture.Physics.StaticColliderCount);
        Assert.Equal(0, fixture.Physics.TriggerPairCount);
        // This ray covers heights 5 down to -15, where the unloaded ground was, and must find
        // nothing. The next covers 30 down to 10 and must find the keeper.
        Assert.False(fixture.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 20f));
        Assert.True(fixture.Physics.Raycast(new Vector3(0f, 30f, 0f), -Vector3.UnitY, 20f));
        Assert.Equal(0, world.CallbackErrorCount);
    }

    [Fact]
    public void Bad_inputs_are_refused_without_breaking_the_body()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var body = fixture.BoxBody("Box", Vector3.Zero, Vector3.One, 2f);
        // Sets a valid velocity first, so the checks can tell a refused value from one that was
        // replaced by zero.
        body.Velocity = new Vector3(1f, 0f, 0f);

        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        body.AddForce(new Vector3(float.PositiveInfinity, 0f, 0f), ForceMode.Impulse);
        body.AddTorque(new Vector3(0f, float.NaN, 0f));
        body.MovePosition(new Vector3(float.NaN, 0f, 0f));
        body.Mass = -5f;
        body.Drag = float.NaN;
        fixture.Physics.Gravity = new Vector3(0f, float.NaN, 0f);
        fixture.Frames(3);

        // Each bad value must leave the former one in place: mass 2 and not -5, and a speed still
        // at 1 after three frames, which a NaN drag, force or gravity would have spoilt.
        Assert.Equal(2f, body.Mass);
        Assert.Equal(1f, body.Velocity.X, 4);
        Assert.True(float.IsFinite(body.Position.X));
        // A zero direction or a NaN origin is answered with a plain miss, whereas a layer index
        // outside 0 to 31 throws.
        Assert.False(fixture.Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(fixture.Physics.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitX, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Physics.SetLayerCollision(32, 0, false));
    }

    [Fact]
    public void A_body_teleported_to_nowhere_is_stopped_and_reported_once_while_the_rest_carries_on()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var lost = fixture.BoxBody("Lost", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var other = fixture.BoxBody("Other", new Vector3(5f, 3f, 0f), Vector3.One);

        // Writes the bad position through the transform, past the body's own setters, so the world
        // has to notice it while stepping.
        lost.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        fixture.Seconds(1f);

        Assert.Equal(Vector3.Zero, lost.Velocity);
        // A full second of frames passes with the body still lost, yet the log may hold its line
        // only once.
        Assert.Equal(1, fixture.World.Log.Tail().Count(line => line.Contains("Lost left the valid range", StringComparison.Ordinal)));
        Assert.Equal(0.5f, other.Position.Y, 1);
        // The ray checks that the lost body has not spoilt queries for others: the box that fell
        // and came to rest at 0.5 is still found.
        Assert.True(fixture.Physics.Raycast(new Vector3(5f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(other.GetComponent<BoxCollider>(), hit.Collider);
    }

    [Fact]
    public void Putting_cars_away_where_they_stand_allocates_nothing()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        // Two streets whose cells are full: four posts in each, as the town's are.
        float[] streets = [8f, 72f];
        foreach (var z in streets)
        {
            for (var x = 0; x < 4; x++)
            {
                for (var post = 0; post < 4; post++)
                {
                    // Posts stand at 2, 5, 8 and 11 within each 16 m stretch, four stretches to a
                    // street, which makes the 32 statics counted at the end.
                    fixture.StaticBox($"Post{x}.{post}@{z}", new Vector3(x * 16f + 2f + post * 3f, 1f, z), new Vector3(0.3f, 2f, 0.3f));
                }
            }
        }

        // Cars as traffic has them: the body first, a child collider; put away on a street, brought back on it.
        var cars = new Rigidbody[4];
        for (var i = 0; i < cars.Length; i++)
        {
            var car = fixture.World.CreateObject("Car" + i, new Vector3(i * 16f + 8f, 1f, 4f));
            cars[i] = car.AddComponent<Rigidbody>();
            car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
            car.CreateChild("Cabin").AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 2f);
        }

        // Moves the cars to a street, hides them, shows them again and returns the bytes allocated
        // by the hiding alone. Showing them afterwards restores the scene, so the function can be
        // called again for the next street.
        long PutAwayOn(float street)
        {
            for (var i = 0; i < cars.Length; i++)
            {
                cars[i].Transform.Position = new Vector3(i * 16f + 8f, 1f, street - 4f);
            }

            // Lets the move settle before the count starts, so work caused by the teleport is not
            // charged to the hiding.
            fixture.Frames(2);
            // The counter covers only the current thread, so allocations made by tests running on
            // other threads do not disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < cars.Length; i++)
            {
                cars[i].GameObject.SetActive(false);
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            fixture.Frames(1);
            for (var i = 0; i < cars.Length; i++)
            {
                cars[i].GameObject.SetActive(true);
            }

            fixture.Frames(1);
            return allocated;
        }

        // The first street warms the world up; the second's cells have never held a car.
        PutAwayOn(streets[0]);
        Assert.Equal(0, PutAwayOn(streets[1]));
        Assert.Equal(cars.Length, fixture.Physics.BodyCount);
        // Only the posts may be static here: the cars' eight colliders must have gone back to
        // their bodies when shown again.
        Assert.Equal(32, fixture.Physics.StaticColliderCount);
        Assert.True(fixture.Physics.Raycast(new Vector3(8f, 10f, streets[1] - 4f), -Vector3.UnitY, out var hit));
        // Compares the attached body, because a car has two colliders and either would be a proper
        // hit.
        Assert.Same(cars[0], hit.Collider.AttachedBody);
    }
}
