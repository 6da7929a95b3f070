using Drovik.Engine.Core;

namespace Drovik.Game.Frontend.Settings;

/// <summary>Finds the world's settings host; a world without one (tests, tools) gets an in-memory one.</summary>
public static class SettingsHost
{
    public static ISettingsHost Of(World world)
    {
        var host = world.Services.Get<ISettingsHost>();
        if (host != null)
        {
            return host;
        }

        var memory = new MemorySettingsHost(world);
        world.Services.Add<ISettingsHost>(memory);
        return memory;
    }

    /// <summary>The parts of the settings the world itself applies (interface size, the driving and camera tuning);
    /// hosts call this from <see cref="ISettingsHost.Apply"/>.</summary>
    public static void ApplyToWorld(World world, PlayerSettings settings)
    {
        world.UI.UserScale = settings.UiScale;
        var vehicles = Packages.Vehicles.VehicleSettings.Of(world);
        var controls = settings.Controls;
        vehicles.KeySteerSpeedScale = controls.KeySteerSpeed;
        vehicles.KeyReturnSpeedScale = controls.KeyReturnSpeed;
        vehicles.FieldOfViewOffsetDeg = controls.FieldOfViewOffsetDeg;
        vehicles.ChaseDistanceScale = controls.ChaseDistance;
        vehicles.ChaseViews = controls.CameraViews;
    }
}
