namespace Drovik.Engine.Tweening;

/// <summary>
/// Easing curves: each maps progress 0..1 to an eased 0..1 (back and elastic overshoot on the way).
/// The flash eases blink: the value sweeps to the end and back <see cref="Tween.Flashes"/> times, finishing at
/// the end; <see cref="Flash"/> blinks at an even pace, <see cref="OutFlash"/> fast first then slowing down,
/// <see cref="InOutFlash"/> slow at both ends.
/// </summary>
public enum Ease
{
    /// <summary>Fast start, slowing to the end (the default).</summary>
    OutQuad,
    /// <summary>Even pace.</summary>
    Linear,
    /// <summary>Slow start, speeding up.</summary>
    InQuad,
    /// <summary>Slow at both ends.</summary>
    InOutQuad,
    /// <summary>Slower start than <see cref="InQuad"/>, sharper finish.</summary>
    InCubic,
    /// <summary>Faster start than <see cref="OutQuad"/>, softer landing.</summary>
    OutCubic,
    /// <summary>Gently slow at both ends.</summary>
    InOutSine,
    /// <summary>Gently slowing to the end.</summary>
    OutSine,
    /// <summary>Pulls back below the start before moving to the end.</summary>
    InBack,
    /// <summary>Overshoots the end, then settles on it.</summary>
    OutBack,
    /// <summary>Reaches the end and bounces on it, each bounce smaller.</summary>
    OutBounce,
    /// <summary>Overshoots and springs about the end before settling.</summary>
    OutElastic,
    /// <summary>Blinks between start and end at an even pace.</summary>
    Flash,
    /// <summary>Blinks fast first, then slower.</summary>
    OutFlash,
    /// <summary>Blinks slowly at both ends.</summary>
    InOutFlash,
}
