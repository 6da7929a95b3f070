/*
 * Checks where the UI layout pass puts rectangles: a test builds elements through a UiFixture,
 * runs ui.UI.Layout() and compares the computed rects with numbers worked out by hand. CanvasRect
 * is in canvas units with y growing upward, while ScreenRect is in window pixels with y growing
 * downward from the top edge. Rects are read after a layout pass, so a test that changes a setting
 * midway runs Layout again before it looks. Build and Corner set up elements, and AssertRect and
 * AssertNear compare within a tolerance because the scales are not exact in floating point. Each
 * test creates and disposes its own fixture, so no state passes between them.
 */
using Drovik.Engine.Core;
using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.UI;

public sealed class UiLayoutTests
{
    /// <summary>
    /// Lets the 2/3-scale results be written exactly: a canvas x of 860 becomes 860 × 2/3 = 573 +
    /// Third pixels.
    /// </summary>
    private const float Third = 1f / 3f;

    // Two windows: 1280×720 keeps the reference shape at scale 2/3; 2880×720 is wider, at scale 1, so the
    // canvas is 2880×720 reference units and stretched rects grow with it.
    public static TheoryData<string, float, float, UiRect, UiRect> Cases => new()
    {
        { "centred", 1280, 720, new UiRect(860, 390, 400, 200), new UiRect(573 + Third, 326 + 2 * Third, 266 + 2 * Third, 133 + Third) },
        { "centred", 2880, 720, new UiRect(1340, 210, 400, 200), new UiRect(1340, 310, 400, 200) },
        { "top-right", 1280, 720, new UiRect(1600, 950, 300, 100), new UiRect(1066 + 2 * Third, 20, 200, 66 + 2 * Third) },
        { "top-right", 2880, 720, new UiRect(2560, 590, 300, 100), new UiRect(2560, 30, 300, 100) },
        { "stretched", 1280, 720, new UiRect(10, 20, 1880, 1020), new UiRect(6 + 2 * Third, 26 + 2 * Third, 1253 + Third, 680) },
        { "stretched", 2880, 720, new UiRect(10, 20, 2840, 660), new UiRect(10, 40, 2840, 660) },
        { "bottom band", 1280, 720, new UiRect(50, 0, 1820, 150), new UiRect(33 + Third, 620, 1213 + Third, 100) },
        { "bottom band", 2880, 720, new UiRect(50, 0, 2780, 150), new UiRect(50, 570, 2780, 150) },
        { "in scaled parent", 1280, 720, new UiRect(860, 590, 50, 50), new UiRect(573 + Third, 293 + Third, 33 + Third, 33 + Third) },
        { "in scaled parent", 2880, 720, new UiRect(1340, 410, 50, 50), new UiRect(1340, 260, 50, 50) },
    };

    /// <summary>
    /// For "centred" at 1280×720 the anchor lies at (960, 540), the offset (100, -50) moves the
    /// centre to (1060, 490), and half the 400×200 size gives the corner (860, 390). On screen the
    /// y axis flips: (1080 - 390 - 200) × 2/3 = 326.67.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Rects_follow_anchors_pivot_offset_size_and_scale(string layout, float width, float height, UiRect canvasRect, UiRect screenRect)
    {
        using var ui = new UiFixture(width, height);
        // Build has to return the rect that the expected numbers describe, which for "in scaled
        // parent" is the child and not the element named after the layout.
        var rect = Build(ui, layout);

        ui.UI.Layout();

        AssertRect(canvasRect, rect.CanvasRect);
        AssertRect(screenRect, rect.ScreenRect);
        // The scale is the geometric mean of the width and height ratios to 1920×1080. For
        // 2880×720 that is sqrt(1.5 × 0.667) = 1, so extra width makes up for missing height.
        Assert.Equal(MathF.Sqrt(width / 1920f * (height / 1080f)), ui.Canvas.ScaleFactor, 4);
    }

