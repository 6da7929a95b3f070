/*
 * Turns a tween's linear progress into the eased fraction its blend works with, keeping no state
 * between calls. Tween.Step passes in the progress of the current loop, already reversed on yoyo
 * loops, and hands the result to Apply. Evaluate cleans the input once, so the private curves rely
 * on 0..1. Tween.Finish applies exactly 0 or 1 without coming through here.
 */
namespace Drovik.Engine.Tweening;

/// <summary>The easing formulas behind <see cref="Ease"/>. Every curve gives 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// One more than the overshoot, so InBack ends on 2.70158 - 1.70158 = 1.
    /// </summary>
    private const float BackCubic = BackOvershoot + 1f;
    /// <summary>
    /// Radians per unit of 10t: one full swing takes 0.3 of the progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>Eased value of progress <paramref name="t"/> (clamped to 0..1); <paramref name="flashes"/> is the
    /// number of blinks of the flash eases (at least 1).</summary>
    public static float Evaluate(Ease ease, float t, int flashes = Tween.DefaultFlashes)
    {
        // Clamp lets NaN through, so it is caught first.
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => InOutQuad(t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => OutCubic(t),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InBack => (BackCubic * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => OutBack(t),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => OutElastic(t),
            Ease.Flash => Blink(t, flashes),
            Ease.OutFlash => Blink(t * (2f - t), flashes),
            Ease.InOutFlash => Blink(InOutQuad(t), flashes),
            _ => t,
        };
    }

    private static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - (((-2f * t) + 2f) * ((-2f * t) + 2f) / 2f);

    private static float OutCubic(float t)
    {
        var u = 1f - t;
        return 1f - (u * u * u);
    }

    /// <summary>
    /// InBack mirrored, 1 - InBack(1 - t).
    /// </summary>
    private static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + (BackCubic * u * u * u) + (BackOvershoot * u * u);
    }

    /// <summary>
    /// Four parabolas that meet at 1, since n is d squared; the later ones dip to 0.75, 0.9375 and
    /// 0.984375.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    private static float OutElastic(float t)
    {
        // The formula gives about 1.0005 at 1, so the ends are returned exactly.
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        return (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * ElasticPeriod)) + 1f;
    }

    // A triangle wave of 2n-1 even sweeps: up, down, up ... ending up.
    private static float Blink(float phase, int flashes)
    {
        // An odd count makes the last sweep rise: 3 flashes give 5 sweeps, and phase 0.25 gives s
        // = 1.25, a falling sweep at 0.75.
        var sweeps = (2 * Math.Max(1, flashes)) - 1;
        var s = phase * sweeps;
        var k = (int)MathF.Floor(s);
        if (k >= sweeps)
        {
            return 1f;
        }

        var f = s - k;
        return k % 2 == 0 ? f : 1f - f;
    }
}
