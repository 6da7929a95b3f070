using System.Numerics;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>Where a point lies against a route: its sideways offset from the nearest leg and that leg's heading.
/// Before the first point the first leg counts as running on backwards, so a grid behind the route still finds it.</summary>
public static class RouteFollowing
{
    /// <summary>The nearest leg's flat heading and the point's offset from it (positive to the right).</summary>
    public static (Vector3 Direction, float Offset) Nearest(IReadOnlyList<Vector3> route, Vector3 point)
    {
        if (route.Count < 2)
        {
            return (Vector3.Zero, 0f);
        }

        var best = float.PositiveInfinity;
        var result = (Vector3.Zero, 0f);
        for (var i = 0; i + 1 < route.Count; i++)
        {
            var a = Flat(route[i]);
            var leg = Flat(route[i + 1]) - a;
            var length = leg.Length();
            if (length < 1e-3f)
            {
                continue;
            }

            var direction = leg / length;
            var along = Vector3.Dot(Flat(point) - a, direction);
            var clamped = i == 0 ? MathF.Min(along, length) : Math.Clamp(along, 0f, length);
            var closest = a + direction * clamped;
            var distance = Vector3.DistanceSquared(Flat(point), closest);
            if (distance < best)
            {
                best = distance;
                result = (direction, Vector3.Dot(Flat(point) - a, Right(direction)));
            }
        }

        return result;
    }

    /// <summary>The heading that runs along the route and closes on <paramref name="wantedOffset"/> over about
    /// <paramref name="closingM"/> metres.</summary>
    public static Vector3 Heading(IReadOnlyList<Vector3> route, Vector3 point, float wantedOffset, float closingM = 15f)
    {
        var (direction, offset) = Nearest(route, point);
        if (direction == Vector3.Zero)
        {
            return Vector3.Zero;
        }

        return Vector3.Normalize(direction * closingM + Right(direction) * (wantedOffset - offset));
    }

    /// <summary>Yaw rate (radians per second about +Y) that turns <paramref name="forward"/> towards
    /// <paramref name="heading"/> within about half a second, at most <paramref name="limit"/>.</summary>
    public static float YawRateTowards(Vector3 forward, Vector3 heading, float limit = 0.8f)
    {
        var f = Flat(forward);
        if (heading == Vector3.Zero || f.LengthSquared() < 1e-6f)
        {
            return 0f;
        }

        f = Vector3.Normalize(f);
        var angle = MathF.Atan2(Vector3.Cross(f, heading).Y, Vector3.Dot(f, heading));
        return Math.Clamp(angle * 2f, -limit, limit);
    }

    /// <summary>The unit vector to the right of a flat heading (offsets along it are positive).</summary>
    public static Vector3 Right(Vector3 direction) => Vector3.Cross(Vector3.UnitY, direction);

    public static IReadOnlyList<Vector3> PointsOf(WaypointRoute? route) => route?.Points ?? Array.Empty<Vector3>();

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
