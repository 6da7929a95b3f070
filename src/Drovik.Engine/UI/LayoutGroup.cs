using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>
/// Stacks the shown children that have a rect transform, in hierarchy order, inside this element's rect minus
/// the padding: vertically from the top or horizontally from the left, <see cref="Spacing"/> apart. Each child
/// keeps its <see cref="RectTransform.SizeDelta"/> as its size (its anchors and anchored position are ignored)
/// and is centred across the stacking direction unless <see cref="StretchCrossAxis"/> fills that way.
/// Hidden children take no room. Applied by the UI layout each frame.
/// </summary>
public sealed class LayoutGroup : Component
{
    /// <summary>Stack top to bottom (the default) or left to right.</summary>
    public LayoutDirection Direction { get; set; } = LayoutDirection.Vertical;

    /// <summary>Gap between neighbouring children, reference units.</summary>
    public float Spacing { get; set; }

    /// <summary>Room kept inside the left edge, reference units.</summary>
    public float PaddingLeft { get; set; }

    /// <summary>Room kept inside the right edge, reference units.</summary>
    public float PaddingRight { get; set; }

    /// <summary>Room kept inside the top edge, reference units.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Room kept inside the bottom edge, reference units.</summary>
    public float PaddingBottom { get; set; }

    /// <summary>Children fill the width (vertical stack) or height (horizontal) inside the padding instead of keeping their size.</summary>
    public bool StretchCrossAxis { get; set; }

    /// <summary>Places the next child; <paramref name="cursor"/> is the room already used along the direction.</summary>
    internal UiRect PlaceNext(UiRect parent, RectTransform child, ref float cursor)
    {
        var innerX = parent.X + PaddingLeft;
        var innerY = parent.Y + PaddingBottom;
        var innerWidth = MathF.Max(0f, parent.Width - PaddingLeft - PaddingRight);
        var innerHeight = MathF.Max(0f, parent.Height - PaddingBottom - PaddingTop);
        var size = Vector2.Max(child.SizeDelta, Vector2.Zero);
        UiRect rect;
        if (Direction == LayoutDirection.Vertical)
        {
            var width = StretchCrossAxis ? innerWidth : size.X;
            var x = StretchCrossAxis ? innerX : innerX + (innerWidth - width) / 2f;
            var top = innerY + innerHeight - cursor;
            rect = new UiRect(x, top - size.Y, width, size.Y);
            cursor += size.Y + Spacing;
        }
        else
        {
            var height = StretchCrossAxis ? innerHeight : size.Y;
            var y = StretchCrossAxis ? innerY : innerY + (innerHeight - height) / 2f;
            rect = new UiRect(innerX + cursor, y, size.X, height);
            cursor += size.X + Spacing;
        }

        return UiLayout.Finite(rect);
    }
}
