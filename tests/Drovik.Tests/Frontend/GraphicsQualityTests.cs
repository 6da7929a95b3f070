/*
 * Checks how the stored graphics level cuts traffic, far clip and layer cull distances. One test
 * applies GraphicsQuality to a bare spawner and camera with round starting values; the other opens
 * the real open world and reads the driving camera there.
 */
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Frontend.Settings;
using Drovik.Game.Shell;
using Drovik.Packages.Traffic;

namespace Drovik.Tests.Frontend;

public sealed class GraphicsQualityTests
{
    /// <summary>
    /// Starting from 10 vehicles, 600 and 100, level 0 scales distances by 0.55 and level 1 by 0.8.
    /// Level -1 stands for no stored choice, and both it and the unknown level 9 leave full values.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 330f, 55f)]
    [InlineData(1, 7, 480f, 80f)]
    [InlineData(2, 10, 600f, 100f)]
    [InlineData(-1, 10, 600f, 100f)]
    [InlineData(9, 10, 600f, 100f)]
    public void The_graphics_level_scales_traffic_and_draw_distance(int level, int vehicles, float farClip, float layerDistance)
    {
        using var world = new World(new WorldOptions());
        if (level >= 0)
        {
            world.Prefs.SetInt(PrefKeys.GraphicSetting, level);
        }

        var spawner = world.CreateObject("Traffic").AddComponent<TrafficSpawner>();
        spawner.MaxVehicles = 10;
        var camera = world.CreateObject("Camera").AddComponent<Camera>();
        camera.FarClip = 600f;
        var shared = new float[32];
        shared[5] = 100f;
        camera.LayerCullDistances = shared;

        GraphicsQuality.ApplyTo(world, spawner, camera);

        Assert.Equal(vehicles, spawner.MaxVehicles);
        Assert.Equal(farClip, camera.FarClip, 1);
        Assert.Equal(layerDistance, camera.LayerCullDistances[5], 1);
        // The caller's array must stay as it was, because other cameras could hold the same one.
        Assert.Equal(100f, shared[5]);
    }

    [Fact]
    public void The_driving_camera_of_the_open_world_keeps_its_layer_distances_scaled_by_the_level()
    {
        using var scene = new Drovik.Tests.Scenes.SceneWorld(Drovik.Game.Scenes.GamePlay.GamePlayScene.Definition,
            world => world.Prefs.SetInt(PrefKeys.GraphicSetting, 0));
        scene.Frames(3);
        var camera = scene.Level.RccCamera!;

        Assert.Equal(60f * 0.55f, camera.LayerCullDistances[10], 2);
        Assert.Equal(230f * 0.55f, camera.LayerCullDistances[13], 2);
        // A layer distance of zero stays zero after scaling.
        Assert.Equal(0f, camera.LayerCullDistances[15]);
    }
}
