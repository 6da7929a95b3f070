/*
 * Keeps one car copy on display and redraws the showroom around it. The inherited currentActive is
 * the shared index into the parallel lists of cars, positions, names, specs and colours, and At
 * lets those other than the cars be shorter than the car list. OnFirstUpdate restores the stored
 * index, and Step moves it; both then call ShowCar, which creates the copy and finds its
 * CarSelectionCars, and afterwards SetupButtons. That order matters, because SetupButtons and
 * OfferId read the currentActiveCar that ShowCar sets.
 */
using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.Tweening;
using Drovik.Engine.UI;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>
/// The showroom: one car at a time on its display point with its name, price, stat bars and lighting colour;
/// next and previous, unlock with coins or rewarded views, test drive, drive, coins for an advert.
/// The advert side is in <c>CarSelection.Adverts.cs</c>.
/// </summary>
public sealed partial class CarSelection : ShowroomCarousel
{
    public const float BarSeconds = 0.5f;

    public List<Template> Cars = new();
    public List<Transform> CarPositions = new();
    public string[] CarNames = Array.Empty<string>();
    public Text? carNameText;
    public Text? RewardSeenText;
    public int[] NumberofAds = Array.Empty<int>();
    public int RewardCounter;
    public CarSelectionCars? currentActiveCar;
    public CarProperties[] CarSpecs = Array.Empty<CarProperties>();
    public Image? CarPower;
    public Image? CarSpeed;
    public Image? CarAcceleration;
    public Image? CarBrake;
    public Text? PowerText;
    public Text? SpeedText;
    public Text? AccelerationText;
    public Text? BrakeText;
    public Text? TotalProperties;
    public MeshRenderer? EnvLight;
    public Vector4[] CarColors = Array.Empty<Vector4>();
    public MeshRenderer[] DiscoLights = Array.Empty<MeshRenderer>();

    /// <summary>
    /// One running tween per bar, in the slot order speed, power, acceleration, brake that
    /// SetupButtons passes to TweenBar.
    /// </summary>
    private readonly Tween?[] _barTweens = new Tween?[4];
    /// <summary>
    /// The copy now on the display point, null when the index has no car; Step destroys it before
    /// the next one appears.
    /// </summary>
    private GameObject? _shownCopy;

    public static CarSelection? Instance => OneOfAKind.Get<CarSelection>();

    /// <summary>The number of cars.</summary>
    public int N => Cars.Count;

    protected override int ItemCount => N;

    protected override string OwnedKey(int index) => PrefKeys.Car(index);

    protected override void OnCreated()
    {
        if (Instance == null)
        {
            World.Singletons.Set(this);
        }
    }

    protected override void OnDestroyed()
    {
        World.Singletons.Clear(this);
        var refresh = ShowroomRefresh.Of(World);
        // Delegates are equal when target and method match, so this removes this showroom's own
        // registration and leaves one made by another instance in place.
        if (refresh.SetupButtons == (Action)SetupButtons)
        {
            refresh.SetupButtons = null;
        }
    }

    protected override void OnFirstUpdate()
    {
        // Registered so that a refresh can be requested through ShowroomRefresh without a
        // reference to this showroom.
        ShowroomRefresh.Of(World).SetupButtons = SetupButtons;
        currentActive = StoredIndex();
        ShowCar();
        SetupButtons();
        RightBtn?.OnClick.AddListener(NextCar);
        LeftBtn?.OnClick.AddListener(PreviousCar);
    }

    public bool IsOwned(int index) => PlayChoice.OwnsCar(World.Prefs, index);

