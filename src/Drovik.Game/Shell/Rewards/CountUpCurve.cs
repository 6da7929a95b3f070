namespace Drovik.Game.Shell.Rewards;

/// <summary>The reward count-up: a cubic ease-out from 0 to the target.</summary>
public static class CountUpCurve
{
    /// <summary>The value shown after <paramref name="elapsed"/> of <paramref name="duration"/> seconds.</summary>
    public static int Value(float elapsed, float duration, int target)
    {
        var t = duration > 0f ? Math.Clamp((double)elapsed / duration, 0.0, 1.0) : 1.0;
        var inverse = 1.0 - t;
        var eased = 1.0 - inverse * inverse * inverse;
        return (int)Math.Floor(eased * target);
    }
}
