using Drovik.Engine.Core;
using Drovik.Packages.Traffic;

namespace Drovik.Game.Missions;

/// <summary>On a traffic car: holds it still while something of <see cref="CollisionLayers"/> is right ahead.</summary>
public sealed class AiCollisionCheck : Component
{
    public TrafficCar? car;
    public int CollisionLayers;
}
