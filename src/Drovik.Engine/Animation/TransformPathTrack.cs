using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Animation;

/// <summary>
/// Moves a transform along keyed positions and rotations (camera paths). The path passes through every key
/// on a time-aware Catmull-Rom curve, so speed changes smoothly even with keys unevenly spaced in time;
/// rotations follow the same curve on aligned quaternions. Before the first key and after the last it holds.
/// </summary>
public sealed class TransformPathTrack : TimelineTrack
{
    private readonly List<PathKey> _keys = new();

    /// <summary>A path that moves <paramref name="target"/>, in world space unless <paramref name="localSpace"/>.</summary>
    public TransformPathTrack(Transform target, bool localSpace = false)
    {
        Target = target;
        LocalSpace = localSpace;
    }

    /// <summary>The transform moved; left alone once its object is destroyed.</summary>
    public Transform Target { get; }

    /// <summary>Keys are local position and rotation (true) or world ones.</summary>
    public bool LocalSpace { get; }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<PathKey> Keys => _keys;

    /// <summary>Time of the last key, seconds (0 with none).</summary>
    public override float End => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>
    /// A key at <paramref name="time"/> seconds (negative or not finite: 0), position in metres; the rotation is
    /// normalised and kept on the short side of its neighbours.
    /// </summary>
    public TransformPathTrack AddKey(float time, Vector3 position, Quaternion rotation)
    {
        time = float.IsFinite(time) ? MathF.Max(0f, time) : 0f;
        rotation = Quaternion.Normalize(rotation);
        var index = _keys.Count;
        while (index > 0 && _keys[index - 1].Time > time)
        {
            index--;
        }

        _keys.Insert(index, new PathKey(time, position, rotation));

        // Keep neighbouring quaternions on one hemisphere so blending takes the short way.
        for (var i = 1; i < _keys.Count; i++)
        {
            if (Quaternion.Dot(_keys[i - 1].Rotation, _keys[i].Rotation) < 0f)
            {
                _keys[i] = _keys[i] with { Rotation = Quaternion.Negate(_keys[i].Rotation) };
            }
        }

        return this;
    }

    /// <summary>A key with its rotation as Euler degrees (pitch, yaw, roll).</summary>
    public TransformPathTrack AddKey(float time, Vector3 position, Vector3 eulerDegrees) =>
        AddKey(time, position, Rotations.Euler(eulerDegrees));

    /// <summary>Position and rotation at <paramref name="time"/>.</summary>
    public PathKey Sample(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return new PathKey(time, Vector3.Zero, Quaternion.Identity);
        }

        if (count == 1 || time <= _keys[0].Time)
        {
            return _keys[0] with { Time = time };
        }

        if (time >= _keys[count - 1].Time)
        {
            return _keys[count - 1] with { Time = time };
        }

        var i = 0;
        while (_keys[i + 1].Time <= time)
        {
            i++;
        }

        var k1 = _keys[i];
        var k2 = _keys[i + 1];
        var span = k2.Time - k1.Time;
        if (span <= 0f)
        {
            return k2 with { Time = time };
        }

        var u = (time - k1.Time) / span;
        var position = Hermite(k1.Position, k2.Position, Tangent(i, static k => k.Position) * span,
            Tangent(i + 1, static k => k.Position) * span, u);
        var r = Hermite(ToVector(k1.Rotation), ToVector(k2.Rotation), Tangent(i, static k => ToVector(k.Rotation)) * span,
            Tangent(i + 1, static k => ToVector(k.Rotation)) * span, u);
        var rotation = r.LengthSquared() > 1e-12f
            ? Quaternion.Normalize(new Quaternion(r.X, r.Y, r.Z, r.W))
            : Quaternion.Slerp(k1.Rotation, k2.Rotation, u);
        return new PathKey(time, position, rotation);
    }

    internal override void Evaluate(float time)
    {
        if (_keys.Count == 0 || !Target.GameObject.IsAlive)
        {
            return;
        }

        var key = Sample(time);
        if (LocalSpace)
        {
            Target.LocalPosition = key.Position;
            Target.LocalRotation = key.Rotation;
        }
        else
        {
            Target.SetPositionAndRotation(key.Position, key.Rotation);
        }
    }

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    // Velocity at key i per second: central difference inside, one-sided at the ends.
    private Vector3 Tangent(int i, Func<PathKey, Vector3> value)
    {
        var before = _keys[Math.Max(0, i - 1)];
        var after = _keys[Math.Min(_keys.Count - 1, i + 1)];
        var dt = after.Time - before.Time;
        return dt > 0f ? (value(after) - value(before)) / dt : Vector3.Zero;
    }

    private Vector4 Tangent(int i, Func<PathKey, Vector4> value)
    {
        var before = _keys[Math.Max(0, i - 1)];
        var after = _keys[Math.Min(_keys.Count - 1, i + 1)];
        var dt = after.Time - before.Time;
        return dt > 0f ? (value(after) - value(before)) / dt : Vector4.Zero;
    }

    private static Vector3 Hermite(Vector3 p1, Vector3 p2, Vector3 m1, Vector3 m2, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return (((2f * u3) - (3f * u2) + 1f) * p1) + ((u3 - (2f * u2) + u) * m1) + (((-2f * u3) + (3f * u2)) * p2) + ((u3 - u2) * m2);
    }

    private static Vector4 Hermite(Vector4 p1, Vector4 p2, Vector4 m1, Vector4 m2, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return (((2f * u3) - (3f * u2) + 1f) * p1) + ((u3 - (2f * u2) + u) * m1) + (((-2f * u3) + (3f * u2)) * p2) + ((u3 - u2) * m2);
    }
}
