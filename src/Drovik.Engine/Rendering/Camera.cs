using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>
/// A view. Perspective with a vertical <see cref="FieldOfView"/> in degrees, or orthographic (minimap).
/// <see cref="LayerCullDistances"/> hides objects of a layer farther than its distance (0 = the far clip).
/// Cameras with a target texture draw into it; the others draw to the screen in <see cref="Depth"/> order.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public float Depth { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 50f;

    public int CullingMask { get; set; } = ~0;

    public float[] LayerCullDistances { get; set; } = new float[32];

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Clears to the scene's sky when null.</summary>
    public Vector4? ClearColor { get; set; }

    /// <summary>Full-screen water distortion pass.</summary>
    public bool WaterFilter { get; set; }

    /// <summary>Full-screen colour clamp pass (the washed-out "wasted" look); 0..1 strength.</summary>
    public bool ColorClampFilter { get; set; }

    public float ColorClampStrength { get; set; } = 1f;

    /// <summary>Screen rectangle (0..1 of the window) this camera draws into.</summary>
    public Vector4 Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void OnEnabled() => World.Rendering().Add(this);

    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
