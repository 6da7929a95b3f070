using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Navigation;
using Drovik.Engine.Physics;
using Drovik.Engine.Timing;
using Drovik.Packages.Vehicles;

namespace Drovik.Packages.Traffic;

/// <summary>
/// A traffic car: drives its body along the world's road lanes at a cruise speed, taking a random next lane at each
/// lane end, slowing for bends, keeping a gap to whatever is ahead (stopping behind a stopped car), and giving way
/// at crossings to traffic already in them or coming from the right. A hard knock leaves it to the physics for a
/// while; a kinematic body (frozen by game code) is left alone.
/// </summary>
public sealed class TrafficCar : Component
{
    private const float ProbeRadiusM = 0.75f;

    /// <summary>Keeps the overlap for solids without a body 0.3 m above the road, clear of kerbs and the ground.</summary>
    private const float StaticProbeRadiusM = 0.5f;
    private const float JunctionRadiusM = 9f;
    private const float YieldZoneM = 14f;
    private const float TrafficLookDistanceM = 35f;
    private const float MaxWaitSeconds = 4f;
    private const float KnockSpeedMs = 4f;
    private const float KnockSeconds = 3f;

    private TrafficRegistry? _registry;
    private float _speedMs;
    private float _waited;
    private float _knocked;
    private float _wheelSpinDeg;

    /// <summary>Speed on a clear straight road, km/h.</summary>
    public float CruiseSpeedKmh { get; set; } = 45f;

    /// <summary>How quickly it gathers speed, m/s².</summary>
    public float AccelerationMs2 { get; set; } = 2.5f;

    /// <summary>Hardest braking, m/s².</summary>
    public float BrakingMs2 { get; set; } = 7f;

    /// <summary>Gap kept to a stopped car ahead, bumper to bumper, metres.</summary>
    public float StopGapM { get; set; } = 3f;

    /// <summary>How far ahead it looks for cars, people and walls, metres.</summary>
    public float LookAheadM { get; set; } = 30f;

    /// <summary>What the car keeps its distance from.</summary>
    public int ObstacleMask { get; set; } = Layers.DefaultMask;

    /// <summary>Lane areas it drives on (roads by default).</summary>
    public int AreaMask { get; set; } = (int)NavArea.Road;

    /// <summary>Distance from the car's origin to its front bumper.</summary>
    public float FrontM { get; set; } = 2.2f;

    private readonly List<Collider> _atBumper = new();

    /// <summary>The lane it is driving, or null before it was placed or joined one.</summary>
    public NavLane? Lane { get; private set; }

    /// <summary>Metres along <see cref="Lane"/> from its start.</summary>
    public float DistanceAlong { get; private set; }

    /// <summary>The lane it takes at the end of this one, picked at random; null at a dead end.</summary>
    public NavLane? NextLane { get; private set; }

    /// <summary>The body on the same object (added when missing); null until created.</summary>
    public Rigidbody? Body { get; private set; }

    /// <summary>Wheel pictures spun by the car's speed (their first child turns).</summary>
    public Transform[] Wheels { get; set; } = Array.Empty<Transform>();

    /// <summary>Tyre radius of the pictures, metres, for their spin.</summary>
    public float WheelRadiusM { get; set; } = 0.34f;

    /// <summary>Forward speed, m/s.</summary>
    public float SpeedMs => Body == null ? 0f : Vector3.Dot(Body.Velocity, Transform.Forward);

    /// <summary>The speed it aims for this step, m/s (bends, gaps and giving way).</summary>
    public float TargetSpeedMs { get; private set; }

    /// <summary>Waiting at a crossing for another car.</summary>
    public bool IsGivingWay { get; private set; }

    /// <summary>Something is close ahead (a car, the player, a wall).</summary>
    public bool IsHeldUp { get; private set; }

    /// <summary>Off its lanes for good (a dead end, or knocked far off): the spawner takes it away.</summary>
    public bool IsStranded { get; private set; }

