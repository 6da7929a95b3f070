using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>On each traffic car: a hard enough ram destroys it and leaves the wreck of <see cref="CarId"/>.</summary>
public sealed class Collisions : Component
{
    public int CarId;
}
