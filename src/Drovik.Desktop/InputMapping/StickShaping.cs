using System.Numerics;

namespace Drovik.Desktop.InputMapping;

/// <summary>Gamepad stick and trigger clean-up: a radial dead zone rescaled so movement starts from zero at its
/// edge, a response curve (the rescaled travel to a power: 1 linear, 2 finer near the centre), and triggers (which
/// rest at -1) mapped to 0..1.</summary>
public static class StickShaping
{
    public const float DeadZone = 0.2f;

    public static Vector2 Stick(float x, float y, float deadZone = DeadZone, float response = 1f)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y))
        {
            return Vector2.Zero;
        }

        var v = new Vector2(x, y);
        var length = v.Length();
        if (length <= deadZone)
        {
            return Vector2.Zero;
        }

        var scaled = Math.Min((length - deadZone) / (1f - deadZone), 1f);
        if (response > 1f && float.IsFinite(response))
        {
            scaled = MathF.Pow(scaled, response);
        }

        return v / length * scaled;
    }

    public static float Axis(float value, float deadZone = DeadZone) => Stick(value, 0f, deadZone).X;

    /// <summary>A trigger's -1..1 travel as 0..1, with a small dead zone at rest.</summary>
    public static float Trigger(float raw)
    {
        if (!float.IsFinite(raw))
        {
            return 0f;
        }

        var t = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return t < 0.08f ? 0f : (t - 0.08f) / 0.92f;
    }
}
