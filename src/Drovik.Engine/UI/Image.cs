namespace Drovik.Engine.UI;

/// <summary>A sprite or rounded panel, optionally filled horizontally, vertically or radially.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>What the image shows; null draws the plain "panel" shape in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether and how <see cref="FillAmount"/> cuts the image.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>0..1 share shown; horizontal fills from the left, vertical from the bottom, radial clockwise from the top.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _fillAmount;
    }

    /// <summary>Flips the fill to start from the right / top / anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Corner radius in reference units for panel sprites.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draws the sprite at its native aspect ratio inside the rect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rect to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        var rect = Rect;
        if (rect != null && Sprite != null)
        {
            rect.SizeDelta = Sprite.NativeSize;
        }
    }
}
