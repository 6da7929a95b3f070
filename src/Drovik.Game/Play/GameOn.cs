using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>Shows <see cref="Game"/> when first updated.</summary>
public sealed class GameOn : Component
{
    public GameObject? Game;

    protected override void OnFirstUpdate() => Game?.SetActive(true);
}
