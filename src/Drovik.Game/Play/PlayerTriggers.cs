using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>The walking character's trigger reactions (water).</summary>
public sealed class PlayerTriggers : Component
{
    public bool onetime;
}
