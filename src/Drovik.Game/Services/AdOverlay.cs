using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.AdNetworks;

namespace Drovik.Game.Services;

/// <summary>
/// Draws what the simulated networks have on screen, as game UI above everything: the full-screen advert (a
/// house advert for one of the game's cars, with a close control and, for rewarded kinds, the time left to the
/// reward), the consent form, and the banners and medium rectangles at their sizes and positions. A full-screen
/// advert opens through the panel stack the moment it comes on screen and stops the world until it closes. Its
/// builder fills the fields. Text changes only when a shown value changes.
/// </summary>
public sealed class AdOverlay : Component
{
    /// <summary>Reference units per density-independent unit of an advert size.</summary>
    public const float UnitsPerDp = 2f;

    public GameObject? FullScreen;
    public Text? Badge;
    public Text? Title;
    public Text? Subtitle;
    public Text? RewardStatus;
    public Image? CarBody;
    public Image? CarCabin;
    public Button? CloseButton;
    public GameObject? ConsentPanel;
    public Text? ConsentTitle;
    public Button? ConsentAgree;
    public Button? ConsentDecline;
    public readonly List<RectTransform> BannerSlots = new();
    public readonly List<Text> BannerTexts = new();

    private AdSimulation? _simulation;
    private FullScreenShow? _shown;
    private ConsentForm? _form;
    private int _shownRewardSeconds = -1;
    private bool _shownRewardEarned;
    private readonly int[] _slotHouse = new int[8];

    public AdSimulation Simulation => _simulation ??= AdSdks.Of(World).Simulation;

    /// <summary>How a full-screen advert opens: it stops the world as the platform's advert screen would.</summary>
    public static PanelOptions FullScreenOptions(Action close) => new()
    {
        TimeScale = PanelOptions.Stopped,
        SuspendsWorld = true,
        Modal = true,
        PauseAudio = true,
        Click = false,
        OnBack = close,
    };

    protected override void OnCreated()
    {
        Array.Fill(_slotHouse, -1);
        Simulation.ShowingChanged += UpdateFullScreen;
    }

    protected override void OnDestroyed() => Simulation.ShowingChanged -= UpdateFullScreen;

    protected override void OnFirstUpdate()
    {
        CloseButton?.OnClick.AddListener(CloseAdvert);
        ConsentAgree?.OnClick.AddListener(() => _form?.Agree());
        ConsentDecline?.OnClick.AddListener(() => _form?.Decline());
    }

    protected override void OnUpdate()
    {
        UpdateFullScreen();
        UpdateConsent();
        UpdateBanners();
    }

    /// <summary>The close control: leaves the advert (a rewarded one closed early pays nothing).</summary>
    public void CloseAdvert() => Simulation.Showing?.Close();

    private void UpdateFullScreen()
    {
        var showing = Simulation.Showing;
        if (showing != _shown)
        {
            _shown = showing;
            if (FullScreen != null)
            {
                if (showing != null)
                {
                    FillHouseAdvert(showing);
                    PanelStack.Of(World).Open(FullScreen, FullScreenOptions(CloseAdvert));
                }
                else
                {
                    PanelStack.Of(World).Close(FullScreen);
                }
            }

            _shownRewardSeconds = -1;
            _shownRewardEarned = false;
        }

        if (showing == null || RewardStatus == null || !showing.IsRewarded)
        {
            return;
        }

        var seconds = (int)MathF.Ceiling(showing.SecondsToReward);
        if (seconds == _shownRewardSeconds && showing.RewardEarned == _shownRewardEarned)
        {
            return;
        }

        _shownRewardSeconds = seconds;
        _shownRewardEarned = showing.RewardEarned;
        RewardStatus.Value = showing.RewardEarned
            ? "Reward earned!"
            : string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", seconds);
    }

    /// <summary>The car a house advert shows for the network's draw: one the player does not own yet, or any car
    /// once every one is owned.</summary>
    private CarDefinition HouseCar(int drawn)
    {
        var all = CarCatalog.All;
        var unowned = 0;
        for (var i = 0; i < all.Count; i++)
        {
            unowned += Owns(all[i].Index) ? 0 : 1;
        }

        if (unowned == 0)
        {
            return CarCatalog.Get(Math.Clamp(drawn, 0, all.Count - 1));
        }

        var pick = (drawn % unowned + unowned) % unowned;
        for (var i = 0; i < all.Count; i++)
        {
            if (!Owns(all[i].Index) && pick-- == 0)
            {
                return all[i];
            }
        }

        return all[0];
    }

    /// <summary>The first car is everyone's; the others are owned once their unlock is saved.</summary>
    private bool Owns(int carIndex) => carIndex == 0 || World.Prefs.GetInt(PrefKeys.Car(carIndex)) != 0;

