using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Scenes.GamePlay;
using Drovik.Game.Shell;
using Drovik.Tests.Scenes;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Play;

/// <summary>The open world with a game manager (recording adverts and analytics), the intro already seen, and
/// helpers to walk up to a parked car and take it.</summary>
internal sealed class DrivingScene : IDisposable
{
    public DrivingScene(bool withAds = false, int memoryMb = 8000, int carToSpawn = 0)
    {
        Ads = withAds ? new FakeAds(RewardedPays.Never) : null;
        Scene = new SceneWorld(GamePlayScene.Definition, world =>
        {
            world.App.MemoryOverrideMb = memoryMb;
            world.Prefs.SetInt(PrefKeys.OneTimeCustscene, 1);
            var manager = world.CreateObject("GameManager").AddComponent<GameManager>();
            manager.Ads = Ads;
            manager.carToSpawn = carToSpawn;
            manager.CanShowTimerAd = false;
            world.CreateObject("Economy").AddComponent<Economy>().GameObject.DontDestroyOnLoad();
        });
        Scene.Frames(2);
    }

    public SceneWorld Scene { get; }

    public World World => Scene.World;

    public LevelManager Level => Scene.Level;

    public ModeHandler Mode => Scene.Mode;

    public FakeAds? Ads { get; }

    public IEnumerable<string> Events => GameManager.Instance!.Analytics.RecentEvents.Select(e => e.Name);

    /// <summary>The chosen car, parked at the first parking point.</summary>
    public DummyCar ChosenCar => World.FindObjectsOfType<DummyCar>()
        .OrderBy(c => Vector3.Distance(c.Transform.Position, Level.dummyCarMarker[0].Position)).First();

    /// <summary>Puts the walker beside <paramref name="car"/> and steps until its get-in button shows.</summary>
    public void WalkUpTo(DummyCar car)
    {
        var tavin = Level.Tavin!;
        tavin.Transform.Position = car.Transform.Position + car.Transform.Right * 2.2f + new Vector3(0f, 0.2f, 0f);
        Assert.True(Scene.SecondsUntil(() => Level.dummyCar == car && Level.GetinBtn!.ActiveSelf, 2f) >= 0f, "no get-in button");
    }

    public void GetIn(DummyCar car)
    {
        WalkUpTo(car);
        Mode.SwitchControll(1);
        Scene.Frames(2);
        Assert.NotNull(Level.activeCar);
    }

    public void Dispose() => Scene.Dispose();
}
