namespace Drovik.Game.Services;

/// <summary>The mediation load back-off: 2, 4, 8, 16, 32 s, then 64 s for every later consecutive failure.</summary>
public static class MediationRetry
{
    public const int MaxExponent = 6;

    /// <summary>Seconds of game time before the next load, after <paramref name="attempt"/> consecutive failures (1 = the first).</summary>
    public static float DelaySeconds(int attempt) => MathF.Pow(2f, Math.Clamp(attempt, 0, MaxExponent));
}
