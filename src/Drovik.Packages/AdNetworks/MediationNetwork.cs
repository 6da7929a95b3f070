namespace Drovik.Packages.AdNetworks;

/// <summary>
/// The simulated mediation network: initialise (the initialised event fires once), consent and its own consent
/// dialog, load / is-ready / show for interstitial, rewarded and app-open adverts by unit identifier, and one
/// banner and one medium rectangle. Is-ready is true only for a loaded advert; hidden fires when the advert closes.
/// Every callback runs on the main thread, from <see cref="AdSimulation.Advance"/>.
/// </summary>
public sealed class MediationNetwork
{
    private readonly AdSimulation _simulation;
    private readonly Dictionary<(AdFormat, string), MediationAdInfo> _ready = new();
    private readonly HashSet<(AdFormat, string)> _loading = new();
    private readonly Dictionary<string, MediationView> _views = new();

    /// <summary>
    /// A network answering through <paramref name="simulation"/>; consent starts given unless the settings require
    /// asking.
    /// </summary>
    public MediationNetwork(AdSimulation simulation)
    {
        _simulation = simulation;
        HasUserConsent = !simulation.Settings.ConsentRequired;
    }

    /// <summary><see cref="Initialize"/> has completed; loads before that are ignored.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The player agreed on the network's consent dialog (or none was required).</summary>
    public bool HasUserConsent { get; private set; }

    /// <summary>Raised once, when initialising completes.</summary>
    public event Action? Initialized;

    /// <summary>Events of interstitial adverts.</summary>
    public MediationFormatEvents Interstitial { get; } = new();

    /// <summary>Events of rewarded adverts.</summary>
    public MediationFormatEvents Rewarded { get; } = new();

    /// <summary>Events of app-open adverts.</summary>
    public MediationFormatEvents AppOpen { get; } = new();

    /// <summary>Events of the banner.</summary>
    public MediationViewEvents Banner { get; } = new();

    /// <summary>Events of the medium rectangle.</summary>
    public MediationViewEvents MRec { get; } = new();

    /// <summary>Initialises after 0.2 s; later calls do nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        _simulation.Schedule(0.2f, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    /// <summary>The network's own consent dialog, shown as a form; agreeing gives consent.</summary>
    public void ShowConsentDialog()
    {
        var form = new ConsentForm(_simulation, "Advert partners", agreed => HasUserConsent |= agreed);
        form.Show(null);
    }

    /// <summary>Loads an interstitial for the unit; ignored before initialising, while one is loading or ready.</summary>
    public void LoadInterstitial(string unitId) => Load(AdFormat.Interstitial, unitId);

    /// <summary>Loads a rewarded advert for the unit; ignored before initialising, while one is loading or ready.</summary>
    public void LoadRewardedAd(string unitId) => Load(AdFormat.Rewarded, unitId);

    /// <summary>Loads an app-open advert for the unit; ignored before initialising, while one is loading or ready.</summary>
    public void LoadAppOpenAd(string unitId) => Load(AdFormat.AppOpen, unitId);

    /// <summary>An interstitial of the unit is loaded and not yet shown.</summary>
    public bool IsInterstitialReady(string unitId) => _ready.ContainsKey((AdFormat.Interstitial, unitId ?? string.Empty));

    /// <summary>A rewarded advert of the unit is loaded and not yet shown.</summary>
    public bool IsRewardedAdReady(string unitId) => _ready.ContainsKey((AdFormat.Rewarded, unitId ?? string.Empty));

    /// <summary>An app-open advert of the unit is loaded and not yet shown.</summary>
    public bool IsAppOpenAdReady(string unitId) => _ready.ContainsKey((AdFormat.AppOpen, unitId ?? string.Empty));

    /// <summary>
    /// Shows the unit's ready interstitial, naming <paramref name="placement"/>; display-failed when none is ready
    /// or another advert is up.
    /// </summary>
    public void ShowInterstitial(string unitId, string? placement = null) => Show(AdFormat.Interstitial, unitId, placement);

    /// <summary>Shows the unit's ready rewarded advert; display-failed when none is ready or another advert is up.</summary>
    public void ShowRewardedAd(string unitId, string? placement = null) => Show(AdFormat.Rewarded, unitId, placement);

    /// <summary>Shows the unit's ready app-open advert; display-failed when none is ready or another advert is up.</summary>
    public void ShowAppOpenAd(string unitId, string? placement = null) => Show(AdFormat.AppOpen, unitId, placement);

    /// <summary>
    /// Makes the unit's banner at <paramref name="position"/> and starts loading it; a unit that has a view already
    /// is ignored.
    /// </summary>
    public void CreateBanner(string unitId, MediationViewPosition position) => CreateView(unitId, AdSize.Banner, position, Banner);

