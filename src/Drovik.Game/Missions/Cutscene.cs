using Drovik.Engine.Core;

namespace Drovik.Game.Missions;

/// <summary>The race-start cutscene's two camera objects.</summary>
public sealed class Cutscene : Component
{
    public GameObject? LastCamera;
    public GameObject? FirstCamera;
}
