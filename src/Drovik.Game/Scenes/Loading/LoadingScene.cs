using Drovik.Engine.Core;
using Drovik.Game.Scenes.Common;

namespace Drovik.Game.Scenes.Loading;

/// <summary>"Loading": the picture, the bar and then the stored target scene.</summary>
public static class LoadingScene
{
    public static readonly string Name = new Shell.SceneNames().LoadingScene;
    public const float DelaySeconds = 3f;

    public static readonly SceneDefinition Definition = new(Name, Build);

    public static void Build(World world) => LoadingScreenUi.Build(world, "LoadingCanvas", DelaySeconds, splash: false);
}
