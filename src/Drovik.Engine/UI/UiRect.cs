using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>An axis-aligned rectangle, in canvas units (origin bottom-left, y up) unless a caller says window pixels.</summary>
/// <param name="X">The left edge.</param>
/// <param name="Y">The bottom edge in canvas units (the top edge in window pixels).</param>
/// <param name="Width">Extent to the right; laid-out rects are never negative.</param>
/// <param name="Height">Extent along y; laid-out rects are never negative.</param>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The right edge.</summary>
    public float XMax => X + Width;

    /// <summary>The edge opposite <see cref="Y"/>: the top in canvas units.</summary>
    public float YMax => Y + Height;

    /// <summary>Whether <paramref name="p"/> lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
