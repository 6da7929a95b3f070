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
    /// <summary>Vertical field of view in degrees for a perspective camera (the renderer clamps to 1..179).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance in metres (the renderer uses at least 0.01).</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance in metres; fog ends here.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>
    /// Screen cameras draw in rising depth order, so a higher one draws over a lower; the highest is
    /// <see cref="RenderRegistry.MainCamera"/>.
    /// </summary>
    public float Depth { get; set; }

    /// <summary>Parallel projection sized by <see cref="OrthographicSize"/> (the minimap) instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 50f;

    /// <summary>One bit per object layer (bit n: layer n) the camera draws; all layers by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>
    /// Per layer (index = layer), the distance in metres beyond which that layer is not drawn; 0 or a missing entry
    /// means the far clip. Ignored by orthographic cameras.
    /// </summary>
    public float[] LayerCullDistances { get; set; } = new float[32];

    /// <summary>Draw into this texture instead of the screen; texture cameras draw before the screen cameras each frame.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Clears to the scene's sky when null.</summary>
    public Vector4? ClearColor { get; set; }

    private readonly List<(ScreenFilter Filter, float Strength)> _filters = new();

    /// <summary>Runs <paramref name="filter"/> after this camera draws, at a strength in 0..1 (0 switches it off).</summary>
    public void SetFilter(ScreenFilter filter, float strength)
    {
        ArgumentNullException.ThrowIfNull(filter);
        strength = float.IsFinite(strength) ? Math.Clamp(strength, 0f, 1f) : 0f;
        for (var i = 0; i < _filters.Count; i++)
        {
            if (_filters[i].Filter == filter)
            {
                if (strength > 0f)
                {
                    _filters[i] = (filter, strength);
                }
                else
                {
                    _filters.RemoveAt(i);
                }

                return;
            }
        }

        if (strength > 0f)
        {
            _filters.Add((filter, strength));
        }
    }

    /// <summary>The filter's strength on this camera; 0 when off.</summary>
    public float FilterStrength(ScreenFilter filter)
    {
        for (var i = 0; i < _filters.Count; i++)
        {
            if (_filters[i].Filter == filter)
            {
                return _filters[i].Strength;
            }
        }

        return 0f;
    }

    /// <summary>At least one screen filter is on for this camera.</summary>
    public bool HasFilters => _filters.Count > 0;

    /// <summary>Screen rectangle (0..1 of the window) this camera draws into.</summary>
    public Vector4 Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Lists the camera with the world's render registry.</summary>
    protected internal override void OnEnabled() => World.Rendering().Add(this);

    /// <summary>Takes the camera off the render registry.</summary>
    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
