/*
 * Checks the calls that let code operate the UI as a player would: TryClick, TryPress with
 * Release, TrySetSlider and TrySetText. Each attempt returns whether it worked and can give a
 * message saying why not, which the tests compare word for word. UiFixture supplies the world,
 * places the widgets and records button clicks by name in Clicks. The last test checks that
 * unloading a scene drops all the state the UI system keeps about its widgets.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Engine.Input;

namespace Drovik.Tests.Engine.UI;

public sealed class UiAutomationTests
{
    private static readonly Vector2 Size = new(300, 100);

    [Fact]
    public void TryClick_clicks_through_the_pointer_path()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Play", new Vector2(960, 540), Size);
        var label = ui.Element("Caption", button.GameObject, new Vector2(150, 50), Size);
        label.GameObject.AddComponent<Text>().Value = "Play";
        var events = new List<string>();
        button.Pressed.AddListener(() => events.Add("pressed"));
        button.Released.AddListener(() => events.Add("released"));

        Assert.True(ui.UI.TryClick(button.GameObject, out var error), error);
        // The label has no button of its own, so the click must pass up to the button it sits on,
        // which gives the second "Play".
        Assert.True(ui.UI.TryClick(label.GameObject, out error), error);

        Assert.Equal(["Play", "Play"], ui.Clicks);
        Assert.Equal(["pressed", "released", "pressed", "released"], events);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Each row pairs a situation, set up by the switch in the test below, with the exact message
    /// expected. A new row needs a case of the same name there, or the click succeeds and the test
    /// fails.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "destroyed", "'Target' is destroyed" },
        { "parent hidden", "'Target' is hidden ('Window' is inactive)" },
        { "not on a canvas", "'Target' is not on an enabled canvas" },
        { "world-space canvas", "'Target' is on a world-space canvas, which takes no pointer input" },
        { "not interactable", "'Target' is not interactable" },
        { "group not interactable", "'Target' is not interactable (canvas group on 'Window')" },
        { "component disabled", "'Target': its Button is disabled" },
        { "covered", "'Target' is covered by 'Popup'" },
        { "no raycast target", "'Target' has no raycast target at its centre; the pointer lands on 'Window'" },
        { "nothing clickable", "'Target' has nothing to click (no button, toggle, slider or input field on it or above it)" },
        { "no area", "'Target' has no area on screen" },
        { "off screen", "'Target' is outside the window (its centre is at 2960,540)" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void TryClick_explains_why_a_player_could_not_click(string situation, string message)
    {
        using var ui = new UiFixture();
        // The window is 1200 × 800 around (960, 540), so its lower left corner is at (360, 140),
        // and Target at (600, 400) inside it lands on the screen's centre.
        var window = ui.Panel("Window", new Vector2(960, 540), new Vector2(1200, 800)).GameObject;
        var target = ui.Button("Target", new Vector2(600, 400), Size, window);
        ui.Button("Other", new Vector2(100, 100), Size, window);
        switch (situation)
        {
            case "destroyed":
                target.GameObject.Destroy();
                break;
            case "parent hidden":
                window.SetActive(false);
                break;
            case "not on a canvas":
                // Without a parent the button is no longer under any canvas.
                target.Transform.SetParent(null);
                break;
            case "world-space canvas":
                ui.Canvas.RenderMode = CanvasRenderMode.WorldSpace;
                break;
            case "not interactable":
                target.Interactable = false;
                break;
            case "group not interactable":
                window.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "component disabled":
                target.Enabled = false;
                break;
            case "covered":
                // The popup shares Target's centre and is created later on the same canvas, so it
                // lies on top.
                ui.Panel("Popup", new Vector2(960, 540), new Vector2(500, 500));
                break;
            case "no raycast target":
                // The button itself still works, but the pointer passes through its image and
                // meets the window's panel behind it.
                target.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "nothing clickable":
                // Removes only the Button component. The object and its image stay, so the pointer
                // still finds Target but nothing there to click.
                target.Destroy(target);
                ui.Frame();
                break;
            case "no area":
                // A width of 0 leaves no area, whatever the height.
                target.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, 100);
                break;
            case "off screen":
                // 2600 plus the window's left edge at 360 gives the 2960 in the message, beyond
                // the 1920 wide screen.
                target.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(2600, 400);
                break;
        }

        Assert.False(ui.UI.TryClick(target.GameObject, out var error));

        Assert.Equal(message, error);
        // Also shows that a refused click did not land on some other button, such as Popup's
        // neighbour Other.
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void A_press_holds_across_frames_until_released_and_the_release_clicks()
    {
        using var ui = new UiFixture();
        var gas = ui.Button("Gas", new Vector2(1700, 200), Size);
        var brake = ui.Button("Brake", new Vector2(200, 200), Size);

        Assert.True(ui.UI.TryPress(gas.GameObject, out var error), error);
        Assert.True(ui.UI.TryPress(brake.GameObject, out error), error);
        // Pressing a held button again succeeds but adds no second hold: the first release below
        // is enough to free it.
        Assert.True(ui.UI.TryPress(gas.GameObject, out error), error);
        ui.Frame(60);
        Assert.True(gas.IsPressed);
        Assert.True(ui.UI.IsHeld(gas.GameObject));

        ui.UI.Release(gas.GameObject);
        // The second release finds nothing held and does nothing, so Clicks gets a single "Gas".
        ui.UI.Release(gas.GameObject);
        Assert.False(gas.IsPressed);
        Assert.True(brake.IsPressed);
        Assert.Equal(["Gas"], ui.Clicks);

        // Hidden while held: releasing it must still end the hold, but a hidden button gets no
        // click.
        brake.GameObject.SetActive(false);
        ui.UI.Release(brake.GameObject);
        Assert.False(ui.UI.IsHeld(brake.GameObject));
        Assert.Equal(["Gas"], ui.Clicks);
    }

    [Fact]
    public void TrySetSlider_sets_as_a_player_would_and_refuses_bad_values_or_unusable_sliders()
    {
        using var ui = new UiFixture();
        var slider = ui.Slider("Sound", new Vector2(960, 540), new Vector2(600, 60));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        Assert.True(ui.UI.TrySetSlider(slider, 0.4f));
        // Setting the value it already has succeeds without raising OnValueChanged.
        Assert.True(ui.UI.TrySetSlider(slider, 0.4f));
        // 7 is clamped to the slider's top, so the listener receives 1.
        Assert.True(ui.UI.TrySetSlider(slider, 7f));
        // NaN cannot be clamped into a range, so it is refused and the value stays as it was.
        Assert.False(ui.UI.TrySetSlider(slider, float.NaN, out var error));
        Assert.Equal("'Sound' cannot take the value NaN", error);
        slider.Interactable = false;
        Assert.False(ui.UI.TrySetSlider(slider, 0.2f, out error));
        Assert.Equal("'Sound' is not interactable", error);

        Assert.Equal([0.4f, 1f], values);
    }

    [Fact]
    public void TrySetText_focuses_sets_and_ends_the_edit_once()
    {
        using var ui = new UiFixture();
        var name = ui.Field("Name", new Vector2(960, 700), new Vector2(600, 100));
        name.CharacterLimit = 4;
        var age = ui.Field("Age", new Vector2(960, 400), new Vector2(600, 100));
        age.DigitsOnly = true;
        var ended = new List<string>();
        name.OnEndEdit.AddListener(ended.Add);

        // The limit of 4 cuts the text to "Robe" and the call still succeeds; wrong characters in
        // a digits-only field, as below, refuse the whole text.
        Assert.True(ui.UI.TrySetText(name, "Robert"));
        Assert.False(ui.UI.TrySetText(age, "12a", out var error));
        Assert.True(ui.UI.TrySetText(age, "12"));

        Assert.Equal(["Robe"], ended);
        Assert.Equal("'Age' accepts digits only, not \"12a\"", error);
        Assert.Equal("12", age.Text);
        // Focus is given up at the end of each edit, so no field goes on taking typed characters.
        Assert.Null(ui.UI.FocusedInput);
    }

    [Fact]
    public void Unloading_a_scene_forgets_presses_hover_selection_and_focus()
    {
        using var ui = new UiFixture();
        ui.World.Scenes.SetBuildList([
            new SceneDefinition("Menu", _ => { }),
            new SceneDefinition("Next", _ => { }),
        ]);
        var gas = ui.Button("Gas", new Vector2(400, 400), Size);
        var field = ui.Field("Name", new Vector2(1400, 400), new Vector2(400, 100));
        // The next steps fill one piece of state each: a held press, the hovered widget, the
        // selected one and the focused field. The three checks after them make sure there is
        // something to forget.
        Assert.True(ui.UI.TryPress(gas.GameObject, out _));
        ui.MoveTo(ui.CentreOf(gas));
        ui.Tap(MenuActions.Down);
        field.Focus();
        Assert.NotNull(ui.UI.Hovered);
        Assert.NotNull(ui.UI.Selected);
        Assert.NotNull(ui.UI.FocusedInput);

        Assert.True(ui.World.Scenes.LoadImmediately("Next"));
        // A frame runs after the load, and only then is the state read.
        ui.Frame();

        Assert.False(ui.UI.IsHeld(gas.GameObject));
        Assert.Null(ui.UI.Hovered);
        Assert.Null(ui.UI.Selected);
        Assert.Null(ui.UI.FocusedInput);
        // The fixture's own canvas belonged to the unloaded scene, so none is left.
        Assert.Empty(ui.UI.Canvases);
        Assert.False(ui.UI.PointerOverUI);
    }
}
