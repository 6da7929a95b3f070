namespace Drovik.Packages.AdNetworks;

/// <summary>
/// A primary-network banner or medium rectangle. It shows itself when its first load completes unless hidden;
/// loaded, load-failed and paid fire on the main thread.
/// </summary>
public sealed class BannerView : AdView
{
    private bool _hiddenByCaller;

    internal BannerView(AdSimulation simulation, string unitId, AdSize size, AdPosition position)
        : base(simulation, unitId, size, AnchorOf(position), mediation: false)
    {
        Position = position;
    }

    /// <summary>Where the view sits; see <see cref="SetPosition"/>.</summary>
    public AdPosition Position { get; private set; }

    /// <summary>A load succeeded.</summary>
    public event Action? Loaded;

    /// <summary>A load failed, with the reason.</summary>
    public event Action<AdError>? LoadFailed;

    /// <summary>Revenue of an impression: after each successful load while on screen.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>
    /// Loads (again) after the format's load delay; the first success shows the view unless <see cref="Hide"/> was
    /// called.
    /// </summary>
    public void LoadAd()
    {
        Simulation.Schedule(Simulation.LoadDelay(false, Format), () =>
        {
            var error = Simulation.DrawLoadResult(false, Format);
            if (error != null)
            {
                LoadFailed?.Invoke(error);
                return;
            }

            var first = !IsLoaded;
            IsLoaded = true;
            HouseIndex = Simulation.DrawHouseIndex();
            if (first && !_hiddenByCaller)
            {
                IsVisible = true;
            }

            Loaded?.Invoke();
            if (IsOnScreen)
            {
                Paid?.Invoke(new AdValue(FullScreenAd.PlausibleMicros(Simulation.Random, Format), "USD"));
            }
        });
    }

    /// <summary>Shows the view (drawn once loaded).</summary>
    public void Show()
    {
        _hiddenByCaller = false;
        IsVisible = true;
    }

    /// <summary>Hides the view; a later first load then leaves it hidden.</summary>
    public void Hide()
    {
        _hiddenByCaller = true;
        IsVisible = false;
    }

    /// <summary>Moves the view to <paramref name="position"/>.</summary>
    public void SetPosition(AdPosition position)
    {
        Position = position;
        Anchor = AnchorOf(position);
    }
}