    /// <summary>
    /// Insets narrow the space that children of the canvas are anchored to. An element with
    /// IgnoresInsets takes the whole window instead, yet its own children are still placed in the
    /// free space, so a full-window backdrop can carry a card that stays clear of the edges.
    /// </summary>
    [Fact]
    public void Insets_keep_the_edges_free_while_a_cover_fills_the_window_and_its_card_keeps_to_the_free_space()
    {
        using var ui = new UiFixture(1920, 1080);
        // X is the left inset and Y the top one, as the corner shows: it starts at x 600 and its
        // top edge is at 1080 - 100 = 980. The free space is therefore 600 to 1920 across and 0 to
        // 980 up.
        ui.Canvas.Insets = new Vector4(600f, 100f, 0f, 0f);
        var corner = ui.Element("Corner", null, Vector2.Zero, new Vector2(200f, 100f));
        corner.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(200f, 100f), pivot: new Vector2(0f, 1f));
        // The cover sits one level down, inside a stretched group, so ignoring the insets has to
        // work through a parent that itself keeps to them.
        var group = ui.Element("Group", null, Vector2.Zero, Vector2.Zero).Stretch();
        var cover = ui.Element("Cover", group.GameObject, Vector2.Zero, Vector2.Zero).Stretch();
        cover.IgnoresInsets = true;
        var card = ui.Element("Card", cover.GameObject, Vector2.Zero, Vector2.Zero);
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        // The veil's parent is a card and not something that fills the window, so here
        // IgnoresInsets must change nothing and the veil just fills its card.
        var veil = ui.Element("Veil", card.GameObject, Vector2.Zero, Vector2.Zero).Stretch();
        veil.IgnoresInsets = true;

        ui.UI.Layout();

