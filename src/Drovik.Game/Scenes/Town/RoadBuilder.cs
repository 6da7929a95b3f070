using System.Numerics;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The street grid: paved streets with their texture markings, junction squares, zebra crossings and stop lines,
/// the avenue's lane dashes, and the traffic lanes with the turns through every junction.
/// </summary>
public static class RoadBuilder
{
    private const float RoadY = 0.01f;
    private const float MarkY = 0.025f;
    private const float ZebraDepthM = 3f;

    public static void Build(TownContext ctx)
    {
        var junctions = ctx.Plan.Junctions.ToDictionary(j => Key(j.Center.X, j.Center.Z));
        var ends = new Dictionary<(int, int), JunctionLanes>();
        foreach (var street in ctx.Plan.Streets.Concat(ctx.Plan.Connectors))
        {
            PaveStreet(ctx, street, junctions, ends);
        }

        foreach (var junction in ctx.Plan.Junctions)
        {
            PaveJunction(ctx, junction);
        }

        foreach (var (key, lanes) in ends)
        {
            if (junctions.ContainsKey(key))
            {
                ConnectThrough(ctx, lanes);
            }
            else
            {
                ctx.HighwayMouths.Add(lanes);
            }
        }
    }

    public static (int, int) Key(float x, float z) => ((int)MathF.Round(x), (int)MathF.Round(z));

    /// <summary>The half width of the road crossing a street at one of its ends (0 where nothing crosses).</summary>
    private static float CrossHalf(StreetSegment street, float along, IReadOnlyDictionary<(int, int), Junction> junctions)
    {
        var p = street.At(along);
        if (!junctions.TryGetValue(Key(p.X, p.Z), out var j))
        {
            return 0f;
        }

        return street.Axis == RoadAxis.EastWest ? j.HalfWidthX : j.HalfWidthZ;
    }

    private static void PaveStreet(TownContext ctx, StreetSegment street, Dictionary<(int, int), Junction> junctions, Dictionary<(int, int), JunctionLanes> ends)
    {
        var m = ctx.Materials;
        var startCut = CrossHalf(street, 0f, junctions);
        var endCut = CrossHalf(street, street.Length, junctions);
        var a = street.At(startCut);
        var b = street.At(street.Length - endCut);
        var middle = (a + b) / 2f;
        if (street.LanesEachWay == 1)
        {
            ctx.Meshes.At(middle, m.Street).Strip(a, b, street.HalfWidthM, RoadY, Vector4.One, TownMaterials.DashPeriodM);
        }
        else
        {
            // Each direction as its own strip (edge lines from the texture), a yellow centre line and lane dashes.
            var half = street.HalfWidthM / 2f;
            var lateral = street.Axis == RoadAxis.EastWest ? Vector3.UnitZ : Vector3.UnitX;
            ctx.Meshes.At(middle, m.Asphalt).Strip(a + lateral * half, b + lateral * half, half, RoadY, Vector4.One, TownMaterials.DashPeriodM);
            ctx.Meshes.At(middle, m.Asphalt).Strip(a - lateral * half, b - lateral * half, half, RoadY, Vector4.One, TownMaterials.DashPeriodM);
            var marks = ctx.Meshes.At(middle, m.Solid, TownLayers.LampsAndMarkings);
            marks.Strip(a + lateral * 0.18f, b + lateral * 0.18f, 0.09f, MarkY, TownColors.MarkingYellow);
            marks.Strip(a - lateral * 0.18f, b - lateral * 0.18f, 0.09f, MarkY, TownColors.MarkingYellow);
            Dashes(marks, a + lateral * half, b + lateral * half);
            Dashes(marks, a - lateral * half, b - lateral * half);
        }

        // Lanes: forward lanes on ForwardSide, the others on the opposite side, each ending at the junction edges,
        // with a vertex at every driveway.
        var stops = new List<float> { startCut };
        stops.AddRange(ctx.Access.TapsOn(street).Where(t => t > startCut + 1f && t < street.Length - endCut - 1f));
        stops.Add(street.Length - endCut);
        for (var lane = 0; lane < street.LanesEachWay; lane++)
        {
            var offset = street.LaneOffset(lane);
            var forward = stops.Select(t => street.At(t, street.ForwardSide * offset)).ToArray();
            var backward = stops.Select(t => street.At(t, -street.ForwardSide * offset)).Reverse().ToArray();
            ctx.Navigation.Road(forward);
            ctx.Navigation.Road(backward);
            var dir = Vector3.Normalize(b - a);
            Ends(ends, street.At(0f)).Add(new LaneEnd(forward[0], dir, lane, street.LanesEachWay, Outgoing: true));
            Ends(ends, street.At(street.Length)).Add(new LaneEnd(forward[^1], dir, lane, street.LanesEachWay, Outgoing: false));
            Ends(ends, street.At(street.Length)).Add(new LaneEnd(backward[0], -dir, lane, street.LanesEachWay, Outgoing: true));
            Ends(ends, street.At(0f)).Add(new LaneEnd(backward[^1], -dir, lane, street.LanesEachWay, Outgoing: false));
        }
    }

