using Drovik.Engine.Core;
using Drovik.Engine.Physics;

namespace Drovik.Game.Play;

/// <summary>A pet waiting in the world; the walker reaching it is offered a swap for the current pet.</summary>
public sealed class DummyAnimal : Component
{
    public int AnimalId;

    protected override void OnTriggerEntered(Collider other)
    {
        var handler = ModeHandler.Instance;
        if (handler == null || other.GameObject.GetComponent<PlayerTriggers>() == null)
        {
            return;
        }

        handler.AnimalID = AnimalId;
        handler.AnimalShiftBtn?.SetActive(true);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerTriggers>() != null)
        {
            ModeHandler.Instance?.AnimalShiftBtn?.SetActive(false);
        }
    }

    // Hidden by a swap while the walker stands in it: no exit comes, so the offer goes with it.
    protected override void OnDisabled()
    {
        var handler = ModeHandler.Instance;
        if (handler != null && handler.AnimalID == AnimalId)
        {
            handler.AnimalShiftBtn?.SetActive(false);
        }
    }
}
