using System.Globalization;

namespace Drovik.Game.Frontend;

/// <summary>What the calendar's rules make of the stored state at a moment.</summary>
/// <param name="AvailableReward">The day that can be claimed now; 0 when none.</param>
/// <param name="LastReward">The day claimed last (0 when the calendar starts again).</param>
/// <param name="LastRewardTime">The parsed claim time; null before the first claim or when unreadable.</param>
/// <param name="HoursSinceClaim">Whole hours the wait has run (from <paramref name="WaitFrom"/> to the moment).</param>
/// <param name="Malformed">The stored claim time could not be read, or lies outside the calendar's range.</param>
/// <param name="WaitFrom">Where the 24-hour wait counts from: the claim, or for a claim ahead of the clock the
/// moment that was first seen, so the wait is never longer than a day from then.</param>
public readonly record struct DailyCalendarCheck(int AvailableReward, int LastReward, DateTime? LastRewardTime, int HoursSinceClaim, bool Malformed, DateTime? WaitFrom = null);

/// <summary>
/// The daily gift rules: the next day 24 hours after a claim, day 1 again after 48 hours or after the last day.
/// A claim that lies ahead of the clock (the clock was set back) is "not yet due", never a new day: its wait
/// counts from when it was first seen, and the stored claim is left as it is.
/// </summary>
public static class DailyCalendarRules
{
    public const string TimeFormat = "O";

    public static readonly TimeSpan ClaimInterval = TimeSpan.FromHours(24);

    /// <param name="aheadSince">For a claim ahead of the clock, the moment it was first seen (null: now).</param>
    public static DailyCalendarCheck Check(string storedTime, int lastReward, DateTime now, int dayCount, DateTime? aheadSince = null)
    {
        if (string.IsNullOrEmpty(storedTime))
        {
            return new DailyCalendarCheck(1, lastReward, null, 0, false);
        }

        if (!TryParse(storedTime, out var claimedAt))
        {
            // Unreadable: nothing is claimable until the caller has re-stamped the claim.
            return new DailyCalendarCheck(0, lastReward, null, 0, true);
        }

        if (Shift(claimedAt, ClaimInterval) == DateTime.MaxValue)
        {
            // So close to the end of the calendar that no next day exists: a damaged value.
            return new DailyCalendarCheck(0, lastReward, null, 0, true);
        }

        var from = claimedAt > now ? Min(aheadSince ?? now, now) : claimedAt;
        var hours = (now - from).TotalHours;
        var days = (int)(hours / 24.0);
        var (available, last) = days switch
        {
            0 => (0, lastReward),
            1 when lastReward == dayCount => (1, 0),
            1 => (lastReward + 1, lastReward),
            _ => (1, 0),
        };
        return new DailyCalendarCheck(available, last, claimedAt, (int)hours, false, from);
    }

    /// <summary><paramref name="moment"/> + <paramref name="span"/>, held at the ends of the calendar instead of throwing.</summary>
    public static DateTime Shift(DateTime moment, TimeSpan span)
    {
        var ticks = moment.Ticks + (double)span.Ticks;
        return ticks >= DateTime.MaxValue.Ticks ? DateTime.MaxValue
            : ticks <= DateTime.MinValue.Ticks ? DateTime.MinValue
            : new DateTime(moment.Ticks + span.Ticks, moment.Kind);
    }

    private static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;

    public static string Format(DateTime moment) => moment.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored moment; false for text that is no date, or a date outside the calendar's range.</summary>
    public static bool TryParse(string stored, out DateTime moment)
    {
        try
        {
            return DateTime.TryParseExact(stored, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment);
        }
        catch (ArgumentOutOfRangeException)
        {
            // An offset that pushes the moment past either end of the calendar.
            moment = default;
            return false;
        }
    }

    /// <summary>"{0:D2}:{1:D2}:{2:D2}" of whole hours (past a day they keep counting), minutes and seconds.</summary>
    public static string FormatSpan(TimeSpan span) => string.Format(
        CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);
}
