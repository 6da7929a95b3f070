using System.Numerics;

namespace Drovik.Engine.Rendering;

/// <summary>A scene's sky, ambient light and fog. Fog ends at the camera's far clip.</summary>
public sealed class SceneLook
{
    /// <summary>Sky colour overhead, RGBA 0..1; the sky blends from here to <see cref="SkyHorizon"/>.</summary>
    public Vector4 SkyTop { get; set; } = new(0.36f, 0.62f, 0.93f, 1f);

    /// <summary>Sky colour at the horizon, RGBA 0..1; also what a camera without its own clear colour clears to.</summary>
    public Vector4 SkyHorizon { get; set; } = new(0.75f, 0.87f, 0.98f, 1f);

    /// <summary>Light every surface receives regardless of the sun, RGB 0..1.</summary>
    public Vector4 Ambient { get; set; } = new(0.45f, 0.48f, 0.55f, 1f);

    /// <summary>Colour distant surfaces fade to, RGB 0..1; matching the horizon hides the far clip.</summary>
    public Vector4 FogColor { get; set; } = new(0.75f, 0.87f, 0.98f, 1f);

    /// <summary>Fade distant surfaces into <see cref="FogColor"/>.</summary>
    public bool FogEnabled { get; set; } = true;

    /// <summary>Fog starts at this share of the far clip.</summary>
    public float FogStartFraction { get; set; } = 0.55f;
}
