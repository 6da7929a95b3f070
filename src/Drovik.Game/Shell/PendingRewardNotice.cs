using System.Globalization;
using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>
/// At start, pays a reward card's coins that were shown but never paid (the game quit or was killed with the
/// card open), once, and says so in a small notice for <see cref="ShowSeconds"/> real seconds.
/// </summary>
public sealed class PendingRewardNotice : TimedNotice
{
    public const float ShowSeconds = 8f;
    public const string MessageFormat = "Your reward of {0} Bucks from last time has been added.";

    public static PendingRewardNotice? Instance => OneOfAKind.Get<PendingRewardNotice>();

    protected override void OnCreated()
    {
        if (Instance == null)
        {
            World.Singletons.Set(this);
        }
    }

    protected override void OnDestroyed() => World.Singletons.Clear(this);

    protected override void OnFirstUpdate()
    {
        var owed = World.Prefs.GetInt(PrefKeys.PendingReward);
        if (owed <= 0 || Economy.instance is not { } wallet)
        {
            // Without a wallet the record waits for a start that has one.
            return;
        }

        // The coins and the record's removal are one commit: paid once, whenever the game stops.
        wallet.AddCoins(owed, change => change.DeleteKey(PrefKeys.PendingReward));
        World.Log.Info($"A reward of {owed} coins shown last time but not paid was added.");
        Show(string.Format(CultureInfo.InvariantCulture, MessageFormat, owed), ShowSeconds);
    }
}
