using System.Globalization;

namespace Drovik.Game.Frontend;

/// <summary>What the calendar's rules make of the stored state at a moment.</summary>
/// <param name="AvailableReward">The day that can be claimed now; 0 when none.</param>
/// <param name="LastReward">The day claimed last (0 when the calendar starts again).</param>
/// <param name="LastRewardTime">The parsed claim time; null before the first claim or when unreadable.</param>
/// <param name="HoursSinceClaim">Whole hours from the claim to the moment (negative when the claim lies ahead).</param>
/// <param name="Malformed">The stored claim time could not be read.</param>
public readonly record struct DailyCalendarCheck(int AvailableReward, int LastReward, DateTime? LastRewardTime, int HoursSinceClaim, bool Malformed);

/// <summary>
/// The daily gift rules: the next day 24 hours after a claim, day 1 again after 48 hours or after the last day.
/// The hours are taken as an absolute value, so a clock set back a day or more counts like time gone forward.
/// </summary>
public static class DailyCalendarRules
{
    public const string TimeFormat = "O";

    public static readonly TimeSpan ClaimInterval = TimeSpan.FromHours(24);

    public static DailyCalendarCheck Check(string storedTime, int lastReward, DateTime now, int dayCount)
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

        var hours = (now - claimedAt).TotalHours;
        var days = (int)(Math.Abs(hours) / 24.0);
        var (available, last) = days switch
        {
            0 => (0, lastReward),
            1 when lastReward == dayCount => (1, 0),
            1 => (lastReward + 1, lastReward),
            _ => (1, 0),
        };
        return new DailyCalendarCheck(available, last, claimedAt, (int)hours, false);
    }

    public static string Format(DateTime moment) => moment.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static bool TryParse(string stored, out DateTime moment) =>
        DateTime.TryParseExact(stored, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment);

    /// <summary>"{0:D2}:{1:D2}:{2:D2}" of whole hours (past a day they keep counting), minutes and seconds.</summary>
    public static string FormatSpan(TimeSpan span) => string.Format(
        CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);
}
