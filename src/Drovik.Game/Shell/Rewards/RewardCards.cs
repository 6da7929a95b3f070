using Drovik.Engine.Core;

namespace Drovik.Game.Shell.Rewards;

/// <summary>
/// Where each reward card is: the card's owner registers it for its source, and the count-up finds
/// them there, so neither knows the other.
/// </summary>
public sealed class RewardCards
{
    private readonly Dictionary<RewardSource, Func<RewardCard?>> _cards = new();

    public static RewardCards Of(World world)
    {
        var cards = world.Services.Get<RewardCards>();
        if (cards == null)
        {
            cards = new RewardCards();
            world.Services.Add(cards);
        }

        return cards;
    }

    /// <summary>Registers (or replaces) <paramref name="source"/>'s card; read each time, so later wiring counts.</summary>
    public void Register(RewardSource source, Func<RewardCard?> card)
    {
        ArgumentNullException.ThrowIfNull(card);
        _cards[source] = card;
    }

    /// <summary>Removes <paramref name="source"/>'s card while it is still <paramref name="card"/>: an owner leaving
    /// with its scene must not keep that scene reachable from here.</summary>
    public void Unregister(RewardSource source, Func<RewardCard?> card)
    {
        if (_cards.TryGetValue(source, out var current) && current == card)
        {
            _cards.Remove(source);
        }
    }

    /// <summary><paramref name="source"/>'s card; null when none is registered or built.</summary>
    public RewardCard? CardFor(RewardSource source) => _cards.TryGetValue(source, out var card) ? card() : null;
}
