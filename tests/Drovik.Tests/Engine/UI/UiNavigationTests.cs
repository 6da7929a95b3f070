/*
 * Checks keyboard and menu navigation of the UI: which element an arrow, Tab or Confirm selects,
 * and what gets pressed. Tests place widgets through a UiFixture, send actions with Tap or raw
 * keys with SetKey and Frame, then read ui.UI.Selected and ui.Clicks, the running list of clicked
 * button names. Positions are canvas coordinates with y growing upward, so Down looks for a
 * smaller y. The list of clicks grows for the whole test, so later checks include earlier clicks.
 */
using System.Numerics;
using Drovik.Engine.Input;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.UI;

public sealed class UiNavigationTests
{
    private static readonly Vector2 Size = new(300, 100);

    /// <summary>
    /// The first Down selects the top button and the next moves to Settings. Below it are a covered
    /// button and a locked one, and neither can be reached, so the third Down leaves the selection
    /// where it is and does not wrap.
    /// </summary>
    [Fact]
    public void Menu_actions_move_between_reachable_buttons_and_confirm_clicks()
    {
        using var ui = new UiFixture();
        var play = ui.Button("Play", new Vector2(960, 800), Size);
        var settings = ui.Button("Settings", new Vector2(960, 600), Size);
        var shop = ui.Button("Shop", new Vector2(1400, 600), Size);
        var covered = ui.Button("Covered", new Vector2(960, 400), Size);
        // Made after the button and larger than it, 400×150 against 300×100, so the panel hides it
        // completely.
        ui.Panel("Cover", new Vector2(960, 400), new Vector2(400, 150));
        var locked = ui.Button("Locked", new Vector2(960, 200), Size);
        locked.Interactable = false;

        // With nothing selected and no main choice, Enter presses nothing (a screen's own Enter key may act).
        ui.Tap(MenuActions.Confirm);
        Assert.Null(ui.UI.Selected);
        Assert.Empty(ui.Clicks);

        ui.Tap(MenuActions.Down);
        Assert.Same(play, ui.UI.Selected);
        ui.Tap(MenuActions.Down);
        Assert.Same(settings, ui.UI.Selected);
        ui.Tap(MenuActions.Down);
        Assert.Same(settings, ui.UI.Selected);
        ui.Tap(MenuActions.Right);
        Assert.Same(shop, ui.UI.Selected);
        Assert.True(shop.IsSelected);
        Assert.False(settings.IsSelected);
        // A selected button shows the hover tint, which gives keyboard users the same highlight as
        // the pointer.
        Assert.Equal(shop.HoverTint, shop.CurrentTint);

        ui.Tap(MenuActions.Confirm);
        Assert.Equal(["Shop"], ui.Clicks);
        Assert.False(covered.IsSelected);
    }

    /// <summary>
    /// Close is higher up and would be the natural first stop, but IsDefaultChoice wins for an
    /// arrow and for Tab in both directions. Confirm then presses Claim, which proves that the
    /// selection is live.
    /// </summary>
    [Theory]
    [InlineData("down")]
    [InlineData("tab")]
    [InlineData("shift-tab")]
    public void The_first_arrow_or_tab_selects_the_screens_main_choice_and_presses_nothing(string press)
    {
        using var ui = new UiFixture();
        ui.Button("Close", new Vector2(1700, 1000), Size);
        var claim = ui.Button("Claim", new Vector2(960, 200), Size);
        claim.IsDefaultChoice = true;
        ui.Button("Later", new Vector2(1400, 200), Size);

        if (press == "down")
        {
            ui.Tap(MenuActions.Down);
        }
        else
        {
            // Shift is set before the frame in which Tab goes down, so both are seen together. For
            // plain "tab" this sets it to up.
            ui.Input.SetKey(Key.LeftShift, press == "shift-tab");
            ui.Input.SetKey(Key.Tab, true);
            ui.Frame();
            ui.Input.SetKey(Key.Tab, false);
            ui.Input.SetKey(Key.LeftShift, false);
            ui.Frame();
        }

        Assert.Same(claim, ui.UI.Selected);
        Assert.Empty(ui.Clicks);
        ui.Tap(MenuActions.Confirm);
        Assert.Equal(["Claim"], ui.Clicks);
    }

