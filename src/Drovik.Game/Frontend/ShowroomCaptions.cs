using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Frontend;

namespace Drovik.Game.Frontend;

/// <summary>The garage's display-only captions: the views a car needs ("/4"), the VIP and owned badges, and the
/// rewarded-unlock button shown with the test-drive button. Texts change only when the shown car or its state does.</summary>
public sealed class ShowroomCaptions : Component
{
    public CarSelection? showroom;
    public Text? requiredViewsText;
    public GameObject? vipBadge;
    public GameObject? ownedBadge;
    public GameObject? unlockButton;

    private int _shownIndex = -1;
    private int _shownViews = -1;

    protected override void OnLateUpdate()
    {
        var shown = showroom;
        if (shown == null)
        {
            return;
        }

        var i = shown.currentActive;
        var views = i >= 0 && i < shown.NumberofAds.Length ? shown.NumberofAds[i] : 0;
        if (requiredViewsText != null && (i != _shownIndex || views != _shownViews))
        {
            requiredViewsText.Value = "/" + views.ToString(CultureInfo.InvariantCulture);
        }

        _shownIndex = i;
        _shownViews = views;
        var locked = shown.testDriveBtn != null && shown.testDriveBtn.ActiveSelf;
        SetActive(unlockButton, locked);
        SetActive(ownedBadge, !locked && shown.driveBtn != null && shown.driveBtn.ActiveSelf);
        SetActive(vipBadge, shown.currentActiveCar != null && shown.currentActiveCar.purchasable);
    }

    private static void SetActive(GameObject? obj, bool active)
    {
        if (obj != null && obj.ActiveSelf != active)
        {
            obj.SetActive(active);
        }
    }
}
