/*
 * Runs the gameplay scene for two seconds and checks that its water textures scroll with game
 * time.
 */
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Scenes.Town;

namespace Drovik.Tests.Scenes;

public sealed class TownWaterTests
{
    [Fact]
    public void The_town_water_drifts_in_game_time_each_surface_on_its_own_material()
    {
        using var scene = new SceneWorld(GamePlayScene.Definition);
        var loops = scene.World.FindObjectsOfType<MaterialYOffsetLoop>();
        Assert.Contains(loops, l => l.GameObject.Name.StartsWith("TownWater_", StringComparison.Ordinal));

        scene.Seconds(2f);

        Assert.All(loops, loop =>
        {
            Assert.Same(loop.runtimeMat, loop.meshRenderer!.Material);
            // Two seconds must give twice the flow per second, compared to two decimals.
            Assert.Equal(2f * TownBuilder.WaterFlowPerSecond, loop.runtimeMat!.TextureOffset.Y, 2);
        });
        // Equal counts mean that no two loops share a material.
        Assert.Equal(loops.Count, loops.Select(l => l.runtimeMat).Distinct().Count());
    }
}
