/*
 * Checks how pointer input reaches the UI: which widget receives a click, how presses, drags and
 * hover behave over several frames, and what listeners are told. Tests build widgets through a
 * UiFixture, drive the pointer with Click, Down, MoveTo and Up, and read ui.Clicks, where the
 * fixture's buttons record their names. Widgets are placed in canvas coordinates with y growing
 * upward, while the pointer uses window coordinates with y growing downward. The middle of the
 * screen, (960, 540), is the same point in both.
 */
using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.UI;

public sealed class UiPointerTests
{
    /// <summary>
    /// Used both to place widgets and as the spot to click, which works because flipping y leaves
    /// the centre where it is.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);
    private static readonly Vector2 ButtonSize = new(300, 120);

    // Every arrangement puts something at the middle of the screen; the click goes to the top-most target only.
    public static TheoryData<string, string?> Overlaps => new()
    {
        { "later sibling on top", "Top" },
        { "blocking panel over a button", null },
        { "higher sort order canvas made first", "High" },
        { "panel in a non-blocking group", "Under" },
        { "label over a button", "Under" },
        { "image inside a button", "Under" },
        { "transparent blocker", null },
    };

    /// <summary>
    /// A null expected name means that the click is swallowed: nothing is recorded, and it does not
    /// fall through to the button below. PointerOverUI must be true in every arrangement, so the
    /// game can tell that the pointer is in use.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlaps))]
    public void A_click_reaches_only_the_top_most_target(string arrangement, string? clicked)
    {
        using var ui = new UiFixture();
        switch (arrangement)
        {
            case "later sibling on top":
                ui.Button("Bottom", Middle, ButtonSize);
                ui.Button("Top", Middle, ButtonSize);
                break;
            case "blocking panel over a button":
                ui.Button("Under", Middle, ButtonSize);
                ui.Panel("Panel", Middle, new Vector2(800, 600));
                break;
            case "higher sort order canvas made first":
                // Low is made after High, so creation order alone would put it on top. The
                // canvas's sort order has to win.
                var high = ui.AddCanvas("HighCanvas", sortOrder: 5);
                ui.Button("High", Middle, ButtonSize, high.GameObject);
                ui.Button("Low", Middle, ButtonSize);
                break;
            case "panel in a non-blocking group":
                ui.Button("Under", Middle, ButtonSize);
                // With BlocksPointer off the panel lets the hit through, unlike the same panel in
                // the case above.
                ui.Panel("Hud", Middle, new Vector2(800, 600)).AddComponent<CanvasGroup>().BlocksPointer = false;
                break;
            case "label over a button":
                ui.Button("Under", Middle, ButtonSize);
                ui.Element("Label", null, Middle, ButtonSize).GameObject.AddComponent<Text>().Value = "Play";
                break;
            case "image inside a button":
                var button = ui.Button("Under", Middle, ButtonSize);
                // A child's position counts from its parent's bottom-left corner, so (150, 60) is
                // the middle of the 300×120 button. The icon takes the hit itself, and the click
                // goes up to the button that holds it.
                ui.Panel("Icon", new Vector2(150, 60), new Vector2(50, 50), button.GameObject);
                break;
            case "transparent blocker":
                ui.Button("Under", Middle, ButtonSize);
                // An alpha of zero still blocks, so an invisible panel can catch clicks for a
                // whole screen.
                ui.Panel("Catcher", Middle, new Vector2(1920, 1080)).Alpha = 0f;
                break;
        }

        ui.Click(new Vector2(960, 540));

        Assert.Equal(clicked == null ? [] : [clicked], ui.Clicks);
        Assert.True(ui.UI.PointerOverUI);
    }

    public static TheoryData<string> Unusable => new() { "hidden", "not interactable", "group not interactable", "component disabled" };

