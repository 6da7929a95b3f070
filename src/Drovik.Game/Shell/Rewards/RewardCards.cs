using Drovik.Engine.Core;

namespace Drovik.Game.Shell.Rewards;

/// <summary>
/// Where each reward card's widgets are: the card's owner registers them for its source, and the count-up finds
/// them there, so neither knows the other.
/// </summary>
public sealed class RewardCards
{
    private readonly Dictionary<RewardSource, Func<RewardPanel>> _cards = new();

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
    public void Register(RewardSource source, Func<RewardPanel> panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        _cards[source] = panel;
    }

    /// <summary><paramref name="source"/>'s widgets; an empty panel (every step does nothing) when none is registered.</summary>
    public RewardPanel PanelFor(RewardSource source) => _cards.TryGetValue(source, out var panel) ? panel() : new RewardPanel();
}
