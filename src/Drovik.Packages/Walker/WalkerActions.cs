using Drovik.Engine.Input;

namespace Drovik.Packages.Walker;

/// <summary>The walking actions and pad axes the character and its camera read.</summary>
public static class WalkerActions
{
    /// <summary>Walk away from the camera (W, Up, d-pad up).</summary>
    public static readonly InputAction Forward = new("WalkForward", [Key.W, Key.Up], [PadButton.DpadUp]);
    /// <summary>Walk towards the camera (S, Down, d-pad down).</summary>
    public static readonly InputAction Backward = new("WalkBackward", [Key.S, Key.Down], [PadButton.DpadDown]);
    /// <summary>Walk left (A, Left, d-pad left).</summary>
    public static readonly InputAction Left = new("WalkLeft", [Key.A, Key.Left], [PadButton.DpadLeft]);
    /// <summary>Walk right (D, Right, d-pad right).</summary>
    public static readonly InputAction Right = new("WalkRight", [Key.D, Key.Right], [PadButton.DpadRight]);
    /// <summary>Run while held (either Shift, the left bumper).</summary>
    public static readonly InputAction Run = new("Run", [Key.LeftShift, Key.RightShift], [PadButton.LeftBumper]);
    /// <summary>Jump from the ground (Space, the bottom face button).</summary>
    public static readonly InputAction Jump = new("Jump", [Key.Space], [PadButton.FaceDown]);

    /// <summary>Walking stick, right positive, -1..1.</summary>
    public static readonly InputAxis MoveX = new("MoveX", PadAxis.LeftStickX);

    /// <summary>Walking stick, forward positive, -1..1.</summary>
    public static readonly InputAxis MoveY = new("MoveY", PadAxis.LeftStickUp);

    /// <summary>Camera look stick, -1..1.</summary>
    public static readonly InputAxis LookX = new("LookX", PadAxis.RightStickX);

    /// <summary>Camera look stick, up positive, -1..1.</summary>
    public static readonly InputAxis LookY = new("LookY", PadAxis.RightStickUp);

    /// <summary>Every walking action, for the host's bindings.</summary>
    public static IReadOnlyList<InputAction> Actions { get; } = [Forward, Backward, Left, Right, Run, Jump];

    /// <summary>Every walking axis, for the host's pad mapping.</summary>
    public static IReadOnlyList<InputAxis> Axes { get; } = [MoveX, MoveY, LookX, LookY];
}
