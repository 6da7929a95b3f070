namespace Drovik.Game.Frontend.Settings;

/// <summary>What each graphics level means: how far the town is drawn, how much traffic drives, and whether
/// edge smoothing may run (it costs about half the frame rate on software rendering, so only the top level
/// allows it, and then only when switched on).</summary>
public sealed record GraphicsPreset(int Level, string Name, float DrawDistanceScale, float TrafficDensity, bool AllowsEdgeSmoothing)
{
    public static readonly GraphicsPreset[] Levels =
    {
        new(0, "LOW", 0.55f, 0.4f, false),
        new(1, "MEDIUM", 0.8f, 0.7f, false),
        new(2, "HIGH", 1f, 1f, true),
    };

    /// <summary>The level stored under "GraphicSetting"; unknown levels read as the default, HIGH.</summary>
    public static GraphicsPreset For(int level) => level is >= 0 and <= 2 ? Levels[level] : Levels[2];
}
