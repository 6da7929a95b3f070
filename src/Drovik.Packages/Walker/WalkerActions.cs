using Drovik.Engine.Input;

namespace Drovik.Packages.Walker;

/// <summary>The walking actions and pad axes the character and its camera read.</summary>
public static class WalkerActions
{
    public static readonly InputAction Forward = new("WalkForward", [Key.W, Key.Up], [PadButton.DpadUp]);
    public static readonly InputAction Backward = new("WalkBackward", [Key.S, Key.Down], [PadButton.DpadDown]);
    public static readonly InputAction Left = new("WalkLeft", [Key.A, Key.Left], [PadButton.DpadLeft]);
    public static readonly InputAction Right = new("WalkRight", [Key.D, Key.Right], [PadButton.DpadRight]);
    public static readonly InputAction Run = new("Run", [Key.LeftShift, Key.RightShift], [PadButton.LeftBumper]);
    public static readonly InputAction Jump = new("Jump", [Key.Space], [PadButton.FaceDown]);

    /// <summary>Walking stick, right positive, -1..1.</summary>
    public static readonly InputAxis MoveX = new("MoveX", PadAxis.LeftStickX);

    /// <summary>Walking stick, forward positive, -1..1.</summary>
    public static readonly InputAxis MoveY = new("MoveY", PadAxis.LeftStickUp);

    /// <summary>Camera look stick, -1..1.</summary>
    public static readonly InputAxis LookX = new("LookX", PadAxis.RightStickX);

    public static readonly InputAxis LookY = new("LookY", PadAxis.RightStickUp);

    public static IReadOnlyList<InputAction> Actions { get; } = [Forward, Backward, Left, Right, Run, Jump];

    public static IReadOnlyList<InputAxis> Axes { get; } = [MoveX, MoveY, LookX, LookY];
}
