/*
 * Checks the small pure rules of driving play by feeding numbers straight into static methods,
 * with no world or scene behind them. The rows sit on and just beside each boundary, so a changed
 * threshold or comparison shows up as one failing row.
 */
using Drovik.Game.Play;

namespace Drovik.Tests.Play;

public sealed class RulesTests
{
    /// <summary>
    /// A boundary belongs to the lower step: 100 still gives 7000 and 200 still gives 9000. The
    /// -150 row shows that reversing counts by its magnitude.
    /// </summary>
    [Theory]
    [InlineData(0f, 7000f)]
    [InlineData(100f, 7000f)]
    [InlineData(100.5f, 9000f)]
    [InlineData(200f, 9000f)]
    [InlineData(200.1f, 13000f)]
    [InlineData(-150f, 9000f)]
    public void The_jump_impulse_steps_at_its_speed_boundaries(float speedKmh, float impulse) =>
        Assert.Equal(impulse, JumpImpulse.For(speedKmh));

    [Fact]
    public void With_three_tracks_next_three_times_turns_the_radio_off_a_fourth_does_nothing_and_previous_goes_back_to_the_last_track()
    {
        var counter = 0;
        var seen = new List<int>();
        for (var press = 0; press < 4; press++)
        {
            counter = RadioDial.Next(counter, 3);
            seen.Add(counter);
        }

        // Positions 0 to 2 are tracks and 3 is off. Next stops at 3 and Previous stops at 0, so
        // neither wraps round.
        Assert.Equal(new[] { 1, 2, 3, 3 }, seen);
        Assert.True(RadioDial.IsOff(counter, 3));
        Assert.Equal(2, RadioDial.Previous(counter, 3));
        Assert.Equal(0, RadioDial.Previous(0, 3));
    }

    /// <summary>
    /// From 0 to 350 the short way is -10, so half of it gives -5; the result is not wrapped back
    /// into 0 to 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 350f, 0.5f, -5f)]
    [InlineData(350f, 0f, 0.5f, 355f)]
    [InlineData(10f, 40f, 1f, 40f)]
    public void The_chase_camera_turns_the_short_way(float from, float to, float fraction, float expected) =>
        Assert.Equal(expected, Camera_smoothfollow.EaseAngle(from, to, fraction), 3);

    [Fact]
    public void The_sway_noise_is_smooth_and_stays_within_0_and_1()
    {
        var last = GradientNoise.Sample(0f, 0f);
        for (var i = 1; i < 2000; i++)
        {
            var t = i * 0.01f;
            var value = GradientNoise.Sample(t, t * 0.7f);
            Assert.InRange(value, 0f, 1f);
            Assert.True(MathF.Abs(value - last) < 0.05f);
            last = value;
        }
    }

    /// <summary>
    /// The rows fit change / 16 capped at 1: 4 gives 0.25, 8 gives 0.5 and 30 gives 1.
    /// </summary>
    [Theory]
    [InlineData(3.9f, false, 0f)]
    [InlineData(4f, true, 0.25f)]
    [InlineData(8f, true, 0.5f)]
    [InlineData(30f, true, 1f)]
    public void A_crash_rumbles_only_from_a_sudden_speed_change_and_harder_the_bigger_it_is(float changeMs, bool rumbles, float strength)
    {
        var rumble = RumbleRules.Crash(changeMs);
        Assert.Equal(rumbles, rumble.HasValue);
        Assert.Equal(strength, rumble?.Left ?? 0f, 3);
    }

    [Theory]
    [InlineData(0.2f, true, false)]
    [InlineData(0.5f, false, false)]
    [InlineData(0.5f, true, true)]
    public void A_landing_rumbles_only_on_touching_down_after_a_real_flight(float airSeconds, bool grounded, bool rumbles) =>
        Assert.Equal(rumbles, RumbleRules.Landing(airSeconds, grounded).HasValue);
}
