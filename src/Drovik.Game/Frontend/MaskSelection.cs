using System.Globalization;
using Drovik.Engine.Core;
using Drovik.Engine.Tweening;
using Drovik.Engine.UI;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Frontend;

/// <summary>
/// The face-mask view beside the showroom: the menu camera glides to the character's close-up, the shown mask is
/// worn, and it can be bought with coins, tried on for one drive after a rewarded advert, or taken into play.
/// </summary>
public sealed class MaskSelection : ShowroomCarousel
{

    public List<GameObject> Masks = new();
    public Transform? Cam;
    public Transform? CameraPos;
    public float moveSpeed = 1.2f;

    /// <summary>The point at the character's head that the garage camera circles once the close-up is reached,
    /// and how far above it the camera looks.</summary>
    public Transform? OrbitPoint;
    public float OrbitLookHeight;
    public GameObject? CarSelectionPanel;
    public GameObject? MaskSelectionPanel;

    private static readonly SceneNames Names = new();

    private bool _arrowsWired;
    private Tween? _turn;
    private Tween? _move;

    public static MaskSelection? Instance => OneOfAKind.Get<MaskSelection>();

    public int M => Masks.Count;

    protected override int ItemCount => M;

    protected override string OwnedKey(int index) => PrefKeys.Mask(index);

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
        if (Instance == null)
        {
            World.Singletons.Set(this);
        }

        currentActive = StoredIndex();
        ShowMask(currentActive, true);
    }

    public bool IsOwned(int index) => PlayChoice.OwnsMask(World.Prefs, index);

    /// <summary>Opens the mask view: the car panel goes, the camera glides to the close-up, then the mask panel shows.</summary>
    public void CameraFocus()
    {
        CarSelectionPanel?.SetActive(false);
        // Back leaves the mask view for the cars, as the CARS button does, rather than asking to quit.
        PanelStack.Of(World).SetScreenBack(this, CloseMaskView);
        SetupButtons();
        if (Cam == null || CameraPos == null)
        {
            OnFocused();
            return;
        }

        // The garage's orbit would fight the glide; it resumes when the view closes.
        var orbit = Cam.GameObject.GetComponent<CameraRotate>();
        if (orbit != null)
        {
            orbit.Enabled = false;
        }

        _turn?.Kill();
        _move?.Kill();
        _turn = Cam.TweenRotation(CameraPos.Rotation, moveSpeed);
        _move = Cam.TweenPosition(CameraPos.Position, moveSpeed).OnComplete(OnFocused);
    }

    /// <summary>Back to the showroom: the mask panel goes, the car panel returns and the camera glides back to its orbit.</summary>
    public void CloseMaskView()
    {
        PanelStack.Of(World).ClearScreenBack(this);
        _turn?.Kill();
        _move?.Kill();
        MaskSelectionPanel?.SetActive(false);
        CarSelectionPanel?.SetActive(true);
        var orbit = Cam?.GameObject.GetComponent<CameraRotate>();
        if (orbit != null)
        {
            orbit.Enabled = true;
            orbit.OrbitShowroom();
        }

        playsound();
    }

    public override void SetupButtons()
    {
        var i = currentActive;
        var owned = IsOwned(i);
        buyWithCoinBtn?.SetActive(!owned);
        testDriveBtn?.SetActive(!owned);
        driveBtn?.SetActive(owned);
        if (!owned && priceText != null)
        {
            priceText.Value = "$" + PriceOf(i).ToString(CultureInfo.InvariantCulture);
        }

        LeftBtn?.GameObject.SetActive(i != 0);
        RightBtn?.GameObject.SetActive(i + 1 != M);
    }

    public void TestDrive()
    {
        var ads = GameManager.Instance?.Ads;
        if (ads != null)
        {
            if (!onetimeRewardAd)
            {
                onetimeRewardAd = true;
                ads.ShowRewardedWithMediation(TryOn);
            }

            EditorLogger.Log("ShowingRewardAd");
        }

        playsound();
    }

    public void Drive()
    {
        GoToModeSelection(selectMask: true);
        playsound();
        GameManager.LogEvent(AnalyticsEvents.SelectedFaceMask(currentActive));
    }

    public void Home()
    {
        GoToModeSelection(selectMask: false);
        playsound();
    }

    private void OnFocused()
    {
        MaskSelectionPanel?.SetActive(true);
        var orbit = Cam?.GameObject.GetComponent<CameraRotate>();
        if (orbit != null && OrbitPoint != null)
        {
            orbit.Enabled = true;
            orbit.Orbit(OrbitPoint, OrbitLookHeight);
        }

        if (_arrowsWired)
        {
            return;
        }

        _arrowsWired = true;
        RightBtn?.OnClick.AddListener(NextCar);
        LeftBtn?.OnClick.AddListener(PreviousCar);
    }

    protected override void Step(int delta)
    {
        ShowMask(currentActive, false);
        currentActive += delta;
        SetupButtons();
        ShowMask(currentActive, true);
        World.Prefs.SetInt(PrefKeys.CurrentActiveMask, currentActive);
    }

    private void TryOn()
    {
        GoToModeSelection(selectMask: true);
        playsound();
        onetimeRewardAd = false;
        if (GameManager.Instance != null)
        {
            GameManager.LogEvent(AnalyticsEvents.SelectedFaceMask(currentActive));
        }
    }

    private void GoToModeSelection(bool selectMask)
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            World.Scenes.Load(Names.ModeSelection);
            return;
        }

        manager.PreviousScene = World.Scenes.ActiveBuildIndex;
        if (selectMask)
        {
            manager.SelectedMask = currentActive;
        }

        manager.LoadScene(manager.scene.ModeSelection);
    }

    private void ShowMask(int index, bool shown)
    {
        if (index >= 0 && index < M)
        {
            Masks[index]?.SetActive(shown);
        }
    }

    /// <summary>The stored mask, or 0 when the stored index is not a mask of this view.</summary>
    private int StoredIndex()
    {
        var stored = World.Prefs.GetInt(PrefKeys.CurrentActiveMask);
        if (stored >= 0 && stored < M)
        {
            return stored;
        }

        World.Log.Warning($"\"{PrefKeys.CurrentActiveMask}\" holds {stored}, which is no mask; showing mask 0.");
        World.Prefs.SetInt(PrefKeys.CurrentActiveMask, 0);
        return 0;
    }
}
