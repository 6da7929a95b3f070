namespace Drovik.Engine.UI;

/// <summary>How <see cref="Image.FillAmount"/> cuts an image.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    /// <summary>Cut from the left (from the right when reversed).</summary>
    Horizontal,
    /// <summary>Cut from the bottom (from the top when reversed).</summary>
    Vertical,
    /// <summary>A clockwise sweep from the top (anticlockwise when reversed).</summary>
    Radial360,
}
