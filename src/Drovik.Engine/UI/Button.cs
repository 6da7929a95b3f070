using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>A clickable widget: a click (down and up on it) calls <see cref="OnClick"/>; while held it reports
/// <see cref="Selectable.IsPressed"/> and raises <see cref="Pressed"/>/<see cref="Released"/>.</summary>
public sealed class Button : Selectable
{
    /// <summary>A click (released over the button while interactable) or a submit key on it.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>A pointer went down on the button.</summary>
    public UiEvent Pressed { get; } = new();

    /// <summary>That pointer was released, over the button or not.</summary>
    public UiEvent Released { get; } = new();

    /// <summary>Raises <see cref="Pressed"/>.</summary>
    protected internal override void OnPointerDown(Vector2 canvasPoint) => Pressed.Invoke();

    /// <summary>Raises <see cref="Released"/>, then <see cref="OnClick"/> when released over the button while interactable.</summary>
    protected internal override void OnPointerUp(Vector2 canvasPoint, bool inside)
    {
        Released.Invoke();
        if (inside && IsInteractableInHierarchy)
        {
            OnClick.Invoke();
        }
    }

    /// <summary>Raises <see cref="OnClick"/> (a menu confirm on the selected button).</summary>
    protected internal override void OnSubmit() => OnClick.Invoke();

    /// <summary>A button hidden while held raises <see cref="Released"/> (never <see cref="OnClick"/>), then drops its states.</summary>
    protected internal override void OnDisabled()
    {
        if (IsPressed)
        {
            IsPressed = false;
            Released.Invoke();
        }

        base.OnDisabled();
    }
}
