/*
 * Checks that enabling a filter component turns on its pass on the camera of the same object, and
 * that deactivating the object clears both.
 */
using Drovik.Engine.Rendering;
using Drovik.Packages.CameraFilters;

namespace Drovik.Tests.Packages.CameraFilters;

public class CameraFilterTests
{
    [Fact]
    public void Enabling_each_filter_switches_its_pass_on_the_camera()
    {
        using var world = new TestWorld();
        var obj = world.World.CreateObject("WastedCamera");
        var camera = obj.AddComponent<Camera>();
        var water = obj.AddComponent<WaterDistortionEffect>();
        var clamp = obj.AddComponent<ColorClampEffect>();
        water.Enabled = false;
        clamp.Enabled = false;
        Assert.False(camera.HasFilters);

        water.Enabled = true;
        clamp.Strength = 0.7f;
        clamp.Enabled = true;
        // The water effect's strength is never set, so 1 is its default; the clamp carries the
        // value given before enabling.
        Assert.Equal((1f, 0.7f), (camera.FilterStrength(ScreenFilters.WaterDistortion), camera.FilterStrength(ScreenFilters.ColorClamp)));

        // Both components stay enabled here; the inactive object alone removes their passes.
        obj.SetActive(false);
        Assert.False(camera.HasFilters);
    }
}
