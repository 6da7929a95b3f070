using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.Timing;
using Drovik.Engine.UI;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.Review;

namespace Drovik.Game.Missions;

/// <summary>
/// The rating prompt: a row of stars shown until the player taps one. Four stars or more hand over to the in-app
/// review; any tap closes the prompt half a second later, and the rating is stored first, so it never asks again.
/// </summary>
public sealed class RateUsManager : Component
{
    public const float CloseSeconds = 0.5f;
    public const int ReviewFromStars = 4;

    public static RateUsManager? instance => OneOfAKind.Get<RateUsManager>();

    public GameObject? rateUsPopup;

    /// <summary>The lit star overlays, first to last.</summary>
    public GameObject[] Stars = Array.Empty<GameObject>();

    /// <summary>The star buttons, first to last (each calls <see cref="OnStarClicked"/> with its number).</summary>
    public Button[] StarButtons = Array.Empty<Button>();

    public GameObject? HandIcon;
    public ReviewManager? reviewManager;
    public ReviewInfo? playReviewInfo;

    private bool _closing;

    protected override void OnCreated()
    {
        OneOfAKind.Claim(this);
        reviewManager = new ReviewManager(World);
    }

    public bool IsOpen => rateUsPopup is { ActiveSelf: true };

    public void ShowRateUs()
    {
        if (World.Prefs.GetInt(PrefKeys.ShowRateUs) != 0 || rateUsPopup == null || IsOpen)
        {
            return;
        }

        PanelStack.Of(World).Open(rateUsPopup, new PanelOptions
        {
            TimeScale = PanelOptions.Stopped,
            Modal = true,
            Click = false,
            OnBack = Dismiss,
        });
    }

    public void OnStarClicked(int stars)
    {
        if (_closing || !IsOpen)
        {
            return;
        }

        World.Prefs.SetInt(PrefKeys.ShowRateUs, 1);
        HandIcon?.SetActive(false);
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].SetActive(i < stars);
        }

        SetStarsInteractable(false);
        _closing = true;
        if (stars >= ReviewFromStars)
        {
            StartSequence(Review());
        }

        StartSequence(Close());
    }

    private IEnumerator Review()
    {
        if (reviewManager == null)
        {
            yield break;
        }

        ReviewRequest? answer = null;
        reviewManager.RequestReviewFlow(r => answer = r);
        yield return Wait.Until(() => answer != null);
        if (answer!.Error != ReviewErrorCode.NoError || answer.Info == null)
        {
            yield break;
        }

        playReviewInfo = answer.Info;
        var launched = false;
        reviewManager.LaunchReviewFlow(playReviewInfo, () => launched = true);
        yield return Wait.Until(() => launched);
        playReviewInfo = null;
    }

    private IEnumerator Close()
    {
        yield return Wait.RealSeconds(CloseSeconds);
        Dismiss();
    }

    /// <summary>Closes the prompt and puts its stars back for a later showing.</summary>
    private void Dismiss()
    {
        if (rateUsPopup != null)
        {
            PanelStack.Of(World).Close(rateUsPopup);
        }

        SetStarsInteractable(true);
        foreach (var star in Stars)
        {
            star.SetActive(false);
        }

        HandIcon?.SetActive(true);
        _closing = false;
    }

    private void SetStarsInteractable(bool on)
    {
        foreach (var button in StarButtons)
        {
            button.Interactable = on;
        }
    }
}
