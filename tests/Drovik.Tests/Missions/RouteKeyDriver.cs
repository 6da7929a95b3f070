using System.Numerics;
using Drovik.Engine.Input;
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Missions;

/// <summary>
/// Drives a car along a route the way a player on the keyboard would: W, S, A and D only, pressed and let go as
/// the car strays from a point ahead on the route and as the speed suits the bends to come and the car in front.
/// It reads the car's place and speed and looks ahead along the road, and never moves the car itself.
/// </summary>
public sealed class RouteKeyDriver
{
    private const float BrakingMps2 = 4f;
    private const float SteerDeadbandDeg = 1.2f;

    private readonly List<Vector3> _points;
    private readonly float[] _speedAt;
    private readonly bool _followTraffic;
    private int _index;

    /// <param name="points">The route's points in driving order.</param>
    /// <param name="offsetM">How far right of the route to drive (a lane).</param>
    /// <param name="cornerGripMps2">The sideways pull the driver asks for in bends.</param>
    /// <param name="topSpeedKmh">The fastest the driver goes anywhere.</param>
    /// <param name="followTraffic">Slow for a car ahead in the lane (racing in a free lane, it does not).</param>
    public RouteKeyDriver(IReadOnlyList<Vector3> points, float offsetM = 0f, float cornerGripMps2 = 6f, float topSpeedKmh = 400f,
        bool followTraffic = false)
    {
        _followTraffic = followTraffic;
        _points = Offset(points, offsetM);
        _speedAt = SpeedProfile(_points, cornerGripMps2, topSpeedKmh / 3.6f);
    }

    public float TargetSpeedKmh { get; private set; }

    /// <summary>Sets the driving keys for this frame.</summary>
    public void Press(InputState input, CarController car)
    {
        var position = car.Transform.Position;
        // A point counts as passed once the car is beyond it along the leg that follows.
        while (_index + 1 < _points.Count && Vector3.Dot(Flat(position - _points[_index]), Flat(_points[_index + 1] - _points[_index])) > 0f)
        {
            _index++;
        }

        var speed = car.SpeedMs;
        var aim = PointAhead(position, MathF.Max(12f, speed * 0.9f));
        var forward = Flat(car.Transform.Forward);
        var toAim = Flat(aim - position);
        var errorDeg = forward.LengthSquared() < 1e-6f || toAim.LengthSquared() < 1e-6f ? 0f
            : MathF.Atan2(Vector3.Cross(Vector3.Normalize(forward), Vector3.Normalize(toAim)).Y, Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(toAim))) * 180f / MathF.PI;
        input.SetKey(Key.D, errorDeg > SteerDeadbandDeg);
        input.SetKey(Key.A, errorDeg < -SteerDeadbandDeg);

        var next = Math.Min(_index + 1, _speedAt.Length - 1);
        var toNext = Flat(_points[next] - position).Length();
        var target = MathF.Min(MathF.Sqrt(_speedAt[next] * _speedAt[next] + 2f * BrakingMps2 * toNext),
            _followTraffic ? SpeedBehind(car) : float.PositiveInfinity);
        TargetSpeedKmh = target * 3.6f;
        input.SetKey(Key.W, speed < target - 0.5f);
        input.SetKey(Key.S, speed > target + 1f);
    }

    /// <summary>What a driver looking ahead allows for a car in the lane: its pace, slowing to keep a gap.</summary>
    private static float SpeedBehind(CarController car)
    {
        var forward = car.Transform.Forward;
        var origin = car.Transform.Position + car.Transform.Up * 0.7f;
        if (!car.World.Physics.SphereCast(origin, 0.8f, forward, out var hit, 45f) || hit.Body == null || hit.Body == car.Body)
        {
            return float.PositiveInfinity;
        }

        var gap = hit.Distance - 2.5f - 6f;
        return MathF.Max(0f, Vector3.Dot(hit.Body.Velocity, forward)) + MathF.Max(0f, gap) * 0.6f;
    }

    /// <summary>Lets go of every key it may hold.</summary>
    public static void Release(InputState input)
    {
        foreach (var key in new[] { Key.W, Key.A, Key.S, Key.D })
        {
            input.SetKey(key, false);
        }
    }

    /// <summary>The point <paramref name="distance"/> along the route from where the car stands beside it.</summary>
    private Vector3 PointAhead(Vector3 position, float distance)
    {
        var from = position;
        if (_index > 0)
        {
            var a = _points[_index - 1];
            var leg = Flat(_points[_index] - a);
            var along = Math.Clamp(Vector3.Dot(Flat(position - a), leg) / leg.LengthSquared(), 0f, 1f);
            from = a + leg * along;
        }

        for (var i = _index; i < _points.Count; i++)
        {
            var leg = Flat(_points[i] - from).Length();
            if (leg >= distance)
            {
                return from + (Flat(_points[i] - from) / leg) * distance;
            }

            distance -= leg;
            from = _points[i];
        }

        return _points[^1];
    }

    /// <summary>The fastest speed at each point that every bend after it still allows, braking in time.</summary>
    private static float[] SpeedProfile(List<Vector3> points, float cornerGrip, float top)
    {
        var speeds = new float[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            speeds[i] = top;
            if (i > 0 && i + 1 < points.Count)
            {
                var radius = TurnRadius(points[i - 1], points[i], points[i + 1]);
                speeds[i] = MathF.Min(top, MathF.Sqrt(cornerGrip * radius));
            }
        }

        for (var i = points.Count - 2; i >= 0; i--)
        {
            var leg = Flat(points[i + 1] - points[i]).Length();
            speeds[i] = MathF.Min(speeds[i], MathF.Sqrt(speeds[i + 1] * speeds[i + 1] + 2f * BrakingMps2 * leg));
        }

        return speeds;
    }

    private static float TurnRadius(Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = Flat(b - a);
        var bc = Flat(c - b);
        var ac = Flat(c - a);
        var cross = MathF.Abs(Vector3.Cross(ab, bc).Y);
        return cross < 1e-4f ? float.PositiveInfinity : ab.Length() * bc.Length() * ac.Length() / (2f * cross);
    }

    /// <summary>A street route: the corners at <paramref name="corners"/> rounded into arcs of
    /// <paramref name="radiusM"/>, sampled every few metres so the driver sees the bend.</summary>
    public static List<Vector3> Rounded(IReadOnlyList<Vector3> corners, float radiusM)
    {
        var result = new List<Vector3> { corners[0] };
        for (var i = 1; i + 1 < corners.Count; i++)
        {
            var inDir = Vector3.Normalize(Flat(corners[i] - corners[i - 1]));
            var outDir = Vector3.Normalize(Flat(corners[i + 1] - corners[i]));
            var turn = MathF.Acos(Math.Clamp(Vector3.Dot(inDir, outDir), -1f, 1f));
            var cut = radiusM * MathF.Tan(turn / 2f);
            var from = corners[i] - inDir * cut;
            var to = corners[i] + outDir * cut;
            const int steps = 8;
            for (var k = 0; k <= steps; k++)
            {
                // A quadratic curve through the corner stays close to the arc for these turns.
                var t = k / (float)steps;
                result.Add((1 - t) * (1 - t) * from + 2 * (1 - t) * t * corners[i] + t * t * to);
            }
        }

        result.Add(corners[^1]);
        return result;
    }

    private static List<Vector3> Offset(IReadOnlyList<Vector3> points, float offsetM)
    {
        var result = new List<Vector3>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            var direction = Flat(points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)]);
            var right = direction.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Cross(Vector3.UnitY, Vector3.Normalize(direction));
            result.Add(points[i] + right * offsetM);
        }

        return result;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
