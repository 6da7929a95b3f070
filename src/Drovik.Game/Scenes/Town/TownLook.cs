/*
 * Carries the values that differ between day and dusk through one town build: TownBuilder.Sky
 * passes the sky and fog part to the renderer and sets up the sun light from the sun values, while
 * TownMaterials reads LightsOn.
 */
using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Scenes.Town;

/// <summary>The time of day the town is built for: sky, fog, sun and whether the lights are on.</summary>
public sealed record TownLook(
    string Name,
    Vector4 SkyTop,
    Vector4 SkyHorizon,
    Vector4 Ambient,
    Vector4 FogColor,
    Vector4 SunColor,
    float SunIntensity,
    float SunPitchDegrees,
    float SunYawDegrees,
    bool LightsOn)
{
    public static TownLook Day { get; } = new(
        "Day",
        new Vector4(0.33f, 0.6f, 0.95f, 1f),
        new Vector4(0.78f, 0.88f, 0.98f, 1f),
        new Vector4(0.5f, 0.53f, 0.6f, 1f),
        new Vector4(0.76f, 0.86f, 0.97f, 1f),
        new Vector4(1f, 0.96f, 0.88f, 1f),
        1.05f,
        52f,
        35f,
        false);

    /// <summary>
    /// The sun sits at 12 degrees of pitch against 52 by day, and LightsOn makes TownMaterials give
    /// the windows an emission colour.
    /// </summary>
    public static TownLook Dusk { get; } = new(
        "Dusk",
        new Vector4(0.22f, 0.2f, 0.45f, 1f),
        new Vector4(0.98f, 0.58f, 0.38f, 1f),
        new Vector4(0.36f, 0.32f, 0.42f, 1f),
        new Vector4(0.72f, 0.5f, 0.46f, 1f),
        new Vector4(1f, 0.62f, 0.4f, 1f),
        0.75f,
        12f,
        250f,
        true);

    /// <summary>
    /// Leaves out the sun values, which TownBuilder.Sky puts on a directional light; fog is on for
    /// every look, and only its colour varies.
    /// </summary>
    public SceneLook ToSceneLook() => new()
    {
        SkyTop = SkyTop,
        SkyHorizon = SkyHorizon,
        Ambient = Ambient,
        FogColor = FogColor,
        FogEnabled = true,
        FogStartFraction = 0.55f,
    };
}
