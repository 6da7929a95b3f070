/*
 * Compiles lanes into the node, edge and grid arrays that searches read. Build numbers the lane
 * points, cuts lanes into pieces, links close points, then splits pieces where a loose lane end
 * meets them. Nodes, pieces and links are shared by number between these steps, so the order
 * matters: splitting renumbers pieces and appends nodes, and only then does Compile lay out the
 * edges. Along the way Build also rewrites the lanes' own next and previous lists, which come from
 * point links alone.
 */
using System.Numerics;

namespace Drovik.Engine.Navigation;

/// <summary>
/// Turns lanes into a graph. Every lane point is a node and lanes keep their exact shape; points of different lanes
/// closer than the snap distance are joined by short two-way links (so are a lane's own two ends, closing a loop),
/// and a lane end that meets another lane part-way along splits that lane there and links to the split (a
/// T-junction). Runs when the lanes changed, never per frame.
/// </summary>
internal static class NavGraphBuilder
{
    /// <summary>
    /// A two-way join between two node numbers, in no particular order; Area holds the combined
    /// bits of both sides.
    /// </summary>
    private readonly record struct Link(int A, int B, int Area);

    /// <summary>
    /// Relies on each lane's Index being its position in the list, because node and lane lookups
    /// below use it as an array index.
    /// </summary>
    public static NavGraphData Build(IReadOnlyList<NavLane> lanes, float snapDistance)
    {
        // Lanes outlive a build, so the connections of the last one are emptied before new ones
        // are added.
        foreach (var lane in lanes)
        {
            lane.NextLanes.Clear();
            lane.PreviousLanes.Clear();
        }

        // 1. One node per lane point.
        var nodes = new List<Vector3>();
        // These two lists run parallel to nodes for lane points; split nodes added later get no
        // entry in either.
        var laneOf = new List<int>();
        var isEnd = new List<bool>();
        var firstNode = new int[lanes.Count];
        foreach (var lane in lanes)
        {
            firstNode[lane.Index] = nodes.Count;
            for (var i = 0; i < lane.Points.Count; i++)
            {
                nodes.Add(lane.Points[i]);
                laneOf.Add(lane.Index);
                isEnd.Add(i == 0 || i == lane.Points.Count - 1);
            }
        }

        // 2. Lane pieces between consecutive points.
        var segments = new List<NavSegment>();
        foreach (var lane in lanes)
        {
            var start = firstNode[lane.Index];
            for (var i = 0; i + 1 < lane.Points.Count; i++)
            {
                // Piece ends are consecutive node numbers, and the distances along the lane let a
                // split piece keep its place on the lane.
                segments.Add(new NavSegment
                {
                    A = start + i,
                    B = start + i + 1,
                    Lane = lane.Index,
                    Area = lane.Area,
                    Forward = true,
                    Backward = !lane.OneWay,
                    AlongA = lane.DistanceAt(i),
                    AlongB = lane.DistanceAt(i + 1),
                });
            }
        }

        // 3. Links between close points.
        var links = new List<Link>();
        var linked = new bool[nodes.Count];
        var snapSquared = snapDistance * snapDistance;
        // A cell is at least as wide as the snap distance, so every point within reach lies in the
        // 3 by 3 block searched below. The floor of 0.01 avoids dividing by zero: with a snap
        // distance of 0, only coinciding points join.
        var cellSize = MathF.Max(snapDistance, 0.01f);
        var nodeCells = new Dictionary<long, List<int>>();
        for (var i = 0; i < nodes.Count; i++)
        {
            var p = nodes[i];
            var cx = NavGeometry.Cell(p.X, cellSize);
            var cz = NavGeometry.Cell(p.Z, cellSize);
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    if (!nodeCells.TryGetValue(NavGeometry.Key(cx + dx, cz + dz), out var near))
                    {
                        continue;
                    }

                    foreach (var j in near)
                    {
                        // Neighbouring points of one lane are already joined by a piece, and
                        // linking them here would let a one-way lane be walked backwards. Only its
                        // two ends may link, to close a loop.
                        var joinable = laneOf[i] != laneOf[j] || (isEnd[i] && isEnd[j]);
                        // Cells ignore height, but this distance includes it, so a bridge point
                        // well above a road point stays separate.
                        if (joinable && Vector3.DistanceSquared(p, nodes[j]) <= snapSquared)
                        {
                            // The union lets a search for either area use the link: Road 1 with
                            // Walkway 2 gives 3, which passes a mask of 1 or of 2.
                            links.Add(new Link(i, j, (int)(lanes[laneOf[i]].Area | lanes[laneOf[j]].Area)));
                            linked[i] = linked[j] = true;
                        }
                    }
                }
            }

