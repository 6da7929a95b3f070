using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Shell;

namespace Drovik.Game.Missions;

/// <summary>Home slots: the cars parked in them at start, the car to collect and the slot it is delivered to.</summary>
public sealed partial class MissionSystem
{
    /// <summary>Cars stand in their home slots turned this far about the vertical axis.</summary>
    public const float ParkedYawDegrees = 157f;

    /// <summary>Puts a copy of each stored car in its home slot.</summary>
    public void RestoreParkedCars()
    {
        var templates = Level?.dummyCars;
        foreach (var slot in CarSlots)
        {
            if (slot == null || World.Prefs.GetInt(PrefKeys.Slot(slot.id)) != 1)
            {
                continue;
            }

            slot.CarID = World.Prefs.GetInt(PrefKeys.CarForSlot(slot.id));
            if (templates == null || slot.CarID < 0 || slot.CarID >= templates.Length)
            {
                // A stored index the scene has no car for is kept, and the slot stays empty this run.
                Log.Warning($"Home slot {slot.id} holds car {slot.CarID}, which this scene has no template for.");
                continue;
            }

            World.Instantiate(templates[slot.CarID], slot.Transform.Position, Rotations.Yaw(ParkedYawDegrees));
        }
    }

    private void SetUpCollection(Mission mission)
    {
        if (mission.Destination is not { } destination)
        {
            return;
        }

        destination.GameObject.SetActive(true);
        ShowRoute(destination);
        var free = Level?.FreedummyCars;
        if (free is not { Length: > 0 })
        {
            return;
        }

        var template = free[World.Random.Next(0, free.Length)];
        SpawnedDummy = World.Instantiate(template, destination.Position, Quaternion.Identity);
        if (SpawnedDummy.GetComponent<DummyCar>() is { } dummy)
        {
            dummy.collectionCar = true;
        }
    }

    /// <summary>The player switched into a car during a collection: picks a random free home slot to deliver to.</summary>
    public void CarCollectionParking()
    {
        AvailableSlot.Clear();
        foreach (var slot in CarSlots)
        {
            if (slot != null && World.Prefs.GetInt(PrefKeys.Slot(slot.id)) == 0)
            {
                AvailableSlot.Add(slot);
            }
        }

        if (AvailableSlot.Count == 0)
        {
            return;
        }

        // A slot shown for an earlier switch in this delivery is put away first, so only one is ever shown.
        CurrentSlot?.SetActive(false);
        var chosen = AvailableSlot[World.Random.Next(0, AvailableSlot.Count)];
        chosen.GameObject.SetActive(true);
        currentMission?.Destination?.GameObject.SetActive(false);
        ShowRoute(chosen.Transform);
        CurrentSlot = chosen.GameObject;
        PlayerPickedCar = true;
    }

    /// <summary>The collected car entered home slot <paramref name="slot"/>: store it and signal the mission.</summary>
    public void Deliver(CarSlot slot)
    {
        slot.CarID = Level?.dummyCarRCC?.id ?? 0;
        var carId = slot.CarID;
        World.Prefs.Commit(change =>
        {
            change.SetInt(PrefKeys.Slot(slot.id), 1);
            change.SetInt(PrefKeys.CarForSlot(slot.id), carId);
        });
        CarCollected = true;
        CurrentSlot?.SetActive(false);
        CurrentSlot = null;
        AvailableSlot.Remove(slot);
        if (currentMission != null)
        {
            availableMissions.Remove(currentMission);
        }

        HideRoute();
        PlayerPickedCar = false;
        if (SpawnedDummy?.GetComponent<DummyCar>() is { } dummy)
        {
            dummy.collectionCar = false;
        }
    }

    private void ShowRoute(Transform destination)
    {
        if (path == null)
        {
            return;
        }

        path.destination = destination;
        path.GameObject.SetActive(true);
    }

    private void HideRoute() => path?.GameObject.SetActive(false);
}
