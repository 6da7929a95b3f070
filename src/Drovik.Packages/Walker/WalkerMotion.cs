using System.Numerics;

namespace Drovik.Packages.Walker;

/// <summary>The walker's movement rules as pure functions (metres, seconds; yaw in degrees, 0 along +Z).</summary>
public static class WalkerMotion
{
    /// <summary>Stick deflection below this length is no movement.</summary>
    public const float DeadZone = 0.12f;

    /// <summary>World-space direction for a stick (x right, y forward) seen from a view turned by
    /// <paramref name="viewYawDeg"/>; its length is the stick's deflection, at most 1.</summary>
    public static Vector3 WorldDirection(Vector2 stick, float viewYawDeg)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y))
        {
            return Vector3.Zero;
        }

        var length = stick.Length();
        if (length < DeadZone)
        {
            return Vector3.Zero;
        }

        if (length > 1f)
        {
            stick /= length;
        }

        var yaw = viewYawDeg * (MathF.PI / 180f);
        var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        return forward * stick.Y + right * stick.X;
    }

    /// <summary>The horizontal velocity after one step of accelerating towards <paramref name="desired"/>;
    /// the vertical part of <paramref name="velocity"/> is kept.</summary>
    public static Vector3 Accelerate(Vector3 velocity, Vector3 desired, float accelerationMs2, float stepSeconds)
    {
        var horizontal = new Vector3(velocity.X, 0f, velocity.Z);
        var change = new Vector3(desired.X, 0f, desired.Z) - horizontal;
        var maxChange = accelerationMs2 * stepSeconds;
        var length = change.Length();
        if (length > maxChange && length > 0f)
        {
            change *= maxChange / length;
        }

        horizontal += change;
        return new Vector3(horizontal.X, velocity.Y, horizontal.Z);
    }

    /// <summary>Yaw of a direction in the ground plane, degrees.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);
}
