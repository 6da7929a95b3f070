using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Shell;
using Drovik.Packages.Traffic;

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

    /// <summary>Scales what the scene set (for the device's memory) by the graphics level: the traffic count and
    /// the driving camera's far clip and per-layer distances. Called once when a gameplay scene starts.</summary>
    public static void ApplyTo(World world, TrafficSpawner? spawner, Camera? camera)
    {
        var preset = Current(world);
        if (spawner != null)
        {
            spawner.MaxVehicles = Math.Max(1, (int)MathF.Round(spawner.MaxVehicles * preset.TrafficDensity));
        }

        if (camera != null)
        {
            camera.FarClip *= preset.DrawDistanceScale;
            var distances = (float[])camera.LayerCullDistances.Clone();
            for (var i = 0; i < distances.Length; i++)
            {
                distances[i] *= preset.DrawDistanceScale;
            }

            camera.LayerCullDistances = distances;
        }
    }

    /// <summary>Called after "GraphicSetting" changed: the host re-applies edge smoothing.</summary>
    public static void LevelChanged(World world) => SettingsHost.Of(world).GraphicsLevelChanged();
}
