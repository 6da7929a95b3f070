/*
 * Settles the race by which kind of car enters the trigger: one without an AiCarController counts
 * as the player's and finishes it, one with it fails the mission.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Missions;

/// <summary>The race's finish trigger: the first car through decides the race.</summary>
public sealed class RaceEnd : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        // A collider may sit on a child object, so the components are looked up on its body's
        // object.
        var carObject = other.AttachedBody?.GameObject ?? other.GameObject;
        if (carObject.GetComponent<CarController>() == null || MissionSystem.Instance is not { } missions)
        {
            return;
        }

        if (carObject.GetComponent<AiCarController>() == null)
        {
            missions.RaceEnd();
        }
        else
        {
            missions.MissionFailed();
        }
    }
}
