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
    /// <summary>Gap kept to a stopped car ahead, bumper to bumper.</summary>
    private const float FollowGapM = 6f;
    private const float ProbeRadiusM = 0.8f;
    private const float DodgeSpeedMs = 4f;
    private const float DodgeOffsetM = 4f;
    private const float BlockedSecondsBeforeDodge = 1.5f;
    private const float DodgeTimeoutSeconds = 7f;

    private CarController? _car;
    private float _frontM = 2.2f;
    private float _blockedSeconds;
    private float _dodgeSide;
    private float _dodgeSeconds;
    private Transform? _dodging;

    /// <summary>The route driven; with none (or an empty one) the car brakes to a stop.</summary>
    public WaypointRoute? Route { get; set; }

    /// <summary>Speed the driver never exceeds, km/h; negative counts as 0.</summary>
    public float MaxSpeedKmh { get; set; } = 70f;

    /// <summary>The waypoint the car is heading for.</summary>
    public int CurrentWaypointIndex { get; set; }

    /// <summary>Times the car passed the route's first point again (loops only).</summary>
    public int LapsCompleted { get; private set; }

    /// <summary>A waypoint counts as reached within this distance, metres.</summary>
    public float ReachRadiusM { get; set; } = 7f;

    /// <summary>How far ahead the driver looks for traffic and walls, metres.</summary>
    public float LookAheadM { get; set; } = 35f;

    /// <summary>Layers the look-ahead probe sees as traffic or walls.</summary>
    public int ObstacleMask { get; set; } = Layers.DefaultMask;

    /// <summary>The end of an open route was reached; the car stops there.</summary>
    public bool Finished { get; private set; }

    /// <summary>The speed the driver aims for this step, km/h (corners, traffic and the limit).</summary>
    public float TargetSpeedKmh { get; private set; }

    /// <summary>The car on the same object, found when this component is created; null without one.</summary>
    public CarController? Car => _car;

    /// <summary>Finds the car and measures its front from the box collider.</summary>
    protected override void OnCreated()
    {
        _car = GetComponent<CarController>();
        var box = GetComponent<BoxCollider>();
        if (box != null)
        {
            _frontM = box.Center.Z + box.Size.Z * 0.5f * Transform.LocalScale.Z;
        }
    }

    /// <summary>Clears the finished, blocked and dodging states so the drive carries on from the current waypoint.</summary>
    protected override void OnEnabled()
    {
        Finished = false;
        _dodging = null;
        _blockedSeconds = 0f;
    }

    /// <summary>Lifts off, centres the steering and brakes fully.</summary>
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

    /// <summary>Sets the car's throttle, brake and steering for this step from the route and what is ahead.</summary>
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
        AdvanceWaypoints(route, position, car.SpeedMs, car.Handling.Grip);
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
        var toTarget = FlatDistance(target - position);
        allowed = MathF.Min(allowed, CornerLimit(route, CurrentWaypointIndex, toTarget, grip));
        var next = route.Next(CurrentWaypointIndex);
        if (next != CurrentWaypointIndex)
        {
            allowed = MathF.Min(allowed, CornerLimit(route, next, toTarget + FlatDistance(route[next] - target), grip));
        }

        // Still turning through the corner just passed.
        var previous = route.Previous(CurrentWaypointIndex);
        if (previous != CurrentWaypointIndex)
        {
            var sincePrevious = FlatDistance(position - route[previous]);
            var (cornerSpeed, turnIn) = Corner(route, previous, grip);
            if (sincePrevious < turnIn + ReachRadiusM)
            {
                allowed = MathF.Min(allowed, cornerSpeed);
            }
        }

        allowed = MathF.Min(allowed, TrafficLimit(car, speed, ref steer));
        TargetSpeedKmh = allowed * CarPhysics.KmhPerMs;
        var (throttle, brake) = AiDriving.Pedals(speed, allowed);
        car.SteerInput = steer;
        car.ThrottleInput = throttle;
        car.BrakeInput = brake;
        car.HandbrakeInput = 0f;
    }

    private void AdvanceWaypoints(WaypointRoute route, Vector3 position, float speedMs, float grip)
    {
        // At most one lap of skipping per step, so a route of coincident points cannot spin here.
        for (var guard = 0; guard < route.Count; guard++)
        {
            var offset = route[CurrentWaypointIndex] - position;
            var reach = MathF.Max(ReachRadiusM, TurnInDistance(route, CurrentWaypointIndex, speedMs, grip));
            if (offset.X * offset.X + offset.Z * offset.Z > reach * reach)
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

    /// <summary>How far before a corner the car starts turning at this speed: where an arc it can hold meets the
    /// leg, never more than half the shorter leg.</summary>
    private static float TurnInDistance(WaypointRoute route, int index, float speedMs, float grip)
    {
        var previous = route.Previous(index);
        var next = route.Next(index);
        if (previous == index || next == index)
        {
            return 0f;
        }

        var corner = route[index];
        var angle = AiDriving.TurnAngleDeg(route[previous], corner, route[next]);
        var shorter = MathF.Min(FlatDistance(corner - route[previous]), FlatDistance(route[next] - corner));
        return MathF.Min(AiDriving.TurnInDistanceM(angle, speedMs, grip), shorter * 0.5f);
    }

    /// <summary>Highest speed now that still slows to the corner at waypoint <paramref name="index"/>, which is
    /// <paramref name="distanceM"/> away along the route, by the time the car turns in.</summary>
    private static float CornerLimit(WaypointRoute route, int index, float distanceM, float grip)
    {
        var (cornerSpeed, turnIn) = Corner(route, index, grip);
        return AiDriving.SpeedToBrakeInTime(cornerSpeed, distanceM - turnIn, grip);
    }

    /// <summary>The speed for the corner at waypoint <paramref name="index"/> and how far before it the turn
    /// starts at that speed (infinity and 0 on a straight or at an open route's ends).</summary>
    private static (float Speed, float TurnIn) Corner(WaypointRoute route, int index, float grip)
    {
        var previous = route.Previous(index);
        var next = route.Next(index);
        if (previous == index || next == index)
        {
            return (float.PositiveInfinity, 0f);
        }

        var corner = route[index];
        var angle = AiDriving.TurnAngleDeg(route[previous], corner, route[next]);
        var shorter = MathF.Min(FlatDistance(corner - route[previous]), FlatDistance(route[next] - corner));
        var speed = AiDriving.CornerSpeedMs(angle, shorter, grip);
        var turnIn = float.IsPositiveInfinity(speed) ? 0f : MathF.Min(AiDriving.TurnInDistanceM(angle, speed, grip), shorter * 0.5f);
        return (speed, turnIn);
    }

    private float TrafficLimit(CarController car, float speed, ref float steer)
    {
        var transform = car.Transform;
        var forward = transform.Forward;
        if (_dodging != null)
        {
            return Dodge(car, ref steer);
        }

        var origin = transform.Position + forward * (_frontM + ProbeRadiusM + 0.1f) + transform.Up * 0.7f;
        if (!World.Physics.SphereCast(origin, ProbeRadiusM, forward, out var hit, LookAheadM, ObstacleMask) || hit.Body == car.Body)
        {
            _blockedSeconds = 0f;
            return float.PositiveInfinity;
        }

        var otherSpeed = hit.Body == null ? 0f : MathF.Max(0f, Vector3.Dot(hit.Body.Velocity, forward));
        var gap = hit.Distance + ProbeRadiusM + 0.1f - FollowGapM;
        var limit = gap <= 0f ? 0f : AiDriving.SpeedToBrakeInTime(otherSpeed, gap, car.Handling.Grip);

        // Held up behind something that is not moving: pull out round it, to the side with more room.
        _blockedSeconds = hit.Body != null && speed < 3f && otherSpeed < 1f ? _blockedSeconds + GameClock.FixedDeltaTime : 0f;
        if (_blockedSeconds > BlockedSecondsBeforeDodge)
        {
            _blockedSeconds = 0f;
            _dodging = hit.Body!.Transform;
            _dodgeSeconds = 0f;
            _dodgeSide = transform.InverseTransformPoint(hit.Body.Transform.Position).X >= 0f ? -1f : 1f;
            return Dodge(car, ref steer);
        }

        return limit;
    }

    /// <summary>Drives slowly for a point beside and beyond the car in the way until it is behind.</summary>
    private float Dodge(CarController car, ref float steer)
    {
        var transform = car.Transform;
        var obstacle = _dodging!;
        _dodgeSeconds += GameClock.FixedDeltaTime;
        var toObstacle = obstacle.Position - transform.Position;
        if (!obstacle.GameObject.IsAlive || Vector3.Dot(toObstacle, transform.Forward) < -3f || _dodgeSeconds > DodgeTimeoutSeconds)
        {
            _dodging = null;
            return float.PositiveInfinity;
        }

        // First for a point beside it, then once level with it for a point past it.
        var ahead = Vector3.Dot(toObstacle, transform.Forward);
        var aside = obstacle.Position + transform.Right * (_dodgeSide * DodgeOffsetM)
            + transform.Forward * (ahead < 2f ? 8f : 0f);
        steer = AiDriving.SteerTowards(transform.InverseTransformDirection(aside - transform.Position), car.Handling.MaxSteerAngleDeg * 0.5f);
        return DodgeSpeedMs;
    }

    private static void Stop(CarController car)
    {
        car.ThrottleInput = 0f;
        car.SteerInput = 0f;
        car.BrakeInput = 1f;
    }

    private static float FlatDistance(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
