/*
 * Checks the draw list the UI system builds: which graphics are in it, in what order, and with
 * what colour and rect. Each test builds canvases and widgets with UiFixture, calls BuildDrawList
 * once and compares the items.
 */
using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.UI;

public sealed class UiDrawListTests
{
    [Fact]
    public void Graphics_come_in_canvas_then_hierarchy_order_with_group_alpha_and_state_tint()
    {
        using var ui = new UiFixture();
        var top = ui.AddCanvas("Top", sortOrder: 3);
        ui.Panel("OnTop", new Vector2(100, 100), new Vector2(50, 50), top.GameObject);
        // Despite the highest sort order, its panel is expected first, because world-space
        // canvases come before screen ones.
        var marker = ui.AddCanvas("Marker", sortOrder: 99, Drovik.Engine.UI.CanvasRenderMode.WorldSpace);
        ui.Panel("InWorld", Vector2.Zero, new Vector2(10, 10), marker.GameObject);
        var window = ui.Panel("Window", new Vector2(960, 540), new Vector2(800, 600));
        window.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var ok = ui.Button("Ok", new Vector2(400, 100), new Vector2(200, 80), window.GameObject);
        ok.Interactable = false;
        ok.GetComponent<Image>()!.Color = new Vector4(1f, 0.5f, 1f, 0.8f);
        ui.Element("Label", ok.GameObject, new Vector2(100, 40), new Vector2(200, 80)).GameObject.AddComponent<Text>();
        // Three ways to be left out of the list: an inactive object, a disabled graphic and an
        // alpha of 0.
        ui.Panel("Hidden", new Vector2(10, 10), new Vector2(5, 5), window.GameObject).GameObject.SetActive(false);
        ui.Panel("Off", new Vector2(10, 10), new Vector2(5, 5), window.GameObject).Enabled = false;
        ui.Panel("Clear", new Vector2(10, 10), new Vector2(5, 5), window.GameObject).Alpha = 0f;
        var items = new List<UiDrawItem>();

        ui.UI.BuildDrawList(items);

        Assert.Equal(["InWorld", "Window", "Ok", "Label", "OnTop"], items.Select(i => i.Graphic.Name));
        Assert.True(items[0].IsWorldSpace);
        // A world-space item has no place in window pixels, so its rect stays at the default.
        Assert.Equal(default, items[0].ScreenRect);
        Assert.Equal(0.5f, items[1].Color.W, 5);
        var disabled = ok.DisabledTint;
        // The image's colour is multiplied by the disabled tint channel by channel, and alpha also
        // by the group's 0.5, which reaches the button from its parent window.
        var expected = new Vector4(disabled.X, 0.5f * disabled.Y, disabled.Z, 0.8f * disabled.W * 0.5f);
        Assert.True(Vector4.Distance(expected, items[2].Color) < 1e-5f, $"{items[2].Color}");
        Assert.Equal(ok.GetComponent<RectTransform>()!.ScreenRect, items[2].ScreenRect);
    }

    [Fact]
    public void A_nested_canvas_is_drawn_as_part_of_its_outer_canvas()
    {
        using var ui = new UiFixture();
        var inner = ui.Element("Inner", null, new Vector2(960, 540), new Vector2(400, 400));
        // A sort order of 50 would put this canvas last if it counted; nested in another, it keeps
        // its place in the hierarchy, before After.
        inner.GameObject.AddComponent<Canvas>().SortOrder = 50;
        ui.Panel("InnerPanel", new Vector2(200, 200), new Vector2(100, 100), inner.GameObject);
        ui.Panel("After", new Vector2(960, 540), new Vector2(100, 100));
        var items = new List<UiDrawItem>();

        ui.UI.BuildDrawList(items);

        Assert.Equal(["InnerPanel", "After"], items.Select(i => i.Graphic.Name));
        // Inner's lower left corner is at (760, 340), so the panel's centre is (960, 540), and
        // half its size less gives (910, 490).
        UiLayoutTests.AssertRect(new UiRect(910, 490, 100, 100), items[0].CanvasRect);
    }
}
