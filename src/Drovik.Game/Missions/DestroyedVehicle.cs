using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Game.Missions;

/// <summary>A traffic car's wreck: thrown up when it appears, removed a few seconds later.</summary>
public sealed class DestroyedVehicle : Component
{
    public const float LifetimeSeconds = 7f;

    public float Force = 5000f;

    protected override void OnFirstUpdate()
    {
        GetComponent<Rigidbody>()?.AddForce(Vector3.UnitY * Force, ForceMode.Impulse);
        Invoke(CarDestroy, LifetimeSeconds);
    }

    public void CarDestroy() => GameObject.Destroy();
}
