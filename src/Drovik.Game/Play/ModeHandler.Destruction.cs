using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>What a destroyed traffic car leaves: the reused explosion and the wreck templates by model.</summary>
public sealed partial class ModeHandler
{
    public GameObject? DestructionParticles;
    public Template[] DestroyedVehilces = Array.Empty<Template>();
}
