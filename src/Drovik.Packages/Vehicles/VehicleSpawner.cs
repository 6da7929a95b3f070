using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Packages.Vehicles;

/// <summary>Turns a car template into a car in the world, by default the player's car, controllable and running.</summary>
public static class VehicleSpawner
{
    /// <summary>Builds <paramref name="template"/> at a place and returns its controller (null, with a log line,
    /// when the template has none; the object is then removed).</summary>
    public static CarController? Spawn(World world, Template template, Vector3 position, Quaternion rotation,
        bool registerAsPlayerVehicle = true, bool canControl = true, bool engineRunning = true)
    {
        var obj = world.Instantiate(template, position, rotation);
        var car = obj.GetComponent<CarController>() ?? obj.GetComponentInChildren<CarController>(includeInactive: true);
        if (car == null)
        {
            world.Log.Error($"Vehicle template \"{template.Name}\" has no car controller; nothing spawned.");
            obj.Destroy();
            return null;
        }

        car.CanControl = canControl;
        car.EngineRunning = engineRunning;
        if (registerAsPlayerVehicle)
        {
            PlayerVehicle.Of(world).Current = car;
        }

        return car;
    }
}
