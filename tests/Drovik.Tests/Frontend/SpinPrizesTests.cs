/*
 * Checks the prize wheel's pure arithmetic and the daily wait between free spins without starting
 * a game world. A roll from 0 to 1 picks a weighted segment, and that segment then determines the
 * angle at which the wheel must halt. The schedule is tested apart from the wheel, with clock
 * values passed in, so the results do not depend on the machine's time.
 */
using Drovik.Game.Frontend;

namespace Drovik.Tests.Frontend;

public sealed class SpinPrizesTests
{
    [Fact]
    public void Rolls_across_the_range_land_on_every_segment_in_proportion_to_its_weight()
    {
        var hits = new int[SpinPrizes.Count];
        const int rolls = 10000;
        // Midpoints such as 0.00005 spread evenly over the range, so no randomness is involved;
        // the margin of 2 below absorbs integer division and segment edges.
        for (var i = 0; i < rolls; i++)
        {
            hits[SpinPrizes.Draw((i + 0.5) / rolls)]++;
        }

        var total = SpinPrizes.Weights.Sum();
        for (var s = 0; s < SpinPrizes.Count; s++)
        {
            Assert.InRange(hits[s], rolls * SpinPrizes.Weights[s] / total - 2, rolls * SpinPrizes.Weights[s] / total + 2);
        }
    }

    [Theory]
    [InlineData(-1.0, 0)]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 7)]
    [InlineData(5.0, 7)]
    public void Rolls_outside_the_range_stay_on_the_wheel(double roll, int segment)
    {
        Assert.Equal(segment, SpinPrizes.Draw(roll));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0f)]
    [InlineData(5, 200f)]
    [InlineData(7, -90f)]
    public void The_wheel_stops_with_the_drawn_segment_under_the_pointer_after_the_whole_turns(int segment, float start)
    {
        var end = SpinPrizes.StopAngle(segment, start, 4);

        Assert.InRange(end - start, 4 * 360f, 5 * 360f);
        var slice = 360f / SpinPrizes.Count;
        // The second modulo brings negative angles into 0 to 360. With a 45° slice, segment 0 may
        // stop at 1777.5, since 1777.5 + 22.5 is five whole turns.
        var remainder = ((end + segment * slice + slice / 2f) % 360f + 360f) % 360f;
        Assert.True(remainder < 0.01f || remainder > 359.99f, $"stops {remainder}° off");
    }

    [Fact]
    public void One_spin_a_day_and_a_spin_time_ahead_of_the_clock_gives_no_free_spin()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        Assert.True(SpinSchedule.TimeLeft(null, now) <= TimeSpan.Zero);
        Assert.Equal(TimeSpan.FromHours(20), SpinSchedule.TimeLeft(now.AddHours(-4), now));
        Assert.True(SpinSchedule.TimeLeft(now.AddHours(-24), now) <= TimeSpan.Zero);
        // A last spin in the future costs a full day, unless the third time gives an earlier start
        // for the wait.
        Assert.Equal(TimeSpan.FromHours(24), SpinSchedule.TimeLeft(now.AddDays(3), now));
        Assert.Equal(TimeSpan.FromHours(1), SpinSchedule.TimeLeft(now.AddDays(3), now, now.AddHours(-23)));
        Assert.True(SpinSchedule.TimeLeft(now.AddDays(3), now, now.AddHours(-24)) <= TimeSpan.Zero);
        Assert.True(SpinSchedule.TimeLeft(DateTime.MaxValue.AddHours(-1), DateTime.MaxValue) > TimeSpan.Zero);
    }
}
