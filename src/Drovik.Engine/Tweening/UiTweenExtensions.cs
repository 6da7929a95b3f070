using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Engine.Tweening;

/// <summary>Tweens of UI elements; each targets the component it changes.</summary>
public static class UiTweenExtensions
{
    public static Tween TweenFill(this Image image, float end, float durationSeconds) =>
        image.World.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, durationSeconds).SetTarget(image);

    public static Tween TweenColor(this Graphic graphic, Vector4 end, float durationSeconds) =>
        graphic.World.Tweens.To(() => graphic.Color, v => graphic.Color = v, end, durationSeconds).SetTarget(graphic);

    public static Tween TweenAlpha(this Graphic graphic, float end, float durationSeconds) =>
        graphic.World.Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, end, durationSeconds).SetTarget(graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float durationSeconds) =>
        group.World.Tweens.To(() => group.Alpha, v => group.Alpha = v, end, durationSeconds).SetTarget(group);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float durationSeconds) =>
        rect.World.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, durationSeconds).SetTarget(rect);
}
