using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Engine.Tweening;

/// <summary>Tweens of UI elements; each targets the component it changes.</summary>
public static class UiTweenExtensions
{
    /// <summary>The image's fill amount (0..1) to <paramref name="end"/> over <paramref name="durationSeconds"/>.</summary>
    public static Tween TweenFill(this Image image, float end, float durationSeconds) =>
        image.World.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, durationSeconds).SetTarget(image);

    /// <summary>The graphic's colour (RGBA 0..1) to <paramref name="end"/> over <paramref name="durationSeconds"/>.</summary>
    public static Tween TweenColor(this Graphic graphic, Vector4 end, float durationSeconds) =>
        graphic.World.Tweens.To(() => graphic.Color, v => graphic.Color = v, end, durationSeconds).SetTarget(graphic);

    /// <summary>The graphic's alpha (0..1) to <paramref name="end"/>, colour kept.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float durationSeconds) =>
        graphic.World.Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, end, durationSeconds).SetTarget(graphic);

    /// <summary>The group's alpha (0..1) to <paramref name="end"/>; every graphic under it fades together.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float durationSeconds) =>
        group.World.Tweens.To(() => group.Alpha, v => group.Alpha = v, end, durationSeconds).SetTarget(group);

    /// <summary>
    /// The rectangle's anchored position (reference units) to <paramref name="end"/> over
    /// <paramref name="durationSeconds"/>.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float durationSeconds) =>
        rect.World.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, durationSeconds).SetTarget(rect);
}
