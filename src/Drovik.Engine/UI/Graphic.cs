using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>A drawn UI element. Colour is RGBA 0..1. Pointer hits land only on graphics with
/// <see cref="RaycastTarget"/>.</summary>
public abstract class Graphic : Component
{
    /// <summary>RGBA, each 0..1; a selectable's tint multiplies it.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Takes pointer hits (and so blocks what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color = new Vector4(Color.X, Color.Y, Color.Z, value);
    }

    /// <summary>The rect transform on this graphic's object, or null.</summary>
    public RectTransform? Rect => GetComponent<RectTransform>();
}
