using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Packages.CameraFilters;

/// <summary>The full-screen colour clamp (the washed-out look) on the camera of this object: on while this
/// component is enabled, at <see cref="Strength"/>.</summary>
public sealed class ColorClampEffect : Component
{
    private float _strength = 1f;

    /// <summary>0 (no effect) .. 1 (full).</summary>
    public float Strength
    {
        get => _strength;
        set
        {
            _strength = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _strength;
            if (IsActiveAndEnabled)
            {
                Apply(true);
            }
        }
    }

    /// <summary>Switches the clamp on at <see cref="Strength"/>.</summary>
    protected override void OnEnabled() => Apply(true);

    /// <summary>Switches the clamp off.</summary>
    protected override void OnDisabled() => Apply(false);

    private void Apply(bool on)
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            return;
        }

        camera.SetFilter(ScreenFilters.ColorClamp, on ? _strength : 0f);
    }
}