    /// <summary>
    /// Hiding takes the button out of hit testing, so the one beneath is clicked and hovered. In
    /// the other three states the button stays in place as a blocker: no click is recorded for
    /// either button and nothing is hovered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_button_ignores_the_click_and_does_not_pass_it_on_unless_hidden(string state)
    {
        using var ui = new UiFixture();
        ui.Button("Under", Middle, ButtonSize);
        var button = ui.Button("Target", Middle, ButtonSize);
        switch (state)
        {
            case "hidden":
                button.GameObject.SetActive(false);
                break;
            case "not interactable":
                button.Interactable = false;
                break;
            case "group not interactable":
                button.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "component disabled":
                button.Enabled = false;
                break;
        }

        ui.Click(new Vector2(960, 540));

        Assert.Equal(state == "hidden" ? ["Under"] : [], ui.Clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(state == "hidden" ? "Under" : null, ui.UI.Hovered?.Name);
    }

    /// <summary>
    /// SetListener drops every earlier listener, including the one the fixture adds to record
    /// clicks, which is why ui.Clicks stays empty although the button was pressed.
    /// </summary>
    [Fact]
    public void Replacing_listeners_leaves_exactly_one()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Play", Middle, ButtonSize);
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("second"));
        button.OnClick.SetListener(() => calls.Add("replacement"));
        button.OnClick.SetListener(() => calls.Add("last"));

        ui.Click(button);

        Assert.Equal(["last"], calls);
        Assert.Empty(ui.Clicks);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    /// <summary>
    /// The press belongs to the button that was hit, wherever the pointer goes next. Letting go
    /// elsewhere raises Released but no click, while leaving and coming back before the release
    /// still counts as a click.
    /// </summary>
    [Fact]
    public void A_held_button_stays_pressed_until_release_and_clicks_only_when_released_over_it()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Gas", Middle, ButtonSize);
        var events = new List<string>();
        button.Pressed.AddListener(() => events.Add("pressed"));
        button.Released.AddListener(() => events.Add("released"));

