/*
 * Takes the player from a picked mode to its scene, with the remove-adverts offer as a stop on the
 * way. ModeSelectionBtn keeps the pick in SceneId and, while the RemoveAds preference is not 1,
 * only opens the offer; ContinuePress, hung on the offer's button at the first update, later reads
 * SceneId and finishes the move. Both note the scene being left before they load the next one.
 * Loading goes through GameManager when there is one, otherwise straight to World.Scenes.
 */
using Drovik.Engine.Core;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Frontend;

/// <summary>
/// The mode picker: open world (0) or career (1). While adverts are not removed a pick first opens the
/// remove-adverts offer, whose continue button then carries on to the picked mode.
/// </summary>
public sealed class ModeSelection : Component
{
    public int SceneId;

    /// <summary>
    /// The same delegate given to the continue button, kept so that OnDestroyed removes this
    /// screen's handler; null while no button has been wired.
    /// </summary>
    private Action? _continue;

    protected override void OnFirstUpdate()
    {
        var offers = InAppManager.instance;
        var continueButton = offers?.ContinueBtn;
        if (continueButton != null)
        {
            continueButton.GameObject.SetActive(World.Prefs.GetInt(PrefKeys.RemoveAds) != 1);
            // One action only, this screen's: replaces whatever an earlier visit left.
            _continue = ContinuePress;
            continueButton.OnClick.SetListener(_continue);
        }

        var manager = GameManager.Instance;
        if (manager != null)
        {
            if (manager.Ads != null)
            {
                manager.ShowMediumBanner();
            }

            GameManager.LogEvent(AnalyticsEvents.ModeSelectionScene);
        }
    }

    // Back (Esc, pad B) with no offer open goes back to the menu, like the back button.
    protected override void OnEnabled() => PanelStack.Of(World).SetScreenBack(this, BackBtn);

    protected override void OnDestroyed()
    {
        PanelStack.Of(World).ClearScreenBack(this);
        var continueButton = InAppManager.instance?.ContinueBtn;
        if (continueButton != null && _continue != null)
        {
            continueButton.OnClick.RemoveListener(_continue);
        }
    }

    public void ModeSelectionBtn(int id)
    {
        // Stored before the preference check, because ContinuePress takes no argument and finds
        // the picked mode only here.
        SceneId = id;
        if (World.Prefs.GetInt(PrefKeys.RemoveAds) != 1)
        {
            InAppManager.instance?.showRemoveAds();
            return;
        }

        StorePrevious();
        LoadMode();
        GamePlaySoundManager.instance?.Click();
        AfterPick();
    }

    public void ContinuePress()
    {
        var offers = InAppManager.instance;
        if (offers != null)
        {
            offers.Hidebanner();
            offers.inAppCanvas?.SetActive(false);
            offers.removeAds?.SetActive(false);
            offers.ContinueBtn?.GameObject.SetActive(false);
        }

        StorePrevious();
        LoadMode();
        GamePlaySoundManager.instance?.Click();
        AfterPick();
    }

    public void BackBtn()
    {
        StorePrevious();
        Load(new SceneNames().MainMenu);
        InAppManager.instance?.ContinueBtn?.GameObject.SetActive(false);
        GamePlaySoundManager.instance?.Click();
    }

    /// <summary>
    /// Has to run before the load, while the active build index is still that of this scene.
    /// </summary>
    private void StorePrevious()
    {
        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.PreviousScene = World.Scenes.ActiveBuildIndex;
        }
    }

    /// <summary>
    /// 0 loads GamePlay and 1 loads CareerMode; any other id loads nothing and the picker stays.
    /// </summary>
    private void LoadMode()
    {
        var names = new SceneNames();
        switch (SceneId)
        {
            case 0:
                Load(names.GamePlay);
                break;
            case 1:
                Load(names.CareerMode);
                break;
        }
    }

    private void Load(string scene)
    {
        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.LoadScene(scene);
        }
        else
        {
            World.Scenes.Load(scene);
        }
    }

    /// <summary>
    /// Hides the medium banner that OnFirstUpdate showed, under the same condition that Ads is
    /// present.
    /// </summary>
    private static void AfterPick()
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }

        if (manager.Ads != null)
        {
            manager.HideMediumBanner();
        }

        GameManager.LogEvent(AnalyticsEvents.OpenWorldModeSelected);
    }
}
