using Drovik.Engine.Core;
using Drovik.Engine.Preferences;

namespace Drovik.Game.Shell.Rewards;

/// <summary>
/// The coin reward on the open reward card (mission result, speed camera or parking) from its draw to its
/// pay-out: the one owner of its amount and of whether it was drawn, doubled and paid. The card's owner begins
/// it, the count-up draws it, an earned advert doubles it once, and closing the card takes the payment once.
/// Each step is asked for by source, so a step meant for another card (a late advert) changes nothing.
/// A drawn amount is saved as "PendingReward" at once (and again when doubled); <see cref="Pay"/> adds it to the
/// wallet and removes it in one commit, so a card that never closes (a quit, a kill) is paid at the next start.
/// </summary>
public sealed class RewardInFlight
{
    private readonly PreferenceStore? _prefs;

    /// <param name="prefs">Where the pending amount is kept; null keeps it in memory only.</param>
    public RewardInFlight(PreferenceStore? prefs = null)
    {
        _prefs = prefs;
    }

    public RewardSource Source { get; private set; }

    /// <summary>The coins the card shows and will pay; 0 before the draw and after the payment.</summary>
    public int Amount { get; private set; }

    public bool IsDrawn { get; private set; }

    public bool IsDoubled { get; private set; }

    public bool IsPaid { get; private set; }

    /// <summary>The world's reward in flight (one card shows at a time).</summary>
    public static RewardInFlight Of(World world)
    {
        var reward = world.Services.Get<RewardInFlight>();
        if (reward == null)
        {
            reward = new RewardInFlight(world.Prefs);
            world.Services.Add(reward);
        }

        return reward;
    }

    /// <summary>A new card for <paramref name="source"/>: nothing drawn yet, so it pays 0 unless drawn.</summary>
    public void Begin(RewardSource source)
    {
        Source = source;
        Amount = 0;
        IsDrawn = false;
        IsDoubled = false;
        IsPaid = false;
    }

    /// <summary>Begins a card for <paramref name="source"/> and draws its reward (700–1000 coins).</summary>
    public int Draw(RewardSource source, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        Restore(source, RewardDraw.Draw(random), doubled: false);
        return Amount;
    }

    /// <summary>Puts back a reward drawn earlier (a card shown again, a fixture).</summary>
    public void Restore(RewardSource source, int amount, bool doubled)
    {
        Begin(source);
        Amount = Math.Max(0, amount);
        IsDrawn = true;
        IsDoubled = doubled;
        SavePending();
    }

    /// <summary>Doubles <paramref name="source"/>'s drawn, unpaid reward once; false when there is none to double.</summary>
    public bool TryDouble(RewardSource source)
    {
        if (!IsPending(source) || !IsDrawn || IsDoubled)
        {
            return false;
        }

        Amount = RewardDraw.Doubled(Amount);
        IsDoubled = true;
        SavePending();
        return true;
    }

    /// <summary>
    /// Pays <paramref name="source"/>'s card as it closes: its coins go into <paramref name="wallet"/> with the
    /// pending record removed in the same commit. Without a wallet the record stays for the next start.
    /// Returns the coins paid (0 the second time).
    /// </summary>
    public int Pay(RewardSource source, Economy? wallet)
    {
        var pay = TakePayment(source);
        if (pay > 0 && wallet != null)
        {
            wallet.AddCoins(pay, change => change.DeleteKey(PrefKeys.PendingReward));
        }

        return pay;
    }

    /// <summary>The coins <paramref name="source"/>'s card pays as it closes: its amount the first time, then 0.</summary>
    public int TakePayment(RewardSource source)
    {
        if (!IsPending(source))
        {
            return 0;
        }

        var pay = Amount;
        Amount = 0;
        IsPaid = true;
        return pay;
    }

    /// <summary>What <paramref name="source"/>'s card would pay now.</summary>
    public int AmountFor(RewardSource source) => IsPending(source) ? Amount : 0;

    private void SavePending()
    {
        if (Amount > 0)
        {
            _prefs?.SetInt(PrefKeys.PendingReward, Amount);
        }
    }

    private bool IsPending(RewardSource source) => source != RewardSource.None && Source == source && !IsPaid;
}
