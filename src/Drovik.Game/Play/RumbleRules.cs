namespace Drovik.Game.Play;

/// <summary>One rumble: motor strengths 0..1 and its length in real seconds.</summary>
public readonly record struct Rumble(float Left, float Right, float Seconds);

/// <summary>When the car's events are strong enough to rumble, and how hard.</summary>
public static class RumbleRules
{
    /// <summary>A sideways or forward speed change within one physics step below this is driving, not a crash.</summary>
    public const float CrashMinChangeMs = 4f;

    /// <summary>The change at which a crash rumbles at full strength.</summary>
    public const float CrashFullChangeMs = 16f;

    /// <summary>Shorter flights are bumps, not landings.</summary>
    public const float LandingMinAirSeconds = 0.35f;

    public static readonly Rumble Nitro = new(0.15f, 0.55f, 0.4f);

    public static Rumble? Crash(float speedChangeMs)
    {
        if (speedChangeMs < CrashMinChangeMs)
        {
            return null;
        }

        var strength = Math.Clamp(speedChangeMs / CrashFullChangeMs, 0.25f, 1f);
        return new Rumble(strength, strength * 0.6f, 0.2f + 0.3f * strength);
    }

    public static Rumble? Landing(float airSeconds, bool groundedNow)
    {
        if (!groundedNow || airSeconds < LandingMinAirSeconds)
        {
            return null;
        }

        var strength = Math.Clamp(0.3f + airSeconds * 0.25f, 0.3f, 0.9f);
        return new Rumble(strength, strength * 0.5f, 0.25f);
    }
}
