using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Trigger volume on the driven car's left side; it marks the left exit as blocked.</summary>
public sealed class LeftChecker : Component
{
    public PlayerCar? car;
}