    /// <summary>Refreshes buttons, light, name, bars, values, total and arrows for the shown car.</summary>
    public override void SetupButtons()
    {
        var i = currentActive;
        var owned = IsOwned(i);
        // A car without a CarSelectionCars component counts as not purchasable, so it gets the
        // coin button.
        var purchasable = currentActiveCar != null && currentActiveCar.purchasable;
        if (owned)
        {
            buyWithCoinBtn?.SetActive(false);
            testDriveBtn?.SetActive(false);
        }
        else
        {
            buyWithCoinBtn?.SetActive(!purchasable);
            SetText(RewardSeenText, World.Prefs.GetInt(PrefKeys.RewardScene(OfferId)).ToString(CultureInfo.InvariantCulture));
            testDriveBtn?.SetActive(true);
            SetText(priceText, "$" + PriceOf(i).ToString(CultureInfo.InvariantCulture));
        }

        driveBtn?.SetActive(owned);

        var color = At(CarColors, i);
        // The emissive fixture is the material at index 3, so the renderer needs at least four
        // materials.
        if (EnvLight != null && EnvLight.Materials.Length > 3)
        {
            var fixture = EnvLight.Materials[3];
            fixture.EnableKeyword(Material.EmissionKeyword);
            fixture.SetColor(Material.EmissionProperty, color);
        }

        SetText(carNameText, At(CarNames, i) ?? string.Empty);

        // A car without an entry gets a fresh CarProperties, so its bars and texts show that
        // object's defaults instead of the previous car's values.
        var stats = At(CarSpecs, i) ?? new CarProperties();
        TweenBar(0, CarSpeed, stats.CarSpeed);
        // The power bar and its text take their value from CarHandling.
        TweenBar(1, CarPower, stats.CarHandling);
        TweenBar(2, CarAcceleration, stats.CarAcceleration);
        TweenBar(3, CarBrake, stats.CarBrake);
        SetText(SpeedText, CarProperties.ValueText(stats.CarSpeed));
        SetText(PowerText, CarProperties.ValueText(stats.CarHandling));
        SetText(AccelerationText, CarProperties.ValueText(stats.CarAcceleration));
        SetText(BrakeText, CarProperties.ValueText(stats.CarBrake));
        SetText(TotalProperties, stats.TotalRating.ToString(CultureInfo.InvariantCulture));

        foreach (var disco in DiscoLights)
        {
            disco?.Material?.SetColor(Material.TintProperty, color);
        }

        // The arrows disappear at the ends of the list: with 3 cars, index 0 hides the left one
        // and index 2 hides the right one, since 2 + 1 equals N.
        LeftBtn?.GameObject.SetActive(i != 0);
        RightBtn?.GameObject.SetActive(i + 1 != N);
    }

    /// <summary>
    /// Picks the counter of watched adverts to display: the car's own InappId, or its list index
    /// when the car carries no CarSelectionCars.
    /// </summary>
    private int OfferId => currentActiveCar?.InappId ?? currentActive;

    protected override void Step(int delta)
    {
        // Must come before ShowCar, which overwrites _shownCopy and would leave the old car
        // standing in the scene.
        Destroy(_shownCopy);
        currentActive += delta;
        ShowCar();
        World.Prefs.SetInt(PrefKeys.CurrentActive, currentActive);
        SetupButtons();
    }

    private void ShowCar()
    {
        // Both are cleared first, so an index without a car leaves nulls, which SetupButtons and
        // OfferId handle, and not the previous car's data.
        _shownCopy = null;
        currentActiveCar = null;
        if (currentActive < 0 || currentActive >= N || Cars[currentActive] == null)
        {
            return;
        }

        var point = At(CarPositions, currentActive);
        _shownCopy = point != null
            ? World.Instantiate(Cars[currentActive], point.Position, point.Rotation)
            : World.Instantiate(Cars[currentActive]);
        currentActiveCar = _shownCopy.GetComponent<CarSelectionCars>();
    }

    /// <summary>The stored car, or 0 when the stored index is not a car of this showroom.</summary>
    private int StoredIndex()
    {
        var stored = World.Prefs.GetInt(PrefKeys.CurrentActive);
        if (stored >= 0 && stored < N)
        {
            return stored;
        }

        // The bad value is also overwritten: a stored 7 with 5 cars becomes 0 in the preferences,
        // so other readers of the key get the same car as shown here.
        World.Log.Warning($"\"{PrefKeys.CurrentActive}\" holds {stored}, which is no car of the showroom; showing car 0.");
        World.Prefs.SetInt(PrefKeys.CurrentActive, 0);
        return 0;
    }

    private void TweenBar(int slot, Image? bar, float fill)
    {
        if (bar == null)
        {
            return;
        }

        // Stepping again within BarSeconds would otherwise leave two tweens driving the same bar.
        _barTweens[slot]?.Kill();
        _barTweens[slot] = bar.TweenFill(fill, BarSeconds);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }

    /// <summary>
    /// Outside the list the result is null for classes and a zeroed value for structs, such as
    /// Vector4 for the colours.
    /// </summary>
    private static T? At<T>(IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count ? list[index] : default;
}
