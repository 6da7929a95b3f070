using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Shell;

/// <summary>
/// At start, pays a reward card's coins that were shown but never paid (the game quit or was killed with the
/// card open), once, and says so in a small notice for <see cref="ShowSeconds"/> real seconds.
/// </summary>
public sealed class PendingRewardNotice : Component
{
    public const float ShowSeconds = 8f;
    public const string MessageFormat = "Your reward of {0} Bucks from last time has been added.";

    public GameObject? Panel;
    public Text? Message;

    private float _shownFor = -1f;

    public static PendingRewardNotice? Instance => OneOfAKind.Get<PendingRewardNotice>();

    /// <summary>The text on screen, or null while the notice is hidden.</summary>
    public string? ShownText => Panel != null && Panel.ActiveSelf ? Message?.Value : null;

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
        if (Message != null)
        {
            Message.Value = string.Format(CultureInfo.InvariantCulture, MessageFormat, owed);
        }

        Panel?.SetActive(true);
        _shownFor = 0f;
    }

    protected override void OnUpdate()
    {
        if (_shownFor < 0f)
        {
            return;
        }

        _shownFor += World.Clock.UnscaledDeltaTime;
        if (_shownFor >= ShowSeconds)
        {
            _shownFor = -1f;
            Panel?.SetActive(false);
        }
    }
}
