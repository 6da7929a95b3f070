using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Game.Play;

/// <summary>Trigger volume on the driven car's left side; it marks the left exit as blocked.</summary>
public sealed class LeftChecker : Component
{
    public PlayerCar? car;

    protected override void OnTriggerEntered(Collider other)
    {
        if (car != null)
        {
            car.leftRaycastchecker = true;
        }
    }

    // One leaving collider frees the side, even when another is still inside.
    protected override void OnTriggerExited(Collider other)
    {
        if (car != null)
        {
            car.leftRaycastchecker = false;
        }
    }
}
