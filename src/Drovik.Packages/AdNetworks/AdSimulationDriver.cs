using Drovik.Engine.Core;

namespace Drovik.Packages.AdNetworks;

/// <summary>Advances the advert simulation once a frame on real (unscaled) time, so adverts keep their timing
/// while the game clock is stopped.</summary>
public sealed class AdSimulationDriver : Component
{
    /// <summary>The simulation advanced; none, nothing happens.</summary>
    public AdSimulation? Simulation { get; set; }

    /// <summary>Advances the simulation by the frame's real seconds.</summary>
    protected override void OnUpdate() => Simulation?.Advance(Time.UnscaledDeltaTime);
}
