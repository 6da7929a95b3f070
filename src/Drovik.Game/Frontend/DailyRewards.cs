using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.Preferences;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>
/// The daily gift calendar: the gifts, its clock (the device's date and time, then advanced by real frame time),
/// the rules of <see cref="DailyCalendarRules"/> and the three stored keys. One calendar lives for the app run.
/// </summary>
public sealed class DailyRewards : Component
{
    // A century either way; anything larger is a damaged value.
    private const int MaxDebugHours = 24 * 366 * 100;

    public const string ClaimTwiceError = "Error! The player is trying to claim the same reward twice.";

    public List<Reward> rewards = new();
    public DateTime lastRewardTime;
    public int availableReward;
    public int lastReward;
    public bool keepOpen = true;
    public TimeSpan debugTime;
    public int RewardAmount;
    public DateTime now;
    public bool isInitialized;
    public bool isSingleton = true;
    public bool isErrorConnect;
    public string errorMessage = string.Empty;

    private string? _aheadStamp;
    private DateTime? _aheadSince;

    public static DailyRewards? Instance => OneOfAKind.Get<DailyRewards>();

    /// <summary>Raised with the claimed day before the claim is stored.</summary>
    public event Action<int>? onClaimPrize;

    /// <summary>Raised when the calendar is ready: the error flag and its message.</summary>
    public event Action<bool, string>? onInitialize;

    protected override void OnCreated()
    {
        if (!isSingleton)
        {
            return;
        }

        if (OneOfAKind.Claim(this))
        {
            GameObject.DontDestroyOnLoad();
        }
    }

    protected override void OnDestroyed() => World.Singletons.Clear(this);

    protected override void OnFirstUpdate()
    {
        SetClock();
        if (isErrorConnect)
        {
            onInitialize?.Invoke(true, errorMessage);
            return;
        }

        var shiftHours = World.Prefs.GetInt(PrefKeys.DebugTime);
        if (Math.Abs((long)shiftHours) > MaxDebugHours)
        {
            World.Log.Warning($"\"{PrefKeys.DebugTime}\" holds {shiftHours} hours, beyond the calendar; no shift is used.");
            shiftHours = 0;
        }

        debugTime = TimeSpan.FromHours(shiftHours);
        CheckRewards();
        onInitialize?.Invoke(false, string.Empty);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused || !isInitialized)
        {
            return;
        }

        SetClock();
        CheckRewards();
    }

    /// <summary>Reads the device's date and time into the calendar's clock.</summary>
    public void SetClock()
    {
        now = World.App.Now;
        isInitialized = true;
    }

    public void TickTime()
    {
        if (isInitialized)
        {
            now = DailyCalendarRules.Shift(now, TimeSpan.FromSeconds(Time.UnscaledDeltaTime));
        }
    }

    public void CheckRewards()
    {
        var stored = World.Prefs.GetString(PrefKeys.LastRewardTime);
        var storedDay = World.Prefs.GetInt(PrefKeys.LastReward);
        var days = rewards.Count;
        if (storedDay < 0 || storedDay > days)
        {
            World.Log.Warning($"\"{PrefKeys.LastReward}\" holds {storedDay}, which is no day of the calendar; the calendar starts again at day 1.");
            storedDay = 0;
        }

        var moment = DailyCalendarRules.Shift(now, debugTime);
        if (_aheadStamp != stored)
        {
            _aheadStamp = stored;
            _aheadSince = null;
        }

        var check = DailyCalendarRules.Check(stored, storedDay, moment, days, _aheadSince);
        if (check.Malformed)
        {
            // Counting the claim from now gives no free gift and brings the next one within a day.
            World.Log.Warning($"\"{PrefKeys.LastRewardTime}\" holds \"{stored}\", which is not a date; the last claim counts from now.");
            World.Prefs.SetString(PrefKeys.LastRewardTime, DailyCalendarRules.Format(moment));
            check = DailyCalendarRules.Check(DailyCalendarRules.Format(moment), storedDay, moment, days);
        }

        lastReward = check.LastReward;
        availableReward = check.AvailableReward;
        if (check.LastRewardTime is { } claimed)
        {
            // A claim ahead of the clock waits from when it was first seen; the stored claim stays as it is.
            lastRewardTime = check.WaitFrom ?? claimed;
            if (claimed > moment)
            {
                _aheadSince ??= moment;
            }

            EditorLogger.Log(" Last claim was " + check.HoursSinceClaim.ToString(CultureInfo.InvariantCulture) + " hours ago.");
        }
    }

    public void ClaimPrize()
    {
        if (availableReward == 0)
        {
            World.Log.Error(ClaimTwiceError);
        }
        else
        {
            var day = availableReward;
            onClaimPrize?.Invoke(day);
            var coins = GetReward(day)?.reward ?? 0;
            var claimedAt = DailyCalendarRules.Format(DailyCalendarRules.Shift(now, debugTime));
            Action<PreferenceChange> claim = change =>
            {
                change.SetInt(PrefKeys.LastReward, day);
                change.SetString(PrefKeys.LastRewardTime, claimedAt);
                change.SetInt(PrefKeys.DebugTime, (int)debugTime.TotalHours);
            };
            // The claim and its coins are one commit; without a wallet the claim is still recorded.
            if (Economy.instance is { } wallet)
            {
                wallet.AddCoins(coins, claim);
            }
            else
            {
                World.Prefs.Commit(claim);
            }

            RewardAmount = coins;
        }

        CheckRewards();
    }

    /// <summary>The gift of day <paramref name="day"/> (from 1), or null past the list.</summary>
    public Reward? GetReward(int day) => day >= 1 && day <= rewards.Count ? rewards[day - 1] : null;

    public TimeSpan GetTimeDifference() =>
        DailyCalendarRules.Shift(lastRewardTime, DailyCalendarRules.ClaimInterval) - DailyCalendarRules.Shift(now, debugTime);

    public string GetFormattedTime(TimeSpan span) => DailyCalendarRules.FormatSpan(span);

    public void Reset()
    {
        World.Prefs.Commit(change =>
        {
            change.DeleteKey(PrefKeys.LastReward);
            change.DeleteKey(PrefKeys.LastRewardTime);
            change.DeleteKey(PrefKeys.DebugTime);
        });
    }
}
