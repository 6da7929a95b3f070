using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Engine.UI;

/// <summary>
/// A map drawn by the UI, with no camera: the part of a top-down <see cref="Picture"/> that <see cref="View"/>
/// sees, turned and cut to the rect, then <see cref="Route"/> and <see cref="Marks"/> drawn flat over it, all
/// clipped to the rect. The picture covers the world rectangle <see cref="PictureMin"/>–<see cref="PictureMax"/>
/// (x, z); beyond it, its edge pixels carry on.
/// </summary>
public sealed class PlanView : Graphic
{
    /// <summary>The top-down picture shown under the route and marks; without one the rect shows a quiet fill.</summary>
    public Picture? Picture { get; set; }

    /// <summary>The world corner (x, z) at the picture's west and south edges.</summary>
    public Vector2 PictureMin { get; set; }

    /// <summary>The world corner (x, z) at the picture's east and north edges.</summary>
    public Vector2 PictureMax { get; set; }

    /// <summary>What the rect shows; for a rect wider than tall the sides show more than <c>HalfSizeM</c>.</summary>
    public TopDownView View { get; set; } = new(Vector2.Zero, 0f, 100f);

    /// <summary>A line drawn flat on the map in its material's colour and texture, if set.</summary>
    public LineStrip? Route { get; set; }

    /// <summary>Drawn in order, over the route.</summary>
    public List<PlanMark> Marks { get; } = new();

    /// <summary>Where a world point (x, z) lands in a rect of <paramref name="width"/> × <paramref name="height"/>,
    /// from its top-left corner, y down.</summary>
    public Vector2 ToRect(Vector2 world, float width, float height)
    {
        var v = View.ToView(world);
        var half = height * 0.5f;
        return new Vector2(width * 0.5f + v.X * half, half - v.Y * half);
    }

    /// <summary>The picture's texture coordinate (0..1, v down from its top row) of a world point (x, z).</summary>
    public Vector2 PictureUv(Vector2 world)
    {
        var size = PictureMax - PictureMin;
        return new Vector2((world.X - PictureMin.X) / size.X, (PictureMax.Y - world.Y) / size.Y);
    }
}
