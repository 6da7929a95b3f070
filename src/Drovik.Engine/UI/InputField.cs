namespace Drovik.Engine.UI;

/// <summary>
/// A single-line text input. A click focuses it; typed characters append up to <see cref="CharacterLimit"/>
/// (0 = none); backspace deletes; enter or a click elsewhere ends the edit and fires <see cref="OnEndEdit"/>;
/// escape cancels back to the text it had when focused.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = string.Empty;
    private string _textAtFocus = string.Empty;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Only digits are accepted (ages, amounts).</summary>
    public bool DigitsOnly { get; set; }

    /// <summary>The label that shows the text (kept in step by the input field).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>The grey hint shown while empty.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>Typed keys go here.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The text changed, by typing or by <see cref="Text"/>; with the new text.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>The edit ended (enter, a click elsewhere, or escape), with the final text.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>
    /// The text, without line breaks and cut to <see cref="CharacterLimit"/>; setting it (null: empty) tells
    /// <see cref="OnValueChanged"/> when it changed.
    /// </summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Sets the text without telling listeners (initial values).</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>
    /// Starts an edit, as a click on the field does; ignored when already focused or not interactable.
    /// </summary>
    public void Focus()
    {
        if (IsFocused || !IsInteractableInHierarchy)
        {
            return;
        }

        IsFocused = true;
        _textAtFocus = _text;
        World.UI.SetFocus(this);
    }

    /// <summary>Ends the edit, keeping the text, and fires <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        World.UI.ClearFocus(this);
        OnEndEdit.Invoke(_text);
    }

    /// <summary>Leaves the edit, restoring the text it had when focused.</summary>
    public void CancelEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        World.UI.ClearFocus(this);
        SetText(_textAtFocus, notify: true);
    }

    /// <summary>
    /// Appends <paramref name="c"/> while focused; control characters, non-digits in a digits-only field and
    /// characters past the limit are dropped.
    /// </summary>
    public void TypeCharacter(char c)
    {
        if (!IsFocused || char.IsControl(c) || (DigitsOnly && !char.IsAsciiDigit(c)))
        {
            return;
        }

        // A character outside the basic plane arrives as a surrogate pair: it takes two places or none.
        var places = char.IsHighSurrogate(c) ? 2 : 1;
        if (char.IsLowSurrogate(c) && (_text.Length == 0 || !char.IsHighSurrogate(_text[^1])))
        {
            return;
        }

        if (CharacterLimit > 0 && !char.IsLowSurrogate(c) && _text.Length + places > CharacterLimit)
        {
            return;
        }

        SetText(_text + c, notify: true);
    }

    /// <summary>Removes the last character (both halves of a pair) while focused.</summary>
    public void Backspace()
    {
        if (IsFocused && _text.Length > 0)
        {
            // A character outside the basic plane is two chars; both go.
            var cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
            SetText(_text[..^cut], notify: true);
        }
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        value = value.Replace("\n", string.Empty).Replace("\r", string.Empty);
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            var cut = char.IsHighSurrogate(value[CharacterLimit - 1]) ? CharacterLimit - 1 : CharacterLimit;
            value = value[..cut];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        if (TextComponent != null)
        {
            TextComponent.Value = value;
        }

        if (Placeholder != null)
        {
            Placeholder.GameObject.SetActive(value.Length == 0);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>A click released on the field starts an edit.</summary>
    protected internal override void OnPointerUp(System.Numerics.Vector2 canvasPoint, bool inside)
    {
        if (inside)
        {
            Focus();
        }
    }

    /// <summary>Keyboard or pad "confirm" starts editing.</summary>
    protected internal override void OnSubmit() => Focus();

    /// <summary>Hiding the field ends its edit (firing <see cref="OnEndEdit"/>), then drops its states.</summary>
    protected internal override void OnDisabled()
    {
        EndEdit();
        base.OnDisabled();
    }
}
