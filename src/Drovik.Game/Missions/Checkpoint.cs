using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Shell;

namespace Drovik.Game.Missions;

/// <summary>The trigger inside a checkpoint holder: passing it counts one and shows the next holder.</summary>
public sealed class Checkpoint : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (!PlayerCarCollider.Is(other) || MissionSystem.Instance is not { } missions)
        {
            return;
        }

        var holder = Transform.Parent?.GameObject;
        var list = missions.CurrentCheckpoints;
        var index = holder == null ? -1 : list.IndexOf(holder);
        if (index < 0)
        {
            // A holder not on the course (hidden as passed) counts nothing.
            return;
        }

        missions.CheckpointPassed = true;
        if (index < list.Count - 1)
        {
            list[index + 1].SetActive(true);
        }

        list.RemoveAt(index);
        holder!.SetActive(false);
        GamePlaySoundManager.instance?.CheckpointPass?.Play();
    }
}
