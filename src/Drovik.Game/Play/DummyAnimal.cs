using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>A pet waiting in the world; reaching it offers to swap it for the current pet.</summary>
public sealed class DummyAnimal : Component
{
    public int AnimalId;
}
