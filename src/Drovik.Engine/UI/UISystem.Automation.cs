using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

// Hooks for scripts and tests. Clicks and holds go through the same hit test and routing as the mouse, at the
// centre of the target's rect, and fail with a reason a script can print when a player could not do the same.
public sealed partial class UISystem
{
    /// <summary>Clicks <paramref name="target"/> (or the selectable it belongs to) with a pointer press and
    /// release at its centre. Lays out first. Fails without side effects when it is destroyed, hidden, not on a
    /// screen canvas, disabled, not interactable, off screen or covered by another graphic.</summary>
    public bool TryClick(GameObject? target, out string error)
    {
        if (!TryAim(target, out _, out var point, out error))
        {
            return false;
        }

        var contact = new PointerContact();
        Press(contact, point);
        Release(contact, point);
        return true;
    }

    /// <summary>Presses and keeps holding <paramref name="target"/> (on-screen driving buttons) until
    /// <see cref="Release(GameObject)"/>. Holding one already held does nothing and succeeds.</summary>
    public bool TryPress(GameObject? target, out string error)
    {
        if (!TryAim(target, out var selectable, out var point, out error))
        {
            return false;
        }

        if (HeldContact(selectable) != null)
        {
            return true;
        }

        var contact = new PointerContact();
        Press(contact, point);
        if (contact.Target != selectable)
        {
            error = $"'{target!.Name}' did not take the press";
            return false;
        }

        _held.Add(contact);
        return true;
    }

    /// <summary>Ends a hold made by <see cref="TryPress"/>; releasing over the target also clicks it, as a
    /// finger lifted from a button does. Does nothing when <paramref name="target"/> is not held.</summary>
    public void Release(GameObject? target)
    {
        var selectable = target?.GetComponentInParent<Selectable>();
        var contact = selectable == null ? null : HeldContact(selectable);
        if (contact == null)
        {
            return;
        }

        _held.Remove(contact);
        Layout();
        Release(contact, contact.ScreenPoint);
    }

    /// <summary>Whether an automation hold is pressing <paramref name="target"/>.</summary>
    public bool IsHeld(GameObject? target)
    {
        var selectable = target?.GetComponentInParent<Selectable>();
        return selectable != null && HeldContact(selectable) != null;
    }

    /// <summary><see cref="TrySetSlider(Slider, float, out string)"/> without the reason.</summary>
    public bool TrySetSlider(Slider slider, float value) => TrySetSlider(slider, value, out _);

    /// <summary>Sets a slider as a player would (clamped, rounded for whole numbers; listeners hear one change
    /// when the value changes). Fails when it is not usable or the value is not a number.</summary>
    public bool TrySetSlider(Slider? slider, float value, out string error)
    {
        if (!CheckUsable(slider, out error))
        {
            return false;
        }

        if (!float.IsFinite(value))
        {
            error = $"'{slider!.Name}' cannot take the value {value}";
            return false;
        }

        slider!.Value = value;
        return true;
    }

    /// <summary><see cref="TrySetText(InputField, string, out string)"/> without the reason.</summary>
    public bool TrySetText(InputField field, string text) => TrySetText(field, text, out _);

    /// <summary>Focuses the field, sets its text (cut to the character limit) and ends the edit, so
    /// <see cref="InputField.OnEndEdit"/> fires once. Fails when it is not usable, or when a digits-only field is
    /// given anything else.</summary>
    public bool TrySetText(InputField? field, string? text, out string error)
    {
        if (!CheckUsable(field, out error))
        {
            return false;
        }

        text ??= string.Empty;
        if (field!.DigitsOnly && !text.All(char.IsAsciiDigit))
        {
            error = $"'{field.Name}' accepts digits only, not \"{text}\"";
            return false;
        }

        field.Focus();
        field.Text = text;
        field.EndEdit();
        return true;
    }

