using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>The race's finish trigger.</summary>
public sealed class RaceEnd : Component
{
}
