using System.Numerics;
using Drovik.Engine.Input;

namespace Drovik.Engine.UI;

// Hit testing and pointer routing (see the class comment for the rules).
public sealed partial class UISystem
{
    /// <summary>The top-most graphic that takes the pointer at a window point (null over no UI), as of the
    /// last layout.</summary>
    public Graphic? GraphicAt(Vector2 screenPoint) => HitTest(screenPoint).Graphic;

    /// <summary>Window pixels to screen-canvas reference units (y up), as of the last layout.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => UiLayout.ScreenToCanvas(screenPoint, _scale, _windowHeight);

    // Canvases may differ in scale (adverts, a HUD shrunk beside them): a receiver gets points in its own units.
    private Vector2 ScreenToCanvasOf(Drovik.Engine.Core.Component receiver, Vector2 screenPoint)
    {
        var scale = _scale;
        for (var t = receiver.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true, RenderMode: CanvasRenderMode.ScreenOverlay } canvas)
            {
                scale = canvas.ScaleFactor;
            }
        }

        return UiLayout.ScreenToCanvas(screenPoint, scale, _windowHeight);
    }

    private UiHit HitTest(Vector2 screenPoint)
    {
        for (var i = _graphics.Count - 1; i >= 0; i--)
        {
            var entry = _graphics[i];
            var rect = entry.ScreenRect;
            if (!entry.IsScreenSpace || !entry.BlocksPointer || !entry.Graphic.RaycastTarget
                || rect.Width <= 0f || rect.Height <= 0f || !rect.Contains(screenPoint)
                || !entry.Graphic.IsActiveAndEnabled)
            {
                continue;
            }

            var owner = entry.Owner is { IsActiveAndEnabled: true } ? entry.Owner : null;
            return new UiHit(entry.Graphic, owner);
        }

        return default;
    }

    private void RoutePointer(InputState input)
    {
        var point = input.PointerPosition;
        if (_mouse.Target is { } held && (!held.IsActiveAndEnabled || !held.IsPressed))
        {
            _mouse.Target = null;
        }

        // Both edges in one frame: a release with the pointer now down ended an earlier press.
        var releaseFirst = input.PointerDown;
        if (input.PointerReleased && releaseFirst)
        {
            Release(_mouse, point);
        }

        if (input.PointerPressed)
        {
            Press(_mouse, point);
        }
        else if (input.PointerDown && _mouse.Target != null && point != _mouse.ScreenPoint)
        {
            Drag(_mouse, point);
        }

        if (input.PointerReleased && !releaseFirst)
        {
            Release(_mouse, point);
        }

        var hit = HitTest(point);
        SetHovered(hit.Receiver);
        PointerOverUI = hit.OnUI || _mouse.Target != null;
    }

    /// <summary>A pointer goes down: a focused input field elsewhere ends its edit, navigation selection is
    /// dropped, and the receiver (if any) is pressed. Returns the hit.</summary>
    private UiHit Press(PointerContact contact, Vector2 screenPoint)
    {
        _world.Input.NotePointerUsed();
        var hit = HitTest(screenPoint);
        var receiver = hit.Receiver;
        if (_focused != null && receiver != _focused)
        {
            _focused.EndEdit();
        }

        Select(null);
        contact.ScreenPoint = screenPoint;
        contact.Target = receiver;
        if (receiver == null)
        {
            return hit;
        }

        receiver.IsPressed = true;
        try
        {
            receiver.OnPointerDown(ScreenToCanvasOf(receiver, screenPoint));
        }
        catch (Exception e) when (!_world.RethrowCallbackErrors)
        {
            ReportCallbackError(receiver, e);
        }

        return hit;
    }

    private void Drag(PointerContact contact, Vector2 screenPoint)
    {
        contact.ScreenPoint = screenPoint;
        var target = contact.Target!;
        try
        {
            target.OnPointerDrag(ScreenToCanvasOf(target, screenPoint));
        }
        catch (Exception e) when (!_world.RethrowCallbackErrors)
        {
            ReportCallbackError(target, e);
        }
    }

    /// <summary>A pointer comes up: its target is released, and told whether the pointer is still over it.</summary>
    private void Release(PointerContact contact, Vector2 screenPoint)
    {
        var target = contact.Target;
        contact.Target = null;
        contact.ScreenPoint = screenPoint;
        if (target == null || !target.IsPressed)
        {
            return;
        }

        target.IsPressed = false;
        if (!target.IsActiveAndEnabled)
        {
            return;
        }

        var inside = HitTest(screenPoint).Owner == target;
        try
        {
            target.OnPointerUp(ScreenToCanvasOf(target, screenPoint), inside);
        }
        catch (Exception e) when (!_world.RethrowCallbackErrors)
        {
            ReportCallbackError(target, e);
        }
    }

    private void SetHovered(Selectable? selectable)
    {
        if (selectable == _hovered)
        {
            return;
        }

        if (_hovered != null)
        {
            _hovered.IsHovered = false;
        }

        _hovered = selectable;
        if (selectable != null)
        {
            selectable.IsHovered = true;
        }
    }

    /// <summary>Typed characters, backspace, submit (ends the edit) and cancel (restores) go to the focused field.</summary>
    private void RouteTextKeys(InputState input)
    {
        var field = _focused!;
        if (!field.IsActiveAndEnabled)
        {
            field.EndEdit();
            return;
        }

        try
        {
            while (input.TryReadTyped(out var c))
            {
                field.TypeCharacter(c);
            }

            if (input.Backspace)
            {
                field.Backspace();
            }

            if (input.CancelText)
            {
                field.CancelEdit();
            }
            else if (input.SubmitText)
            {
                field.EndEdit();
            }
        }
        catch (Exception e) when (!_world.RethrowCallbackErrors)
        {
            ReportCallbackError(field, e);
        }
    }
}
