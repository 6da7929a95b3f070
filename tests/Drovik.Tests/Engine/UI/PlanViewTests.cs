using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.UI;

public class PlanViewTests
{
    // A 200 × 100 rect: 50 px from its centre to the top edge is 100 m.
    public static TheoryData<float, float, float, float, float> Cases => new()
    {
        // heading (degrees), world x, world z → rect x, rect y
        { 0f, 300f, 400f, 100f, 50f },    // the centre of the view is the centre of the rect
        { 0f, 300f, 500f, 100f, 0f },     // north up: 100 m north is the top edge
        { 0f, 400f, 400f, 150f, 50f },    // east is right
        { 90f, 400f, 400f, 100f, 0f },    // heading east: east is up
        { 90f, 300f, 500f, 50f, 50f },    // and north is left
        { 180f, 300f, 300f, 100f, 0f },   // heading south: south is up
        { -90f, 200f, 400f, 100f, 0f },   // heading west: west is up
        { 0f, 300f, 800f, 100f, -150f },  // beyond the edge stays beyond it (the painter cuts it)
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void World_points_land_where_the_view_shows_them(float headingDegrees, float x, float z, float rectX, float rectY)
    {
        var plan = new PlanView { View = new TopDownView(new Vector2(300f, 400f), headingDegrees * MathF.PI / 180f, 100f) };

        var at = plan.ToRect(new Vector2(x, z), 200f, 100f);

        Assert.Equal(rectX, at.X, 3);
        Assert.Equal(rectY, at.Y, 3);
    }

    [Fact]
    public void The_view_turns_back_to_the_world_point_it_came_from_and_the_picture_is_read_north_up()
    {
        var view = new TopDownView(new Vector2(-12f, 40f), 0.7f, 110f);
        var world = new Vector2(35f, -80f);
        var back = view.ToWorld(view.ToView(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);

        var plan = new PlanView { PictureMin = new Vector2(-880f), PictureMax = new Vector2(880f) };
        Assert.Equal(new Vector2(0f, 0f), plan.PictureUv(new Vector2(-880f, 880f)));   // north-west: top-left
        Assert.Equal(new Vector2(1f, 1f), plan.PictureUv(new Vector2(880f, -880f)));   // south-east: bottom-right
        Assert.Equal(new Vector2(0.5f, 0.5f), plan.PictureUv(Vector2.Zero));
    }
}
