using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>
/// Steps through the x–z cells of a uniform grid that a ray crosses, nearest first, within the grid's occupied
/// rectangle. The caller visits <see cref="X"/>, <see cref="Z"/> and then calls <see cref="Advance"/> with its
/// current reach, which may have shrunk since the walk began. A value type: walking allocates nothing.
/// </summary>
internal struct GridRayWalk
{
    private readonly int _minX;
    private readonly int _minZ;
    private readonly int _maxX;
    private readonly int _maxZ;
    private readonly int _stepX;
    private readonly int _stepZ;
    private readonly float _deltaX;
    private readonly float _deltaZ;
    private readonly float _exit;
    private float _nextX;
    private float _nextZ;
    private long _budget;

    private GridRayWalk(int x, int z, int minX, int minZ, int maxX, int maxZ, int stepX, int stepZ,
        float nextX, float nextZ, float deltaX, float deltaZ, float exit, long budget)
    {
        X = x;
        Z = z;
        _minX = minX;
        _minZ = minZ;
        _maxX = maxX;
        _maxZ = maxZ;
        _stepX = stepX;
        _stepZ = stepZ;
        _nextX = nextX;
        _nextZ = nextZ;
        _deltaX = deltaX;
        _deltaZ = deltaZ;
        _exit = exit;
        _budget = budget;
    }

    public int X { get; private set; }

    public int Z { get; private set; }

    /// <summary>
    /// Clips the ray (unit <paramref name="direction"/>, its per-axis <paramref name="inverse"/>) to the occupied
    /// cells <paramref name="minX"/>..<paramref name="maxX"/> × <paramref name="minZ"/>..<paramref name="maxZ"/>;
    /// false when it misses them.
    /// </summary>
    public static bool TryStart(Vector3 origin, Vector3 direction, Vector3 inverse, float maxDistance, float cellSize,
        int minX, int minZ, int maxX, int maxZ, out GridRayWalk walk)
    {
        walk = default;
        var enter = 0f;
        var exit = maxDistance;
        if (!ClipAxis(origin.X, direction.X, minX * cellSize, (maxX + 1) * cellSize, ref enter, ref exit)
            || !ClipAxis(origin.Z, direction.Z, minZ * cellSize, (maxZ + 1) * cellSize, ref enter, ref exit))
        {
            return false;
        }

        var start = origin + direction * enter;
        var x = Math.Clamp(CellOf(start.X, cellSize), minX, maxX);
        var z = Math.Clamp(CellOf(start.Z, cellSize), minZ, maxZ);
        var stepX = direction.X > 0f ? 1 : -1;
        var stepZ = direction.Z > 0f ? 1 : -1;
        var flatX = MathF.Abs(direction.X) < 1e-12f;
        var flatZ = MathF.Abs(direction.Z) < 1e-12f;
        var nextX = flatX ? float.PositiveInfinity : ((x + (stepX > 0 ? 1 : 0)) * cellSize - origin.X) * inverse.X;
        var nextZ = flatZ ? float.PositiveInfinity : ((z + (stepZ > 0 ? 1 : 0)) * cellSize - origin.Z) * inverse.Z;
        var deltaX = flatX ? float.PositiveInfinity : cellSize * MathF.Abs(inverse.X);
        var deltaZ = flatZ ? float.PositiveInfinity : cellSize * MathF.Abs(inverse.Z);

        // Bounded even for an endless ray: it leaves the occupied rectangle after this many cells. The first cell
        // is the one being started on.
        var budget = (long)(maxX - minX + 1) + (maxZ - minZ + 1) + 2;
        walk = new GridRayWalk(x, z, minX, minZ, maxX, maxZ, stepX, stepZ, nextX, nextZ, deltaX, deltaZ, exit, budget - 1);
        return true;
    }

    /// <summary>Moves to the next cell; false once the ray ends before it, leaves the rectangle or runs out of cells.</summary>
    public bool Advance(float maxDistance)
    {
        var leave = MathF.Min(_nextX, _nextZ);
        if (float.IsPositiveInfinity(leave) || leave > maxDistance || leave > _exit)
        {
            return false;
        }

        if (_nextX < _nextZ)
        {
            X += _stepX;
            _nextX += _deltaX;
        }
        else
        {
            Z += _stepZ;
            _nextZ += _deltaZ;
        }

        if (X < _minX || X > _maxX || Z < _minZ || Z > _maxZ)
        {
            return false;
        }

        return _budget-- > 0;
    }

    // Same rounding as the grids' own CellOf.
    private static int CellOf(float coordinate, float cellSize) => (int)MathF.Floor(Math.Clamp(coordinate / cellSize, -1e9f, 1e9f));

    private static bool ClipAxis(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-12f)
        {
            return origin >= min && origin <= max;
        }

        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }
}
