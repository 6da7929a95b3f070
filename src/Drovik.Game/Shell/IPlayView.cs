using Drovik.Packages.Vehicles;

namespace Drovik.Game.Shell;

/// <summary>
/// What the shell and the services may read of gameplay. The gameplay scene's controller registers itself with
/// <see cref="PlayView.Register"/>; outside gameplay there is none.
/// </summary>
public interface IPlayView
{
    /// <summary>False once the registered controller is destroyed (a scene change).</summary>
    bool IsAlive { get; }

    /// <summary>A modal panel is open.</summary>
    bool PopupOn { get; }

    /// <summary>The intro cutscene is on screen.</summary>
    bool CutsceneShowing { get; }

    /// <summary>The objective panel is on screen.</summary>
    bool ObjectiveShowing { get; }

    /// <summary>The car the player drives; null on foot.</summary>
    CarController? DrivenCar { get; }
}
