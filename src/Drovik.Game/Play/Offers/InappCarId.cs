using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Play.Offers;

/// <summary>
/// On an offer panel: the car behind it. A timed offer has no unlock button, so its drive-now button takes the
/// middle of the panel instead of its side.
/// </summary>
public sealed class InappCarId : Component
{
    public int CarId;
    public GameObject? UnlockWithRewardButton;
    public GameObject? DriveNowButton;
    public float DriveNowSideX;

    protected override void OnEnabled()
    {
        var timed = IngameInapps.Instance?.offerCar ?? false;
        UnlockWithRewardButton?.SetActive(!timed);
        if (DriveNowButton?.GetComponent<RectTransform>() is { } drive)
        {
            drive.AnchoredPosition = drive.AnchoredPosition with { X = timed ? 0f : DriveNowSideX };
        }
    }
}
