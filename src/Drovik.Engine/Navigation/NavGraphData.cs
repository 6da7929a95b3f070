using System.Numerics;

namespace Drovik.Engine.Navigation;

/// <summary>
/// The searchable form of the lanes: merged nodes, directed edges in compressed rows (the edges leaving node n are
/// <c>EdgeStart[n] .. EdgeStart[n + 1] - 1</c>), and the lane pieces filed in a grid for nearest-point queries.
/// </summary>
internal sealed class NavGraphData
{
    public const float CellSize = 16f;

    public Vector3[] Nodes = Array.Empty<Vector3>();
    public int[] EdgeStart = new int[1];
    public int[] EdgeTo = Array.Empty<int>();
    public float[] EdgeCost = Array.Empty<float>();
    public int[] EdgeArea = Array.Empty<int>();
    public NavSegment[] Segments = Array.Empty<NavSegment>();
    public Dictionary<long, int[]> SegmentCells = new();
    public int MinCellX;
    public int MinCellZ;
    public int MaxCellX = -1;
    public int MaxCellZ = -1;

    public int NodeCount => Nodes.Length;
}
