/*
 * Checks the back-off after failed advert loads, first as a plain function from attempt number to
 * delay, then inside a running advert world. The world tests set the fill rate to 0 so that loads
 * fail, step game time and read the retry counters, which go up by one with each failure.
 */
using Drovik.Game.Services;
using Drovik.Packages.AdNetworks;

namespace Drovik.Tests.Services;

public sealed class MediationRetryTests
{
    /// <summary>
    /// The delay is 2 to the power of the attempt, with the exponent held at 6: attempt 5 gives 32,
    /// while 6, 7 and 40 give 64.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(40, 64f)]
    public void Back_off_doubles_up_to_sixty_four_seconds(int attempt, float seconds) =>
        Assert.Equal(seconds, MediationRetry.DelaySeconds(attempt));

    [Fact]
    public void Failed_interstitial_loads_retry_after_two_four_and_eight_seconds_of_game_time_and_not_while_the_clock_is_stopped()
    {
        var failing = AdWorld.With(AdWorld.Instant, mediation: true, AdFormat.Interstitial, fillRate: 0, loadDelay: 0f);
        using var ads = new AdWorld(failing);
        ads.Frames(20);
        Assert.Equal(1, ads.Ads.retryAttempt);

        // The first failure came at 0.2 s: the next loads are due at 2.2, 6.2 and 14.2 s of game time.
        ads.Seconds(1.7f);
        Assert.Equal(1, ads.Ads.retryAttempt);
        ads.Seconds(0.3f);
        Assert.Equal(2, ads.Ads.retryAttempt);

        // The 4 s wait is running here. If it counted unscaled time, these ten seconds would bring
        // the third failure.
        ads.World.Clock.TimeScale = 0f;
        ads.Seconds(10f);
        Assert.Equal(2, ads.Ads.retryAttempt);
        ads.World.Clock.TimeScale = 1f;
        ads.Seconds(3.7f);
        Assert.Equal(2, ads.Ads.retryAttempt);
        ads.Seconds(0.3f);
        Assert.Equal(3, ads.Ads.retryAttempt);
        ads.Seconds(7.7f);
        Assert.Equal(3, ads.Ads.retryAttempt);
        ads.Seconds(0.3f);
        Assert.Equal(4, ads.Ads.retryAttempt);
    }

    [Fact]
    public void A_successful_load_resets_the_counter()
    {
        var failing = AdWorld.With(AdWorld.Instant, mediation: true, AdFormat.Rewarded, fillRate: 0, loadDelay: 0f);
        using var ads = new AdWorld(failing);
        // Failures near 0.2, 2.2 and 6.2 s make three; the fourth load, due near 14.2 s, falls
        // within the 8.5 s stepped below.
        ads.Seconds(7f);
        Assert.Equal(3, ads.Ads.Reward_retryAttempt);
        ads.Simulation.Settings = AdWorld.Instant;
        ads.Seconds(8.5f);
        Assert.Equal(0, ads.Ads.Reward_retryAttempt);
        Assert.True(ads.Ads.Mediation.IsRewardedAdReady(ads.Ads.maxID.RewardadUnitId));
    }
}
