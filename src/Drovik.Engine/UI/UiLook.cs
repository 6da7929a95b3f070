/*
 * Condenses one draw item into a value that UiLayer.Record compares with the one stored at the
 * same position of the layer's previous draw list, so a difference in any field bumps the layer's
 * version.
 */
using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>Everything the renderer reads to draw one graphic of a layer: equal looks draw the same pixels.</summary>
internal readonly record struct UiLook(
    Graphic Graphic,
    UiRect ScreenRect,
    Vector4 Color,
    Vector2 Scale,
    float RotationDegrees,
    Vector2 Pivot,
    string? Text,
    Sprite? Sprite,
    float Size,
    float FillAmount,
    int Flags)
{
    public static UiLook Of(in UiDrawItem item)
    {
        string? text = null;
        Sprite? sprite = null;
        var size = 0f;
        var fill = 0f;
        var flags = 0;
        switch (item.Graphic)
        {
            case Text label:
                text = label.Value;
                size = label.FontSize;
                // The options start at bit 8 to stay clear of an enum value below 256. Labels and
                // images both use bits 8 and 9 without clashing, because the graphic itself is
                // part of the look.
                flags = (int)label.Alignment | (label.Bold ? 1 << 8 : 0) | (label.Wrap ? 1 << 9 : 0) | (label.BestFit ? 1 << 10 : 0);
                break;
            case Image image:
                sprite = image.Sprite;
                size = image.CornerRadius;
                fill = image.FillAmount;
                flags = (int)image.FillMethod | (image.FillReversed ? 1 << 8 : 0) | (image.PreserveAspect ? 1 << 9 : 0);
                break;
        }

        // Buttons sink while held; selection and a focused field draw a ring.
        if (item.Graphic.GetComponent<Selectable>() is { } selectable)
        {
            // Bits 16 to 18 lie above everything the switch sets, so pressing a button adds 65536
            // and leaves the other flags readable.
            flags |= (selectable.IsPressed ? 1 << 16 : 0) | (selectable.IsSelected ? 1 << 17 : 0)
                | (selectable is InputField { IsFocused: true } ? 1 << 18 : 0);
        }

        return new UiLook(item.Graphic, item.ScreenRect, item.Color, item.Scale, item.RotationDegrees, item.Pivot,
            text, sprite, size, fill, flags);
    }
}