        AssertRect(new UiRect(600f, 880f, 200f, 100f), corner.CanvasRect);
        AssertRect(new UiRect(0f, 0f, 1920f, 1080f), cover.CanvasRect);
        // The centre of the free space is (1260, 490), and taking off half of 400×200 gives (1060,
        // 390). Centring in the whole window would give x 760 instead.
        AssertRect(new UiRect(1060f, 390f, 400f, 200f), card.CanvasRect);
        AssertRect(card.CanvasRect, veil.CanvasRect);
    }

    /// <summary>
    /// A widget that overlaps KeepClear moves right by the width of that rectangle, and a neighbour
    /// it would then cover moves by the same amount, which keeps their spacing. Widgets that
    /// neither overlap it nor stand in the way stay put.
    /// </summary>
    [Fact]
    public void Widgets_under_the_keep_clear_rectangle_move_aside_with_what_they_would_land_on_and_the_rest_keep_place_and_size()
    {
        using var ui = new UiFixture(1920, 1080);
        ui.Canvas.KeepClear = new UiRect(0f, 0f, 400f, 300f);
        var corner = Corner(ui, "Corner", new Vector2(0f, 1f), Vector2.Zero, new Vector2(200f, 100f));
        var stick = Corner(ui, "Stick", Vector2.Zero, new Vector2(50f, 50f), new Vector2(200f, 200f));
        // A stretched child has to travel with its parent and not be shifted a second time, hence
        // the check that knob and stick end up with equal rects.
        var knob = ui.Element("Knob", stick.GameObject, Vector2.Zero, Vector2.Zero).Stretch();
        // This one starts at x 500, clear of the 400-wide rectangle, but the moved stick would
        // span 450 to 650 and hit it. It is therefore pushed on to 900.
        var beside = Corner(ui, "Beside", Vector2.Zero, new Vector2(500f, 50f), new Vector2(100f, 100f));
        var right = Corner(ui, "Right", new Vector2(1f, 0f), Vector2.Zero, new Vector2(100f, 100f));
        // The cover fills the window and so overlaps the rectangle, but it must not move. Its card
        // is shifted instead, from x 20 to 420.
        var cover = ui.Element("Cover", null, Vector2.Zero, Vector2.Zero).Stretch();
        var card = Corner(ui, "Card", Vector2.Zero, new Vector2(20f, 100f), new Vector2(100f, 100f), cover.GameObject);

        ui.UI.Layout();

        AssertRect(new UiRect(0f, 980f, 200f, 100f), corner.CanvasRect);
        AssertRect(new UiRect(450f, 50f, 200f, 200f), stick.CanvasRect);
        AssertRect(stick.CanvasRect, knob.CanvasRect);
        AssertRect(new UiRect(900f, 50f, 100f, 100f), beside.CanvasRect);
        AssertRect(new UiRect(1820f, 0f, 100f, 100f), right.CanvasRect);
        AssertRect(new UiRect(0f, 0f, 1920f, 1080f), cover.CanvasRect);
        AssertRect(new UiRect(420f, 100f, 100f, 100f), card.CanvasRect);

        // Clearing the rectangle and laying out again must bring the stick back to x 50, which
        // shows that the shift is worked out afresh and does not pile up in the element's own
        // position.
        ui.Canvas.KeepClear = default;
        ui.UI.Layout();
        AssertRect(new UiRect(50f, 50f, 200f, 200f), stick.CanvasRect);
    }

    /// <summary>
    /// The bar is 1800 wide and only 1920 - 480 = 1440 is left beside the rectangle, so moving it
    /// cannot be enough. The checks state relations and not exact positions: both widgets stay
    /// inside the window, the bar starts right of the rectangle, and they shrink by one common
    /// factor.
    /// </summary>
    [Fact]
    public void Widgets_that_cannot_move_aside_shrink_together_beside_the_keep_clear_rectangle()
    {
        using var ui = new UiFixture(1920, 1080);
        ui.Canvas.KeepClear = new UiRect(0f, 0f, 480f, 300f);
        // The corner is nowhere near the rectangle, but it must shrink along with the bar, or the
        // two would no longer match in size.
        var corner = Corner(ui, "Corner", new Vector2(0f, 1f), Vector2.Zero, new Vector2(200f, 100f));
        var bar = Corner(ui, "Bar", Vector2.Zero, new Vector2(60f, 20f), new Vector2(1800f, 100f));

        ui.UI.Layout();

        var keep = ui.Canvas.KeepClear;
        Assert.True(bar.CanvasRect.X >= keep.XMax - 0.01f, $"bar at {bar.CanvasRect}");
        Assert.True(bar.CanvasRect.XMax <= 1920.01f && corner.CanvasRect.XMax <= 1920.01f && corner.CanvasRect.YMax <= 1080.01f);
        // Width over original width is each widget's shrink factor, and the two must agree to
        // three decimals.
        Assert.Equal(corner.CanvasRect.Width / 200f, bar.CanvasRect.Width / 1800f, 3);
        Assert.True(bar.CanvasRect.Width < 1800f);
        Assert.True(corner.CanvasRect.Y > bar.CanvasRect.YMax, "the two keep their order");
    }

    /// <summary>
    /// Places an element with its pivot equal to its anchor, so the position is the gap between
    /// matching corners. With anchor (0, 1) and position zero, the widget's top-left corner sits on
    /// the parent's top-left corner. A null parent puts it directly on the fixture's canvas.
    /// </summary>
    private static RectTransform Corner(UiFixture ui, string name, Vector2 anchor, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var rect = ui.Element(name, parent, Vector2.Zero, Vector2.Zero);
        rect.Place(anchor, position, size, pivot: anchor);
        return rect;
    }

    /// <summary>
    /// At 1280×720 the window scale is 2/3. The main canvas multiplies it by the user scale of
    /// 1.25, the one that opts out stays at 2/3, and the one with a multiplier gets both factors:
    /// 2/3 × 1.25 × 0.5 = 0.417.
    /// </summary>
    [Fact]
    public void A_canvas_may_keep_its_size_under_the_interface_size_and_shrink_by_its_own_multiplier()
    {
        using var ui = new UiFixture(1280, 720);
        ui.UI.UserScale = 1.25f;
        var own = ui.AddCanvas("Adverts", 5);
        own.FollowsUserScale = false;
        var shrunk = ui.AddCanvas("Hud", 6);
        shrunk.ScaleMultiplier = 0.5f;

        ui.UI.Layout();

        Assert.Equal(2f / 3f * 1.25f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(2f / 3f, own.ScaleFactor, 4);
        Assert.Equal(2f / 3f * 1.25f * 0.5f, shrunk.ScaleFactor, 4);
    }

    /// <summary>
    /// Turns a layout name from Cases into an element on the fixture's canvas. The names must match
    /// the case labels exactly: an unknown one passes through the switch and comes back as the
    /// zero-sized element made at the start.
    /// </summary>
    private static RectTransform Build(UiFixture ui, string layout)
    {
        var rect = ui.Element(layout, null, Vector2.Zero, Vector2.Zero);
        switch (layout)
        {
            case "centred":
                rect.Place(new Vector2(0.5f, 0.5f), new Vector2(100, -50), new Vector2(400, 200));
                break;
            case "top-right":
                rect.Place(Vector2.One, new Vector2(-20, -30), new Vector2(300, 100), pivot: Vector2.One);
                break;
            case "stretched":
                rect.Stretch(left: 10, bottom: 20, right: 30, top: 40);
                break;
            case "bottom band":
                // The anchors span the parent's width at its bottom edge, so SizeDelta.X is added
                // to that width and SizeDelta.Y is the height itself: 1920 - 100 = 1820 wide and
                // 150 high. The centred pivot splits the 100 into 50 on each side.
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = new Vector2(1, 0);
                rect.Pivot = new Vector2(0.5f, 0);
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = new Vector2(-100, 150);
                break;
            case "in scaled parent":
                rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
                // The scale works about the pivot at (960, 540), so the 400×400 parent covers 860
                // to 1060 by 440 to 640. The 100×100 child in its top-left corner shrinks to 50×50
                // and lands at (860, 590).
                rect.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                var corner = ui.Element("corner", rect.GameObject, Vector2.Zero, Vector2.Zero);
                return corner.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(100, 100), pivot: new Vector2(0, 1));
        }

        return rect;
    }

    [Fact]
    public void A_layout_group_stacks_shown_children_inside_its_padding()
    {
        using var ui = new UiFixture();
        var list = ui.Element("List", null, new Vector2(960, 540), new Vector2(400, 600));
        var group = list.GameObject.AddComponent<LayoutGroup>();
        group.PaddingTop = 10;
        group.PaddingLeft = 20;
        group.PaddingRight = 20;
        group.Spacing = 5;
        var first = ui.Element("First", list.GameObject, Vector2.Zero, new Vector2(200, 100));
        var hidden = ui.Element("Hidden", list.GameObject, Vector2.Zero, new Vector2(200, 100));
        // The odd position is there to be overwritten, since the group decides where its children
        // go.
        var second = ui.Element("Second", list.GameObject, new Vector2(999, 999), new Vector2(100, 50));
        hidden.GameObject.SetActive(false);

        ui.UI.Layout();

        // The list spans (760, 240)–(1160, 840); rows start 10 below its top, centred in the 360-wide inner area.
        AssertRect(new UiRect(860, 730, 200, 100), first.CanvasRect);
        // The hidden child takes neither a row nor a gap: the second row's top is 730 - 5 = 725,
        // and 50 less is 675.
        AssertRect(new UiRect(910, 675, 100, 50), second.CanvasRect);

        // The same group is switched over, so the column positions must be replaced. Children now
        // start at x 760 + 20 = 780 and keep their widths, the second at 780 + 200 + 5 = 985,
        // while the height stretches to 600 - 10 = 590.
        group.Direction = LayoutDirection.Horizontal;
        group.StretchCrossAxis = true;
        ui.UI.Layout();

        AssertRect(new UiRect(780, 240, 200, 590), first.CanvasRect);
        AssertRect(new UiRect(985, 240, 100, 590), second.CanvasRect);
    }

    /// <summary>
    /// A world-space canvas takes its size from its own RectTransform and not from the window, and
    /// its rect is centred on the object, so coordinates run from -100 to 100 and -50 to 50. No
    /// window scaling applies, and the transform's 0.01 scale turns units into world distances.
    /// </summary>
    [Fact]
    public void A_world_space_canvas_lays_out_around_its_object_and_maps_through_its_transform()
    {
        using var ui = new UiFixture();
        var canvas = ui.AddCanvas("Marker", 0, CanvasRenderMode.WorldSpace);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200, 100);
        canvas.Transform.Position = new Vector3(10, 2, 5);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var icon = ui.Element("Icon", canvas.GameObject, Vector2.Zero, Vector2.Zero)
            .Place(new Vector2(1, 1), Vector2.Zero, new Vector2(50, 50), pivot: Vector2.One);

        ui.UI.Layout();

        AssertRect(new UiRect(-100, -50, 200, 100), canvas.GetComponent<RectTransform>()!.CanvasRect);
        AssertRect(new UiRect(50, 0, 50, 50), icon.CanvasRect);
        Assert.Equal(1f, canvas.ScaleFactor);
        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.GetWorldCorners(icon.CanvasRect, corners);
        // The first corner is the rect's minimum, (50, 0): 10 + 50 × 0.01 = 10.5 and 2 + 0 = 2.
        // Index 2 is the opposite corner, (100, 50), which maps to (11, 2.5).
        AssertNear(new Vector3(10.5f, 2f, 5f), corners[0]);
        AssertNear(new Vector3(11f, 2.5f, 5f), corners[2]);
    }

    /// <summary>
    /// A zero width and a NaN height must not reach the scale, so the canvas acts as if the window
    /// were 1920×1080. One element with a NaN position collapses to the default rect without
    /// spoiling its sibling, whose screen y is 1080 - 95 - 10 = 975.
    /// </summary>
    [Fact]
    public void An_unusable_window_size_falls_back_to_the_reference_and_bad_numbers_collapse_the_rect()
    {
        using var ui = new UiFixture(0, float.NaN);
        var rect = ui.Element("Broken", null, new Vector2(float.NaN, 10), new Vector2(10, 10));
        var fine = ui.Element("Fine", null, new Vector2(100, 100), new Vector2(10, 10));

        ui.UI.Layout();

        Assert.Equal(1f, ui.Canvas.ScaleFactor);
        Assert.Equal(default, rect.CanvasRect);
        AssertRect(new UiRect(95, 975, 10, 10), fine.ScreenRect);
    }

    /// <summary>
    /// A NaN in either rect fails the check, because comparisons with NaN are false. The tolerance
    /// of 0.01 absorbs rounding from scales such as 2/3.
    /// </summary>
    internal static void AssertRect(UiRect expected, UiRect actual)
    {
        var close = MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f;
        Assert.True(close, $"Expected {expected}, got {actual}");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}");
}