    private static JunctionLanes Ends(Dictionary<(int, int), JunctionLanes> ends, Vector3 at)
    {
        var key = Key(at.X, at.Z);
        if (!ends.TryGetValue(key, out var list))
        {
            list = new JunctionLanes(new Vector3(at.X, 0f, at.Z));
            ends[key] = list;
        }

        return list;
    }

    private static void Dashes(Drovik.Engine.Rendering.MeshBuilder marks, Vector3 a, Vector3 b)
    {
        var length = Vector3.Distance(a, b);
        var dir = (b - a) / length;
        for (var t = 2f; t + 3f < length; t += TownMaterials.DashPeriodM)
        {
            marks.Strip(a + dir * t, a + dir * (t + 3f), 0.08f, MarkY, TownColors.Marking);
        }
    }

    private static void PaveJunction(TownContext ctx, Junction j)
    {
        var c = j.Center;
        var hx = j.HalfWidthX;
        var hz = j.HalfWidthZ;
        if (hx <= 0f || hz <= 0f)
        {
            return;
        }

        ctx.Meshes.At(c, ctx.Materials.Solid).Top(c.X - hx, c.Z - hz, c.X + hx, c.Z + hz, RoadY, TownColors.Asphalt);
        if (j.Arms < 3)
        {
            return;
        }

        // Zebra crossings and stop lines on every arm.
        var marks = ctx.Meshes.At(c, ctx.Materials.Solid, TownLayers.LampsAndMarkings);
        foreach (var (arm, exists) in new[] { (Vector3.UnitZ, j.North), (Vector3.UnitX, j.East), (-Vector3.UnitZ, j.South), (-Vector3.UnitX, j.West) })
        {
            if (!exists)
            {
                continue;
            }

            var alongX = MathF.Abs(arm.X) > 0.5f;
            var across = alongX ? Vector3.UnitZ : Vector3.UnitX;
            var roadHalf = alongX ? hz : hx;
            var edge = alongX ? hx : hz;
            var zebraCenter = c + arm * (edge + 0.6f + ZebraDepthM / 2f);
            for (var k = -roadHalf + 0.5f; k <= roadHalf - 0.4f; k += 1.1f)
            {
                var p = zebraCenter + across * k;
                marks.Strip(p - arm * (ZebraDepthM / 2f), p + arm * (ZebraDepthM / 2f), 0.28f, MarkY, TownColors.Marking);
            }

            // Traffic coming in along -arm keeps right, which is the side of -across x arm... work it out directly.
            var incoming = -arm;
            var right = new Vector3(incoming.Z, 0f, -incoming.X);
            var stop = c + arm * (edge + ZebraDepthM + 1.3f) + right * (roadHalf / 2f);
            marks.Strip(stop - right * (roadHalf / 2f - 0.2f), stop + right * (roadHalf / 2f - 0.2f), 0.22f, MarkY, TownColors.Marking);
        }
    }

    /// <summary>Turns and straight-on moves through a grid junction: straight on from any lane to any lane, right
    /// from the outer lane, left from the inner lane; no U-turns.</summary>
    private static void ConnectThrough(TownContext ctx, JunctionLanes lanes)
    {
        foreach (var incoming in lanes.Ends)
        {
            if (incoming.Outgoing)
            {
                continue;
            }

            foreach (var outgoing in lanes.Ends)
            {
                if (!outgoing.Outgoing)
                {
                    continue;
                }

                var turn = TurnOf(incoming.Direction, outgoing.Direction);
                var allowed = turn switch
                {
                    // Straight on in any lane (a change of lane through the junction is allowed).
                    Turn.Straight => true,
                    Turn.Right => incoming.Lane == incoming.Lanes - 1 && outgoing.Lane == outgoing.Lanes - 1,
                    Turn.Left => incoming.Lane == 0 && outgoing.Lane == 0,
                    _ => false,
                };
                // Lanes that already meet (straight on where nothing crosses) need no link.
                if (allowed && Vector3.Distance(incoming.Point, outgoing.Point) > 0.5f)
                {
                    ctx.Navigation.Road(Connector(incoming.Point, incoming.Direction, outgoing.Point, outgoing.Direction));
                }
            }
        }
    }

    public static Turn TurnOf(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.7f)
        {
            return Turn.Straight;
        }

        if (dot < -0.7f)
        {
            return Turn.Back;
        }

        // Right of a heading d is (d.z, 0, -d.x).
        var right = new Vector3(from.Z, 0f, -from.X);
        return Vector3.Dot(right, to) > 0f ? Turn.Right : Turn.Left;
    }

    /// <summary>A lane joining two lane ends: straight, or a rounded corner for a turn.</summary>
    public static Vector3[] Connector(Vector3 from, Vector3 fromDirection, Vector3 to, Vector3 toDirection)
    {
        if (Vector3.Dot(fromDirection, toDirection) > 0.7f)
        {
            return new[] { from, to };
        }

        var corner = from + fromDirection * Vector3.Dot(to - from, fromDirection);
        return new[] { from, Vector3.Lerp(from, corner, 0.55f), Vector3.Lerp(corner, to, 0.45f), to };
    }

    public enum Turn
    {
        Straight,
        Right,
        Left,
        Back,
    }
}
