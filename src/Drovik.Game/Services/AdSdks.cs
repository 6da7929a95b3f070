/*
 * Of looks the SDK set up in the world's services and, on the first call, builds one AdSimulation,
 * wraps it in the primary, mediation and consent front ends, and creates the driver object that
 * holds the simulation.
 */
using Drovik.Engine.Core;
using Drovik.Packages.AdNetworks;

namespace Drovik.Game.Services;

/// <summary>The world's simulated advert SDKs, made once from the settings and advanced by a persistent driver.</summary>
public sealed class AdSdks
{
    private AdSdks(AdSimulation simulation)
    {
        Simulation = simulation;
        Primary = new PrimaryAdNetwork(simulation);
        Mediation = new MediationNetwork(simulation);
        Consent = new ConsentSdk(simulation);
    }

    public AdSimulation Simulation { get; }

    public PrimaryAdNetwork Primary { get; }

    public MediationNetwork Mediation { get; }

    public ConsentSdk Consent { get; }

    public static AdSdks Of(World world)
    {
        var sdks = world.Services.Get<AdSdks>();
        if (sdks != null)
        {
            return sdks;
        }

        var simulation = new AdSimulation(ServiceSettings.Of(world).Adverts, world.Seed, Content.CarCatalog.All.Count);
        sdks = new AdSdks(simulation);
        // Registering the set is what makes later Of calls return early; without it each call
        // would build another simulation and another driver.
        world.Services.Add(sdks);
        var driver = world.CreateObject(nameof(AdSimulationDriver));
        driver.DontDestroyOnLoad();
        driver.AddComponent<AdSimulationDriver>().Simulation = simulation;
        return sdks;
    }
}
