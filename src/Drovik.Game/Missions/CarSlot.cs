/*
 * Reports the player's car entering this trigger to MissionSystem.Deliver, which stores the car
 * under this slot's keys.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Shell;

namespace Drovik.Game.Missions;

/// <summary>A garage place at the player's home; <see cref="id"/> names its stored keys.</summary>
public sealed class CarSlot : Component
{
    public int id;
    public int CarID;

    protected override void OnTriggerEntered(Collider other)
    {
        var carObject = other.AttachedBody?.GameObject ?? other.GameObject;
        if (!PlayerCarCollider.Is(other) || carObject.Tag != GameTags.Player || MissionSystem.Instance is not { } missions)
        {
            return;
        }

        // Only the slot picked by CarCollectionParking counts; Deliver sets CurrentSlot to null,
        // so a repeated entry stores nothing.
        if (missions.CurrentSlot != GameObject)
        {
            return;
        }

        missions.Deliver(this);
    }
}
