namespace Drovik.Game.Content.Icons;

/// <summary>Sprite names the renderer draws as shapes rather than icons (panels, discs, rings, shadows, fades).</summary>
public static class SpriteShapes
{
    public const string Panel = "panel";
    public const string Circle = "circle";
    public const string Ring = "ring";
    public const string Shadow = "shadow";
    public const string Gradient = "gradient";

    /// <summary>Other names for a plain panel.</summary>
    public static IReadOnlyList<string> PanelAliases { get; } = ["rounded", "square", "white", "rect"];

    public static bool IsShape(string name) =>
        name is Panel or Circle or Ring or Shadow or Gradient || PanelAliases.Contains(name);
}
