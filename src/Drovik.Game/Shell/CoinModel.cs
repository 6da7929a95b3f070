using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Game.Shell;

/// <summary>A spinning coin that pays <see cref="coinAmount"/> when a collector (layer 13 or 29) touches it.</summary>
public sealed class CoinModel : Component
{
    public float yAngle = 1f;
    public float xAngle;
    public float zAngle;
    public int coinAmount;

    private bool _collected;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(xAngle, yAngle, zAngle));

    protected override void OnTriggerEntered(Collider other)
    {
        var layer = other.GameObject.Layer;
        if (_collected || (layer != GameLayers.CoinCollector && layer != GameLayers.PlayerCarAlt))
        {
            return;
        }

        // Two collectors entering in one step must not pay twice before the destroy applies.
        _collected = true;
        Economy.instance?.AddCoins(coinAmount);
        GameObject.Destroy();
    }
}
