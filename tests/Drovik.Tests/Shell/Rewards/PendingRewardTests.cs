/*
 * Checks that a reward not yet collected survives the end of the game and is paid a single time.
 * Worlds started in turn on the same preference folder play the part of successive launches, and
 * disposing one without paying plays the part of quitting. The record under PrefKeys.PendingReward
 * links them.
 */
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Rewards;
using Drovik.Tests.Engine.Preferences;

namespace Drovik.Tests.Shell.Rewards;

public sealed class PendingRewardTests : IDisposable
{
    private readonly PreferenceTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Opens the store afresh each time, so a later world knows only what an earlier one saved.
    /// </summary>
    private GameWorld Start() => new GameWorld(PreferenceStore.OpenFolder(_folder.FolderPath, new EngineLog(writeToConsole: false))).Boot();

    [Fact]
    public void A_reward_shown_when_the_game_quits_is_paid_once_at_the_next_start_with_a_notice()
    {
        int shown;
        using (var first = Start())
        {
            var reward = RewardInFlight.Of(first.World);
            reward.Draw(RewardSource.Mission, first.World.Random);
            // Doubling must also update the stored record, or the next start would pay the single
            // amount.
            Assert.True(reward.TryDouble(RewardSource.Mission));
            shown = reward.AmountFor(RewardSource.Mission);
            Assert.Equal(shown, first.World.Prefs.GetInt(PrefKeys.PendingReward));
        }

        using (var second = Start())
        {
            second.Frames(2);
            Assert.Equal(GameManager.FirstLaunchBucks + shown, Economy.instance!.GetCoins());
            Assert.False(second.World.Prefs.HasKey(PrefKeys.PendingReward));
            Assert.Equal($"Your reward of {shown} Bucks from last time has been added.", PendingRewardNotice.Instance?.ShownText);
            second.Seconds(PendingRewardNotice.ShowSeconds + 0.5f);
            Assert.Null(PendingRewardNotice.Instance?.ShownText);
        }

        // A third start proves that the second removed the record along with paying it.
        using var third = Start();
        third.Frames(2);
        Assert.Equal(GameManager.FirstLaunchBucks + shown, Economy.instance!.GetCoins());
        Assert.Null(PendingRewardNotice.Instance?.ShownText);
    }

    [Fact]
    public void Closing_the_card_pays_the_coins_and_clears_the_record_in_one_commit_and_only_once()
    {
        using var game = Start();
        var reward = RewardInFlight.Of(game.World);
        reward.Restore(RewardSource.Parking, 900, doubled: false);
        Assert.Equal(900, game.World.Prefs.GetInt(PrefKeys.PendingReward));
        var steps = new List<string>();
        // Collects the store's steps from here on, leaving out those made by Restore.
        game.World.Prefs.InjectBeforeStatement(steps.Add);

        Assert.Equal(900, reward.Pay(RewardSource.Parking, Economy.instance));
        Assert.Equal(0, reward.Pay(RewardSource.Parking, Economy.instance));

        // Both writes come before a single commit, so neither can be saved alone. The second Pay
        // returned 0 and added no step.
        Assert.Equal(["write Bucks", "write PendingReward", "commit"], steps);
        Assert.Equal(GameManager.FirstLaunchBucks + 900, Economy.instance!.GetCoins());
        Assert.False(game.World.Prefs.HasKey(PrefKeys.PendingReward));
    }
}
