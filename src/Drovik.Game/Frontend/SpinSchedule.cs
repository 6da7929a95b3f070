namespace Drovik.Game.Frontend;

/// <summary>One spin a day: the wheel turns again 24 hours after the last spin.</summary>
public static class SpinSchedule
{
    public static readonly TimeSpan Interval = TimeSpan.FromHours(24);

    /// <summary>Time left before the next spin (zero or less means it may spin). A spin time that lies ahead of
    /// the clock counts from now, so setting the clock back gives no free spin and no wait beyond a day.</summary>
    public static TimeSpan TimeLeft(DateTime? lastSpin, DateTime now)
    {
        if (lastSpin == null)
        {
            return TimeSpan.Zero;
        }

        var from = lastSpin.Value > now ? now : lastSpin.Value;
        return from + Interval - now;
    }
}
