/*
 * Checks the rules that decide which day's gift is on offer, from the stored claim time, the last
 * day claimed and the current time. The rules take the time as an argument, so no world or real
 * clock is needed. Under 24 hours nothing is offered, from 24 to under 48 the next day, and from
 * 48 day 1 again. Other tests cover a clock set back, damaged times, the ends of the calendar and
 * the countdown text.
 */
using Drovik.Game.Frontend;

namespace Drovik.Tests.Frontend;

public sealed class DailyCalendarRulesTests
{
    private static readonly DateTime Claimed = new(2026, 3, 10, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// When the run starts again, the last day claimed comes back as 0 along with the offer of day
    /// 1. That happens after a gap of 48 hours, and also after day 7, the last day of this
    /// calendar, once 24 hours have passed.
    /// </summary>
    [Theory]
    [InlineData(3, 1.0, 0, 3)]      // claimed an hour ago: nothing yet
    [InlineData(3, 23.9, 0, 3)]
    [InlineData(3, 24.0, 4, 3)]     // the next day opens at 24 h
    [InlineData(3, 30.0, 4, 3)]
    [InlineData(3, 47.9, 4, 3)]
    [InlineData(3, 48.0, 1, 0)]     // a gap of 48 h starts again
    [InlineData(3, 50.0, 1, 0)]
    [InlineData(7, 30.0, 1, 0)]     // after the last day, day 1 again
    [InlineData(6, 30.0, 7, 6)]
    public void The_day_on_offer_follows_the_hours_since_the_claim(int lastReward, double hoursLater, int available, int last)
    {
        var check = DailyCalendarRules.Check(DailyCalendarRules.Format(Claimed), lastReward, Claimed.AddHours(hoursLater), 7);

        Assert.Equal(available, check.AvailableReward);
        Assert.Equal(last, check.LastReward);
        Assert.False(check.Malformed);
        // Hours are cut to whole ones, so 23.9 reads as 23.
        Assert.Equal((int)hoursLater, check.HoursSinceClaim);
    }

    [Theory]
    [InlineData(-1.0, null, 0, 24.0)]     // the clock set back: not yet due, a day's wait from now
    [InlineData(-30.0, null, 0, 24.0)]    // never a new day, however far back
    [InlineData(-30.0, 23.0, 0, 1.0)]     // first seen 23 h ago: an hour left
    [InlineData(-30.0, 24.0, 4, 0.0)]     // a day after it was first seen, the next day opens
    [InlineData(-30.0, 48.0, 1, 0.0)]     // two days after: day 1 again, as for any gap of 48 h
    public void A_claim_ahead_of_the_clock_waits_at_most_a_day_from_when_it_was_seen(double hoursLater, double? seenHoursAgo, int available, double hoursLeft)
    {
        var now = Claimed.AddHours(hoursLater);
        // Null stands for a claim not yet seen ahead of the clock; the wait then starts from now.
        DateTime? seen = seenHoursAgo is { } ago ? now.AddHours(-ago) : null;

        var check = DailyCalendarRules.Check(DailyCalendarRules.Format(Claimed), 3, now, 7, seen);

        Assert.Equal(available, check.AvailableReward);
        // The claim time itself is reported unchanged though it lies ahead; only WaitFrom moves.
        // Seen 23 hours ago, it leaves 23 + 24 - 46 = 1 hour, and a wait already over is counted
        // as 0.
        Assert.Equal(Claimed, check.LastRewardTime);
        Assert.Equal(hoursLeft, Math.Max(0, (check.WaitFrom!.Value + DailyCalendarRules.ClaimInterval - now).TotalHours), 3);
    }

    /// <summary>
    /// Adding a day to a time this close to DateTime.MaxValue would throw, so such a claim is
    /// reported as malformed, and Shift stops at either end of the range.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31T23:59:59.9999999")]
    [InlineData("9999-12-31T12:00:00.0000000Z")]
    [InlineData("9999-12-31T23:00:00.0000000-05:00")]
    public void A_claim_at_the_ends_of_the_calendar_is_a_damaged_value_and_nothing_throws(string stored)
    {
        var check = DailyCalendarRules.Check(stored, 2, DateTime.MaxValue, 7);

        Assert.True(check.Malformed);
        Assert.Equal(0, check.AvailableReward);
        Assert.Equal(DateTime.MaxValue, DailyCalendarRules.Shift(DateTime.MaxValue, TimeSpan.FromHours(24)));
        Assert.Equal(DateTime.MinValue, DailyCalendarRules.Shift(DateTime.MinValue, TimeSpan.FromHours(-24)));
    }

    [Fact]
    public void Before_the_first_claim_day_1_is_on_offer()
    {
        var check = DailyCalendarRules.Check(string.Empty, 0, Claimed, 7);

        Assert.Equal(1, check.AvailableReward);
        Assert.Null(check.LastRewardTime);
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("2026-13-45T99:00:00")]
    [InlineData("0")]
    public void An_unreadable_claim_time_offers_nothing_and_says_so(string stored)
    {
        var check = DailyCalendarRules.Check(stored, 4, Claimed, 7);

        Assert.True(check.Malformed);
        Assert.Equal(0, check.AvailableReward);
        // The last day claimed is kept, so the run can go on from it once the time has been
        // repaired.
        Assert.Equal(4, check.LastReward);
    }

    /// <summary>
    /// Only the reading is checked, not the resulting time, since turning an offset into local time
    /// depends on the time zone of the machine.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T09:30:00.0000000+02:00")]
    [InlineData("2026-03-10T09:30:00.0000000Z")]
    [InlineData("2026-03-10T09:30:00.0000000")]
    public void Claim_times_with_or_without_an_offset_are_read(string stored)
    {
        Assert.True(DailyCalendarRules.TryParse(stored, out _));
    }

    /// <summary>
    /// A full day must read 24:00:00. The Hours part of a TimeSpan would be 0 there, so the hours
    /// have to come from the whole span.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 9, "05:07:09")]
    [InlineData(24, 0, 0, "24:00:00")]
    [InlineData(0, 0, 1, "00:00:01")]
    public void The_countdown_reads_hours_minutes_and_seconds(int h, int m, int s, string text)
    {
        Assert.Equal(text, DailyCalendarRules.FormatSpan(new TimeSpan(h, m, s)));
    }
}
