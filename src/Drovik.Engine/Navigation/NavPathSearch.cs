/*
 * Finds the cheapest route between two points on lane pieces and writes it out as corner points.
 * Search takes the node with the lowest estimate from a binary heap, closes it and hands its
 * outgoing edges to Relax, which records cheaper ways and pushes them back. Once the goal is
 * taken, Collect follows the recorded predecessors back to the start. The arrays belong to the
 * instance, so it can run only one search at a time.
 */
using System.Numerics;

namespace Drovik.Engine.Navigation;

/// <summary>
/// A* over the graph from a point on one lane piece to a point on another. The two points join the graph as extra
/// nodes (index N and N + 1) linked to the ends of their pieces in the directions the pieces allow. Working arrays
/// are kept between searches, so a search allocates nothing once they have grown to the graph's size.
/// </summary>
internal sealed class NavPathSearch
{
    private float[] _cost = Array.Empty<float>();
    private int[] _from = Array.Empty<int>();
    /// <summary>
    /// Cost and predecessor are valid only where this equals the current stamp, which saves
    /// clearing the arrays for each search.
    /// </summary>
    private int[] _seen = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private int[] _heapNodes = new int[64];
    private float[] _heapKeys = new float[64];
    private int _heapCount;
    private int _stamp;

    /// <summary>
    /// The mask filters graph edges only, not the stretches along the start and end pieces. When no
    /// route exists it returns false and leaves corners untouched.
    /// </summary>
    public bool Search(NavGraphData graph, int startSegment, Vector3 startPoint, int endSegment, Vector3 endPoint, int areaMask, List<Vector3> corners)
    {
        var n = graph.NodeCount;
        var start = n;
        var goal = n + 1;
        Prepare(n + 2);
        var startPiece = graph.Segments[startSegment];
        var endPiece = graph.Segments[endSegment];

        _heapCount = 0;
        _cost[start] = 0f;
        _seen[start] = _stamp;
        _from[start] = -1;
        Push(start, Vector3.Distance(startPoint, endPoint));
        while (_heapCount > 0)
        {
            var node = Pop();
            // Relax pushes a node again when it finds a cheaper way, so older entries surface
            // later and are dropped here.
            if (_closed[node] == _stamp)
            {
                continue;
            }

            _closed[node] = _stamp;
            // Finished only when the goal is taken, not when first reached, since a cheaper way
            // may still be waiting.
            if (node == goal)
            {
                Collect(graph, start, goal, startPoint, endPoint, corners);
                return true;
            }

            if (node == start)
            {
                var a = graph.Nodes[startPiece.A];
                var b = graph.Nodes[startPiece.B];
                if (startPiece.Forward)
                {
                    Relax(graph, start, startPiece.B, Vector3.Distance(startPoint, b), startPoint, endPoint);
                }

                if (startPiece.Backward)
                {
                    Relax(graph, start, startPiece.A, Vector3.Distance(startPoint, a), startPoint, endPoint);
                }

                // Covers both points on one piece. Without it the route would have to leave by an
                // end of the piece and come back.
                if (startSegment == endSegment && SameDirectionAllowed(startPiece, a, startPoint, endPoint))
                {
                    Relax(graph, start, goal, Vector3.Distance(startPoint, endPoint), startPoint, endPoint);
                }

                // The start is numbered past the last graph node and has no row in EdgeStart.
                continue;
            }

            for (var e = graph.EdgeStart[node]; e < graph.EdgeStart[node + 1]; e++)
            {
                if ((graph.EdgeArea[e] & areaMask) != 0)
                {
                    Relax(graph, node, graph.EdgeTo[e], graph.EdgeCost[e], startPoint, endPoint);
                }
            }

            // The goal is entered from an end of its piece, and from A only if the piece may be
            // walked forward.
            if (node == endPiece.A && endPiece.Forward)
            {
                Relax(graph, node, goal, Vector3.Distance(graph.Nodes[node], endPoint), startPoint, endPoint);
            }

            if (node == endPiece.B && endPiece.Backward)
            {
                Relax(graph, node, goal, Vector3.Distance(graph.Nodes[node], endPoint), startPoint, endPoint);
            }
        }

        return false;
    }

