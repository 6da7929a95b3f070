using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>The trigger inside a checkpoint holder of a course.</summary>
public sealed class Checkpoint : Component
{
}
