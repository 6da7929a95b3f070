using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Navigation;
using static Drovik.Game.Scenes.TestTrack.TestTrackLayout;

namespace Drovik.Game.Scenes.TestTrack;

/// <summary>
/// The loop's traffic lanes: one each way round the loop and along the cross street, split at the two T-junctions
/// where the cross street meets the loop, with lanes through each junction for going straight on and for turning
/// left and right. All one-way, driven on the right.
/// </summary>
public static class TestTrackLanes
{
    /// <summary>Half the size of a junction square: lanes stop and turn within it.</summary>
    public const float JunctionHalfM = 7f;

    public static void Build(World world, IReadOnlyList<Vector3> loopCenterLine)
    {
        var nav = world.Navigation;
        var outer = TrackPaths.Offset(loopCenterLine, closed: true, LaneOffsetM);
        var inner = TrackPaths.Offset(TrackPaths.Reversed(loopCenterLine), closed: true, LaneOffsetM);
        var c = LoopCenter;
        var east = c.X + LoopHalfXM;
        var west = c.X - LoopHalfXM;
        var z = c.Z;
        const float o = LaneOffsetM;
        const float j = JunctionHalfM;

        Vector3 P(float x, float pz) => new(x, 0f, pz);

        // Round the loop, between the junctions.
        Road(nav, TrackPaths.Section(outer, P(east + o, z + j), P(west - o, z + j)));
        Road(nav, TrackPaths.Section(outer, P(west - o, z - j), P(east + o, z - j)));
        Road(nav, TrackPaths.Section(inner, P(east - o, z - j), P(west + o, z - j)));
        Road(nav, TrackPaths.Section(inner, P(west + o, z + j), P(east - o, z + j)));

        // The cross street: eastbound on its southern half, westbound on its northern.
        Road(nav, new[] { P(west + j, z - o), P(east - j, z - o) });
        Road(nav, new[] { P(east - j, z + o), P(west + j, z + o) });

        // East junction.
        Road(nav, new[] { P(east + o, z - j), P(east + o, z + j) });
        Road(nav, TrackPaths.Bend(P(east + o, z - j), P(east + o, z + o), P(east - j, z + o)));
        Road(nav, new[] { P(east - o, z + j), P(east - o, z - j) });
        Road(nav, TrackPaths.Bend(P(east - o, z + j), P(east - o, z + o), P(east - j, z + o)));
        Road(nav, TrackPaths.Bend(P(east - j, z - o), P(east - o, z - o), P(east - o, z - j)));
        Road(nav, TrackPaths.Bend(P(east - j, z - o), P(east + o, z - o), P(east + o, z + j)));

        // West junction.
        Road(nav, new[] { P(west - o, z + j), P(west - o, z - j) });
        Road(nav, TrackPaths.Bend(P(west - o, z + j), P(west - o, z - o), P(west + j, z - o)));
        Road(nav, new[] { P(west + o, z - j), P(west + o, z + j) });
        Road(nav, TrackPaths.Bend(P(west + o, z - j), P(west + o, z - o), P(west + j, z - o)));
        Road(nav, TrackPaths.Bend(P(west + j, z + o), P(west + o, z + o), P(west + o, z + j)));
        Road(nav, TrackPaths.Bend(P(west + j, z + o), P(west - o, z + o), P(west - o, z - j)));
    }

    private static void Road(NavigationGraph nav, IReadOnlyList<Vector3> points) =>
        nav.AddLane(points, NavArea.Road, oneWay: true);
}
