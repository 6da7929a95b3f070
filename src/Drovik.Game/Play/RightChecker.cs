using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Trigger volume on the driven car's right side; it marks the right exit as blocked.</summary>
public sealed class RightChecker : Component
{
    public PlayerCar? car;
}
