using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Packages.Traffic;

namespace Drovik.Game.Missions;

/// <summary>On a traffic car: holds it still while something of <see cref="CollisionLayers"/> is right ahead.</summary>
public sealed class AiCollisionCheck : Component
{
    public const float ReachM = 5f;

    public TrafficCar? car;
    public int CollisionLayers;

    protected override void OnUpdate()
    {
        if (car?.Body is not { } body)
        {
            return;
        }

        var blocked = World.Physics.Raycast(Transform.Position, Transform.Forward, ReachM, CollisionLayers);
        if (body.IsKinematic != blocked)
        {
            body.IsKinematic = blocked;
        }
    }
}
