/*
 * Checks that a coin spins at a steady rate, is picked up by certain layers and pays out once.
 * Each test boots a game world, places a trigger coin and, where needed, a collector on the same
 * spot, then steps frames so that physics reports the overlap. The balance starts at 150 and the
 * coin is worth 50, so 200 means one payment.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Shell;

namespace Drovik.Tests.Shell;

public sealed class CoinModelTests
{
    private static CoinModel PlaceCoin(World world, Vector3 at)
    {
        var coin = world.CreateObject("Coin", at);
        coin.AddComponent<SphereCollider>().IsTrigger = true;
        var model = coin.AddComponent<CoinModel>();
        model.coinAmount = 50;
        return model;
    }

    private static GameObject Collector(World world, int layer, Vector3 at)
    {
        var obj = world.CreateObject("Collector" + layer, at);
        obj.Layer = layer;
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        // A kinematic body takes part in trigger checks but does not fall away from the coin.
        body.IsKinematic = true;
        return obj;
    }

    [Fact]
    public void Default_angles_turn_sixty_degrees_a_second_at_sixty_frames()
    {
        using var game = new GameWorld().Boot();
        var coin = PlaceCoin(game.World, new Vector3(0, 1, 0));
        // The first frame lets the coin start up before its angle is taken as the base.
        game.Frames(1);
        var start = coin.Transform.EulerAngles.Y;
        game.Frames(60);
        Assert.Equal(60f, Drovik.Engine.Core.Rotations.DeltaAngle(start, coin.Transform.EulerAngles.Y), 1);
    }

    [Theory]
    [InlineData(13, 200)]
    [InlineData(29, 200)]
    [InlineData(30, 150)]
    public void Only_collector_layers_pick_the_coin_up(int layer, int expectedBucks)
    {
        using var game = new GameWorld().Boot();
        var coin = PlaceCoin(game.World, new Vector3(0, 1, 0));
        Collector(game.World, layer, new Vector3(0, 1, 0));
        game.Frames(5);
        Assert.Equal(expectedBucks, Economy.instance!.GetCoins());
        // The coin object must vanish exactly when it has paid; on layer 30 it stays.
        Assert.Equal(expectedBucks != 150, !coin.GameObject.Exists());
    }

    [Fact]
    public void Two_collectors_in_one_step_pay_once()
    {
        using var game = new GameWorld().Boot();
        PlaceCoin(game.World, new Vector3(0, 1, 0));
        // Both collectors overlap the coin from opposite sides in the same step. Paying each of
        // them would give 250.
        Collector(game.World, 13, new Vector3(0, 1, 0.2f));
        Collector(game.World, 29, new Vector3(0, 1, -0.2f));
        game.Frames(5);
        Assert.Equal(200, Economy.instance!.GetCoins());
    }
}