    /// <summary>
    /// Makes the unit's medium rectangle at <paramref name="position"/> and starts loading it; a unit that has a
    /// view already is ignored.
    /// </summary>
    public void CreateMRec(string unitId, MediationViewPosition position) => CreateView(unitId, AdSize.MediumRectangle, position, MRec);

    /// <summary>Names the banner's placement in its events; an unknown unit is ignored.</summary>
    public void SetBannerPlacement(string unitId, string placement) => SetPlacement(unitId, placement);

    /// <summary>Names the medium rectangle's placement in its events; an unknown unit is ignored.</summary>
    public void SetMRecPlacement(string unitId, string placement) => SetPlacement(unitId, placement);

    /// <summary>Shows the unit's banner (drawn once loaded); an unknown unit is ignored.</summary>
    public void ShowBanner(string unitId) => View(unitId)?.Show();

    /// <summary>Hides the unit's banner; an unknown unit is ignored.</summary>
    public void HideBanner(string unitId) => View(unitId)?.Hide();

    /// <summary>Shows the unit's medium rectangle (drawn once loaded); an unknown unit is ignored.</summary>
    public void ShowMRec(string unitId) => View(unitId)?.Show();

    /// <summary>Hides the unit's medium rectangle; an unknown unit is ignored.</summary>
    public void HideMRec(string unitId) => View(unitId)?.Hide();

    /// <summary>The view made for <paramref name="unitId"/>, or null.</summary>
    public MediationView? View(string unitId) => _views.TryGetValue(unitId ?? string.Empty, out var view) ? view : null;

    private MediationFormatEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Rewarded => Rewarded,
        AdFormat.AppOpen => AppOpen,
        _ => Interstitial,
    };

    private static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "REWARDED",
        AdFormat.AppOpen => "APPOPEN",
        _ => "INTER",
    };

    private string DrawNetworkName()
    {
        var names = _simulation.Settings.MediationNetworks;
        return names.Count == 0 ? "House Network" : names[_simulation.Random.Next(names.Count)];
    }

    private void Load(AdFormat format, string unitId)
    {
        unitId ??= string.Empty;
        var key = (format, unitId);
        if (!IsInitialized || _ready.ContainsKey(key) || !_loading.Add(key))
        {
            return;
        }

        _simulation.Schedule(_simulation.LoadDelay(true, format), () =>
        {
            _loading.Remove(key);
            var error = unitId.Length == 0 ? new AdError(-5001, "Missing unit identifier") : _simulation.DrawLoadResult(true, format);
            if (error != null)
            {
                EventsOf(format).RaiseLoadFailed(unitId, error);
                return;
            }

            var info = new MediationAdInfo(unitId, DrawNetworkName(), FormatName(format), 0, null);
            _ready[key] = info;
            EventsOf(format).RaiseLoaded(unitId, info);
        });
    }

    private void Show(AdFormat format, string unitId, string? placement)
    {
        unitId ??= string.Empty;
        var events = EventsOf(format);
        if (!_ready.Remove((format, unitId), out var loaded))
        {
            events.RaiseDisplayFailed(unitId, new AdError(-24, "No advert is ready"), new MediationAdInfo(unitId, string.Empty, FormatName(format), 0, placement));
            return;
        }

        var info = loaded with { Placement = placement };
        var show = new FullScreenShow(_simulation, info.NetworkName, format, _simulation.DrawHouseIndex(), format == AdFormat.Rewarded,
            () => events.RaiseRewardReceived(unitId, info), () => events.RaiseHidden(unitId, info));
        if (!_simulation.TryPresent(show))
        {
            events.RaiseDisplayFailed(unitId, new AdError(-23, "Another full-screen advert is on screen"), info);
            return;
        }

        events.RaiseDisplayed(unitId, info);
        var revenue = FullScreenAd.PlausibleMicros(_simulation.Random, format) / 1_000_000.0;
        events.RaiseRevenuePaid(unitId, info with { Revenue = revenue });
    }

    private void CreateView(string unitId, AdSize size, MediationViewPosition position, MediationViewEvents events)
    {
        unitId ??= string.Empty;
        if (_views.ContainsKey(unitId))
        {
            return;
        }

        var view = new MediationView(_simulation, unitId, size, position, events, DrawNetworkName);
        _views[unitId] = view;
        _simulation.AddView(view);
        view.StartLoading();
    }

    private void SetPlacement(string unitId, string placement)
    {
        if (View(unitId) is { } view)
        {
            view.Placement = placement;
        }
    }
}
