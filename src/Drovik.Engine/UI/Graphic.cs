using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>A drawn UI element. Colour is RGBA 0..1. Pointer hits land only on graphics with
/// <see cref="RaycastTarget"/>.</summary>
public abstract class Graphic : Component
{
    public Vector4 Color { get; set; } = Vector4.One;

    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.W;
        set => Color = new Vector4(Color.X, Color.Y, Color.Z, value);
    }

    public RectTransform? Rect => GetComponent<RectTransform>();
}
