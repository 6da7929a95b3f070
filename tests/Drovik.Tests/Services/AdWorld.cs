using Drovik.Engine.Core;
using Drovik.Game.Scenes.Boot;
using Drovik.Game.Services;
using Drovik.Game.Shell;
using Drovik.Packages.AdNetworks;

namespace Drovik.Tests.Services;

/// <summary>
/// A headless world holding the game manager and the advert service as the boot scene builds them, in a scene
/// of a chosen name, with every advert switch on and the simulated networks filling at once (0.1 s loads)
/// unless the settings say otherwise. No remote configuration runs.
/// </summary>
internal sealed class AdWorld : TestWorld
{
    public static readonly AdNetworkSettings Instant = Filling(1.0, 0.1f);

    public AdWorld(AdNetworkSettings? adverts = null, string scene = "Test", Action<AdsManager>? configure = null)
        : base(seed: 5)
    {
        World.MakeCurrent();
        World.Services.Add(new ServiceSettings { Adverts = adverts ?? Instant });
        World.Scenes.AddExtraScene(new SceneDefinition(scene, w =>
        {
            Manager = PersistentObjects.BuildGameManager(w);
            Ads = AdsManagerUi.Build(w);
            Ads.adSwitchFirebase = true;
            Ads.AdMobBannerADSwitch = true;
            Ads.AdMobMRECADSwitch = true;
            Ads.AdMobInterstitialADSwitch = true;
            Ads.ADMobAppOpenADSwitch = true;
            Ads.MAXBannerADSwitch = true;
            Ads.MAXMRECADSwitch = true;
            Ads.MAXInterstitialADSwitch = true;
            Ads.MAXAppOpenADSwitch = true;
            configure?.Invoke(Ads);
        }));
        World.Scenes.LoadImmediately(scene);
        Frames(1);
    }

    public GameManager Manager { get; private set; } = null!;

    public AdsManager Ads { get; private set; } = null!;

    public AdSimulation Simulation => AdSdks.Of(World).Simulation;

    /// <summary>Every format of both networks with the same fill rate and load delay.</summary>
    public static AdNetworkSettings Filling(double fillRate, float loadDelay, AdNetworkSettings? basis = null)
    {
        var formats = Enum.GetValues<AdFormat>().ToDictionary(f => f, _ => new AdFormatSettings(fillRate, loadDelay, new[] { 3 }));
        return (basis ?? new AdNetworkSettings()) with { Primary = formats, Mediation = formats };
    }

    public static AdNetworkSettings With(AdNetworkSettings basis, bool mediation, AdFormat format, double fillRate, float loadDelay = 0.1f)
    {
        var formats = new Dictionary<AdFormat, AdFormatSettings>(mediation ? basis.Mediation : basis.Primary)
        {
            [format] = new AdFormatSettings(fillRate, loadDelay, new[] { 3 }),
        };
        return mediation ? basis with { Mediation = formats } : basis with { Primary = formats };
    }
}
