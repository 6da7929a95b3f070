namespace Drovik.Engine.UI;

/// <summary>A label. Size is in reference units (the glyph height at 1920×1080).</summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown; null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? string.Empty;
    }

    /// <summary>Glyph height in reference units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks long lines at the rect's width instead of running past it.</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>Shrinks the size to fit the rect when the text is too long.</summary>
    public bool BestFit { get; set; }

    public override string ToString() => _value;
}
