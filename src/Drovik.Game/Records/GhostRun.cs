using System.Numerics;

namespace Drovik.Game.Records;

/// <summary>
/// A car's pose at each physics step of a run, in buffers sized once: recording into it allocates nothing.
/// </summary>
public sealed class GhostRun
{
    /// <summary>Ten minutes of 0.02 s steps; a longer run is not kept as a ghost.</summary>
    public const int MaxSteps = 30_000;

    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;

    public GhostRun(int capacity = MaxSteps)
    {
        _positions = new Vector3[capacity];
        _rotations = new Quaternion[capacity];
    }

    public int Count { get; private set; }

    /// <summary>The run went past the buffers' size; it is not a whole run.</summary>
    public bool Overflowed { get; private set; }

    public int CarIndex { get; set; }

    public int Capacity => _positions.Length;

    public void Clear()
    {
        Count = 0;
        Overflowed = false;
    }

    public void Add(Vector3 position, Quaternion rotation)
    {
        if (Count == _positions.Length)
        {
            Overflowed = true;
            return;
        }

        _positions[Count] = position;
        _rotations[Count] = rotation;
        Count++;
    }

    public Vector3 PositionAt(int step) => _positions[step];

    public Quaternion RotationAt(int step) => _rotations[step];

    public void CopyFrom(GhostRun other)
    {
        var count = Math.Min(other.Count, Capacity);
        Array.Copy(other._positions, _positions, count);
        Array.Copy(other._rotations, _rotations, count);
        Count = count;
        Overflowed = other.Overflowed || other.Count > Capacity;
        CarIndex = other.CarIndex;
    }
}
