using Drovik.Game.Shell.Panels;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>
/// One gameplay scene's state, each value with one writer: the modal state (the panel stack) and how the player
/// moves (<see cref="ModeHandler"/>, through <see cref="Drive"/> and <see cref="Walk"/>). The controllers' fields
/// named for these values read them from here.
/// </summary>
public sealed class PlayState
{
    private readonly PanelStack _panels;

    public PlayState(PanelStack panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        _panels = panels;
    }

    /// <summary>A modal panel is open (or a modal hold stands); written only by the panel stack.</summary>
    public bool PopupOn => _panels.IsModal;

    public PlayMode Mode { get; private set; } = PlayMode.Walking;

    /// <summary>The driven car; null on foot.</summary>
    public CarController? DrivenCar => Mode.Car;

    public bool IsDriving => Mode.IsDriving;

    /// <summary>Raised after <see cref="Mode"/> changes; the scene controller shows what the mode needs (<c>LevelManager.FollowMode</c>).</summary>
    public event Action<PlayMode>? ModeChanged;

    public void Drive(CarController car) => SetMode(PlayMode.Driving(car));

    public void Walk() => SetMode(PlayMode.Walking);

    private void SetMode(PlayMode mode)
    {
        if (Mode == mode)
        {
            return;
        }

        Mode = mode;
        ModeChanged?.Invoke(mode);
    }
}