        ui.Down(ui.CentreOf(button));
        ui.Frame(30);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, button.CurrentTint);

        ui.MoveTo(new Vector2(10, 10));
        Assert.True(button.IsPressed);
        // The point (10, 10) has no widget under it, but PointerOverUI stays true while the button
        // is held, so a drag that began on the UI is not handed to the game.
        Assert.True(ui.UI.PointerOverUI);

        ui.Up(new Vector2(10, 10));
        Assert.False(button.IsPressed);
        Assert.Empty(ui.Clicks);

        ui.Down(ui.CentreOf(button));
        ui.MoveTo(new Vector2(10, 10));
        ui.MoveTo(ui.CentreOf(button));
        ui.Up(ui.CentreOf(button));
        Assert.Equal(["Gas"], ui.Clicks);
        // Two presses give exactly two pairs. Sliding off the button during the second one adds no
        // extra event.
        Assert.Equal(["pressed", "released", "pressed", "released"], events);
    }

    /// <summary>
    /// Hiding ends the press, so a held control cannot stick. Showing the button again before the
    /// pointer goes up must not revive it: the late release raises neither a second Released nor a
    /// click.
    /// </summary>
    [Fact]
    public void Hiding_a_held_button_releases_it_once_and_the_later_pointer_release_does_nothing()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Gas", Middle, ButtonSize);
        var released = 0;
        button.Released.AddListener(() => released++);

        ui.Down(ui.CentreOf(button));
        button.GameObject.SetActive(false);
        ui.Frame();
        button.GameObject.SetActive(true);
        ui.Up(ui.CentreOf(button));

        Assert.False(button.IsPressed);
        Assert.Equal(1, released);
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void A_tap_within_one_frame_clicks_once()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Play", Middle, ButtonSize);

        // Both changes arrive before one Frame. If the input kept just the latest pointer state,
        // the press would be lost and nothing would be clicked.
        ui.Input.SetPointer(ui.CentreOf(button), down: true);
        ui.Input.SetPointer(ui.CentreOf(button), down: false);
        ui.Frame();

        Assert.Equal(["Play"], ui.Clicks);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Three reports are expected from many moves. Holding still, repeating a position and moving
    /// straight up or down leave the value unchanged, so they report nothing.
    /// </summary>
    [Fact]
    public void A_slider_follows_the_drag_and_reports_each_change_once()
    {
        using var ui = new UiFixture();
        var slider = ui.Slider("Volume", Middle, new Vector2(1000, 60));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        ui.Down(ui.Across(slider, 0.25f));
        ui.Frame(5);
        ui.MoveTo(ui.Across(slider, 0.75f));
        ui.MoveTo(ui.Across(slider, 0.75f));
        ui.MoveTo(ui.Across(slider, 0.75f) + new Vector2(0, 300));
        // The slider is 1000 wide around x 960 and ends at 1460, so x 1900 is past its end and the
        // value is clamped to 1.
        ui.MoveTo(new Vector2(1900, 1000));
        ui.Up(new Vector2(1900, 1000));
        // The pointer is already up, so passing over the slider at 0.1 must not change it.
        ui.MoveTo(ui.Across(slider, 0.1f));

        Assert.Equal([0.25f, 0.75f, 1f], values.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1f, slider.Value);
        Assert.False(slider.IsPressed);
    }

    /// <summary>
    /// The share is multiplied by 4 and rounded: 0.26 to 0.36 give 1.04 to 1.44, which is 1, and
    /// 0.4 to 0.62 give 1.6 to 2.48, which is 2. Six moves after the press therefore add a single
    /// further report.
    /// </summary>
    [Fact]
    public void A_whole_number_slider_reports_only_steps()
    {
        using var ui = new UiFixture();
        var slider = ui.Slider("Level", Middle, new Vector2(1000, 60));
        slider.MaxValue = 4;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        ui.Down(ui.Across(slider, 0.26f));
        foreach (var share in new[] { 0.27f, 0.3f, 0.36f, 0.4f, 0.6f, 0.62f })
        {
            ui.MoveTo(ui.Across(slider, share));
        }

        Assert.Equal([1f, 2f], values);
    }

    [Fact]
    public void Pointer_over_ui_and_hover_follow_the_pointer()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Play", new Vector2(300, 300), ButtonSize);
        ui.Panel("Panel", new Vector2(1500, 500), new Vector2(300, 300));

        ui.MoveTo(ui.CentreOf(button));
        Assert.True(ui.UI.PointerOverUI);
        Assert.True(button.IsHovered);
        Assert.Same(button, ui.UI.Hovered);

        // The panel's centre is at canvas y 500, which is window y 1080 - 500 = 580. A panel
        // counts as UI but cannot be hovered like a button.
        ui.MoveTo(new Vector2(1500, 580));
        Assert.True(ui.UI.PointerOverUI);
        Assert.False(button.IsHovered);

        // Window y 100 is canvas y 980, where there is neither button nor panel.
        ui.MoveTo(new Vector2(960, 100));
        Assert.False(ui.UI.PointerOverUI);
        Assert.Null(ui.UI.Hovered);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_only_while_on()
    {
        using var ui = new UiFixture();
        var obj = ui.Panel("Music", Middle, ButtonSize).GameObject;
        // Made as a child of the toggle, away from its middle, so the first click hits the
        // toggle's own area and the second hits the check.
        var check = ui.Panel("Check", new Vector2(60, 60), new Vector2(40, 40), obj);
        var toggle = obj.AddComponent<Toggle>();
        toggle.CheckGraphic = check;
        // Sets a known starting state without raising the event, so the first click has to report
        // true.
        toggle.SetIsOnWithoutNotify(false);
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        // The check is the top-most graphic while shown; its hit still reaches the toggle above it.
        ui.Click(toggle);
        ui.Click(ui.CentreOf(check.GameObject));

        Assert.Equal([true, false], changes);
        Assert.False(check.Enabled);
    }

    /// <summary>
    /// The recording listener was added when the button was made and runs before the one that
    /// throws, so "Broken" is still listed. The click on Play then shows that the exception did not
    /// stop later input.
    /// </summary>
    [Fact]
    public void A_listener_that_throws_is_logged_and_the_ui_keeps_working()
    {
        using var ui = new UiFixture();
        // Callback errors have to go to the log here, because a rethrown one would end the test at
        // the first click.
        ui.World.RethrowCallbackErrors = false;
        var broken = ui.Button("Broken", new Vector2(300, 300), ButtonSize);
        broken.OnClick.AddListener(() => throw new InvalidOperationException("listener bug"));
        var play = ui.Button("Play", new Vector2(900, 300), ButtonSize);

        ui.Click(broken);
        ui.Click(play);

        Assert.Equal(["Broken", "Play"], ui.Clicks);
        Assert.Contains(ui.World.Log.Tail(), line => line.Contains("listener bug"));
    }
}
