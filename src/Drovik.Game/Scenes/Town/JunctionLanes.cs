using System.Numerics;

namespace Drovik.Game.Scenes.Town;

/// <summary>The lane ends that meet at one junction, to be joined by turns.</summary>
public sealed class JunctionLanes
{
    public JunctionLanes(Vector3 center)
    {
        Center = center;
    }

    public Vector3 Center { get; }

    public List<LaneEnd> Ends { get; } = new();

    public void Add(LaneEnd end) => Ends.Add(end);
}
