using System.Numerics;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// Driveways from the streets to the places off them (home, destinations, bays, showcases, the stunt start):
/// each becomes a vertex on the street's lanes and a pair of short lanes in and out, so route queries reach it.
/// </summary>
public sealed class TownAccess
{
    private readonly Dictionary<StreetSegment, List<float>> _taps = new(ReferenceEqualityComparer.Instance);
    private readonly List<(StreetSegment Street, float Along, Vector3 Target)> _driveways = new();

    public TownAccess(TownSpots spots)
    {
        var targets = new List<Vector3>
        {
            spots.DummyCarMarkers[0].Position,
            spots.CarJumpSpawnPos.Position,
            spots.GasStation.Position,
        };
        targets.AddRange(spots.CarDestinations.Select(p => p.Position));
        targets.AddRange(spots.ParkingBays.Select(p => p.Position));
        targets.AddRange(spots.VipShowcases.Select(p => p.Position));
        foreach (var target in targets)
        {
            var (street, along) = Nearest(spots.Plan, target);
            _driveways.Add((street, along, target));
            if (!_taps.TryGetValue(street, out var list))
            {
                list = new List<float>();
                _taps[street] = list;
            }

            list.Add(along);
        }
    }

    /// <summary>Distances along <paramref name="street"/> where its lanes need a vertex, ascending.</summary>
    public IEnumerable<float> TapsOn(StreetSegment street) =>
        _taps.TryGetValue(street, out var list) ? list.OrderBy(t => t) : Enumerable.Empty<float>();

    public IReadOnlyList<(StreetSegment Street, float Along, Vector3 Target)> Driveways => _driveways;

    /// <summary>The street whose centre line passes closest to <paramref name="p"/>, and how far along it.</summary>
    public static (StreetSegment Street, float Along) Nearest(TownPlan plan, Vector3 p)
    {
        StreetSegment? best = null;
        var bestAlong = 0f;
        var bestDistance = float.MaxValue;
        foreach (var street in plan.Streets)
        {
            var along = Math.Clamp(street.Axis == RoadAxis.EastWest ? p.X - street.From : p.Z - street.From, 12f, street.Length - 12f);
            var onLine = street.At(along);
            var distance = Vector2.Distance(new Vector2(onLine.X, onLine.Z), new Vector2(p.X, p.Z));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = street;
                bestAlong = along;
            }
        }

        return (best!, bestAlong);
    }

    /// <summary>Lanes from both directions of the street into each place and back out.</summary>
    public void LayDriveways(TownContext ctx)
    {
        foreach (var (street, along, target) in _driveways)
        {
            var center = street.At(along);
            var toTarget = target - center;
            var side = street.Axis == RoadAxis.EastWest ? MathF.Sign(toTarget.Z) : MathF.Sign(toTarget.X);
            var kerb = street.At(along, side * (street.HalfWidthM + TownPlan.SidewalkWidthM + 1f)) + new Vector3(0f, target.Y, 0f);
            for (var lane = 0; lane < street.LanesEachWay; lane++)
            {
                var offset = street.LaneOffset(lane);
                foreach (var lateral in new[] { street.ForwardSide * offset, -street.ForwardSide * offset })
                {
                    var tap = street.At(along, lateral);
                    ctx.Navigation.Driveway(new[] { tap, kerb, target });
                    ctx.Navigation.Driveway(new[] { target, kerb, tap });
                }
            }
        }
    }
}