    private void FillHouseAdvert(FullScreenShow show)
    {
        var car = HouseCar(show.HouseIndex);
        if (Badge != null)
        {
            // The network's name is reporting data only; the player sees a plain advert badge.
            Badge.Value = "Ad";
        }

        if (Title != null)
        {
            Title.Value = car.Name;
        }

        if (Subtitle != null)
        {
            Subtitle.Value = Owns(car.Index) ? "In your garage: take it for a drive"
                : car.IsVip ? "VIP car: unlock it with rewarded videos in the showroom"
                : car.PriceCoins > 0 ? string.Format(CultureInfo.InvariantCulture, "Now in the showroom for {0:N0} Bucks", car.PriceCoins)
                : "Now in the showroom";
        }

        if (CarBody != null)
        {
            CarBody.Color = car.Look.PaintColor;
        }

        if (CarCabin != null)
        {
            CarCabin.Color = car.Look.TrimColor;
        }

        if (RewardStatus != null)
        {
            RewardStatus.Value = string.Empty;
        }
    }

    private void UpdateConsent()
    {
        var form = Simulation.ShowingConsentForm;
        if (form == _form)
        {
            return;
        }

        _form = form;
        if (ConsentPanel == null)
        {
            return;
        }

        if (form != null)
        {
            if (ConsentTitle != null)
            {
                ConsentTitle.Value = form.Title;
            }

            PanelStack.Of(World).Open(ConsentPanel, new PanelOptions { Modal = true, Click = false, BackCloses = false });
        }
        else
        {
            PanelStack.Of(World).Close(ConsentPanel);
        }
    }

    private void UpdateBanners()
    {
        var views = Simulation.Views;
        var slot = 0;
        var taken = Vector4.Zero;
        var box = default(UiRect);
        for (var i = 0; i < views.Count && slot < BannerSlots.Count; i++)
        {
            var view = views[i];
            if (!view.IsOnScreen)
            {
                continue;
            }

            Place(BannerSlots[slot], view);
            if (IsBox(view))
            {
                box = BoxRect(view);
            }
            else
            {
                taken = Vector4.Max(taken, EdgeTaken(view));
            }

            if (slot < _slotHouse.Length && _slotHouse[slot] != view.HouseIndex && slot < BannerTexts.Count)
            {
                _slotHouse[slot] = view.HouseIndex;
                var car = HouseCar(view.HouseIndex);
                BannerTexts[slot].Value = view.Format == AdFormat.MediumRectangle
                    ? "Ad\n" + car.Name + "\nDrive it today!"
                    : "Ad · " + car.Name + " · Drive it today!";
            }

            if (!BannerSlots[slot].GameObject.ActiveSelf)
            {
                BannerSlots[slot].GameObject.SetActive(true);
            }

            slot++;
        }

        for (; slot < BannerSlots.Count; slot++)
        {
            if (BannerSlots[slot].GameObject.ActiveSelf)
            {
                BannerSlots[slot].GameObject.SetActive(false);
            }
        }

        var scale = GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        var space = AdvertSpace.Of(World);
        space.Pixels = taken * scale;
        space.Box = new UiRect(box.X * scale, box.Y * scale, box.Width * scale, box.Height * scale);
    }

    // A box in a bottom or middle corner stands beside the game; the interface moves only where it would sit under it.
    private static bool IsBox(AdView view) =>
        view.Anchor.Y < 1f && !view.Size.IsFullWidth && (view.Anchor.X <= 0f || view.Anchor.X >= 1f);

    // The box in this canvas's units, from the window's top-left (y down).
    private UiRect BoxRect(AdView view)
    {
        var canvas = GetComponent<Canvas>();
        var scale = canvas?.ScaleFactor is > 0f and var s ? s : 1f;
        var window = UiLayout.UsableWindow(World.Input.ScreenSize) / scale;
        var width = view.Size.Width * UnitsPerDp;
        var height = view.Size.Height * UnitsPerDp;
        var x = view.Anchor.X * (window.X - width);
        var y = (1f - view.Anchor.Y) * (window.Y - height);
        return new UiRect(x, y, width, height);
    }

    // Which window edge a view takes, in this canvas's units (x left, y top, z right, w bottom): banners along the
    // top or bottom take that edge's band; a box in a bottom or middle corner takes that side's column.
    private static Vector4 EdgeTaken(AdView view)
    {
        var width = view.Size.Width * UnitsPerDp;
        var height = view.Size.Height * UnitsPerDp;
        var anchor = view.Anchor;
        if (anchor.Y >= 1f)
        {
            return new Vector4(0f, height, 0f, 0f);
        }

        if (view.Size.IsFullWidth || (anchor.X > 0f && anchor.X < 1f))
        {
            return anchor.Y <= 0f ? new Vector4(0f, 0f, 0f, height) : Vector4.Zero;
        }

        return anchor.X <= 0f ? new Vector4(width, 0f, 0f, 0f) : new Vector4(0f, 0f, width, 0f);
    }

    private static void Place(RectTransform rect, AdView view)
    {
        var height = view.Size.Height * UnitsPerDp;
        if (view.Size.IsFullWidth)
        {
            rect.AnchorMin = new Vector2(0f, view.Anchor.Y);
            rect.AnchorMax = new Vector2(1f, view.Anchor.Y);
            rect.Pivot = new Vector2(0.5f, view.Anchor.Y);
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = new Vector2(0f, height);
            return;
        }

        rect.AnchorMin = view.Anchor;
        rect.AnchorMax = view.Anchor;
        rect.Pivot = view.Anchor;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(view.Size.Width * UnitsPerDp, height);
    }
}
