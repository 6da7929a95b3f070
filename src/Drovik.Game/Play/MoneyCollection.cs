using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>A money pickup collected by the driven car: the coin animation (which pays at its end) and the double-coins button.</summary>
public sealed class MoneyCollection : Component
{
    private bool _collected;

    protected override void OnTriggerEntered(Collider other)
    {
        if (_collected || other.GameObject.Layer != GameLayers.PlayerCar)
        {
            return;
        }

        // The car's several colliders can enter in one step; the pickup counts once.
        _collected = true;
        var level = LevelManager.instance;
        level?.MoneyAnim?.SetActive(true);
        level?.MoneyParticle?.SetActive(true);
        ModeHandler.Instance?.ShowTwoX();
        GameObject.Destroy();
    }
}