            var key = NavGeometry.Key(cx, cz);
            if (!nodeCells.TryGetValue(key, out var list))
            {
                nodeCells[key] = list = new List<int>();
            }

            // Filed only after its own lookup, so a point never meets itself and each pair is
            // tested once.
            list.Add(i);
        }

        // 4. Lane links for traffic: lanes starting where another ends.
        foreach (var link in links)
        {
            // A link does not say which side ends and which starts a lane, so both orders are
            // tried.
            ConnectLanes(lanes, laneOf, firstNode, link.A, link.B);
            ConnectLanes(lanes, laneOf, firstNode, link.B, link.A);
        }

        // 5. T-junctions: a lane end linked to nothing joins the nearest piece of another lane within reach.
        var pieceCells = FileSegments(nodes, segments);
        // Keyed by index into segments. The cuts are gathered first and made together afterwards,
        // because cutting now would shift the indices held in pieceCells.
        var splits = new Dictionary<int, List<(float T, int Node)>>();
        foreach (var lane in lanes)
        {
            foreach (var node in new[] { firstNode[lane.Index], firstNode[lane.Index] + lane.Points.Count - 1 })
            {
                // Any point link counts, even one to the middle point of another lane, so such an
                // end needs no split.
                if (linked[node])
                {
                    continue;
                }

                var best = NearestPiece(nodes, segments, pieceCells, nodes[node], lane.Index, snapDistance, out var t);
                if (best >= 0)
                {
                    if (!splits.TryGetValue(best, out var list))
                    {
                        splits[best] = list = new List<(float, int)>();
                    }

                    list.Add((t, node));
                }
            }
        }

        if (splits.Count > 0)
        {
            var pieces = new List<NavSegment>(segments.Count + splits.Count);
            for (var s = 0; s < segments.Count; s++)
            {
                var segment = segments[s];
                if (!splits.TryGetValue(s, out var list))
                {
                    pieces.Add(segment);
                    continue;
                }

                // Several ends can meet one piece; the loop below cuts from A towards B and needs
                // them in that order.
                list.Sort((x, y) => x.T.CompareTo(y.T));
                var from = segment.A;
                var fromAlong = segment.AlongA;
                foreach (var (t, end) in list)
                {
                    var split = nodes.Count;
                    // T is a fraction of the whole piece, so position and distance are measured
                    // from its original ends, not from the last cut. A piece from 10 to 20 m cut
                    // at 0.3 and 0.6 becomes 10 to 13, 13 to 16 and 16 to 20.
                    nodes.Add(Vector3.Lerp(nodes[segment.A], nodes[segment.B], t));
                    var along = segment.AlongA + (segment.AlongB - segment.AlongA) * t;
                    pieces.Add(segment with { A = from, B = split, AlongA = fromAlong, AlongB = along });
                    // Added after step 4, so routes can cross a T-junction but it does not appear
                    // in the lanes' next and previous lists.
                    links.Add(new Link(end, split, (int)(lanes[laneOf[end]].Area | segment.Area)));
                    from = split;
                    fromAlong = along;
                }

                // The remainder keeps the original B and AlongB; lane, area and directions are
                // copied to each part.
                pieces.Add(segment with { A = from, AlongA = fromAlong });
            }

            segments = pieces;
        }

        return Compile(nodes, segments, links);
    }

    /// <summary>When <paramref name="last"/> ends its lane and <paramref name="first"/> starts another (or the same,
    /// a loop), the second lane follows the first.</summary>
    private static void ConnectLanes(IReadOnlyList<NavLane> lanes, List<int> laneOf, int[] firstNode, int last, int first)
    {
        var from = lanes[laneOf[last]];
        var to = lanes[laneOf[first]];
        // Compares node numbers: a lane whose first node is 5 and which has 3 points ends at node
        // 7. Links between two starts, two ends or middle points stop here.
        if (last != firstNode[from.Index] + from.Points.Count - 1 || first != firstNode[to.Index])
        {
            return;
        }

        if (!from.NextLanes.Contains(to))
        {
            from.NextLanes.Add(to);
            to.PreviousLanes.Add(from);
        }
    }

    /// <summary>
    /// Returns the piece's index, or -1 when none is within reach; bestT is the fraction from A to
    /// B of the closest point.
    /// </summary>
    private static int NearestPiece(List<Vector3> nodes, List<NavSegment> segments, Dictionary<long, List<int>> cells, Vector3 position, int ownLane, float reach, out float bestT)
    {
        var best = -1;
        bestT = 0f;
        // Starting at the squared reach makes it the limit, and the comparison below includes a
        // piece exactly that far away.
        var bestDistance = reach * reach;
        var x0 = NavGeometry.Cell(position.X - reach, NavGraphData.CellSize);
        var x1 = NavGeometry.Cell(position.X + reach, NavGraphData.CellSize);
        var z0 = NavGeometry.Cell(position.Z - reach, NavGraphData.CellSize);
        var z1 = NavGeometry.Cell(position.Z + reach, NavGraphData.CellSize);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(NavGeometry.Key(x, z), out var near))
                {
                    continue;
                }

                foreach (var s in near)
                {
                    var segment = segments[s];
                    // Without this the end would find the piece it belongs to, at distance zero.
                    if (segment.Lane == ownLane)
                    {
                        continue;
                    }

                    var closest = NavGeometry.ClosestOnSegment(nodes[segment.A], nodes[segment.B], position, out var t);
                    var distance = Vector3.DistanceSquared(closest, position);
                    if (distance <= bestDistance)
                    {
                        bestDistance = distance;
                        best = s;
                        bestT = t;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Counts the edges leaving each node, turns the counts into row starts, then fills the rows.
    /// The counting and filling passes must test the same directions, or edges would spill into
    /// another node's row.
    /// </summary>
    private static NavGraphData Compile(List<Vector3> nodes, List<NavSegment> segments, List<Link> links)
    {
        var data = new NavGraphData { Nodes = nodes.ToArray(), Segments = segments.ToArray() };
        var counts = new int[nodes.Count + 1];
        foreach (var s in segments)
        {
            if (s.Forward)
            {
                counts[s.A + 1]++;
            }

            if (s.Backward)
            {
                counts[s.B + 1]++;
            }
        }

        foreach (var link in links)
        {
            counts[link.A + 1]++;
            counts[link.B + 1]++;
        }

        // A running sum turns counts into starts: nodes with 2, 0 and 3 edges give 0, 2, 2, 5, so
        // node 2 owns edges 2 to 4.
        for (var i = 0; i < nodes.Count; i++)
        {
            counts[i + 1] += counts[i];
        }

        var total = counts[nodes.Count];
        data.EdgeStart = counts;
        data.EdgeTo = new int[total];
        data.EdgeCost = new float[total];
        data.EdgeArea = new int[total];
        // AddEdge advances these positions as it writes, while counts must stay unchanged as
        // EdgeStart.
        var fill = (int[])counts.Clone();
        foreach (var s in segments)
        {
            if (s.Forward)
            {
                AddEdge(data, fill, nodes, s.A, s.B, (int)s.Area);
            }

            if (s.Backward)
            {
                AddEdge(data, fill, nodes, s.B, s.A, (int)s.Area);
            }
        }

        foreach (var link in links)
        {
            AddEdge(data, fill, nodes, link.A, link.B, link.Area);
            AddEdge(data, fill, nodes, link.B, link.A, link.Area);
        }

        // Filed again because splits change piece numbers; these match data.Segments.
        var cells = FileSegments(nodes, segments);
        foreach (var (key, list) in cells)
        {
            data.SegmentCells[key] = list.ToArray();
        }

        // With no pieces the defaults stay, whose maximum of -1 below a minimum of 0 describes an
        // empty range.
        if (data.Segments.Length > 0)
        {
            data.MinCellX = int.MaxValue;
            data.MinCellZ = int.MaxValue;
            data.MaxCellX = int.MinValue;
            data.MaxCellZ = int.MinValue;
            foreach (var key in cells.Keys)
            {
                // Undoes NavGeometry.Key. The shift keeps the sign of x, and a low half of
                // 0xFFFFFFFF reads back as z = -1.
                var x = (int)(key >> 32);
                var z = (int)(uint)key;
                data.MinCellX = Math.Min(data.MinCellX, x);
                data.MinCellZ = Math.Min(data.MinCellZ, z);
                data.MaxCellX = Math.Max(data.MaxCellX, x);
                data.MaxCellZ = Math.Max(data.MaxCellZ, z);
            }
        }

        return data;
    }

    /// <summary>
    /// Takes the next free slot in the row of from. The cost is the straight-line length, which
    /// keeps the path search's straight-line estimate from exceeding the real cost.
    /// </summary>
    private static void AddEdge(NavGraphData data, int[] fill, List<Vector3> nodes, int from, int to, int area)
    {
        var e = fill[from]++;
        data.EdgeTo[e] = to;
        data.EdgeCost[e] = Vector3.Distance(nodes[from], nodes[to]);
        data.EdgeArea[e] = area;
    }

    /// <summary>Files each piece in the grid cells it passes through.</summary>
    private static Dictionary<long, List<int>> FileSegments(List<Vector3> nodes, List<NavSegment> segments)
    {
        var cells = new Dictionary<long, List<int>>();
        for (var i = 0; i < segments.Count; i++)
        {
            var a = nodes[segments[i].A];
            var b = nodes[segments[i].B];
            var x0 = NavGeometry.Cell(MathF.Min(a.X, b.X), NavGraphData.CellSize);
            var x1 = NavGeometry.Cell(MathF.Max(a.X, b.X), NavGraphData.CellSize);
            var z0 = NavGeometry.Cell(MathF.Min(a.Z, b.Z), NavGraphData.CellSize);
            var z1 = NavGeometry.Cell(MathF.Max(a.Z, b.Z), NavGraphData.CellSize);
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    // Small boxes, up to 2 by 2 or 3 by 1 cells, are filed whole. Larger ones are
                    // tested cell by cell: a diagonal from (8, 8) to (72, 72) spans 25 cells, yet
                    // cell (4, 0) lies about 45 m off it and is skipped.
                    if (x1 - x0 + z1 - z0 > 2 && !PassesNear(a, b, x, z))
                    {
                        continue;
                    }

                    var key = NavGeometry.Key(x, z);
                    if (!cells.TryGetValue(key, out var list))
                    {
                        cells[key] = list = new List<int>();
                    }

                    list.Add(i);
                }
            }
        }

        return cells;
    }

    /// <summary>Whether a piece can cross cell (x, z): it comes within half the cell's diagonal of its centre.</summary>
    private static bool PassesNear(Vector3 a, Vector3 b, int x, int z)
    {
        const float Size = NavGraphData.CellSize;
        var center = new Vector2((x + 0.5f) * Size, (z + 0.5f) * Size);
        var a2 = new Vector2(a.X, a.Z);
        var d = new Vector2(b.X, b.Z) - a2;
        var lengthSquared = d.LengthSquared();
        var t = lengthSquared > 1e-9f ? Math.Clamp(Vector2.Dot(center - a2, d) / lengthSquared, 0f, 1f) : 0f;
        // 0.7072 is half the square root of 2 rounded up, so a piece touching a corner is kept; a
        // cell narrowly missed may be included too.
        return Vector2.Distance(a2 + d * t, center) <= Size * 0.7072f;
    }
}
