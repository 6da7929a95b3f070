using Drovik.Engine.Core;
using Drovik.Engine.Navigation;

namespace Drovik.Game.Scenes.Town;

/// <summary>Puts the town's lanes and walkways into the world's navigation graph (replacing what was there).</summary>
public static class TownNavigation
{
    public static void Register(World world, TownNavigationData data)
    {
        var graph = world.Navigation;
        graph.Clear();
        foreach (var lane in data.Lanes)
        {
            graph.AddLane(lane.Points, (NavArea)lane.Area, lane.OneWay);
        }
    }
}
