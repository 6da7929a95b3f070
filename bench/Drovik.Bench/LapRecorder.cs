using Drovik.Engine.Core;
using Drovik.Game.Play;
using Drovik.Game.Records;

namespace Drovik.Bench;

/// <summary>Records the driven car's pose each physics step, as a course run is recorded, for the ghost tier.</summary>
public sealed class LapRecorder : Component
{
    public GhostRun? Into;

    protected override void OnPhysicsStep()
    {
        if (Into != null && LevelManager.instance?.activeCar is { IsAlive: true, Body: { } body })
        {
            Into.Add(body.Position, body.Rotation);
        }
    }
}
