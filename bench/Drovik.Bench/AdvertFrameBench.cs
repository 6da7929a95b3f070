using Drovik.Engine.Core;
using Drovik.Game.Scenes.Boot;
using Drovik.Game.Services;

namespace Drovik.Bench;

/// <summary>The advert service's share of a frame: the simulation, the overlay placing banners and the medium
/// rectangle, and the mediation views' own reloads, with both banner layouts up.</summary>
public sealed class AdvertFrameBench : IBenchScenario
{
    private const float Frame = 1f / 60f;

    public string Name => "advert-frame";

    public string Description => "frame cost and allocation of the advert service with banners on screen";

    public void Run()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        world.MakeCurrent();
        AdsManager? ads = null;
        world.Scenes.AddExtraScene(new SceneDefinition("Bench", w =>
        {
            PersistentObjects.BuildGameManager(w);
            ads = AdsManagerUi.Build(w);
            ads.adSwitchFirebase = ads.AdMobBannerADSwitch = ads.AdMobMRECADSwitch = ads.MAXMRECADSwitch = true;
        }));
        world.Scenes.LoadImmediately("Bench");
        for (var i = 0; i < 120; i++)
        {
            world.RunFrame(Frame);
        }

        ads!.ShowTopBannerWithMediation();
        ads.ShowMediumRect();
        FrameStats.Measure(() => world.RunFrame(Frame), 600, 3_600).Print("advert-frame-banners");
    }
}
