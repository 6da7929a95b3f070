using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.UI;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>
/// A parked car: a copy of a car without driving physics, waiting to be entered. Its trigger volume offers the
/// get-in button to the walker and the switch-car button to the driven car. It keeps its own fuel and health.
/// </summary>
public sealed class DummyCar : Component
{
    public int id;
    public float FeulAmount = 1f;
    public float DamageAmount = 1f;
    public bool IsPurchasable;
    public bool Purchased;
    public bool Watched;
    public bool collectionCar;
    public int InappId;
    public int InterstitialID;
    public bool MobileCar;
    public bool check;

    /// <summary>Car 0, an ordinary car, an unlocked or a granted VIP car can be driven.</summary>
    public bool CanBeEntered => id == 0 || !IsPurchasable || Purchased || Watched;

    private string? _key;
    private int _keyId = -1;

    // The key is made once per id: a locked VIP car reads it every frame.
    private bool IsUnlockedInStore
    {
        get
        {
            if (_key == null || _keyId != id)
            {
                _keyId = id;
                _key = PrefKeys.Car(id);
            }

            return World.Prefs.GetInt(_key) == 1;
        }
    }

    protected override void OnFirstUpdate()
    {
        if (IsPurchasable && IsUnlockedInStore)
        {
            Purchased = true;
            Offers.IngameInapps.Instance?.inAppInts.Remove(InappId);
        }
    }

    protected override void OnUpdate()
    {
        // Only a locked VIP car reads its key, until the unlock is noticed.
        if (!IsPurchasable || check || !IsUnlockedInStore)
        {
            return;
        }

        Purchased = true;
        check = true;
    }

    protected override void OnTriggerStayed(Collider other)
    {
        var obj = other.GameObject;
        if (obj.Tag != GameTags.Player)
        {
            return;
        }

        var level = LevelManager.instance;
        var mode = ModeHandler.Instance;
        if (level == null)
        {
            return;
        }

        if (IsDrivenCar(obj.Layer))
        {
            if (mode != null)
            {
                mode.carEnter = true;
            }

            SetSecondChildPicture(level.GetinBtnRCC, level.carSwitchPng);
            var offered = !MissionLink.IsMissionActive
                || (MissionLink.IsCollectingCars && !MissionLink.CollectionCarTaken && collectionCar);
            if (offered)
            {
                level.GetinBtnRCC?.SetActive(true);
            }
        }

        level.dummyCar = this;
        SetPicture(level.GetinBtn, level.GetinCarPng);
        level.GetinBtn?.SetActive(!IsDrivenCar(obj.Layer) || level.activeCar == null);
        ShowHints(mode);
    }

    protected override void OnTriggerExited(Collider other)
    {
        var obj = other.GameObject;
        if (obj.Tag != GameTags.Player && !IsDrivenCar(obj.Layer))
        {
            return;
        }

        var level = LevelManager.instance;
        if (level == null)
        {
            return;
        }

        level.GetinBtn?.SetActive(false);
        SetPicture(level.GetinBtn, null);
        level.GetinBtnRCC?.SetActive(false);
        SetSecondChildPicture(level.GetinBtnRCC, null);
        if (level.dummyCar == this)
        {
            level.dummyCar = null;
        }

        var mode = ModeHandler.Instance;
        mode?.CarEnterAdText?.SetActive(false);
        mode?.CarEnterVipText?.SetActive(false);
    }

    private void ShowHints(ModeHandler? mode)
    {
        if (mode == null)
        {
            return;
        }

        if (IsPurchasable)
        {
            mode.CarEnterAdText?.SetActive(false);
            mode.CarEnterVipText?.SetActive(!Purchased);
        }
        else if (mode.interstitialBool)
        {
            mode.CarEnterAdText?.SetActive(true);
            mode.CarEnterVipText?.SetActive(false);
        }
        else
        {
            mode.CarEnterAdText?.SetActive(false);
            mode.CarEnterVipText?.SetActive(false);
        }
    }

    private static bool IsDrivenCar(int layer) => layer == GameLayers.PlayerCar || layer == GameLayers.PlayerCarAlt;

    /// <summary>A HUD button's picture is its second child.</summary>
    public static void SetPicture(GameObject? button, Engine.UI.Sprite? picture) => SetSecondChildPicture(button, picture);

    private static void SetSecondChildPicture(GameObject? button, Engine.UI.Sprite? picture)
    {
        if (button == null || button.Transform.ChildCount < 2)
        {
            return;
        }

        var image = button.Transform.GetChild(1).GameObject.GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = picture;
        }
    }
}
