namespace Drovik.Desktop.UiDrawing;

/// <summary>One triangle of a map mark, sorted by its height (the sum of its corners' y) then by when it came.</summary>
internal readonly record struct MarkTriangle(float Height, int Order, int Mark, int First)
{
    public static readonly IComparer<MarkTriangle> LowestFirst = Comparer<MarkTriangle>.Create((a, b) =>
    {
        var byHeight = a.Height.CompareTo(b.Height);
        return byHeight != 0 ? byHeight : a.Order.CompareTo(b.Order);
    });
}
