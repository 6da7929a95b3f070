using System.Numerics;

namespace Drovik.Game.Scenes.Town;

/// <summary>The lanes and walkways the town's builders lay down, before they go into the world's navigation graph.</summary>
public sealed class TownNavigationData
{
    /// <summary>Navigation areas, the bits of the graph's area masks.</summary>
    public const int RoadArea = (int)Drovik.Engine.Navigation.NavArea.Road;
    public const int WalkArea = (int)Drovik.Engine.Navigation.NavArea.Walkway;
    public const int DrivewayArea = (int)Drovik.Engine.Navigation.NavArea.Driveway;

    private readonly List<TownLane> _lanes = new();

    public IReadOnlyList<TownLane> Lanes => _lanes;

    public void Road(IReadOnlyList<Vector3> points) => Add(points, RoadArea, oneWay: true);

    public void Road(Vector3 from, Vector3 to) => Road(new[] { from, to });

    public void Walk(IReadOnlyList<Vector3> points) => Add(points, WalkArea, oneWay: false);

    /// <summary>A one-way way off the street: routes use it, traffic does not.</summary>
    public void Driveway(IReadOnlyList<Vector3> points) => Add(points, DrivewayArea, oneWay: true);

    public void Walk(Vector3 from, Vector3 to) => Walk(new[] { from, to });

    private void Add(IReadOnlyList<Vector3> points, int area, bool oneWay)
    {
        var distinct = new List<Vector3>(points.Count);
        foreach (var p in points)
        {
            if (distinct.Count == 0 || Vector3.DistanceSquared(distinct[^1], p) > 1e-6f)
            {
                distinct.Add(p);
            }
        }

        if (distinct.Count < 2)
        {
            throw new InvalidOperationException($"A town lane from {points[0]} has no length.");
        }

        _lanes.Add(new TownLane(distinct.ToArray(), area, oneWay));
    }
}
