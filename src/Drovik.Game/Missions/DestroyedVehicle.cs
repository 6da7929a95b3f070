using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>A traffic car's wreck: thrown up when it appears, removed a few seconds later.</summary>
public sealed class DestroyedVehicle : Component
{
    public float Force = 5000f;
}
