/*
 * Runs simulated traffic on flat ground and checks how cars follow, queue, turn, give way, freeze
 * and reach a dead end, then how a spawner keeps a set number of them around a camera. The first
 * class lays its own lanes for each test, places cars at chosen distances along them and steps
 * frames while recording the worst value seen. The second lays a street grid once and reads the
 * spawner's live cars together with a count of cars built, which tells reuse from new building.
 * Ground and lanes must exist before any car is placed, since cars take their position from a
 * lane.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Navigation;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Traffic;

public class TrafficTests : IDisposable
{
    private readonly TestWorld _frames = new();

    public TrafficTests()
    {
        // The box is 1 m thick and centred 0.5 m down, so its top lies at height 0, level with the
        // lanes.
        var ground = World.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
    }

    private World World => _frames.World;

    /// <summary>
    /// Traffic runs from the first point to the last. The lane is registered with the world's
    /// navigation, so it counts even when a caller drops the returned value.
    /// </summary>
    private NavLane Lane(params Vector3[] points) => World.Navigation.AddLane(points, NavArea.Road, oneWay: true);

    /// <summary>
    /// The distance is in metres from the start of the lane. A cruise speed of 0 makes a car that
    /// stands where it is put.
    /// </summary>
    private TrafficCar Car(NavLane lane, float along, float cruiseKmh)
    {
        var car = TrafficCarBuilder.Build(World, "Traffic", CarShape.Default, cruiseKmh);
        car.PlaceOnLane(lane, along);
        return car;
    }

    /// <summary>
    /// Distance between centres less both half lengths, taking a car to reach as far behind its
    /// centre as in front. It holds for cars in line with each other, as on the straight lanes used
    /// here.
    /// </summary>
    private static float BumperGap(TrafficCar behind, TrafficCar ahead) =>
        Vector3.Distance(behind.Transform.Position, ahead.Transform.Position) - behind.FrontM - ahead.FrontM;

    [Fact]
    public void Traffic_stops_behind_a_stopped_car_and_moves_off_when_it_goes()
    {
        var lane = Lane(new Vector3(0, 0, 0), new Vector3(0, 0, 600));
        var stopped = Car(lane, 150f, 0f);
        var follower = Car(lane, 20f, 50f);
        var closest = float.MaxValue;
        var time = _frames.SecondsUntil(() =>
        {
            // The condition runs after each frame, so it also serves to catch the smallest gap on
            // the way, not just the gap at rest.
            closest = MathF.Min(closest, BumperGap(follower, stopped));
            // The follower starts from rest at 20 m; without the distance check that standstill
            // would already count as having stopped behind the other car.
            return follower.Transform.Position.Z > 100f && follower.SpeedMs < 0.05f;
        }, 30f);
        Assert.True(time > 0f, "the follower never came to rest");
        _frames.Seconds(2f);
        closest = MathF.Min(closest, BumperGap(follower, stopped));
        // Both ends matter: under 1.5 m is too close, while over 6 m means it stopped for no good
        // reason well short of the car.
        Assert.InRange(closest, 1.5f, 6f);
        Assert.True(follower.IsHeldUp);
        // Shows that the front car was not pushed along by the one arriving.
        Assert.InRange(stopped.Transform.Position.Z, 149.5f, 150.5f);

        // The same car now drives off, so the follower has to notice that its way is clear and
        // start again by itself.
        stopped.CruiseSpeedKmh = 50f;
        _frames.Seconds(6f);
        Assert.True(follower.SpeedMs > 5f, $"{follower.SpeedMs} m/s");
        Assert.True(BumperGap(follower, stopped) > 3f);
    }

    [Fact]
    public void A_car_pulled_in_right_behind_a_stopped_one_stays_off_its_bumper()
    {
        var lane = Lane(new Vector3(0, 0, 0), new Vector3(0, 0, 600));
        var stopped = Car(lane, 100f, 0f);
        // Both cars share one shape, so taking off two half lengths and 0.6 m leaves bumpers 0.6 m
        // apart. The follower wants 50 km/h but has almost no room to move.
        var follower = Car(lane, 100f - 2f * stopped.FrontM - 0.6f, 50f);
        _frames.Seconds(4f);
        Assert.True(BumperGap(follower, stopped) > 0.2f, $"gap {BumperGap(follower, stopped):F2} m");
        Assert.InRange(stopped.Transform.Position.Z, 99.5f, 100.5f);
        Assert.True(follower.IsHeldUp);
    }

    [Fact]
    public void A_car_pulled_in_right_behind_a_parked_car_without_a_body_stays_off_it()
    {
        var lane = Lane(new Vector3(0, 0, 0), new Vector3(0, 0, 600));
        // A parked car in the town is a solid box with no body.
        var parked = World.CreateObject("ParkedCar", lane.PointAt(100f));
        var box = parked.AddComponent<BoxCollider>();
        // The 4.4 m length gives the 2.2 m half length used below. With its centre at 0.9 m the
        // box spans heights 0.25 to 1.55 m.
        box.Size = new Vector3(1.9f, 1.3f, 4.4f);
        box.Center = new Vector3(0f, 0.9f, 0f);
        var follower = Car(lane, 0f, 50f);
        // The car is built first at the start of the lane, because its FrontM is needed to work
        // out where a 0.6 m gap puts it.
        follower.PlaceOnLane(lane, 100f - 2.2f - follower.FrontM - 0.6f);
        _frames.Seconds(4f);

        var gap = parked.Transform.Position.Z - 2.2f - follower.Transform.Position.Z - follower.FrontM;
        Assert.True(gap > 0.2f, $"gap {gap:F2} m");
        Assert.True(follower.IsHeldUp);
    }

    [Fact]
    public void A_queue_forms_behind_a_parked_car_in_the_lane_without_any_car_touching_another()
    {
        var lane = Lane(new Vector3(0, 0, 0), new Vector3(0, 0, 600));
        // The player's car left in the lane: a resting body that is not traffic.
        var parked = World.CreateObject("ParkedCar", lane.PointAt(200f));
        parked.AddComponent<Rigidbody>().Mass = 1200f;
        var parkedBox = parked.AddComponent<BoxCollider>();
        parkedBox.Size = new Vector3(1.9f, 1.5f, 4.4f);
        parkedBox.Center = new Vector3(0f, 0.75f, 0f);
        // Cruise speeds fall from 55 km/h for the rearmost car to 35 for the foremost, so the cars
        // behind keep closing on those ahead and each one has to brake.
        var cars = new[] { 20f, 45f, 70f, 95f, 120f }
            .Select((along, i) => Car(lane, along, 55f - 5f * i))
            .ToArray();

        // The parked car has no FrontM, so its half length is passed in. Measured along Z only,
        // the gap turns negative on overlap.
        float Gap(Transform behind, float behindFront, Transform ahead, float aheadHalf) =>
            ahead.Position.Z - behind.Position.Z - behindFront - aheadHalf;

        var closest = float.MaxValue;
        for (var step = 0; step < 30 * 60; step++)
        {
            _frames.Frames(1);
            // Sorted by place on the lane, so that each pair compared is a car and the one right
            // ahead of it; the last entry is the car next to the parked one.
            var queue = cars.OrderBy(c => c.Transform.Position.Z).ToArray();
            for (var i = 0; i + 1 < queue.Length; i++)
            {
                closest = MathF.Min(closest, BumperGap(queue[i], queue[i + 1]));
            }

            closest = MathF.Min(closest, Gap(queue[^1].Transform, queue[^1].FrontM, parked.Transform, parkedBox.Size.Z / 2f));
        }

        Assert.True(closest > 0.3f, $"cars came within {closest:F2} m bumper to bumper");
        var held = cars.Select(c => c.Transform.Position).ToArray();
        // After 30 s the queue should be at rest. Comparing places 3 s apart catches a slow creep
        // that a speed reading could miss.
        _frames.Seconds(3f);
        for (var i = 0; i < cars.Length; i++)
        {
            Assert.True(Vector3.Distance(held[i], cars[i].Transform.Position) < 0.05f, $"car {i} crept from {held[i]} to {cars[i].Transform.Position}");
            Assert.True(cars[i].IsHeldUp, $"car {i} is not held up");
        }

        var line = cars.OrderBy(c => c.Transform.Position.Z).ToArray();
        Assert.InRange(Gap(line[^1].Transform, line[^1].FrontM, parked.Transform, parkedBox.Size.Z / 2f), 1f, 6f);
        for (var i = 0; i + 1 < line.Length; i++)
        {
            Assert.InRange(BumperGap(line[i], line[i + 1]), 1f, 6f);
        }

        // The parked body is free to move, so staying within 0.1 m shows that nothing nudged it.
        Assert.InRange(parked.Transform.Position.Z, 199.9f, 200.1f);
    }

    [Fact]
    public void Traffic_slows_for_a_right_angle_turn_and_keeps_to_its_lanes()
    {
        var first = Lane(new Vector3(0, 0, 0), new Vector3(0, 0, 100));
        // Starts at the very point where the first lane ends, which is what lets the car pass from
        // one to the other. The two middle points cut the corner into a short bend.
        var second = Lane(new Vector3(0, 0, 100), new Vector3(2, 0, 106), new Vector3(8, 0, 108), new Vector3(200, 0, 108));
        var car = Car(first, 5f, 50f);
        var slowest = float.MaxValue;
        var worst = 0f;
        var done = _frames.SecondsUntil(() =>
        {
            var p = car.Transform.Position;
            // Only the stretch around the corner counts; otherwise the standing start would be
            // taken as the slowest speed and the check would pass whatever the car did in the
            // bend.
            if (p.Z > 95f && p.X < 10f)
            {
                slowest = MathF.Min(slowest, car.SpeedMs * 3.6f);
            }

            var onFirst = first.ClosestPoint(p, out _);
            var onSecond = second.ClosestPoint(p, out _);
            // Distance to whichever lane is nearer, so the change from one to the other does not
            // count as straying; the largest such distance is kept.
            worst = MathF.Max(worst, MathF.Min(Vector3.Distance(onFirst, p), Vector3.Distance(onSecond, p)));
            return p.X > 60f;
        }, 40f);
        Assert.True(done > 0f, $"stuck at {car.Transform.Position} on {car.Lane}, {car.SpeedMs:F1} m/s, stranded {car.IsStranded}");
        Assert.Same(second, car.Lane);
        Assert.True(slowest < 30f, $"took the turn at {slowest:F0} km/h");
        Assert.True(worst < 2.5f, $"strayed {worst:F1} m from the lanes");
    }

    [Fact]
    public void At_a_crossing_the_car_from_the_right_goes_first()
    {
        // A heads north, B heads east; A comes from B's right.
        var northIn = Lane(new Vector3(0, 0, -80), new Vector3(0, 0, -6));
        // Carries A on from the point where its entry lane ends, 6 m before the middle of the
        // crossing. Without an onward lane it would have reached a dead end.
        Lane(new Vector3(0, 0, -6), new Vector3(0, 0, 200));
        var eastIn = Lane(new Vector3(-80, 0, 0), new Vector3(-6, 0, 0));
        Lane(new Vector3(-6, 0, 0), new Vector3(200, 0, 0));
        // Both cars start 44 m from the end of their lanes at the same cruise speed, so they reach
        // the crossing together and only the rule of the right can decide.
        var a = Car(northIn, 30f, 40f);
        var b = Car(eastIn, 30f, 40f);
        var bWaited = false;
        var aCrossedWhileBOut = true;
        var minGap = float.MaxValue;
        var done = _frames.SecondsUntil(() =>
        {
            // Kept once seen, because B no longer gives way by the time the run ends.
            bWaited |= b.IsGivingWay;
            var aIn = MathF.Abs(a.Transform.Position.Z) < 4f;
            // A is within 4 m of the middle while B has already passed its stopping point at -6,
            // so the two are in the crossing together. Once false, the flag stays false.
            if (aIn && b.Transform.Position.X > -5f)
            {
                aCrossedWhileBOut = false;
            }

            minGap = MathF.Min(minGap, Vector3.Distance(a.Transform.Position, b.Transform.Position));
            return b.Transform.Position.X > 40f;
        }, 40f);
        Assert.True(done > 0f, "the car that gave way never went on");
        Assert.True(bWaited);
        Assert.False(a.IsGivingWay);
        Assert.True(aCrossedWhileBOut, "both were in the crossing together");
        Assert.True(minGap > 4.5f, $"came within {minGap:F1} m");
        Assert.True(a.Transform.Position.Z > 40f);
    }

    [Fact]
    public void A_frozen_body_stays_put_and_drives_on_when_let_go()
    {
        var lane = Lane(new Vector3(0, 0, 0), new Vector3(0, 0, 600));
        var car = Car(lane, 20f, 50f);
        // Lets the car get up to speed, so the freeze has to stop a moving car.
        _frames.Seconds(3f);
        car.Body!.IsKinematic = true;
        var held = car.Transform.Position;
        _frames.Seconds(2f);
        // Compared exactly: a kinematic body must not drift at all.
        Assert.Equal(held, car.Transform.Position);
        car.Body.IsKinematic = false;
        _frames.Seconds(3f);
        Assert.True(car.Transform.Position.Z > held.Z + 10f);
    }

    [Fact]
    public void At_a_dead_end_the_car_stops_and_is_marked_stranded()
    {
        var lane = Lane(new Vector3(0, 0, 0), new Vector3(0, 0, 80));
        var car = Car(lane, 10f, 50f);
        // About 70 m remain, some 5 s at 50 km/h, so 15 s leaves ample time to brake and be
        // marked.
        _frames.Seconds(15f);
        Assert.True(car.IsStranded);
        Assert.InRange(car.SpeedMs, -0.1f, 0.1f);
        // The lane ends at 80 m; the car may rest up to 10 m either side of that.
        Assert.InRange(car.Transform.Position.Z, 70f, 90f);
    }

    public void Dispose() => _frames.Dispose();
}

public class TrafficSpawnerTests : IDisposable
{
    private readonly TestWorld _frames = new();
    private readonly Camera _camera;

    public TrafficSpawnerTests()
    {
        var ground = World.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        // A grid of long one-way streets both ways, 100 m apart.
        for (var x = -1500f; x <= 1500f; x += 100f)
        {
            // Runs north 2 m to one side of the street line, while its partner below runs south on
            // the other side. The 31 streets give 62 lanes, all inside the 4000 m ground.
            World.Navigation.AddLane(new[] { new Vector3(x + 2f, 0, -1500), new Vector3(x + 2f, 0, 1500) }, NavArea.Road, oneWay: true);
            World.Navigation.AddLane(new[] { new Vector3(x - 2f, 0, 1500), new Vector3(x - 2f, 0, -1500) }, NavArea.Road, oneWay: true);
        }

        _camera = World.CreateObject("StriderCamera", new Vector3(0f, 2f, 0f)).AddComponent<Camera>();
    }

    private World World => _frames.World;

    /// <summary>
    /// Limits, camera and templates are all set before the next frame runs, so the spawner never
    /// steps half set up. Two templates mean that a new car may be of either kind.
    /// </summary>
    private TrafficSpawner MakeSpawner(int max, float radius)
    {
        var spawner = World.CreateObject("trafic").AddComponent<TrafficSpawner>();
        spawner.MaxVehicles = max;
        spawner.SpawnRadius = radius;
        spawner.MainCamera = _camera;
        spawner.Templates.Add(TrafficCarBuilder.Template("Sedan", CarShape.Default));
        spawner.Templates.Add(TrafficCarBuilder.Template("Van", CarShape.Default with { BodyHeightM = 0.9f, Color = Vector4.One }));
        return spawner;
    }

    [Fact]
    public void Keeps_the_maximum_number_of_cars_on_lanes_around_the_camera_on_the_traffic_layer()
    {
        var spawner = MakeSpawner(max: 6, radius: 200f);
        var created = 0;
        // Counts cars built, whereas Cars lists those now in use; the two agree as long as no car
        // has been put away and taken out again.
        spawner.CarCreated += _ => created++;
        _frames.Seconds(6f);
        Assert.Equal(6, spawner.Cars.Count);
        Assert.Equal(6, created);
        foreach (var car in spawner.Cars)
        {
            Assert.Equal(TrafficSpawner.DefaultTrafficLayer, car.GameObject.Layer);
            Assert.True(car.Transform.IsChildOf(spawner.Transform));
            var p = car.Transform.Position;
            // The camera stands above the origin, so this is the flat distance from it: 200 * 1.2
            // + 20 = 260 m, which leaves cars room to drive past the spawn radius.
            Assert.True(MathF.Sqrt(p.X * p.X + p.Z * p.Z) < 200f * 1.2f + 20f);
            Assert.NotNull(car.Lane);
        }

        _frames.Seconds(10f);
        Assert.Equal(6, spawner.Cars.Count);
        // A car may stand still only with a reason, so one stuck for no cause fails here.
        Assert.All(spawner.Cars, car => Assert.True(car.SpeedMs > 0.5f || car.IsHeldUp || car.IsGivingWay));
    }

    [Fact]
    public void Follows_the_camera_putting_away_far_cars_and_reusing_them()
    {
        var spawner = MakeSpawner(max: 5, radius: 150f);
        var created = 0;
        spawner.CarCreated += _ => created++;
        _frames.Seconds(4f);
        Assert.Equal(5, spawner.Cars.Count);

        // About 1270 m from the old place, far beyond the 150 m radius, so all five cars are left
        // behind and must be replaced.
        _camera.Transform.Position = new Vector3(900f, 2f, 900f);
        _frames.Seconds(5f);
        Assert.Equal(5, spawner.Cars.Count);
        Assert.All(spawner.Cars, car => Assert.True(Vector3.Distance(car.Transform.Position, _camera.Transform.Position) < 220f));
        // Building afresh after the move would make 10; up to three extra are allowed for.
        Assert.True(created <= 8, $"{created} cars built; the put-away ones should be used again");

        spawner.MaxVehicles = 2;
        _frames.Seconds(1f);
        Assert.True(spawner.Cars.Count <= 5);
    }

    [Fact]
    public void Driving_on_through_the_town_builds_no_more_cars_than_may_drive()
    {
        // Each jump puts every car away; the new ones come from the pool whatever template the draw picks.
        var spawner = MakeSpawner(max: 4, radius: 150f);
        var created = 0;
        spawner.CarCreated += _ => created++;
        for (var jump = 0; jump < 8; jump++)
        {
            // The X side flips and Z grows by 300 m, so each move after the first covers about
            // 1825 m. The first is made before any frame has run, with no cars out yet.
            _camera.Transform.Position = new Vector3(jump % 2 == 0 ? 900f : -900f, 2f, 300f * jump - 1000f);
            _frames.Seconds(3f);
            Assert.Equal(4, spawner.Cars.Count);
        }

        // Four cars serve all eight places, where building anew each time would make 32.
        Assert.Equal(4, created);
    }

    [Fact]
    public void A_car_hidden_by_game_code_is_replaced()
    {
        var spawner = MakeSpawner(max: 3, radius: 150f);
        _frames.Seconds(3f);
        var hidden = spawner.Cars[0];
        // Switched off from outside, without telling the spawner, which has to notice it by
        // itself.
        hidden.GameObject.SetActive(false);
        _frames.Seconds(2f);
        Assert.Equal(3, spawner.Cars.Count);
        // The hidden car may be gone from the list or back in use and active; it fails only if it
        // is still listed while switched off.
        Assert.DoesNotContain(hidden, spawner.Cars.Where(c => !c.GameObject.ActiveSelf));
    }

    public void Dispose() => _frames.Dispose();
}
