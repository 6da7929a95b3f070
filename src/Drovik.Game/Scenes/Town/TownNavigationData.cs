using System.Numerics;

namespace Drovik.Game.Scenes.Town;

/// <summary>The lanes and walkways the town's builders lay down, before they go into the world's navigation graph.</summary>
public sealed class TownNavigationData
{
    /// <summary>Navigation areas, the bits of the graph's area masks.</summary>
    public const int RoadArea = (int)Drovik.Engine.Navigation.NavArea.Road;
    public const int WalkArea = (int)Drovik.Engine.Navigation.NavArea.Walkway;

    private readonly List<TownLane> _lanes = new();

    public IReadOnlyList<TownLane> Lanes => _lanes;

    public void Road(IReadOnlyList<Vector3> points) => _lanes.Add(new TownLane(points.ToArray(), RoadArea, OneWay: true));

    public void Road(Vector3 from, Vector3 to) => Road(new[] { from, to });

    public void Walk(IReadOnlyList<Vector3> points) => _lanes.Add(new TownLane(points.ToArray(), WalkArea, OneWay: false));

    public void Walk(Vector3 from, Vector3 to) => Walk(new[] { from, to });
}
