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

    public bool HasFilters => _filters.Count > 0;

    /// <summary>Screen rectangle (0..1 of the window) this camera draws into.</summary>
    public Vector4 Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void OnEnabled() => World.Rendering().Add(this);

    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
