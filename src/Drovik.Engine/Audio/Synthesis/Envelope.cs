namespace Drovik.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. The note is held for a gate time; then the level falls to 0 over the release.
/// Decay and release fall on a curve (fast then slow), which sounds more natural than a straight line.
/// </summary>
public readonly record struct Envelope(float AttackSeconds, float DecaySeconds, float SustainLevel, float ReleaseSeconds)
{
    /// <summary>A plucked or struck sound: instant attack, falls to silence over <paramref name="decaySeconds"/>.</summary>
    public static Envelope Pluck(float decaySeconds, float releaseSeconds = 0.05f) =>
        new(0.002f, decaySeconds, 0f, releaseSeconds);

    /// <summary>Seconds from the start of a note held for <paramref name="gateSeconds"/> until it is silent.</summary>
    public float LengthSeconds(float gateSeconds) => Math.Max(0f, gateSeconds) + Math.Max(0f, ReleaseSeconds);

    /// <summary>The level 0..1 at <paramref name="seconds"/> after the start of a note held for <paramref name="gateSeconds"/>.</summary>
    public float LevelAt(float seconds, float gateSeconds)
    {
        if (seconds < 0f)
        {
            return 0f;
        }

        if (seconds < gateSeconds)
        {
            return HeldLevel(seconds);
        }

        var release = seconds - gateSeconds;
        if (ReleaseSeconds <= 0f || release >= ReleaseSeconds)
        {
            return 0f;
        }

        var left = 1f - release / ReleaseSeconds;
        return HeldLevel(Math.Max(0f, gateSeconds)) * left * left;
    }

    private float HeldLevel(float seconds)
    {
        if (seconds < AttackSeconds)
        {
            return seconds / AttackSeconds;
        }

        var sustain = Math.Clamp(SustainLevel, 0f, 1f);
        var intoDecay = seconds - Math.Max(0f, AttackSeconds);
        if (intoDecay < DecaySeconds)
        {
            var left = 1f - intoDecay / DecaySeconds;
            return sustain + (1f - sustain) * left * left;
        }

        return sustain;
    }
}