    /// <summary>Seconds it has been stranded (0 while on its lanes).</summary>
    public float StrandedSeconds { get; private set; }

    internal int TemplateIndex { get; set; } = -1;

    /// <summary>Puts the car on <paramref name="lane"/> <paramref name="along"/> metres from its start, facing its
    /// way, at rest, and picks its next lane.</summary>
    public void PlaceOnLane(NavLane lane, float along)
    {
        Lane = lane;
        DistanceAlong = Math.Clamp(along, 0f, lane.Length);
        NextLane = ChooseNext(lane);
        var point = lane.PointAt(DistanceAlong);
        var direction = lane.DirectionAt(DistanceAlong);
        Transform.Position = point;
        Transform.Rotation = Rotations.LookRotation(new Vector3(direction.X, 0f, direction.Z), Vector3.UnitY);
        _speedMs = 0f;
        _waited = 0f;
        _knocked = 0f;
        IsStranded = false;
        StrandedSeconds = 0f;
        if (Body != null)
        {
            Body.Velocity = Vector3.Zero;
            Body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Joins the nearest lane within <paramref name="maxDistanceM"/>; false when there is none.</summary>
    public bool JoinNearestLane(float maxDistanceM)
    {
        if (!World.Navigation.TryGetNearestLane(Transform.Position, maxDistanceM, AreaMask, out var lane, out var along))
        {
            return false;
        }

        Lane = lane;
        DistanceAlong = along;
        NextLane = ChooseNext(lane);
        return true;
    }

    /// <summary>Finds (or adds) the body.</summary>
    protected override void OnCreated()
    {
        Body = GetComponent<Rigidbody>() ?? AddComponent<Rigidbody>();
        _registry = TrafficRegistry.Of(World);
    }

    /// <summary>Joins the world's traffic registry.</summary>
    protected override void OnEnabled() => _registry?.Add(this);

    /// <summary>Leaves the world's traffic registry.</summary>
    protected override void OnDisabled() => _registry?.Remove(this);

    /// <summary>A knock by another body faster than 4 m/s hands the car to the physics for 3 s.</summary>
    protected override void OnCollisionEntered(Collision collision)
    {
        if (collision.Body != null && collision.RelativeVelocity.Length() > KnockSpeedMs)
        {
            _knocked = KnockSeconds;
        }
    }

    /// <summary>Drives along its lanes for one fixed step; a kinematic body is left alone.</summary>
    protected override void OnPhysicsStep()
    {
        const float dt = GameClock.FixedDeltaTime;
        var body = Body;
        if (body == null || body.IsKinematic || !body.IsActiveAndEnabled)
        {
            _speedMs = 0f;
            return;
        }

        if (_knocked > 0f)
        {
            _knocked -= dt;
            if (_knocked <= 0f && !RecoverFromKnock())
            {
                IsStranded = true;
            }

            _speedMs = SpeedMs;
            return;
        }

        if (IsStranded || Lane == null)
        {
            StrandedSeconds += dt;
            Brake(body, dt);
            return;
        }

        Follow(body, dt);
    }

    private void Follow(Rigidbody body, float dt)
    {
        var position = Transform.Position;
        if (!TrackLane(position))
        {
            IsStranded = true;
            Brake(body, dt);
            return;
        }

        var lane = Lane!;
        var cruiseMs = MathF.Max(0f, CruiseSpeedKmh) / CarPhysics.KmhPerMs;
        var lookAhead = 3.5f + MathF.Abs(_speedMs) * 0.4f;
        var aim = PointAhead(lookAhead, out var aimDirection);
        var heading = new Vector3(aim.X - position.X, 0f, aim.Z - position.Z);
        if (heading.LengthSquared() < 1e-4f)
        {
            heading = new Vector3(aimDirection.X, 0f, aimDirection.Z);
        }

        heading = Vector3.Normalize(heading);

        // Bends: the lane's turn between here and a little further on.
        PointAhead(lookAhead + 12f, out var farDirection);
        var target = TrafficRules.BendSpeedMs(cruiseMs, TrafficRules.TurnDeg(lane.DirectionAt(DistanceAlong), farDirection));
        if (NextLane == null)
        {
            // A dead end: stop at it, and wait there to be taken away.
            var toEnd = lane.Length - DistanceAlong;
            target = MathF.Min(target, TrafficRules.StopAtSpeedMs(toEnd - 1f));
            if (toEnd < 2.5f && MathF.Abs(_speedMs) < 0.1f)
            {
                IsStranded = true;
            }
        }

        target = MathF.Min(target, AheadLimit(position));
        target = MathF.Min(target, CrossingLimit(position, lane));
        TargetSpeedMs = target;

        var rate = target > _speedMs ? AccelerationMs2 : BrakingMs2;
        _speedMs = CarPhysics.MoveTowards(_speedMs, target, rate * dt);
        var vertical = body.Velocity.Y;
        body.Velocity = heading * _speedMs + Vector3.UnitY * MathF.Min(vertical, 0f);
        body.AngularVelocity = Vector3.Zero;
        body.MoveRotation(Rotations.LookRotation(heading, Vector3.UnitY));
        _wheelSpinDeg = (_wheelSpinDeg + _speedMs / MathF.Max(0.1f, WheelRadiusM) * dt * Rotations.Rad2Deg) % 360f;
    }

    /// <summary>Moves the car's place along its lane, onto the next lane past the end.</summary>
    private bool TrackLane(Vector3 position)
    {
        var lane = Lane!;
        lane.ClosestPoint(position, out var along);
        DistanceAlong = along;
        if (along < lane.Length - 0.5f)
        {
            return true;
        }

        if (NextLane == null)
        {
            return false;
        }

        Lane = NextLane;
        NextLane = ChooseNext(Lane);
        Lane.ClosestPoint(position, out along);
        DistanceAlong = along;
        _waited = 0f;
        return true;
    }

    /// <summary>The point <paramref name="distance"/> metres ahead along this lane and the next.</summary>
    private Vector3 PointAhead(float distance, out Vector3 direction)
    {
        var lane = Lane!;
        var at = DistanceAlong + distance;
        if (at <= lane.Length || NextLane == null)
        {
            direction = lane.DirectionAt(at);
            return lane.PointAt(at);
        }

        var over = MathF.Min(at - lane.Length, NextLane.Length);
        direction = NextLane.DirectionAt(over);
        return NextLane.PointAt(over);
    }

    /// <summary>A cast skips what already touches its start, so a car right at the bumper (pulled in close, or
    /// pushed there) is looked for by overlap: any body, and a solid without one (a parked car) within a smaller
    /// sphere whose lowest point clears kerbs and the road.</summary>
    private bool TouchesCarAtBumper(Vector3 origin)
    {
        _atBumper.Clear();
        World.Physics.OverlapSphere(origin, ProbeRadiusM, _atBumper, ObstacleMask);
        var solidNear = false;
        for (var i = 0; i < _atBumper.Count; i++)
        {
            var other = _atBumper[i];
            if (other.IsTrigger)
            {
                continue;
            }

            if (other.AttachedBody != null && other.AttachedBody != Body)
            {
                return true;
            }

            solidNear |= other.AttachedBody == null;
        }

        if (!solidNear)
        {
            return false;
        }

        _atBumper.Clear();
        World.Physics.OverlapSphere(origin, StaticProbeRadiusM, _atBumper, ObstacleMask);
        for (var i = 0; i < _atBumper.Count; i++)
        {
            if (!_atBumper[i].IsTrigger && _atBumper[i].AttachedBody == null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Speed that keeps the gap to whatever is straight ahead.</summary>
    private float AheadLimit(Vector3 position)
    {
        var forward = Transform.Forward;
        var origin = position + forward * (FrontM + ProbeRadiusM + 0.1f) + Vector3.UnitY * 0.8f;
        IsHeldUp = false;
        if (TouchesCarAtBumper(origin))
        {
            IsHeldUp = true;
            return 0f;
        }

        if (!World.Physics.SphereCast(origin, ProbeRadiusM, forward, out var hit, LookAheadM, ObstacleMask) || hit.Body == Body)
        {
            return float.PositiveInfinity;
        }

        IsHeldUp = true;
        var aheadSpeed = hit.Body == null ? 0f : Vector3.Dot(hit.Body.Velocity, forward);
        return TrafficRules.FollowSpeedMs(hit.Distance + ProbeRadiusM + 0.1f, aheadSpeed, StopGapM);
    }

    /// <summary>At the end of a lane that leads into a crossing: stop at the line while another car has the right
    /// of way (a long wait breaks a deadlock).</summary>
    private float CrossingLimit(Vector3 position, NavLane lane)
    {
        IsGivingWay = false;
        var toEnd = lane.Length - DistanceAlong;
        if (toEnd > YieldZoneM || _registry == null)
        {
            _waited = 0f;
            return float.PositiveInfinity;
        }

        var junction = lane.End;
        var heading = Transform.Forward;
        var cars = _registry.Cars;
        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (other == this || other.Lane == lane)
            {
                continue;
            }

            var otherPosition = other.Transform.Position;
            var dx = otherPosition.X - junction.X;
            var dz = otherPosition.Z - junction.Z;
            if (dx * dx + dz * dz > TrafficLookDistanceM * TrafficLookDistanceM)
            {
                continue;
            }

            if (TrafficRules.MustGiveWay(position, heading, otherPosition, other.Transform.Forward, MathF.Abs(other.SpeedMs), junction, JunctionRadiusM)
                && !other.IsGivingWayTo(this))
            {
                IsGivingWay = true;
                break;
            }
        }

        if (!IsGivingWay)
        {
            _waited = 0f;
            return float.PositiveInfinity;
        }

        _waited += GameClock.FixedDeltaTime;
        if (_waited > MaxWaitSeconds)
        {
            IsGivingWay = false;
            return float.PositiveInfinity;
        }

        return TrafficRules.StopAtSpeedMs(toEnd - 1f);
    }

    /// <summary>Whether this car is already waiting for <paramref name="other"/> (so two cars never wait for each other).</summary>
    private bool IsGivingWayTo(TrafficCar other) => IsGivingWay && Lane != null && other.Lane != null
        && TrafficRules.MustGiveWay(Transform.Position, Transform.Forward, other.Transform.Position, other.Transform.Forward,
            MathF.Abs(other.SpeedMs), Lane.End, JunctionRadiusM);

    private bool RecoverFromKnock()
    {
        var up = Transform.Up;
        return up.Y > 0.8f && JoinNearestLane(6f);
    }

    private NavLane? ChooseNext(NavLane lane)
    {
        var next = lane.Next;
        if (next.Count == 0)
        {
            return null;
        }

        return next.Count == 1 ? next[0] : next[World.Random.Next(next.Count)];
    }

    private void Brake(Rigidbody body, float dt)
    {
        _speedMs = CarPhysics.MoveTowards(_speedMs, 0f, BrakingMs2 * dt);
        var forward = Transform.Forward;
        body.Velocity = new Vector3(forward.X * _speedMs, MathF.Min(body.Velocity.Y, 0f), forward.Z * _speedMs);
        TargetSpeedMs = 0f;
    }

    /// <summary>Spins the wheel pictures.</summary>
    protected override void OnLateUpdate()
    {
        for (var i = 0; i < Wheels.Length; i++)
        {
            var wheel = Wheels[i];
            if (wheel.ChildCount > 0)
            {
                wheel.GetChild(0).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _wheelSpinDeg * Rotations.Deg2Rad);
            }
        }
    }
}
