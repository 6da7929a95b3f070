namespace Drovik.Engine.Input;

/// <summary>The UI's own actions: moving the selection, confirming, and going back.</summary>
public static class MenuActions
{
    /// <summary>Moves the selection up (Up, W, the pad's d-pad up).</summary>
    public static readonly InputAction Up = new("MenuUp", [Key.Up, Key.W], [PadButton.DpadUp]);
    /// <summary>Moves the selection down (Down, S, the pad's d-pad down).</summary>
    public static readonly InputAction Down = new("MenuDown", [Key.Down, Key.S], [PadButton.DpadDown]);
    /// <summary>Moves the selection left, or a slider down (Left, A, the pad's d-pad left).</summary>
    public static readonly InputAction Left = new("MenuLeft", [Key.Left, Key.A], [PadButton.DpadLeft]);
    /// <summary>Moves the selection right, or a slider up (Right, D, the pad's d-pad right).</summary>
    public static readonly InputAction Right = new("MenuRight", [Key.Right, Key.D], [PadButton.DpadRight]);
    /// <summary>Presses the selected control (Enter, Space, the pad's bottom face button).</summary>
    public static readonly InputAction Confirm = new("MenuConfirm", [Key.Enter, Key.Space], [PadButton.FaceDown]);

    /// <summary>Closes the top panel or leaves the screen (Esc, pad B).</summary>
    public static readonly InputAction Back = new("Back", [Key.Escape], [PadButton.FaceRight]);

    /// <summary>Up, down, left, right and confirm, for the host's binding list (<see cref="Back"/> is listed on its own).</summary>
    public static IReadOnlyList<InputAction> Navigation { get; } = [Up, Down, Left, Right, Confirm];
}
