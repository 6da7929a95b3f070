using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Tweening;

/// <summary>Turns a rotation to target euler degrees, each angle the shortest way round (350° from 0 turns -10°).</summary>
public sealed class EulerRotationTween : Tween
{
    private readonly Func<Quaternion> _getter;
    private readonly Action<Quaternion> _setter;
    private Vector3 _start;
    private Vector3 _end;

    /// <summary>
    /// Turns the rotation read by <paramref name="getter"/> to <paramref name="endEulerDegrees"/> (pitch, yaw,
    /// roll) over <paramref name="durationSeconds"/>, writing it through <paramref name="setter"/>.
    /// </summary>
    public EulerRotationTween(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endEulerDegrees, float durationSeconds)
        : base(durationSeconds)
    {
        _getter = getter;
        _setter = setter;
        EndEuler = endEulerDegrees;
    }

    /// <summary>The target rotation as Euler angles, degrees.</summary>
    public Vector3 EndEuler { get; }

    /// <inheritdoc/>
    protected override void Begin()
    {
        _start = Rotations.ToEulerDegrees(_getter());
        _end = new Vector3(
            _start.X + Rotations.DeltaAngle(_start.X, EndEuler.X),
            _start.Y + Rotations.DeltaAngle(_start.Y, EndEuler.Y),
            _start.Z + Rotations.DeltaAngle(_start.Z, EndEuler.Z));
    }

    /// <inheritdoc/>
    protected override void Apply(float eased) => _setter(Rotations.Euler(Vector3.Lerp(_start, _end, eased)));
}
