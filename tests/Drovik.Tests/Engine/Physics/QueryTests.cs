/*
 * Checks what rays, sphere overlaps and sphere casts report against hand-worked distances and
 * against brute force. The small scenes place a few shapes so that each expected number follows
 * from their sizes and positions. The two large random scenes compare the world's queries with a
 * loop that casts at each shape directly. Several tests also fix when a change becomes visible:
 * some run a frame between a move and the query, others query at once.
 */
using System.Numerics;
using Drovik.Engine.Physics;

namespace Drovik.Tests.Engine.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Covers the two filters separately: the mask decides by the box's layer, while a trigger
    /// stays unhit even when the mask holds every layer.
    /// </summary>
    public static TheoryData<int, bool, int, bool> MaskRows => new()
    {
        // layer of the box, box is a trigger, mask, expect a hit
        { 0, false, Layers.DefaultMask, true },
        { 27, false, Layers.DefaultMask, true },
        { Layers.IgnoreRaycast, false, Layers.DefaultMask, false },
        { Layers.IgnoreRaycast, false, Layers.Everything, true },
        { 23, false, Layers.Mask(23, 27), true },
        { 0, false, Layers.Mask(23, 27), false },
        { 0, true, Layers.Everything, false },
    };

    [Theory]
    [MemberData(nameof(MaskRows))]
    public void Rays_hit_by_layer_mask_and_ignore_triggers(int layer, bool trigger, int mask, bool expectHit)
    {
        using var fixture = new PhysicsFixture();
        var box = fixture.StaticBox("Box", new Vector3(0f, 0.5f, 0f), Vector3.One, layer: layer);
        box.IsTrigger = trigger;
        fixture.Frames(1);

        // The box spans heights 0 to 1, so a ray from height 5 meets the top after 4 m. The
        // offsets of 0.2 and 0.1 keep the ray off the centre, so the hit point has to come from
        // the ray and not from the box's position.
        var hit = fixture.Physics.Raycast(new Vector3(0.2f, 5f, 0.1f), -Vector3.UnitY, out var info, 10f, mask);

        Assert.Equal(expectHit, hit);
        // The hit details are compared only for rows that expect a hit; on a miss the content of
        // info is not part of the test.
        if (expectHit)
        {
            Assert.Same(box, info.Collider);
            Assert.Equal(4f, info.Distance, 4);
            Assert.Equal(new Vector3(0.2f, 1f, 0.1f), info.Point);
            Assert.Equal(Vector3.UnitY, info.Normal);
        }
    }

    [Fact]
    public void A_ground_ray_from_inside_a_body_passes_its_own_collider_and_stops_at_max_distance()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var car = fixture.BoxBody("Car", new Vector3(0f, 3f, 0f), new Vector3(2f, 1.4f, 4.5f), 1500f);
        car.UseGravity = false;
        fixture.Frames(1);

        // The ray starts at the car's centre, inside its box, and must still reach the ground 3 m
        // below instead of reporting the car.
        Assert.True(fixture.Physics.Raycast(car.Position, -Vector3.UnitY, out var hit, 5f));
        Assert.Equal("Ground", hit.GameObject.Name);
        Assert.Equal(3f, hit.Distance, 3);

        // Raises the car past the 5 m limit: the ground is now 5.5 m away, so 5 misses and 5.6
        // hits. No frame runs in between, so the reading of car.Position must follow the transform
        // at once.
        car.Transform.Position = new Vector3(0f, 5.5f, 0f);
        Assert.False(fixture.Physics.Raycast(car.Position, -Vector3.UnitY, 5f));
        Assert.True(fixture.Physics.Raycast(car.Position, -Vector3.UnitY, 5.6f));
    }

    /// <summary>
    /// With the centre 4 m ahead and the ray 0.2 m above it, the sphere's surface lies sqrt(0.5² -
    /// 0.2²) = 0.4583 before the centre, giving 3.5417. The capsule is still at full radius at that
    /// height, and a quarter turn leaves a unit cube's front face where it was.
    /// </summary>
    [Theory]
    [InlineData("Sphere", 3.5417f)] // the ray passes 0.2 m above the centre
    [InlineData("Capsule", 4f - 0.4f)]
    [InlineData("Box", 4f - 0.5f)]
    public void Rays_hit_the_surface_of_each_body_shape(string shape, float expectedDistance)
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var position = new Vector3(10f, 1f, 4f);
        var body = shape switch
        {
            "Sphere" => fixture.SphereBody("Target", position, 0.5f),
            "Capsule" => fixture.CapsuleBody("Target", position, 0.4f, 2f),
            _ => fixture.BoxBody("Target", position, Vector3.One, rotation: Drovik.Engine.Core.Rotations.Yaw(90f)),
        };

        Assert.True(fixture.Physics.Raycast(new Vector3(10f, 1.2f, 0f), Vector3.UnitZ, out var hit, 100f));
        Assert.Same(body, hit.Body);
        Assert.Equal(expectedDistance, hit.Distance, 2);
        // The limit leaves room for the sphere, whose normal tilts upwards where the ray strikes
        // off centre: its Z is -0.4583 / 0.5, about -0.917. The flat box face gives -1.
        Assert.True(hit.Normal.Z < -0.9f, $"normal {hit.Normal}");
    }

    [Fact]
    public void The_grid_walk_finds_the_same_nearest_hit_as_testing_every_box()
    {
        using var fixture = new PhysicsFixture();
        // A fixed seed keeps the scene and the rays the same from run to run, so the ray number in
        // a failure message can be looked up again.
        var random = new Random(7);
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < 600; i++)
        {
            var position = new Vector3(random.NextSingle() * 400f - 200f, random.NextSingle() * 20f, random.NextSingle() * 400f - 200f);
            var size = new Vector3(1f + random.NextSingle() * 30f, 1f + random.NextSingle() * 10f, 1f + random.NextSingle() * 6f);
            var rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6f, random.NextSingle() - 0.5f, 0f);
            boxes.Add(fixture.StaticBox($"Box{i}", position, size, rotation));
        }

        fixture.Frames(1);
        for (var i = 0; i < 300; i++)
        {
            var origin = new Vector3(random.NextSingle() * 500f - 250f, random.NextSingle() * 25f, random.NextSingle() * 500f - 250f);
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, (random.NextSingle() - 0.5f) * 0.2f, random.NextSingle() - 0.5f));
            // Every third ray is unlimited, so the walk also has to end by itself when nothing
            // lies ahead; the others must respect 150 m.
            var maxDistance = i % 3 == 0 ? float.PositiveInfinity : 150f;

            var expected = float.PositiveInfinity;
            BoxCollider? expectedBox = null;
            foreach (var box in boxes)
            {
                // Brings the shape up to date with the transform before it is read, since the loop
                // uses Shape directly and not through a world query.
                box.RefreshShape();
                // Only a strictly nearer hit replaces the current one, so expected ends as the
                // smallest distance, or stays infinite when no box is hit.
                if (ShapeRaycast.Cast(box.Shape, origin, direction, maxDistance, out var distance, out _) && distance < expected)
                {
                    expected = distance;
                    expectedBox = box;
                }
            }

            var found = fixture.Physics.Raycast(origin, direction, out var hit, maxDistance);
            // Reads as (expectedBox != null) == found, because the two operators share one
            // precedence and group from the left: both sides must agree on whether there is a hit
            // at all.
            Assert.True(expectedBox != null == found, $"ray {i} from {origin} along {direction} max {maxDistance}: expected {expectedBox?.GameObject.Name} at {expected}, found {(found ? hit.GameObject.Name + " at " + hit.Distance : "nothing")}");
            if (found)
            {
                // Compares distances and not colliders, so two overlapping boxes struck at nearly
                // the same distance cannot fail the test over which one is named.
                Assert.Equal(expected, hit.Distance, 3);
            }
        }
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        // The boxes and the ball are created in an order that differs from their distance, so the
        // expected order can only come from sorting by distance.
        fixture.StaticBox("Far", new Vector3(0f, 0f, 30f), Vector3.One);
        fixture.StaticBox("Near", new Vector3(0f, 0f, 10f), Vector3.One);
        fixture.SphereBody("Middle", new Vector3(0f, 0f, 20f), 0.5f);
        var hits = new List<RaycastHit>();

        Assert.Equal(3, fixture.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits));

        Assert.Equal(new[] { "Near", "Middle", "Far" }, hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Sphere_overlaps_add_touching_solids_on_the_mask_and_leave_the_list_otherwise_alone()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        // Each shape except Far reaches into the unit sphere, so only the filters tell them apart.
        // Near's face is at 1.4 - 0.5 = 0.9 and the ball's surface at the same distance; Ignored
        // and Trigger reach in to 0.7. Far begins at 2.5.
        fixture.StaticBox("Near", new Vector3(1.4f, 0f, 0f), Vector3.One);
        fixture.StaticBox("Far", new Vector3(3f, 0f, 0f), Vector3.One);
        fixture.StaticBox("Ignored", new Vector3(0f, 1.2f, 0f), Vector3.One, layer: Layers.IgnoreRaycast);
        fixture.StaticBox("Trigger", new Vector3(-1.2f, 0f, 0f), Vector3.One).IsTrigger = true;
        fixture.SphereBody("Ball", new Vector3(0f, 0f, -1.4f), 0.5f);
        // Starts with a null entry to show that the query appends: the list must grow from 1 to 3
        // while the returned count is only the 2 added.
        var found = new List<Collider> { null! };

        var added = fixture.Physics.OverlapSphere(Vector3.Zero, 1f, found);

        Assert.Equal(2, added);
        Assert.Equal(3, found.Count);
        // Skips the entry that was there before and sorts the names, so the test does not depend
        // on the order in which colliders are found.
        Assert.Equal(new[] { "Ball", "Near" }, found.Skip(1).Select(c => c.GameObject.Name).Order());
        // The same spot is probed with and without the full mask: the ignored box is found only
        // with it. The last probe sits inside the trigger box, which must not count as solid.
        Assert.True(fixture.Physics.CheckSphere(new Vector3(0f, 1.2f, 0f), 0.1f, Layers.Everything));
        Assert.False(fixture.Physics.CheckSphere(new Vector3(0f, 1.2f, 0f), 0.1f));
        Assert.False(fixture.Physics.CheckSphere(new Vector3(-1.2f, 0f, 0f), 0.1f));
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_meets_the_wall()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        fixture.StaticBox("Wall", new Vector3(0f, 0f, 10f), new Vector3(10f, 10f, 1f));

        // The wall's near face is at 10 - 0.5 = 9.5. The distance is how far the sphere's centre
        // travels, so it ends one radius earlier at 9, while the contact point lies on the wall
        // itself. A limit of 8 stops the sphere before it touches.
        Assert.True(fixture.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 20f));

        Assert.Equal(9f, hit.Distance, 2);
        Assert.Equal(9.5f, hit.Point.Z, 2);
        Assert.Equal(-1f, hit.Normal.Z, 2);
        Assert.False(fixture.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 8f));
    }

    [Fact]
    public void Colliders_of_destroyed_or_hidden_objects_are_not_found()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var destroyed = fixture.StaticBox("Destroyed", new Vector3(0f, 0f, 5f), Vector3.One);
        var hidden = fixture.StaticBox("Hidden", new Vector3(0f, 0f, 10f), Vector3.One);
        var far = fixture.StaticBox("Far", new Vector3(0f, 0f, 15f), Vector3.One);

        // No frame runs between these changes and the ray, so both boxes must drop out of queries
        // at once. If either remained, the ray would stop at 4.5 or 9.5 before reaching the far
        // box.
        destroyed.GameObject.Destroy();
        hidden.GameObject.SetActive(false);

        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void A_moved_static_collider_is_found_where_it_now_is()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var gate = fixture.StaticBox("Gate", new Vector3(0f, 0f, 5f), Vector3.One);
        fixture.Frames(1);

        gate.Transform.Position = new Vector3(100f, 0f, 5f);
        // A frame runs after the move and before the queries, so this test makes no promise about
        // a static collider queried straight after it was moved.
        fixture.Frames(1);

        Assert.False(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f));
        Assert.True(fixture.Physics.Raycast(new Vector3(100f, 0f, 0f), Vector3.UnitZ, out var hit, 50f));
        Assert.Same(gate, hit.Collider);
    }

    [Fact]
    public void Rays_and_spheres_find_the_same_bodies_through_the_body_grid_as_testing_every_body()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var random = new Random(5);
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 300; i++)
        {
            var position = new Vector3(random.NextSingle() * 300f - 150f, random.NextSingle() * 4f, random.NextSingle() * 300f - 150f);
            // Alternates turned boxes with balls of radius 0.3 to 1.3, so the grid has to hold
            // bodies of different shape and extent.
            bodies.Add(i % 2 == 0
                ? fixture.BoxBody($"Car{i}", position, new Vector3(2f, 1.4f, 4.5f), rotation: Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6f, 0f, 0f))
                : fixture.SphereBody($"Ball{i}", position, 0.3f + random.NextSingle()));
        }

        fixture.Frames(1);
        for (var i = 0; i < 200; i++)
        {
            var origin = new Vector3(random.NextSingle() * 360f - 180f, random.NextSingle() * 4f, random.NextSingle() * 360f - 180f);
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, (random.NextSingle() - 0.5f) * 0.1f, random.NextSingle() - 0.5f));
            var maxDistance = i % 2 == 0 ? float.PositiveInfinity : 60f;
            var expected = float.PositiveInfinity;
            foreach (var body in bodies)
            {
                // The first collider is enough because both builders give a body exactly one.
                var collider = body.Colliders[0];
                collider.RefreshShape();
                if (ShapeRaycast.Cast(collider.Shape, origin, direction, maxDistance, out var distance, out _) && distance < expected)
                {
                    expected = distance;
                }
            }

            var found = fixture.Physics.Raycast(origin, direction, out var hit, maxDistance);
            // An expected distance that is still infinite means that no body was hit directly, so
            // the world must report nothing either.
            Assert.Equal(!float.IsPositiveInfinity(expected), found);
            if (found)
            {
                Assert.Equal(expected, hit.Distance, 3);
            }

            // A new list for each ray is needed because OverlapSphere appends; a shared one would
            // carry earlier finds into the count.
            var touching = new List<Collider>();
            fixture.Physics.OverlapSphere(origin, 6f, touching);
            // Counts the bodies whose surface lies within 6 m of the point, with the limit
            // included, and compares numbers only, not which bodies were found.
            var expectedTouching = bodies.Count(b => ShapeDistance.ToPoint(b.Colliders[0].Shape, origin, out _) <= 6f);
            Assert.Equal(expectedTouching, touching.Count);
        }
    }

    [Fact]
    public void A_teleported_or_new_body_is_found_where_it_now_is_without_waiting_for_a_step()
    {
        using var fixture = new PhysicsFixture(gravity: false);
        var crate = fixture.BoxBody("Crate", new Vector3(0f, 0f, 5f), Vector3.One);
        fixture.Frames(1);
        Assert.True(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f));

        // The earlier frame and hit have put the crate into the query structures at its old place.
        // With no frame after the teleport, the old place must be empty and the new one filled at
        // the very next query.
        crate.Transform.Position = new Vector3(200f, 0f, 5f);
        Assert.False(fixture.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f));
        Assert.True(fixture.Physics.Raycast(new Vector3(200f, 0f, 0f), Vector3.UnitZ, out var hit, 50f));
        Assert.Same(crate.Colliders[0], hit.Collider);

        // The same holds for a body that has never been through a frame; the probe at 5.2 lies
        // inside the ball, which reaches to 5.5.
        fixture.SphereBody("Ball", new Vector3(-100f, 0f, 5f), 0.5f);
        Assert.True(fixture.Physics.CheckSphere(new Vector3(-100f, 0f, 5.2f), 0.1f));
    }
}
