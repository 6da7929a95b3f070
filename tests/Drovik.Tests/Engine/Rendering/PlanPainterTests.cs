using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Tests.Engine.Rendering;

public class PlanPainterTests
{
    private static readonly Vector4 Block = new(1f, 0f, 0f, 1f);
    private static readonly Vector4 Road = new(0f, 0f, 1f, 1f);

    [Fact]
    public void The_plan_is_painted_north_up_with_later_shapes_over_earlier_ones_and_nothing_outside_its_area()
    {
        // 8 × 8 pixels over x, z in 0..8: a block in the north-west quarter, a road along z = 6 crossing it, and a
        // shape far outside the area.
        var mesh = new MeshBuilder();
        mesh.Plane(new Vector3(2f, 0f, 6f), new Vector2(4f, 4f), Block);
        mesh.Plane(new Vector3(4f, 0.1f, 6f), new Vector2(8f, 1f), Road);
        mesh.Plane(new Vector3(500f, 0f, -500f), new Vector2(10f, 10f), Block);
        var picture = new Picture(8, 8, p => PlanPainter.Paint(p, mesh.Build("Plan"), Vector2.Zero, new Vector2(8f, 8f)));

        var block = Picture.Pack(Block);
        var road = Picture.Pack(Road);
        Assert.Equal(block, picture[0, 0]);   // north-west corner, top row
        Assert.Equal(block, picture[3, 3]);
        Assert.Equal((ushort)0, picture[4, 0]);      // east of the block
        Assert.Equal((ushort)0, picture[0, 4]);      // south of it
        Assert.Equal(road, picture[1, 2]);    // z = 5.5 runs through row 2, over the block
        Assert.Equal(road, picture[7, 2]);
        Assert.Equal((ushort)0, picture[7, 7]);
    }

    [Fact]
    public void A_picture_paints_once_on_first_use_and_its_released_pixels_are_gone_for_good()
    {
        var paints = 0;
        var picture = new Picture(4, 2, p =>
        {
            paints++;
            p.Fill(7);
        });
        Assert.Equal(0, paints);

        Assert.Equal((ushort)7, picture[3, 1]);
        Assert.Equal(8, picture.Pixels.Length);
        Assert.Equal(1, paints);

        picture.ReleasePixels();
        Assert.True(picture.IsReleased);
        Assert.Empty(picture.Pixels);
        Assert.Equal(1, paints);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Picture(0, 10));
    }
}
