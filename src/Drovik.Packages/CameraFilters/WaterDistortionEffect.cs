using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Packages.CameraFilters;

/// <summary>The full-screen water distortion on the camera of this object: on while this component is enabled.</summary>
public sealed class WaterDistortionEffect : Component
{
    /// <summary>Switches the distortion on.</summary>
    protected override void OnEnabled() => Apply(true);

    /// <summary>Switches the distortion off.</summary>
    protected override void OnDisabled() => Apply(false);

    private void Apply(bool on)
    {
        var camera = GetComponent<Camera>();
        if (camera != null)
        {
            camera.SetFilter(ScreenFilters.WaterDistortion, on ? 1f : 0f);
        }
    }
}
