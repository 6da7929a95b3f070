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

    public AdPosition Position { get; private set; }

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdValue>? Paid;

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

    public void Show()
    {
        _hiddenByCaller = false;
        IsVisible = true;
    }

    public void Hide()
    {
        _hiddenByCaller = true;
        IsVisible = false;
    }

    public void SetPosition(AdPosition position)
    {
        Position = position;
        Anchor = AnchorOf(position);
    }
}
