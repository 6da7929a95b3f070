using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>
/// Base of interactive widgets: interactable flag, the graphic that shows its state, and the state colours
/// the renderer tints it with. <see cref="IsPressed"/> is true from the moment a pointer goes down on it until that
/// pointer is released, even if it slides off meanwhile; a click counts only when released over it. Hiding or
/// disabling it drops its pressed, hovered and selected states without a release.
/// </summary>
public abstract class Selectable : Component
{
    /// <summary>Takes clicks and keys; false draws it with <see cref="DisabledTint"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state (usually the image on the same object).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Colour multiplied into the target graphic's colour when idle (RGBA 0..1).</summary>
    public Vector4 NormalTint { get; set; } = Vector4.One;

    /// <summary>The tint while the pointer is over it or navigation has selected it.</summary>
    public Vector4 HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f, 1f);

    /// <summary>The tint while held.</summary>
    public Vector4 PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>The tint while not interactable, or inside a non-interactable canvas group.</summary>
    public Vector4 DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>A pointer went down on it and has not been released (see the class summary).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The pointer is over it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Selected by keyboard or pad navigation.</summary>
    public bool IsSelected { get; internal set; }

    /// <summary>The screen's main choice: with nothing selected, Enter presses it and an arrow or Tab selects it.</summary>
    public bool IsDefaultChoice { get; set; }

    /// <summary>The tint for the current state; a non-interactable canvas group shows it disabled too.</summary>
    public Vector4 CurrentTint =>
        !Interactable || !GroupsAllowInteraction() ? DisabledTint
        : IsPressed ? PressedTint
        : IsHovered || IsSelected ? HoverTint
        : NormalTint;

    /// <summary>Interactable here and in every enclosing canvas group, on an active object.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            return Interactable && IsActiveAndEnabled && GroupsAllowInteraction();
        }
    }

    /// <summary>The first enclosing enabled canvas group that turns interaction off, if any.</summary>
    public CanvasGroup? BlockingGroup()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false })
            {
                return group;
            }
        }

        return null;
    }

    private bool GroupsAllowInteraction() => BlockingGroup() == null;

    /// <summary>Picks the graphic on the same object as <see cref="TargetGraphic"/> when none was set.</summary>
    protected internal override void OnCreated()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    /// <summary>Drops the pressed, hovered and selected states without a release.</summary>
    protected internal override void OnDisabled()
    {
        World.UI.Forget(this);
    }

    /// <summary>Pointer went down on this widget.</summary>
    protected internal virtual void OnPointerDown(Vector2 canvasPoint)
    {
    }

    /// <summary>Pointer moved while held down on this widget.</summary>
    protected internal virtual void OnPointerDrag(Vector2 canvasPoint)
    {
    }

    /// <summary>Pointer was released; <paramref name="inside"/> when still over this widget.</summary>
    protected internal virtual void OnPointerUp(Vector2 canvasPoint, bool inside)
    {
    }

    /// <summary>Keyboard or pad "confirm" while selected.</summary>
    protected internal virtual void OnSubmit()
    {
    }
}
