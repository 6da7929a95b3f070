/*
 * Binds each of the game's own actions to one key and, for most, a pad button, as shared static
 * instances that are also gathered in one list.
 */
using Drovik.Engine.Input;

namespace Drovik.Game.Shell;

/// <summary>The game's own actions in the open world (driving and walking are the packages').</summary>
public static class PlayActions
{
    public static readonly InputAction Interact = new("Interact", [Key.E], [PadButton.FaceUp]);
    public static readonly InputAction CameraView = new("CameraView", [Key.C], [PadButton.RightBumper]);
    public static readonly InputAction ResetCar = new("ResetCar", [Key.R], [PadButton.Select]);
    public static readonly InputAction Pause = new("Pause", [Key.P], [PadButton.Start]);
    /// <summary>
    /// Keyboard only, as is Radio: no pad button is passed.
    /// </summary>
    public static readonly InputAction Phone = new("Phone", [Key.Q]);
    public static readonly InputAction Radio = new("Radio", [Key.T]);
    public static readonly InputAction Minimap = new("Minimap", [Key.M], [PadButton.RightStick]);
    public static readonly InputAction Ramp = new("Ramp", [Key.F], [PadButton.LeftBumper]);
    public static readonly InputAction CarJump = new("CarJump", [Key.J], [PadButton.DpadUp]);

    /// <summary>On foot: throw the ball for the pet.</summary>
    public static readonly InputAction Throw = new("Throw", [Key.G], [PadButton.FaceLeft]);

    /// <summary>
    /// Must stay below the fields: static initialisers run in textual order, so a list placed above
    /// them would hold nulls. A new action has to be added here by hand.
    /// </summary>
    public static IReadOnlyList<InputAction> Actions { get; } = [Interact, CameraView, ResetCar, Pause, Phone, Radio, Minimap, Ramp, CarJump, Throw];
}
