namespace Drovik.Engine.Tweening;

/// <summary>
/// Easing curves: each maps progress 0..1 to an eased 0..1 (back and elastic overshoot on the way).
/// The flash eases blink: the value sweeps to the end and back <see cref="Tween.Flashes"/> times, finishing at
/// the end; <see cref="Flash"/> blinks at an even pace, <see cref="OutFlash"/> fast first then slowing down,
/// <see cref="InOutFlash"/> slow at both ends.
/// </summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,
    OutSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
    Flash,
    OutFlash,
    InOutFlash,
}
