/*
 * Follows one reward through drawing, doubling and payment using the object alone, without a world
 * or saved preferences. Each step names the card it is for, and a step for another card, or one
 * repeated, must have no effect.
 */
using Drovik.Game.Shell.Rewards;

namespace Drovik.Tests.Shell.Rewards;

public sealed class RewardInFlightTests
{
    [Fact]
    public void A_drawn_reward_doubles_once_and_pays_once()
    {
        var reward = new RewardInFlight();
        var drawn = reward.Draw(RewardSource.Parking, new Random(3));
        Assert.InRange(drawn, RewardDraw.Min, RewardDraw.Max);

        Assert.True(reward.TryDouble(RewardSource.Parking));
        Assert.False(reward.TryDouble(RewardSource.Parking));
        Assert.Equal(2 * drawn, reward.AmountFor(RewardSource.Parking));

        Assert.Equal(2 * drawn, reward.TakePayment(RewardSource.Parking));
        Assert.Equal(0, reward.TakePayment(RewardSource.Parking));
        // Payment closes the reward to doubling too, so a late advert cannot raise it.
        Assert.False(reward.TryDouble(RewardSource.Parking));
        Assert.True(reward.IsPaid && reward.IsDoubled);
    }

    [Theory]
    [InlineData(RewardSource.Mission, RewardSource.SpeedCamera)]   // a late advert for another card
    [InlineData(RewardSource.Parking, RewardSource.Mission)]
    [InlineData(RewardSource.Mission, RewardSource.None)]
    public void Steps_asked_for_another_card_change_nothing(RewardSource open, RewardSource other)
    {
        var reward = new RewardInFlight();
        // Restore sets a known amount, so no draw is needed.
        reward.Restore(open, 800, doubled: false);

        Assert.False(reward.TryDouble(other));
        Assert.Equal(0, reward.TakePayment(other));
        Assert.Equal(0, reward.AmountFor(other));
        // The full 800 must still be there after the refused steps.
        Assert.Equal(800, reward.TakePayment(open));
    }

    [Fact]
    public void A_card_begun_without_a_draw_pays_nothing_and_cannot_be_doubled()
    {
        var reward = new RewardInFlight();
        reward.Restore(RewardSource.Mission, 900, doubled: false);
        // Begin has to discard the 900 restored before it, or a new card would pay an old reward.
        reward.Begin(RewardSource.Mission);

        Assert.False(reward.TryDouble(RewardSource.Mission));
        Assert.Equal(0, reward.TakePayment(RewardSource.Mission));
    }
}