    private PointerContact? HeldContact(Selectable selectable)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Target == selectable)
            {
                return _held[i];
            }
        }

        return null;
    }

    /// <summary>Finds the selectable a pointer at <paramref name="target"/>'s centre should reach, and that point.</summary>
    private bool TryAim(GameObject? target, out Selectable selectable, out Vector2 point, out string error)
    {
        selectable = null!;
        point = default;
        if (!CheckShown(target, out error))
        {
            return false;
        }

        var name = $"'{target!.Name}'";
        var found = target.GetComponentInParent<Selectable>();
        if (found == null)
        {
            error = $"{name} has nothing to click (no button, toggle, slider or input field on it or above it)";
            return false;
        }

        var canvas = RootCanvasOf(target);
        if (canvas == null)
        {
            error = $"{name} is not on an enabled canvas";
            return false;
        }

        if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            error = $"{name} is on a world-space canvas, which takes no pointer input";
            return false;
        }

        if (!CheckInteractable(found, out error))
        {
            return false;
        }

        Layout();
        var rect = (target.GetComponent<RectTransform>() ?? found.GetComponent<RectTransform>())?.ScreenRect
            ?? SelectableRect(found);
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            error = $"{name} has no area on screen";
            return false;
        }

        point = rect.Center;
        var window = UiLayout.UsableWindow(_world.Input.ScreenSize);
        if (point.X < 0f || point.Y < 0f || point.X > window.X || point.Y > window.Y)
        {
            error = $"{name} is outside the window (its centre is at {point.X:0},{point.Y:0})";
            return false;
        }

        var hit = HitTest(point);
        if (hit.Owner == found)
        {
            selectable = found;
            return true;
        }

        if (hit.Graphic == null)
        {
            error = $"nothing at the centre of {name} takes the pointer (no raycast target there)";
        }
        else if (target.Transform.IsChildOf(hit.Graphic.Transform))
        {
            error = $"{name} has no raycast target at its centre; the pointer lands on '{hit.Graphic.Name}'";
        }
        else
        {
            error = $"{name} is covered by '{hit.Graphic.Name}'";
        }

        return false;
    }

    private UiRect SelectableRect(Selectable selectable)
    {
        for (var i = 0; i < _selectables.Count; i++)
        {
            if (_selectables[i].Selectable == selectable)
            {
                return _selectables[i].ScreenRect;
            }
        }

        return default;
    }

    private static bool CheckUsable(Selectable? selectable, out string error) =>
        CheckShown(selectable?.GameObject, out error) && CheckInteractable(selectable!, out error);

    private static bool CheckShown(GameObject? target, out string error)
    {
        error = string.Empty;
        if (target == null)
        {
            error = "no object was given";
            return false;
        }

        if (!target.IsAlive)
        {
            error = $"'{target.Name}' is destroyed";
            return false;
        }

        if (!target.ActiveInHierarchy)
        {
            var hidden = target.Transform;
            for (var t = target.Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.ActiveSelf)
                {
                    hidden = t;
                }
            }

            error = hidden == target.Transform
                ? $"'{target.Name}' is hidden"
                : $"'{target.Name}' is hidden ('{hidden.GameObject.Name}' is inactive)";
            return false;
        }

        return true;
    }

    private static bool CheckInteractable(Selectable selectable, out string error)
    {
        error = string.Empty;
        var name = $"'{selectable.Name}'";
        if (!selectable.Enabled)
        {
            error = $"{name}: its {selectable.GetType().Name} is disabled";
            return false;
        }

        if (!selectable.Interactable)
        {
            error = $"{name} is not interactable";
            return false;
        }

        if (selectable.BlockingGroup() is { } group)
        {
            error = $"{name} is not interactable (canvas group on '{group.Name}')";
            return false;
        }

        return true;
    }

    /// <summary>The outermost enabled canvas above (or on) an object: the one it is laid out in.</summary>
    private static Canvas? RootCanvasOf(GameObject obj)
    {
        Canvas? root = null;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
            {
                root = canvas;
            }
        }

        return root;
    }
}
