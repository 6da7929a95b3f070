namespace Drovik.Desktop.UiDrawing;

/// <summary>Where one cached UI layer's picture lies: on screen (whole pixels, so it lands on the pixels it was
/// drawn for) and in the layer texture, and which version of the layer it shows.</summary>
internal sealed class LayerPicture
{
    /// <summary>The layer version drawn; -1 until drawn.</summary>
    public int Version = -1;

    public int X;
    public int Y;
    public int Width;
    public int Height;

    /// <summary>The slot in the layer texture (top-left origin) and its size, at least the picture's.</summary>
    public int SlotX;
    public int SlotY;
    public int SlotWidth;
    public int SlotHeight;

    public bool HasSlot => SlotWidth > 0;
}
