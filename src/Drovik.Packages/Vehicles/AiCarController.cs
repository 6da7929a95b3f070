using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;

namespace Drovik.Packages.Vehicles;

/// <summary>
/// A computer driver for the <see cref="CarController"/> on the same object: follows a <see cref="WaypointRoute"/>
/// from <see cref="CurrentWaypointIndex"/>, never faster than <see cref="MaxSpeedKmh"/>, slowing in time for
/// corners and for whatever is ahead, and steering round a car that blocks it. Disabling it lifts off and
/// brakes; setting the index to 0 restarts the route.
/// </summary>
public sealed class AiCarController : Component
{
    private const float FollowGapM = 5f;

    private CarController? _car;
    private float _frontM = 2.2f;
    private float _blockedSeconds;
    private float _dodge;

    public WaypointRoute? Route { get; set; }

    public float MaxSpeedKmh { get; set; } = 70f;

    /// <summary>The waypoint the car is heading for.</summary>
    public int CurrentWaypointIndex { get; set; }

    /// <summary>Times the car passed the route's first point again (loops only).</summary>
    public int LapsCompleted { get; private set; }

    /// <summary>A waypoint counts as reached within this distance, metres.</summary>
    public float ReachRadiusM { get; set; } = 7f;

    /// <summary>How far ahead the driver looks for traffic and walls, metres.</summary>
    public float LookAheadM { get; set; } = 35f;

    public int ObstacleMask { get; set; } = Layers.DefaultMask;

    /// <summary>The end of an open route was reached; the car stops there.</summary>
    public bool Finished { get; private set; }

    /// <summary>The speed the driver aims for this step, km/h (corners, traffic and the limit).</summary>
    public float TargetSpeedKmh { get; private set; }

    public CarController? Car => _car;

    protected override void OnCreated()
    {
        _car = GetComponent<CarController>();
        var box = GetComponent<BoxCollider>();
        if (box != null)
        {
            _frontM = box.Center.Z + box.Size.Z * 0.5f * Transform.LocalScale.Z;
        }
    }

    protected override void OnEnabled() => Finished = false;

    protected override void OnDisabled()
    {
        if (_car == null)
        {
            return;
        }

        _car.ThrottleInput = 0f;
        _car.SteerInput = 0f;
        _car.BrakeInput = 1f;
    }

    /// <summary>Starts the route again from its first point.</summary>
    public void Restart()
    {
        CurrentWaypointIndex = 0;
        LapsCompleted = 0;
        Finished = false;
    }

    protected override void OnPhysicsStep()
    {
        var car = _car;
        var route = Route;
        if (car == null || car.Body == null)
        {
            return;
        }

        if (route == null || route.Count == 0 || Finished)
        {
            Stop(car);
            return;
        }

        if (CurrentWaypointIndex < 0 || CurrentWaypointIndex >= route.Count)
        {
            CurrentWaypointIndex = 0;
        }

        var position = car.Transform.Position;
        AdvanceWaypoints(route, position);
        if (Finished)
        {
            Stop(car);
            return;
        }

        var speed = car.SpeedMs;
        var grip = car.Handling.Grip;
        var target = route[CurrentWaypointIndex];
        var local = car.Transform.InverseTransformDirection(target - position);
        var steerLimit = CarPhysics.SteerLimitDeg(car.Handling, speed * CarPhysics.KmhPerMs);
        var steer = AiDriving.SteerTowards(local, steerLimit);

        var allowed = MathF.Max(0f, MaxSpeedKmh) / CarPhysics.KmhPerMs;
        allowed = MathF.Min(allowed, CornerLimit(route, CurrentWaypointIndex, position, 0f, grip));
        var next = route.Next(CurrentWaypointIndex);
        if (next != CurrentWaypointIndex)
        {
            var toCorner = FlatDistance(target - position) + FlatDistance(route[next] - target);
            allowed = MathF.Min(allowed, CornerLimit(route, next, position, toCorner, grip));
        }

        allowed = MathF.Min(allowed, TrafficLimit(car, speed, ref steer));
        TargetSpeedKmh = allowed * CarPhysics.KmhPerMs;
        var (throttle, brake) = AiDriving.Pedals(speed, allowed);
        car.SteerInput = steer;
        car.ThrottleInput = throttle;
        car.BrakeInput = brake;
        car.HandbrakeInput = 0f;
    }

    private void AdvanceWaypoints(WaypointRoute route, Vector3 position)
    {
        // At most one lap of skipping per step, so a route of coincident points cannot spin here.
        for (var guard = 0; guard < route.Count; guard++)
        {
            var offset = route[CurrentWaypointIndex] - position;
            if (offset.X * offset.X + offset.Z * offset.Z > ReachRadiusM * ReachRadiusM)
            {
                return;
            }

            var next = route.Next(CurrentWaypointIndex);
            if (next == CurrentWaypointIndex)
            {
                Finished = true;
                return;
            }

            if (next == 0)
            {
                LapsCompleted++;
            }

            CurrentWaypointIndex = next;
        }
    }

    /// <summary>Highest speed now that still makes the corner at waypoint <paramref name="index"/>, whose
    /// distance is <paramref name="distanceM"/> (0: measure from here).</summary>
    private static float CornerLimit(WaypointRoute route, int index, Vector3 position, float distanceM, float grip)
    {
        var previous = route.Previous(index);
        var next = route.Next(index);
        if (previous == index || next == index)
        {
            return float.PositiveInfinity;
        }

        var corner = route[index];
        var angle = AiDriving.TurnAngleDeg(route[previous], corner, route[next]);
        var shorter = MathF.Min(FlatDistance(corner - route[previous]), FlatDistance(route[next] - corner));
        var cornerSpeed = AiDriving.CornerSpeedMs(angle, shorter, grip);
        var distance = distanceM > 0f ? distanceM : FlatDistance(corner - position);
        return AiDriving.SpeedToBrakeInTime(cornerSpeed, distance, grip);
    }

    private float TrafficLimit(CarController car, float speed, ref float steer)
    {
        var forward = car.Transform.Forward;
        var origin = car.Transform.Position + forward * (_frontM + 0.3f) + car.Transform.Up * 0.7f;
        if (!World.Physics.Raycast(origin, forward, out var hit, LookAheadM, ObstacleMask) || hit.Body == car.Body)
        {
            _blockedSeconds = 0f;
            _dodge = 0f;
            return float.PositiveInfinity;
        }

        var otherSpeed = hit.Body == null ? 0f : MathF.Max(0f, Vector3.Dot(hit.Body.Velocity, forward));
        var gap = hit.Distance - FollowGapM;
        var limit = gap <= 0f ? 0f : AiDriving.SpeedToBrakeInTime(otherSpeed, gap, car.Handling.Grip);

        // Stuck behind something slow: pull out round it, to the side with more room.
        if (hit.Body != null && speed < 3f && otherSpeed < 1f)
        {
            _blockedSeconds += GameClock.FixedDeltaTime;
        }

        if (_blockedSeconds > 1.5f)
        {
            if (_dodge == 0f)
            {
                var side = car.Transform.InverseTransformPoint(hit.Point).X;
                _dodge = side >= 0f ? -1f : 1f;
            }

            steer = _dodge;
            return 3f;
        }

        return limit;
    }

    private static void Stop(CarController car)
    {
        car.ThrottleInput = 0f;
        car.SteerInput = 0f;
        car.BrakeInput = 1f;
    }

    private static float FlatDistance(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
