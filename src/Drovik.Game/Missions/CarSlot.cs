using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>A garage place at the player's home; <see cref="id"/> names its stored keys.</summary>
public sealed class CarSlot : Component
{
    public int id;
    public int CarID;
}
