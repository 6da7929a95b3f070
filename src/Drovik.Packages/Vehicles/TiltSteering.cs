using System.Numerics;

namespace Drovik.Packages.Vehicles;

/// <summary>Tilt steering on a desktop: the pointer's place across the window stands for the device's tilt.</summary>
public static class TiltSteering
{
    /// <summary>Share of the half-width around the centre that steers nothing.</summary>
    public const float DeadZone = 0.08f;

    /// <summary>Share of the half-width at which the steering is at full lock.</summary>
    public const float FullTilt = 0.7f;

    /// <summary>Steering -1..1 for a pointer at <paramref name="pointer"/> (window pixels) in a window of
    /// <paramref name="screenSize"/>; 0 for an empty window.</summary>
    public static float FromPointer(Vector2 pointer, Vector2 screenSize)
    {
        if (screenSize.X <= 0f || !float.IsFinite(pointer.X))
        {
            return 0f;
        }

        var offset = Math.Clamp((pointer.X - screenSize.X / 2f) / (screenSize.X / 2f), -1f, 1f);
        var amount = Math.Clamp((MathF.Abs(offset) - DeadZone) / (FullTilt - DeadZone), 0f, 1f);
        return MathF.CopySign(amount, offset);
    }
}
