namespace Drovik.Game.Frontend;

/// <summary>One spin a day: the wheel turns again 24 hours after the last spin.</summary>
public static class SpinSchedule
{
    public static readonly TimeSpan Interval = TimeSpan.FromHours(24);

    /// <summary>Time left before the next spin (zero or less means it may spin). A spin time that lies ahead of
    /// the clock counts from <paramref name="aheadSince"/>, the moment it was first seen (null: now), so setting
    /// the clock back gives no free spin and no wait beyond a day from then.</summary>
    public static TimeSpan TimeLeft(DateTime? lastSpin, DateTime now, DateTime? aheadSince = null)
    {
        if (lastSpin == null)
        {
            return TimeSpan.Zero;
        }

        var from = lastSpin.Value > now ? (aheadSince is { } seen && seen < now ? seen : now) : lastSpin.Value;
        // Past the end of the calendar there is no next day: a clock that far gives a full wait, never a spin.
        var next = DailyCalendarRules.Shift(from, Interval);
        return next == DateTime.MaxValue ? Interval : next - now;
    }
}
