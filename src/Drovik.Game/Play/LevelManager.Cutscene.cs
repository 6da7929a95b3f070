using System.Collections;
using Drovik.Engine.Timing;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>The intro cutscene: once per installation, skippable with a rewarded advert; then the objective panel.</summary>
public sealed partial class LevelManager
{
    public const float BlackScreenSeconds = 1f;

    public void CutsceneStart()
    {
        if (World.Prefs.GetInt(PrefKeys.OneTimeCustscene) != 0)
        {
            return;
        }

        World.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
        BlackScreen?.SetActive(true);
        if (tavinUi != null)
        {
            tavinUi.Enabled = false;
        }

        HoldScreen(Cutscene);
        StartSequence(HideBlackScreenLater());
    }

    /// <summary>Ends the intro after a completed rewarded advert, or at once without an advert service.</summary>
    public void SkipCutscene()
    {
        var ads = GameManager.Instance?.Ads;
        if (ads == null)
        {
            CutsceneEnd();
            return;
        }

        ads.ShowRewardedWithMediation(CutsceneEnd);
    }

    public void CutsceneEnd()
    {
        if (Cutscene == null || !Cutscene.ActiveSelf)
        {
            return;
        }

        if (tavinUi != null)
        {
            tavinUi.Enabled = true;
        }

        ReleaseScreen(Cutscene);
        StartSequence(HideBlackScreenLater());
        ShowGameObjective();
    }

    /// <summary>Free roam starts: the objective panel comes up (it types its line out as it shows).</summary>
    public void ShowGameObjective()
    {
        if (GameObjectivePanel != null && !(Cutscene?.ActiveSelf ?? false) && !State.IsDriving)
        {
            GameObjectivePanel.SetActive(true);
        }
    }

    private IEnumerator HideBlackScreenLater()
    {
        yield return Wait.Seconds(BlackScreenSeconds);
        BlackScreen?.SetActive(false);
    }
}
