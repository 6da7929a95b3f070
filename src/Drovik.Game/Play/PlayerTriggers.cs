using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>The walking character's trigger reactions: water starts the wasted sequence, once.</summary>
public sealed class PlayerTriggers : Component
{
    public bool onetime;

    protected override void OnTriggerEntered(Collider other)
    {
        if (onetime || !other.GameObject.CompareTag(GameTags.Water))
        {
            return;
        }

        onetime = true;
        LevelManager.instance?.WastedFunction();
    }
}
