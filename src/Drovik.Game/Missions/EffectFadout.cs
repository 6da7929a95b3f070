using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Shell;

namespace Drovik.Game.Missions;

/// <summary>
/// On the speed-capture message: each time it is shown it fades out, and a capture that earned a reward outside
/// a mission or an offer then opens the speed-camera reward panel.
/// </summary>
public sealed class EffectFadout : Component
{
    public Image? objectTMP;

    private const float HoldSeconds = 0.01f;
    private const float FadeSeconds = 1f;
    private const float RewardRealSeconds = 0.5f;

    private enum Phase { Hold, Fade, Reward }

    // Stepped in the update rather than as a sequence: the message shows many times a drive, and a sequence
    // allocates each time it starts.
    private Phase _phase;
    private float _elapsed;

    protected override void OnEnabled()
    {
        _phase = Phase.Hold;
        _elapsed = 0f;
        SetAlpha(1f);
    }

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.Hold:
                _elapsed += Time.DeltaTime;
                if (_elapsed >= HoldSeconds)
                {
                    _phase = Phase.Fade;
                    _elapsed = 0f;
                }

                break;
            case Phase.Fade:
                _elapsed += Time.DeltaTime;
                SetAlpha(1f - MathF.Min(_elapsed / FadeSeconds, 1f));
                if (_elapsed >= FadeSeconds)
                {
                    Faded();
                }

                break;
            default:
                _elapsed += Time.UnscaledDeltaTime;
                if (_elapsed >= RewardRealSeconds)
                {
                    Finish();
                }

                break;
        }
    }

    private void Faded()
    {
        var level = LevelManager.instance;
        // Every capture rings, a low one too; only a reward due slows the world and shows the money.
        GamePlaySoundManager.instance?.MissionSuccess?.Play();
        if (!RewardDue(level))
        {
            Finish();
            return;
        }

        Time.TimeScale = 0.05f;
        level!.MoneyAnim?.SetActive(true);
        level.MoneyParticle?.SetActive(true);
        _phase = Phase.Reward;
        _elapsed = 0f;
    }

    private void Finish()
    {
        var level = LevelManager.instance;
        if (level?.speedCheckText != null)
        {
            level.speedCheckText.Value = string.Empty;
        }

        if (RewardDue(level))
        {
            level!.CorrectSpeed = false;
            ModeHandler.Instance?.SpeedCameraUI();
        }

        GameObject.SetActive(false);
    }

    private static bool RewardDue(LevelManager? level) =>
        level is { CorrectSpeed: true } && MissionSystem.Instance is not { isMissionActive: true } && MissionSystem.Instance is not { MissionPopup: true };

    private void SetAlpha(float alpha)
    {
        if (objectTMP != null)
        {
            objectTMP.Alpha = alpha;
        }
    }
}
