using Drovik.Engine.Core;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend.Settings;

/// <summary>
/// The graphics level in force for the world: gameplay scenes scale their cameras' draw distances and the traffic
/// count by it when they start (<see cref="DrawDistanceScale"/>, <see cref="TrafficDensity"/>).
/// </summary>
public static class GraphicsQuality
{
    public static GraphicsPreset Current(World world) => GraphicsPreset.For(world.Prefs.GetInt(PrefKeys.GraphicSetting, 2));

    public static float DrawDistanceScale(World world) => Current(world).DrawDistanceScale;

    public static float TrafficDensity(World world) => Current(world).TrafficDensity;

    /// <summary>Called after "GraphicSetting" changed: the host re-applies edge smoothing.</summary>
    public static void LevelChanged(World world) => SettingsHost.Of(world).GraphicsLevelChanged();
}
