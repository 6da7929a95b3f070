using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>The pause panel's way out of a tight spot, on foot or in a car.</summary>
public sealed partial class ModeHandler
{
    /// <summary>The first checker of the walker's own chain (hidden at rest; each one looks once when shown).</summary>
    public GameObject? WalkerResetChecker;

    /// <summary>
    /// Resumes, then moves the driven car to the first free side of the four around it (its
    /// <see cref="RaycastChecking"/>), or the walker to the first free point of its checker chain. Nothing free:
    /// nothing moves; nor during a stunt jump, as with the reset button.
    /// </summary>
    public void Unstick()
    {
        Resume();
        if (MissionLink.JumpInProgress)
        {
            return;
        }

        var car = LevelManager.instance?.activeCar;
        if (car != null)
        {
            car.GetComponentInChildren<RaycastChecking>()?.ResetCarPosition();
        }
        else
        {
            WalkerResetChecker?.SetActive(true);
        }
    }
}
