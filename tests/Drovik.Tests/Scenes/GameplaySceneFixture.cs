using Drovik.Game.Scenes.CareerMode;
using Drovik.Game.Scenes.GamePlay;

namespace Drovik.Tests.Scenes;

/// <summary>Both gameplay scenes built once for the read-only checks (each in its own world).</summary>
public sealed class GameplaySceneFixture : IDisposable
{
    public SceneWorld GamePlay { get; } = new(GamePlayScene.Definition);

    public SceneWorld Career { get; } = new(CareerModeScene.Definition);

    public void Dispose()
    {
        GamePlay.Dispose();
        Career.Dispose();
    }
}
