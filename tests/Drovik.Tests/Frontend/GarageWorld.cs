using Drovik.Engine.Core;
using Drovik.Game.Frontend;
using Drovik.Game.Scenes.MainMenu;
using Drovik.Game.Shell;
using Drovik.Tests.Shell;

namespace Drovik.Tests.Frontend;

/// <summary>A booted game (game manager, wallet, sounds) showing the garage, with prefs set before it opens.</summary>
internal sealed class GarageWorld : IDisposable
{
    private readonly GameWorld _game;

    public GarageWorld(Action<World>? before = null, FakeAds? ads = null)
    {
        _game = new GameWorld().Boot();
        Ads = ads;

        // Null stands for a game without an advert service.
        GameManager.Instance!.Ads = ads;

        before?.Invoke(World);
        World.Scenes.AddExtraScene(GarageScene.Definition);
        World.Scenes.LoadImmediately(GarageScene.Name);
        Frames(1);
    }

    public World World => _game.World;

    public FakeAds? Ads { get; }

    public CarSelection Showroom => CarSelection.Instance!;

    public void Frames(int count) => _game.Frames(count);

    public void Seconds(float seconds) => _game.Seconds(seconds);

    public void Dispose() => _game.Dispose();
}