    /// <summary>On one piece, the end point lies ahead of the start in a direction the piece may be walked.</summary>
    private static bool SameDirectionAllowed(in NavSegment piece, Vector3 a, Vector3 startPoint, Vector3 endPoint)
    {
        // With the start 3 m from A and the end 7 m, the move needs Forward; swapped, it needs
        // Backward, so a one-way piece sends the route round.
        var ahead = Vector3.DistanceSquared(endPoint, a) >= Vector3.DistanceSquared(startPoint, a);
        return ahead ? piece.Forward : piece.Backward;
    }

    private void Relax(NavGraphData graph, int from, int to, float step, Vector3 startPoint, Vector3 endPoint)
    {
        // Straight-line estimates never drop by more than the step taken, so a closed node already
        // has its lowest cost.
        if (_closed[to] == _stamp)
        {
            return;
        }

        var cost = _cost[from] + step;
        if (_seen[to] == _stamp && cost >= _cost[to])
        {
            return;
        }

        _seen[to] = _stamp;
        _cost[to] = cost;
        _from[to] = from;
        // The two extra nodes have no entry in graph.Nodes, so their positions come from the
        // arguments.
        var position = to == graph.NodeCount + 1 ? endPoint : to == graph.NodeCount ? startPoint : graph.Nodes[to];
        Push(to, cost + Vector3.Distance(position, endPoint));
    }

    private void Collect(NavGraphData graph, int start, int goal, Vector3 startPoint, Vector3 endPoint, List<Vector3> corners)
    {
        // Ends after the start, whose predecessor is -1.
        for (var node = goal; node >= 0; node = _from[node])
        {
            corners.Add(node == goal ? endPoint : node == start ? startPoint : graph.Nodes[node]);
        }

        // Reverses the whole list, so corners must be empty on entry.
        corners.Reverse();
    }

    private void Prepare(int size)
    {
        if (_cost.Length < size)
        {
            var capacity = Math.Max(size, _cost.Length * 2);
            _cost = new float[capacity];
            _from = new int[capacity];
            _seen = new int[capacity];
            _closed = new int[capacity];
            // New arrays hold zeros, and the increment below makes the stamp 1, so no entry looks
            // visited.
            _stamp = 0;
        }

        _stamp++;
    }

    private void Push(int node, float key)
    {
        if (_heapCount == _heapNodes.Length)
        {
            Array.Resize(ref _heapNodes, _heapCount * 2);
            Array.Resize(ref _heapKeys, _heapCount * 2);
        }

        // Moves larger parents down into the gap and writes the new entry once, where its parent
        // is no larger.
        var i = _heapCount++;
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (_heapKeys[up] <= key)
            {
                break;
            }

            _heapNodes[i] = _heapNodes[up];
            _heapKeys[i] = _heapKeys[up];
            i = up;
        }

        _heapNodes[i] = node;
        _heapKeys[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry is lifted out and sinks from the root, with the
    /// smaller child moving up at each level.
    /// </summary>
    private int Pop()
    {
        var top = _heapNodes[0];
        var lastNode = _heapNodes[--_heapCount];
        var lastKey = _heapKeys[_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount)
            {
                break;
            }

            if (child + 1 < _heapCount && _heapKeys[child + 1] < _heapKeys[child])
            {
                child++;
            }

            if (_heapKeys[child] >= lastKey)
            {
                break;
            }

            _heapNodes[i] = _heapNodes[child];
            _heapKeys[i] = _heapKeys[child];
            i = child;
        }

        // When the entry taken was the only one, there is nothing to put back.
        if (_heapCount > 0)
        {
            _heapNodes[i] = lastNode;
            _heapKeys[i] = lastKey;
        }

        return top;
    }
}
