/*
 * Pins down the arithmetic behind a car's fuel, health and speed ratio, and the memory tiers that
 * set traffic and view distance. Each test hands plain numbers to a static method, with no scene
 * built. The rows sit on and just past each limit, so they fix which side a limit belongs to.
 */
using Drovik.Game.Play;

namespace Drovik.Tests.Play;

public sealed class CarResourcesTests
{
    /// <summary>
    /// Upper limits are inclusive: 2200 MB still gives 3 vehicles, 2201 gives 6. A reading of 0
    /// lands in the lowest tier.
    /// </summary>
    [Theory]
    [InlineData(2200, 3, 250f, 130f)]
    [InlineData(2201, 6, 250f, 150f)]
    [InlineData(3800, 6, 250f, 150f)]
    [InlineData(3801, 9, 250f, 250f)]
    [InlineData(4200, 9, 250f, 250f)]
    [InlineData(4201, 15, 300f, 350f)]
    [InlineData(0, 3, 250f, 130f)]
    public void Memory_tiers_put_each_boundary_in_the_tier_below(int memoryMb, int traffic, float radiusM, float viewM) =>
        Assert.Equal(new MemoryTier(traffic, radiusM, viewM), MemoryTier.For(memoryMb));

    /// <summary>
    /// Exactly 5 m/s is free and 5.01 costs 0.00015. Taking that from 0.0001 would go negative, so
    /// the result stops at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 4.99f, 1f, 1f)]
    [InlineData(1f, 5f, 1f, 1f)]
    [InlineData(1f, 5.01f, 1f, 0.99985f)]
    [InlineData(1f, 30f, 0f, 1f)]
    [InlineData(0.0001f, 30f, 1f, 0f)]
    public void Fuel_drains_a_fixed_amount_per_frame_only_when_moving_and_the_clock_runs(float fuel, float speedMs, float timeScale, float expected) =>
        Assert.Equal(expected, CarResources.FuelAfterFrame(fuel, speedMs, timeScale), 5);

    [Fact]
    public void A_full_tank_lasts_about_111_seconds_at_60_frames_a_second()
    {
        var fuel = 1f;
        var frames = 0;
        // 1 / 0.00015 is about 6,667 frames, or 111.1 s at 60 a second.
        while (fuel > 0f)
        {
            fuel = CarResources.FuelAfterFrame(fuel, 20f, 1f);
            frames++;
        }

        Assert.InRange(frames / 60f, 110f, 112f);
    }

    [Theory]
    [InlineData(1f, 5f, 1f)]
    [InlineData(1f, 5.5f, 0.85f)]
    [InlineData(0.1f, 20f, 0f)]
    public void A_hit_costs_015_only_above_5_ms_and_health_stays_in_range(float health, float speedMs, float expected) =>
        Assert.Equal(expected, CarResources.HealthAfterHit(health, speedMs), 5);

    /// <summary>
    /// A maximum of 0 yields 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(-30f, 150f, -0.2f)]
    [InlineData(75f, 150f, 0.5f)]
    [InlineData(10f, 0f, 0f)]
    public void The_speed_ratio_keeps_its_sign(float speedKmh, float maxKmh, float expected) =>
        Assert.Equal(expected, CarResources.SpeedRatio(speedKmh, maxKmh), 5);
}
