namespace Drovik.Packages.AdNetworks;

/// <summary>
/// A loaded full-screen advert of the primary network. <see cref="Show"/> puts it on screen once; its events
/// then fire on the main thread: impression and paid when it appears, the reward callback when earned, closed
/// when the player leaves it, full-screen-failed when it cannot be shown.
/// </summary>
public sealed class FullScreenAd
{
    private readonly AdSimulation _simulation;
    private bool _shown;

    internal FullScreenAd(AdSimulation simulation, AdFormat format, string unitId)
    {
        _simulation = simulation;
        Format = format;
        UnitId = unitId;
    }

    /// <summary>The kind of advert.</summary>
    public AdFormat Format { get; }

    /// <summary>The advert unit's identifier.</summary>
    public string UnitId { get; }

    /// <summary><see cref="Destroy"/> was called; it can no longer be shown.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The player left the advert.</summary>
    public event Action? Closed;

    /// <summary><see cref="Show"/> could not put it on screen, with the reason.</summary>
    public event Action<AdError>? FailedToShow;

    /// <summary>It came on screen.</summary>
    public event Action? ImpressionRecorded;

    /// <summary>The player clicked it.</summary>
    public event Action? Clicked;

    /// <summary>Revenue of its impression, when it comes on screen.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>Shows the advert; <paramref name="onReward"/> runs when a rewarded kind has been watched to its end.</summary>
    public void Show(Action? onReward = null)
    {
        if (IsDestroyed || _shown)
        {
            FailedToShow?.Invoke(new AdError(4, IsDestroyed ? "The advert was destroyed" : "The advert was already shown"));
            return;
        }

        var rewarded = Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        var show = new FullScreenShow(_simulation, "AdMob", Format, _simulation.DrawHouseIndex(), rewarded,
            () => onReward?.Invoke(), () => Closed?.Invoke());
        if (!_simulation.TryPresent(show))
        {
            FailedToShow?.Invoke(new AdError(5, "Another full-screen advert is on screen"));
            return;
        }

        _shown = true;
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(new AdValue(PlausibleMicros(_simulation.Random, Format), "USD"));
    }

    /// <summary>The player clicked the advert (the overlay's picture).</summary>
    public void Click() => Clicked?.Invoke();

    /// <summary>Marks the advert used up; a later <see cref="Show"/> fails.</summary>
    public void Destroy() => IsDestroyed = true;

    internal static long PlausibleMicros(Random random, AdFormat format) => format switch
    {
        AdFormat.Banner or AdFormat.MediumRectangle => 200 + random.Next(1800),
        AdFormat.Rewarded or AdFormat.RewardedInterstitial => 8000 + random.Next(22000),
        _ => 3000 + random.Next(12000),
    };
}
