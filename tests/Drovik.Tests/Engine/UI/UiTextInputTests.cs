/*
 * Checks the engine's text field through simulated clicks, typed text and key presses. Each test
 * builds its own UiFixture, places named fields on it and reads back the text, the focus and the
 * calls of OnEndEdit. A key pressed on the fixture's Input is followed by a Frame before its
 * effect is read. Typed text goes to the focused field, so a click comes before the typing that
 * should count.
 */
using System.Numerics;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.UI;

public sealed class UiTextInputTests
{
    private static readonly Vector2 FieldSize = new(600, 100);

    [Fact]
    public void A_click_focuses_typing_respects_the_limit_backspace_deletes_and_enter_ends_once()
    {
        using var ui = new UiFixture();
        var field = ui.Field("Name", new Vector2(960, 700), FieldSize);
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Nothing has been clicked yet, so this text has no field to go to and must be lost.
        ui.Type("ignored");
        Assert.Equal("", field.Text);

        ui.Click(field);
        Assert.True(field.IsFocused);
        Assert.True(ui.UI.IsTypingText);
        ui.Type("Ana\tMaria");
        // The tab is dropped without using up the limit: A, n, a, M and a make five, and "ria" no
        // longer fits.
        Assert.Equal("AnaMa", field.Text);
        Assert.Equal("AnaMa", field.TextComponent!.Value);

        ui.Input.PressBackspace();
        ui.Frame();
        ui.Input.PressBackspace();
        ui.Frame();
        // Two backspaces cut "AnaMa" to "Ana", which makes room for the x under the limit of 5.
        ui.Type("x");
        Assert.Equal("Anax", field.Text);

        ui.Input.PressSubmit();
        ui.Frame();
        // The first submit already took the focus away, so this one must not add a second entry to
        // the list, and "more" reaches no field.
        ui.Input.PressSubmit();
        ui.Frame();
        ui.Type("more");

        Assert.Equal(["Anax"], ended);
        Assert.False(field.IsFocused);
        Assert.Null(ui.UI.FocusedInput);
        Assert.Equal("Anax", field.Text);
    }

    /// <summary>
    /// The limit counts UTF-16 units, of which the car emoji takes two. "ab" and the emoji fill 4
    /// exactly, so c is refused; "abc" and the emoji would need 5, so the emoji is dropped whole
    /// instead of leaving half a pair.
    /// </summary>
    [Theory]
    [InlineData("Zoë Ана 李 ☺", 16, "Zoë Ана 李 ☺")]
    [InlineData("ab🚗c", 4, "ab🚗")]
    [InlineData("abc🚗", 4, "abc")]
    public void Any_script_is_typed_and_a_pair_of_surrogates_is_kept_whole_at_the_limit(string typed, int limit, string kept)
    {
        using var ui = new UiFixture();
        var field = ui.Field("Name", new Vector2(960, 700), FieldSize);
        field.CharacterLimit = limit;

        ui.Click(field);
        ui.Type(typed);
        Assert.Equal(kept, field.Text);

        field.CharacterLimit = 4;
        field.SetTextWithoutNotify("abc🚗");
        Assert.Equal("abc", field.Text);
        // The field still has the focus from the click above. One backspace must remove both units
        // of the emoji, since a lone surrogate is not a valid character.
        field.SetTextWithoutNotify("a🚗");
        ui.Input.PressBackspace();
        ui.Frame();
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void Escape_restores_the_text_from_before_the_edit_without_ending_it_as_a_change()
    {
        using var ui = new UiFixture();
        var field = ui.Field("Name", new Vector2(960, 700), FieldSize);
        field.SetTextWithoutNotify("Old");
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);

        ui.Click(field);
        // The typed text joins the end of what was there, so "Old" becomes "Older".
        ui.Type("er");
        Assert.Equal("Older", field.Text);
        ui.Input.PressCancel();
        ui.Frame();

        Assert.Equal("Old", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void A_click_elsewhere_ends_the_edit_and_still_reaches_what_was_clicked()
    {
        using var ui = new UiFixture();
        var name = ui.Field("Name", new Vector2(960, 700), FieldSize);
        var age = ui.Field("Age", new Vector2(960, 500), FieldSize);
        age.DigitsOnly = true;
        var save = ui.Button("Save", new Vector2(960, 200), new Vector2(300, 100));
        var ended = new List<string>();
        name.OnEndEdit.AddListener(v => ended.Add("name:" + v));
        age.OnEndEdit.AddListener(v => ended.Add("age:" + v));

        // Clicking age ends name, and the x of "4x2" is refused as no digit. Clicking Save ends
        // age and still presses the button. The last two clicks open age again and leave it
        // unchanged, which ends a second edit with the same 42.
        ui.Click(name);
        ui.Type("Ana");
        ui.Click(age);
        ui.Type("4x2");
        ui.Click(save);
        ui.Click(age);
        ui.Click(new Vector2(50, 50));

        Assert.Equal(["name:Ana", "age:42", "age:42"], ended);
        Assert.Equal(["Save"], ui.Clicks);
        Assert.Null(ui.UI.FocusedInput);
    }

    [Fact]
    public void Hiding_a_focused_field_ends_its_edit()
    {
        using var ui = new UiFixture();
        var field = ui.Field("Name", new Vector2(960, 700), FieldSize);
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);

        ui.Click(field);
        // Hiding ends the edit as a submit would, with one call, and the text typed afterwards
        // must not reach the hidden field.
        field.GameObject.SetActive(false);
        ui.Type("abc");

        Assert.Equal(1, ended);
        Assert.Equal("", field.Text);
        Assert.Null(ui.UI.FocusedInput);
    }
}
