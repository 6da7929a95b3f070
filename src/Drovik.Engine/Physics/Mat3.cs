using System.Numerics;

namespace Drovik.Engine.Physics;

/// <summary>A 3×3 matrix stored by rows, for rotations and inertia tensors (column-vector convention: M·v).</summary>
internal struct Mat3
{
    public Vector3 Row0;
    public Vector3 Row1;
    public Vector3 Row2;

    public static Mat3 Zero => default;

    public readonly Vector3 Multiply(Vector3 v) => new(Vector3.Dot(Row0, v), Vector3.Dot(Row1, v), Vector3.Dot(Row2, v));

    /// <summary>R·diag(d)·Rᵀ for a rotation whose columns are the axes.</summary>
    public static Mat3 RotatedDiagonal(Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 diagonal)
    {
        // Row r of R holds component r of each axis.
        var r0 = new Vector3(axisX.X, axisY.X, axisZ.X);
        var r1 = new Vector3(axisX.Y, axisY.Y, axisZ.Y);
        var r2 = new Vector3(axisX.Z, axisY.Z, axisZ.Z);
        var d0 = r0 * diagonal;
        var d1 = r1 * diagonal;
        var d2 = r2 * diagonal;
        return new Mat3
        {
            Row0 = new Vector3(Vector3.Dot(d0, r0), Vector3.Dot(d0, r1), Vector3.Dot(d0, r2)),
            Row1 = new Vector3(Vector3.Dot(d1, r0), Vector3.Dot(d1, r1), Vector3.Dot(d1, r2)),
            Row2 = new Vector3(Vector3.Dot(d2, r0), Vector3.Dot(d2, r1), Vector3.Dot(d2, r2)),
        };
    }
}
