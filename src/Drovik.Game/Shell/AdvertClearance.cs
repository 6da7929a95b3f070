using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Shell;

/// <summary>
/// Keeps its canvas's layout clear of the adverts on screen: the canvas's <see cref="Canvas.Insets"/> follow the
/// banners' edges in <see cref="AdvertSpace"/>, with a small gap beside each advert, so the interface lays itself
/// out in the space they leave free; the medium rectangle becomes the canvas's <see cref="Canvas.KeepClear"/>, so
/// only the widgets it would cover move aside and the rest keeps its place and size. Where that space is smaller than the reference layout
/// (<see cref="DesignSize"/>), the canvas shrinks to fit: a larger interface size grows only into room to spare.
/// </summary>
public sealed class AdvertClearance : Component
{
    /// <summary>Canvas units kept between an advert and the interface beside it.</summary>
    public const float Gap = 12f;

    /// <summary>The least room, in canvas units, every screen is laid out to fit: the reference resolution.</summary>
    public static readonly Vector2 DesignSize = Canvas.ReferenceResolution;

    private Canvas? _canvas;

    protected override void OnEnabled() => Apply();

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        _canvas ??= GetComponent<Canvas>();
        if (_canvas == null)
        {
            return;
        }

        var pixels = AdvertSpace.Of(World).Pixels;
        var window = World.Input.ScreenSize;
        var multiplier = _canvas.ScaleMultiplier is > 0f and <= 1f ? _canvas.ScaleMultiplier : 1f;
        var scale = _canvas.ScaleFactor > 0f ? _canvas.ScaleFactor / multiplier : 0f;
        if (!(scale > 0f) || !(window.X > 0f) || !(window.Y > 0f))
        {
            return;
        }

        var gapPixels = Gap * scale;
        var free = new Vector2(
            window.X - Side(pixels.X, gapPixels) - Side(pixels.Z, gapPixels),
            window.Y - Side(pixels.Y, gapPixels) - Side(pixels.W, gapPixels));
        var fit = MathF.Min(1f, MathF.Min(free.X / (DesignSize.X * scale), free.Y / (DesignSize.Y * scale)));
        fit = MathF.Max(0.25f, float.IsFinite(fit) ? fit : 1f);
        var final = scale * fit;
        var insets = new Vector4(Side(pixels.X, gapPixels), Side(pixels.Y, gapPixels), Side(pixels.Z, gapPixels), Side(pixels.W, gapPixels)) / final;
        var box = AdvertSpace.Of(World).Box;
        var keep = box.Width > 0f && box.Height > 0f
            ? new UiRect((box.X - gapPixels) / final, (window.Y - box.YMax - gapPixels) / final,
                (box.Width + 2f * gapPixels) / final, (box.Height + 2f * gapPixels) / final)
            : default;
        if (insets != _canvas.Insets || fit != _canvas.ScaleMultiplier || keep != _canvas.KeepClear)
        {
            _canvas.Insets = insets;
            _canvas.ScaleMultiplier = fit;
            _canvas.KeepClear = keep;
        }
    }

    private static float Side(float pixels, float gap) => pixels > 0f ? pixels + gap : 0f;
}
