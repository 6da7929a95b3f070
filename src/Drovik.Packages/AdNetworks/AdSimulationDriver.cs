using Drovik.Engine.Core;

namespace Drovik.Packages.AdNetworks;

/// <summary>Advances the advert simulation once a frame on real (unscaled) time, so adverts keep their timing
/// while the game clock is stopped.</summary>
public sealed class AdSimulationDriver : Component
{
    public AdSimulation? Simulation { get; set; }

    protected override void OnUpdate() => Simulation?.Advance(Time.UnscaledDeltaTime);
}