    /// <summary>
    /// Confirm must not press a button that has just been covered. The frame after the panel opens
    /// drops the selection without any key press, and Confirm then falls to the main choice on the
    /// upper canvas.
    /// </summary>
    [Fact]
    public void A_panel_opened_over_the_selection_takes_it_away_so_enter_reaches_the_panel()
    {
        using var ui = new UiFixture();
        var openWorld = ui.Button("OpenWorld", new Vector2(960, 500), Size);
        openWorld.IsDefaultChoice = true;
        ui.Tap(MenuActions.Down);
        Assert.True(openWorld.IsSelected);

        var offer = ui.AddCanvas("Offer", sortOrder: 10);
        // The card spans 510 to 1410 by 240 to 840, which covers all of OpenWorld at (960, 500).
        ui.Panel("Card", new Vector2(960, 540), new Vector2(900, 600), offer.GameObject);
        ui.Button("Continue", new Vector2(960, 350), Size, offer.GameObject).IsDefaultChoice = true;
        ui.Frame();

        Assert.False(openWorld.IsSelected);
        Assert.Null(ui.UI.Selected);
        ui.Tap(MenuActions.Confirm);
        Assert.Equal(["Continue"], ui.Clicks);
    }

    /// <summary>
    /// With a main choice on screen, Confirm acts straight away and needs no earlier arrow or Tab.
    /// The exact list also catches a second click from the same tap.
    /// </summary>
    [Fact]
    public void Enter_with_nothing_selected_presses_the_main_choice_once()
    {
        using var ui = new UiFixture();
        ui.Button("Close", new Vector2(1700, 1000), Size);
        ui.Button("Claim", new Vector2(960, 200), Size).IsDefaultChoice = true;

        ui.Tap(MenuActions.Confirm);

        Assert.Equal(["Claim"], ui.Clicks);
    }

    /// <summary>
    /// TopRight is made before TopLeft, so stepping in creation order would fail. Reading order
    /// gives TopLeft, TopRight, Below, and the fourth Tab wraps to TopLeft. Shift+Tab from there
    /// wraps the other way, to Below.
    /// </summary>
    [Fact]
    public void Tab_and_shift_tab_step_through_the_reachable_buttons_in_reading_order_and_wrap()
    {
        using var ui = new UiFixture();
        var right = ui.Button("TopRight", new Vector2(1400, 800), Size);
        var left = ui.Button("TopLeft", new Vector2(500, 810), Size);
        var below = ui.Button("Below", new Vector2(960, 400), Size);
        ui.Button("Covered", new Vector2(960, 200), Size);
        ui.Panel("Cover", new Vector2(960, 200), new Vector2(400, 150));
        // One full press and release of Tab, each with its own frame, so that the next call counts
        // as a new press. Shift is held only for the press.
        void Tab(bool shift)
        {
            ui.Input.SetKey(Key.LeftShift, shift);
            ui.Input.SetKey(Key.Tab, true);
            ui.Frame();
            ui.Input.SetKey(Key.Tab, false);
            ui.Input.SetKey(Key.LeftShift, false);
            ui.Frame();
        }

        var forward = new List<Button?>();
        for (var i = 0; i < 4; i++)
        {
            Tab(shift: false);
            forward.Add(ui.UI.Selected as Button);
        }

        Tab(shift: true);
        var back = ui.UI.Selected;

        Assert.Equal(new Button?[] { left, right, below, left }, forward);
        Assert.Same(below, back);
        Assert.Empty(ui.Clicks);
    }

