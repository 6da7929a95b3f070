/*
 * Checks the car model as plain arithmetic, with no world or frames. The first class feeds single
 * values to the CarPhysics functions for steering lock, drive, brakes, tyres and springs, and
 * shows how CarHandling repairs unusable settings. The second checks the combined outcome, the 0
 * to 100 km/h time and top speed, for the mid car and for cars built from targets. Forces are in
 * newtons and speeds in metres per second unless a name says km/h.
 */
using Drovik.Packages.Vehicles;

namespace Drovik.Tests.Packages.Vehicles;

public class CarPhysicsTests
{
    private static readonly CarHandling Mid = CarHandling.Mid;

    [Theory]
    [InlineData(0f, 34f)]
    [InlineData(150f, 6f)]
    [InlineData(300f, 6f)]
    [InlineData(-150f, 6f)]
    public void Steering_lock_narrows_with_speed_either_way(float speedKmh, float expectedDeg)
    {
        // The lock depends on the size of the speed, not its sign, so reversing at 150 km/h also
        // gives 6 degrees. Beyond that speed it stays at 6.
        Assert.Equal(expectedDeg, CarPhysics.SteerLimitDeg(Mid, speedKmh), 3);
    }

    [Fact]
    public void Steering_lock_falls_steadily_between_standstill_and_narrowing_speed()
    {
        var previous = float.MaxValue;
        for (var kmh = 0f; kmh <= 150f; kmh += 10f)
        {
            var limit = CarPhysics.SteerLimitDeg(Mid, kmh);
            // The comparison is strict, so a flat stretch below 150 km/h fails too. Starting from
            // the largest float lets the first step pass.
            Assert.True(limit < previous, $"lock at {kmh} km/h is {limit}, not below {previous}");
            previous = limit;
        }
    }

    [Fact]
    public void Drive_force_is_full_below_the_fade_and_gone_at_top_speed()
    {
        var top = Mid.MaxSpeedKmh / 3.6f;
        Assert.Equal(Mid.EngineForceN, CarPhysics.DriveForce(Mid, 10f, 1f, boosting: false), 1);
        Assert.Equal(Mid.EngineForceN * 0.5f, CarPhysics.DriveForce(Mid, 10f, 0.5f, boosting: false), 1);
        Assert.Equal(0f, CarPhysics.DriveForce(Mid, top, 1f, boosting: false), 3);
        Assert.Equal(0f, CarPhysics.DriveForce(Mid, 10f, 0f, boosting: false));
        // A throttle that is not a number counts as no throttle, which keeps NaN out of the
        // forces.
        Assert.Equal(0f, CarPhysics.DriveForce(Mid, 10f, float.NaN, boosting: false));
    }

    [Fact]
    public void Nitro_adds_about_thirty_percent_force_and_top_speed()
    {
        var top = Mid.MaxSpeedKmh / 3.6f;
        Assert.Equal(Mid.EngineForceN * 1.3f, CarPhysics.DriveForce(Mid, 10f, 1f, boosting: true), 1);
        // At the normal top speed the unboosted force is 0; nitro still pushes because it raises
        // that limit as well.
        Assert.True(CarPhysics.DriveForce(Mid, top, 1f, boosting: true) > 0f);
        Assert.Equal(top * 1.3f, CarPhysics.TopSpeedMs(Mid, boosting: true), 3);
    }

    [Theory]
    [InlineData(20f, 3000f, 300f, -3000f)]   // plenty of speed: the full brake force
    [InlineData(0.1f, 3000f, 300f, -1500f)]  // almost stopped: only enough to stop this step
    [InlineData(-20f, 3000f, 300f, 3000f)]   // rolling backwards: pushes forwards
    [InlineData(0f, 3000f, 300f, 0f)]
    public void Brakes_oppose_rolling_and_never_reverse_the_car(float rollingMs, float brakeN, float massKg, float expected)
    {
        // The force is capped at what stops the mass within one 0.02 s step. At 0.1 m/s that is
        // 0.1 * 300 / 0.02 = 1500 N, below the 3000 N available; a larger force would throw the
        // car into reverse.
        Assert.Equal(expected, CarPhysics.BrakeForce(rollingMs, brakeN, massKg, 0.02f), 1);
    }

