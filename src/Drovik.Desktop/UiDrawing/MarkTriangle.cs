namespace Drovik.Desktop.UiDrawing;

/// <summary>One triangle of a map mark, sorted by its height (the sum of its corners' y) then by when it came.
/// Comparable itself, so sorting needs no comparer delegate (nothing allocated a frame).</summary>
internal readonly record struct MarkTriangle(float Height, int Order, int Mark, int First) : IComparable<MarkTriangle>
{
    public int CompareTo(MarkTriangle other)
    {
        var byHeight = Height.CompareTo(other.Height);
        return byHeight != 0 ? byHeight : Order.CompareTo(other.Order);
    }
}