    /// <summary>
    /// Left and Right change a selected slider's value, while Up and Down leave it. The first Up
    /// only selects the slider, so no value is reported for it.
    /// </summary>
    [Fact]
    public void Navigation_stays_on_the_top_most_canvas_and_steps_a_selected_slider()
    {
        using var ui = new UiFixture();
        ui.Button("Behind", new Vector2(300, 300), Size);
        var popup = ui.AddCanvas("Popup", sortOrder: 10);
        var volume = ui.Slider("Volume", new Vector2(960, 600), new Vector2(600, 60), popup.GameObject);
        var close = ui.Button("Close", new Vector2(960, 400), Size, popup.GameObject);
        var values = new List<float>();
        volume.OnValueChanged.AddListener(values.Add);

        ui.Tap(MenuActions.Up);
        Assert.Same(volume, ui.UI.Selected);
        ui.Tap(MenuActions.Right);
        ui.Tap(MenuActions.Right);
        ui.Tap(MenuActions.Left);
        ui.Tap(MenuActions.Down);
        Assert.Same(close, ui.UI.Selected);
        // Behind lies to the left and lower down, but on a canvas with a lower sort order, so Left
        // finds nothing and the selection stays on Close.
        ui.Tap(MenuActions.Left);
        Assert.Same(close, ui.UI.Selected);

        // Each press steps by 0.1. Rounding to three decimals removes float error from repeated
        // adding.
        Assert.Equal([0.1f, 0.2f, 0.1f], values.Select(v => MathF.Round(v, 3)));
        // Once the popup is hidden, the canvas below becomes the one to navigate and its button
        // can be selected.
        popup.GameObject.SetActive(false);
        ui.Tap(MenuActions.Down);
        Assert.Equal("Behind", ui.UI.Selected?.Name);
    }

    /// <summary>
    /// Confirm on a selected field starts editing, so the Confirm that arrives together with Submit
    /// could open the field again at once. Both are sent before a single frame to make them meet.
    /// </summary>
    [Fact]
    public void Menu_confirm_while_typing_only_ends_the_edit()
    {
        using var ui = new UiFixture();
        var field = ui.Field("Name", new Vector2(960, 600), new Vector2(600, 100));
        ui.Tap(MenuActions.Down);
        Assert.Same(field, ui.UI.Selected);
        ui.Tap(MenuActions.Confirm);
        Assert.True(field.IsFocused);

        // The host sends Enter as both "submit text" and "menu confirm".
        ui.Input.PressSubmit();
        ui.Input.SetAction(MenuActions.Confirm, down: true);
        ui.Frame();

        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// With KeyNavigation off, menu keys neither select nor press anything on the canvas. Setting
    /// NavigationScope to a panel on it lets the keys work inside that panel, and hiding the panel
    /// ends this even though the scope is still set.
    /// </summary>
    [Fact]
    public void A_hud_canvas_ignores_menu_keys_but_a_focused_panel_on_it_navigates()
    {
        using var ui = new UiFixture();
        ui.Canvas.KeyNavigation = false;
        var mode = ui.Button("SteeringMode", new Vector2(1600, 1000), Size);
        var panel = ui.Element("OfferPanel", null, new Vector2(960, 540), new Vector2(800, 600)).GameObject;
        var accept = ui.Button("Accept", new Vector2(960, 500), Size, panel);

        ui.Tap(MenuActions.Up);
        ui.Tap(MenuActions.Confirm);
        Assert.Null(ui.UI.Selected);
        Assert.Empty(ui.Clicks);

        ui.UI.NavigationScope = panel;
        ui.Tap(MenuActions.Up);
        ui.Tap(MenuActions.Confirm);
        Assert.Equal(["Accept"], ui.Clicks);

        panel.SetActive(false);
        ui.Tap(MenuActions.Up);
        Assert.Null(ui.UI.Selected);
        // Turning off key navigation leaves the pointer alone, so a click still reaches the
        // button.
        ui.Click(mode);
        Assert.Equal(["Accept", "SteeringMode"], ui.Clicks);
    }
}
