namespace Drovik.Engine.UI;

/// <summary>A label. Size is in reference units (the glyph height at 1920×1080).</summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;

    /// <summary>A label that does not take the pointer (clicks go to what lies beneath).</summary>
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

    /// <summary>Where the lines sit inside the rect; centred unless set.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks long lines at the rect's width instead of running past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Draws with the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Shrinks the size to fit the rect when the text is too long.</summary>
    public bool BestFit { get; set; }

    /// <summary>The text shown.</summary>
    public override string ToString() => _value;
}
