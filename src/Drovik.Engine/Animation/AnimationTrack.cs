using System.Numerics;

namespace Drovik.Engine.Animation;

/// <summary>
/// Keyframes of one property of one object, addressed by a path of names from the animated object ("" is the
/// object itself, "Panel/Icon" a descendant). Values are blended linearly between keys and hold before the
/// first and after the last; the active flag steps. Values are stored as four floats (a float in X).
/// </summary>
public sealed class AnimationTrack
{
    private readonly float[] _times;
    private readonly Vector4[] _values;

    private AnimationTrack(string path, AnimatedProperty property, float[] times, Vector4[] values)
    {
        if (times.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(times));
        }

        Array.Sort(times, values);
        Path = path;
        Property = property;
        _times = times;
        _values = values;
    }

    /// <summary>Names from the animated object to the target, "/" between them; "" is the object itself.</summary>
    public string Path { get; }

    /// <summary>What the track writes on its target.</summary>
    public AnimatedProperty Property { get; }

    /// <summary>Keys in the track (at least one).</summary>
    public int KeyCount => _times.Length;

    /// <summary>Time of the last key, seconds.</summary>
    public float EndTime => _times[^1];

    /// <summary>
    /// Keys of local position; times in seconds (negative or not finite: 0), sorted for you. Throws
    /// <see cref="ArgumentException"/> with no keys.
    /// </summary>
    public static AnimationTrack LocalPosition(string path, params (float Time, Vector3 Value)[] keys) =>
        Make(path, AnimatedProperty.LocalPosition, keys, static v => new Vector4(v, 0f));

    /// <summary>Keys of local scale; times as for <see cref="LocalPosition"/>.</summary>
    public static AnimationTrack LocalScale(string path, params (float Time, Vector3 Value)[] keys) =>
        Make(path, AnimatedProperty.LocalScale, keys, static v => new Vector4(v, 0f));

    /// <summary>
    /// Keys of local rotation in Euler degrees (pitch, yaw, roll), blended as angles; times as for
    /// <see cref="LocalPosition"/>.
    /// </summary>
    public static AnimationTrack LocalEulerAngles(string path, params (float Time, Vector3 Value)[] keys) =>
        Make(path, AnimatedProperty.LocalEulerAngles, keys, static v => new Vector4(v, 0f));

    /// <summary>Keys of an image's fill amount (0..1); times as for <see cref="LocalPosition"/>.</summary>
    public static AnimationTrack ImageFill(string path, params (float Time, float Value)[] keys) =>
        Make(path, AnimatedProperty.ImageFill, keys, static v => new Vector4(v, 0f, 0f, 0f));

    /// <summary>Keys of a graphic's alpha (0..1); times as for <see cref="LocalPosition"/>.</summary>
    public static AnimationTrack GraphicAlpha(string path, params (float Time, float Value)[] keys) =>
        Make(path, AnimatedProperty.GraphicAlpha, keys, static v => new Vector4(v, 0f, 0f, 0f));

    /// <summary>Keys of a graphic's colour (RGBA 0..1); times as for <see cref="LocalPosition"/>.</summary>
    public static AnimationTrack GraphicColor(string path, params (float Time, Vector4 Value)[] keys) =>
        Make(path, AnimatedProperty.GraphicColor, keys, static v => v);

    /// <summary>Keys of a canvas group's alpha (0..1); times as for <see cref="LocalPosition"/>.</summary>
    public static AnimationTrack CanvasGroupAlpha(string path, params (float Time, float Value)[] keys) =>
        Make(path, AnimatedProperty.CanvasGroupAlpha, keys, static v => new Vector4(v, 0f, 0f, 0f));

    /// <summary>Keys of the target's active flag, each holding until the next; times as for <see cref="LocalPosition"/>.</summary>
    public static AnimationTrack Active(string path, params (float Time, bool Value)[] keys) =>
        Make(path, AnimatedProperty.Active, keys, static v => new Vector4(v ? 1f : 0f, 0f, 0f, 0f));

    /// <summary>The value at <paramref name="time"/> seconds into the clip.</summary>
    public Vector4 Sample(float time)
    {
        if (time <= _times[0])
        {
            return _values[0];
        }

        var last = _times.Length - 1;
        if (time >= _times[last])
        {
            return _values[last];
        }

        var i = 0;
        while (_times[i + 1] <= time)
        {
            i++;
        }

        if (Property == AnimatedProperty.Active)
        {
            return _values[i];
        }

        var span = _times[i + 1] - _times[i];
        var u = span > 0f ? (time - _times[i]) / span : 1f;
        return Vector4.Lerp(_values[i], _values[i + 1], u);
    }

    private static AnimationTrack Make<T>(string path, AnimatedProperty property, (float Time, T Value)[] keys, Func<T, Vector4> pack)
    {
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            times[i] = float.IsFinite(keys[i].Time) ? MathF.Max(0f, keys[i].Time) : 0f;
            values[i] = pack(keys[i].Value);
        }

        return new AnimationTrack(path ?? string.Empty, property, times, values);
    }
}
