using System.Collections;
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

    protected override void OnEnabled() => StartSequence(Fade());

    private IEnumerator Fade()
    {
        SetAlpha(1f);
        yield return Wait.Seconds(0.01f);
        var elapsed = 0f;
        while (elapsed < 1f)
        {
            elapsed += Time.DeltaTime;
            SetAlpha(1f - MathF.Min(elapsed, 1f));
            yield return null;
        }

        var level = LevelManager.instance;
        // Every capture rings, a low one too; only a reward due slows the world and shows the money.
        GamePlaySoundManager.instance?.MissionSuccess?.Play();
        if (RewardDue(level))
        {
            Time.TimeScale = 0.05f;
            level!.MoneyAnim?.SetActive(true);
            level.MoneyParticle?.SetActive(true);
            yield return Wait.RealSeconds(0.5f);
        }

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