    [Theory]
    [InlineData(0.01f, 300f, 5000f, -75f)]
    [InlineData(5f, 300f, 5000f, -5000f)]
    [InlineData(-5f, 300f, 5000f, 5000f)]
    public void Tyres_resist_sliding_up_to_their_grip(float slideMs, float massKg, float maxN, float expected)
    {
        // Stopping a 0.01 m/s slide in one step would take 0.01 * 300 / 0.02 = 150 N; the tyre
        // gives half, 75 N. At 5 m/s the same sum far exceeds the grip, so the 5000 N limit
        // applies.
        Assert.Equal(expected, CarPhysics.LateralForce(slideMs, massKg, 0.02f, maxN), 1);
    }

    [Fact]
    public void Friction_circle_scales_both_forces_back_together()
    {
        var longitudinal = 3000f;
        var lateral = 4000f;
        // The combined force is 5000 N against a limit of 2500, so both parts are halved and keep
        // their direction. The second pair combines to 500 N and is left alone.
        CarPhysics.ClampToFrictionCircle(ref longitudinal, ref lateral, 2500f);
        Assert.Equal(1500f, longitudinal, 1);
        Assert.Equal(2000f, lateral, 1);

        longitudinal = 300f;
        lateral = 400f;
        CarPhysics.ClampToFrictionCircle(ref longitudinal, ref lateral, 2500f);
        Assert.Equal(300f, longitudinal);
    }

    [Fact]
    public void Springs_settle_the_car_by_its_sag_and_never_pull()
    {
        var rate = CarPhysics.SpringRate(Mid, 4);
        var weightPerWheel = Mid.MassKg / 4f * CarPhysics.Gravity;
        // At its resting sag and with no movement, one spring carries a quarter of the car's
        // weight.
        Assert.Equal(weightPerWheel, CarPhysics.SuspensionForce(Mid.SuspensionSagM, 0f, rate, 0f), 1);
        // The wheel is extending so fast that damping outweighs the slight compression; the result
        // stops at 0 instead of pulling the car down.
        Assert.Equal(0f, CarPhysics.SuspensionForce(0.01f, -10f, rate, CarPhysics.DamperRate(Mid, 4)));
    }

    [Fact]
    public void Broken_handling_values_fall_back_to_the_mid_car()
    {
        // Covers the different ways a value can be unusable: not a number, negative, zero,
        // infinite, and no driven axle at all.
        var broken = new CarHandling { MassKg = float.NaN, MaxSpeedKmh = -5f, EngineForceN = 0f, Grip = float.PositiveInfinity,
            FrontWheelDrive = false, RearWheelDrive = false };
        var fixedUp = broken.Validated();
        Assert.Equal(Mid.MassKg, fixedUp.MassKg);
        Assert.Equal(Mid.MaxSpeedKmh, fixedUp.MaxSpeedKmh);
        Assert.Equal(Mid.EngineForceN, fixedUp.EngineForceN);
        Assert.Equal(Mid.Grip, fixedUp.Grip);
        Assert.True(fixedUp.RearWheelDrive);
    }
}

public class CarPerformanceTests
{
    [Fact]
    public void The_mid_car_does_0_to_100_in_5_to_7_seconds_and_holds_its_top_speed()
    {
        var time = CarPhysics.ZeroTo100Seconds(CarHandling.Mid);
        Assert.InRange(time, 5f, 7f);
        Assert.InRange(CarPhysics.StraightLineTopSpeedKmh(CarHandling.Mid), 180f * 0.9f, 180f);
    }

    [Theory]
    [InlineData(150f, 7.5f, 1100f)]
    [InlineData(200f, 5.5f, 1300f)]
    [InlineData(280f, 3.4f, 1450f)]
    public void Performance_targets_give_that_acceleration_and_top_speed(float topKmh, float zeroTo100, float massKg)
    {
        var car = CarHandling.ForPerformance(topKmh, zeroTo100, massKg);
        // Holds the time to within 0.1 s, while the top speed may fall up to 10 percent short but
        // not exceed its target: 180 to 200 km/h for the 200 km/h car.
        Assert.InRange(CarPhysics.ZeroTo100Seconds(car), zeroTo100 - 0.1f, zeroTo100 + 0.1f);
        Assert.InRange(CarPhysics.StraightLineTopSpeedKmh(car), topKmh * 0.9f, topKmh);
    }
}
