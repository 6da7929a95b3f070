/*
 * Shows the speed-camera reward and pays it when the panel closes. SpeedCameraUI begins the reward
 * and opens the panel, the doubling and no-thanks buttons act on the card, and SpeedCameraUIOFF
 * starts the closing sequence that pays. The _speedPanelOpen flag ties these together, so one
 * opening leads to one payment.
 */
using System.Collections;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Game.Shell.Rewards;

namespace Drovik.Game.Play;

/// <summary>The speed-camera reward panel: count-up, doubling, no thanks, continue.</summary>
public sealed partial class ModeHandler
{
    private bool _speedPanelOpen;

    public void SpeedCameraUI()
    {
        if (LevelManager.instance is not { } level || _speedPanelOpen)
        {
            return;
        }

        _speedPanelOpen = true;
        level.DisableInputs();
        if (level.SpeedPanel is { } shown)
        {
            PanelStack.Of(World).Open(shown, RewardCard.ModalOptions(level.SpeedContinueButton, SpeedCameraUIOFF, level.SpeedNothanksButton));
        }

        var card = level.SpeedCard;
        var reward = RewardInFlight.Of(World);
        // Begun before any figure is drawn or doubled, because Draw, TryDouble and Pay all work on
        // this same source.
        reward.Begin(RewardSource.SpeedCamera);
        card?.Open();
        if (CountUpNumber.Instance is { } counter)
        {
            counter.TwoXPressed = false;
            counter.ShowRandomNumber();
        }
        else
        {
            // With no counter to animate the number, the figure is drawn and the offer shown at
            // once.
            card?.SetFigure(reward.Draw(RewardSource.SpeedCamera, World.Random));
            card?.ShowOffer();
        }

        if (GameManager.Instance is { Ads: not null } manager)
        {
            manager.ShowMediumBanner();
        }

        if (GamePlaySoundManager.instance?.backgroundMusic is { } music)
        {
            // Set before the listener is paused, so the music plays on while other sound stops.
            music.IgnoreListenerPause = true;
        }

        World.Audio.ListenerPaused = true;
    }

    public void SpeedTwoXButton() => RewardCard.RequestDouble(RewardTwoXSuccess);

    public void RewardTwoXSuccess()
    {
        // An advert can finish after the panel has closed, and the open flag rejects that late
        // result. TryDouble must also agree before the card changes.
        if (!_speedPanelOpen || LevelManager.instance is not { } level || !RewardInFlight.Of(World).TryDouble(RewardSource.SpeedCamera))
        {
            return;
        }

        level.SpeedCard?.TakeDoubled(CountUpNumber.Instance);
    }

    public void SpeedNothanksPress() => LevelManager.instance?.SpeedCard?.Decline();

    public void SpeedCameraUIOFF()
    {
        if (!_speedPanelOpen)
        {
            return;
        }

        // Cleared before the sequence starts, so a second press cannot start another payment.
        _speedPanelOpen = false;
        StartSequence(_SpeedCameraOFFDelay());
        if (GameManager.Instance is { Ads: not null } manager)
        {
            manager.HideMediumBanner();
        }
    }

    public IEnumerator _SpeedCameraOFFDelay()
    {
        var level = LevelManager.instance;
        if (level?.SpeedPanel is { } shown)
        {
            PanelStack.Of(World).Close(shown);
        }

        Time.TimeScale = 1f;
        GamePlaySoundManager.instance?.buttonClick?.Play();
        // The panel closes and time runs again in this frame; sound, card and payment follow in
        // the next one.
        yield return null;

        World.Audio.ListenerPaused = false;
        // Without a level the sequence ends here, after restoring sound but before paying.
        if (level == null)
        {
            yield break;
        }

        level.SpeedCard?.Close(CountUpNumber.Instance);
        RewardInFlight.Of(World).Pay(RewardSource.SpeedCamera, Economy.instance);
    }
}
