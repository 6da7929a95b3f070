/*
 * Measures a simulated town twice per body count: first whole frames of 0.02 s with moving bodies,
 * then a batch of raycasts against the same world. RunWith builds a fresh world from fixed seeds,
 * lets it settle and prints both results. Driver and Walker steer their bodies from the
 * physics-step callback, so their work is part of the first figure. The ray batch runs no frames,
 * so it queries the bodies where the last step left them.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Bench;

/// <summary>One physics step of a town: 3 000 static boxes on a ground plane, a car-sized player body, traffic
/// bodies driving and turning among the buildings, and 4 walkers; plus the 100 wheel, ground and long rays such a
/// step's callbacks cast. Run with 20, 100 and 400 bodies: the rays' cost should follow the bodies near them.</summary>
public sealed class PhysicsStepBench : IBenchScenario
{
    private const float Step = 0.02f;
    private const int Buildings = 3_000;

    public string Name => "physics-step";

    public string Description => "physics step: 20, 100 and 400 bodies among 3 000 static boxes; wheel and ground rays";

    public void Run()
    {
        foreach (var bodies in new[] { 20, 100, 400 })
        {
            RunWith(bodies);
        }
    }

    private static void RunWith(int bodyCount)
    {
        using var world = new World(new WorldOptions { Seed = 11 });
        var random = new Random(11);
        // The town draws its random numbers before any body does, so the buildings are identical
        // for 20, 100 and 400 bodies. Spawning something earlier would change them.
        BuildTown(world, random);
        var player = Driver.Spawn(world, "Player", new Vector3(10f, 0.8f, 10f), random, 1500f, 25f);
        // The player and the four walkers count towards the total, so 20 bodies leave 15 for
        // traffic.
        var traffic = bodyCount - 5;
        // Keeps the traffic grid roughly square but at least five wide: 15 cars give 5 per row, 95
        // give 10 and 395 give 20.
        var perRow = Math.Max(5, (int)MathF.Ceiling(MathF.Sqrt(traffic)));
        for (var i = 0; i < traffic; i++)
        {
            // Cars start on the road lines halfway between building centres. With 5 per row, car 7
            // lands in column 2, row 1, at x = 50, z = 50.
            Driver.Spawn(world, "Traffic" + i, new Vector3(10f + 20f * (i % perRow), 0.8f, 30f + 20f * (i / perRow)), random, 1200f, 12f);
        }

        for (var i = 0; i < 4; i++)
        {
            var walker = world.CreateObject("Walker" + i, new Vector3(50f + i * 3f, 1f, 10f));
            var capsule = walker.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            var body = walker.AddComponent<Rigidbody>();
            body.Mass = 70f;
            // Such a large inertia lets contacts hardly turn the capsule, so the walker stays
            // upright.
            body.InertiaTensor = new Vector3(1e6f);
            walker.AddComponent<Walker>();
        }

        // Settle, then measure whole steps (physics-step callbacks included).
        for (var i = 0; i < 100; i++)
        {
            world.RunFrame(Step);
        }

        FrameStats.Measure(() => world.RunFrame(Step), 500, 5_000).Print("physics-step-" + bodyCount);

        var hits = 0;
        // One measured run casts 110 rays (80 wheel, 20 ground, 10 long), so the printed mean is
        // for the whole batch, not for a single ray.
        FrameStats.Measure(
            () =>
            {
                // 4 wheel rays for each of 20 cars, 20 ground rays of 5 m, 10 long horizontal rays.
                for (var car = 0; car < 20; car++)
                {
                    var origin = player.Position + new Vector3(car * 7f, 0f, car * 3f);
                    for (var wheel = 0; wheel < 4; wheel++)
                    {
                        // Wheels 0 and 1 get z = 1.4, 2 and 3 get z = -1.4; even ones sit at x =
                        // -0.9, odd ones at 0.9.
                        var offset = new Vector3(wheel % 2 == 0 ? -0.9f : 0.9f, 0f, wheel < 2 ? 1.4f : -1.4f);
                        hits += world.Physics.Raycast(origin + offset, -Vector3.UnitY, out _, 1.5f) ? 1 : 0;
                    }

                    hits += world.Physics.Raycast(origin, -Vector3.UnitY, 5f) ? 1 : 0;
                }

                for (var ray = 0; ray < 10; ray++)
                {
                    // Steps of 0.6 rad fan the ten rays from 0 to 5.4 rad, most of a full circle.
                    var direction = new Vector3(MathF.Cos(ray * 0.6f), 0f, MathF.Sin(ray * 0.6f));
                    hits += world.Physics.Raycast(player.Position, direction, out _, 300f) ? 1 : 0;
                }
            },
            500,
            5_000).Print("physics-rays-" + bodyCount);
        // Using the hit count after the measurement keeps the ray results from being dead values.
        GC.KeepAlive(hits);
    }

    private static void BuildTown(World world, Random random)
    {
        world.BeginBuild();
        // The box is 1 m thick and centred at -0.5, which puts its top at y = 0, the level the
        // buildings stand on.
        var ground = world.CreateObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);

        // Blocks of buildings on a 20 m street grid, 55 × 55 blocks, roads left free.
        var placed = 0;
        // Only the building count ends this loop: 54 full columns of 55 make 2 970, and the last
        // column takes the remaining 30.
        for (var bx = 0; placed < Buildings; bx++)
        {
            for (var bz = 0; bz < 55 && placed < Buildings; bz++, placed++)
            {
                var size = new Vector3(4f + random.NextSingle() * 8f, 3f + random.NextSingle() * 20f, 4f + random.NextSingle() * 8f);
                // Half the height as y rests the building's base on the ground.
                var position = new Vector3(20f * bx + 20f, size.Y * 0.5f, 20f * bz + 20f);
                var building = world.CreateObject("Building" + placed, position);
                building.Transform.Rotation = Rotations.Yaw(random.NextSingle() * 20f - 10f);
                building.AddComponent<BoxCollider>().Size = size;
            }
        }

        world.EndBuild();
    }

    /// <summary>Keeps a box body moving at a set speed along its nose and turning now and then.</summary>
    private sealed class Driver : Component
    {
        /// <summary>
        /// Set by Spawn right after the component is added; a Driver created any other way would
        /// fail on its first physics step.
        /// </summary>
        private Rigidbody _body = null!;
        private float _speed;
        private float _turn;
        private float _clock;

        public static Rigidbody Spawn(World world, string name, Vector3 position, Random random, float mass, float speed)
        {
            var car = world.CreateObject(name, position);
            car.Transform.Rotation = Rotations.Yaw(random.NextSingle() * 360f);
            var shell = car.AddComponent<BoxCollider>();
            shell.Size = new Vector3(2f, 1.4f, 4.5f);
            shell.Friction = 0.05f;
            var body = car.AddComponent<Rigidbody>();
            body.Mass = mass;
            body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
            var driver = car.AddComponent<Driver>();
            driver._body = body;
            driver._speed = speed;
            driver._turn = random.NextSingle() * 0.6f - 0.3f;
            return body;
        }

        protected override void OnPhysicsStep()
        {
            _clock += Step;
            var forward = Transform.Forward;
            var along = Vector3.Dot(_body.Velocity, forward);
            // The force grows with the missing speed and with mass, so heavy and light cars
            // respond alike: a standing 1 200 kg car aiming for 12 gets 28 800. Above the set
            // speed it turns negative and brakes.
            _body.AddForce(forward * ((_speed - along) * _body.Mass * 2f));
            // The sine changes sign every 2π s, about 6.3 s, so the car swaps its turning
            // direction instead of circling.
            var yawRate = MathF.Sin(_clock * 0.5f) > 0f ? _turn : -_turn;
            _body.AddTorque(new Vector3(0f, (yawRate - _body.AngularVelocity.Y) * 2000f, 0f));
        }
    }

    private sealed class Walker : Component
    {
        private float _clock;

        protected override void OnPhysicsStep()
        {
            _clock += Step;
            var body = GetComponent<Rigidbody>()!;
            // Horizontal velocity turns at 1 rad/s with speed 2, a circle of about 2 m radius;
            // keeping Y leaves falling and ground contact to the physics.
            body.Velocity = new Vector3(MathF.Cos(_clock) * 2f, body.Velocity.Y, MathF.Sin(_clock) * 2f);
        }
    }
}
