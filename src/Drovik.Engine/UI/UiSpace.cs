using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>Maps an element's local layout units to canvas units: canvas = offset + scale × local
/// (the accumulated local scales of the element and its ancestors, each around its own pivot).</summary>
internal readonly record struct UiSpace(Vector2 Offset, Vector2 Scale)
{
    public static readonly UiSpace Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 local) => Offset + Scale * local;

    public UiRect Apply(UiRect local)
    {
        var a = Apply(new Vector2(local.X, local.Y));
        var b = Apply(new Vector2(local.XMax, local.YMax));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>This space with a further scale around <paramref name="pivot"/> (given in this space's units).</summary>
    public UiSpace ScaledAround(Vector2 pivot, Vector2 localScale) =>
        new(Offset + Scale * pivot * (Vector2.One - localScale), Scale * localScale);
}
