namespace Drovik.Engine.Input;

/// <summary>The UI's own actions: moving the selection, confirming, and going back.</summary>
public static class MenuActions
{
    public static readonly InputAction Up = new("MenuUp", [Key.Up, Key.W], [PadButton.DpadUp]);
    public static readonly InputAction Down = new("MenuDown", [Key.Down, Key.S], [PadButton.DpadDown]);
    public static readonly InputAction Left = new("MenuLeft", [Key.Left, Key.A], [PadButton.DpadLeft]);
    public static readonly InputAction Right = new("MenuRight", [Key.Right, Key.D], [PadButton.DpadRight]);
    public static readonly InputAction Confirm = new("MenuConfirm", [Key.Enter, Key.Space], [PadButton.FaceDown]);

    /// <summary>Closes the top panel or leaves the screen (Esc, pad B).</summary>
    public static readonly InputAction Back = new("Back", [Key.Escape], [PadButton.FaceRight]);

    public static IReadOnlyList<InputAction> Navigation { get; } = [Up, Down, Left, Right, Confirm];
}
