namespace Drovik.Engine.UI;

/// <summary>What the pointer lands on: the top-most blocking raycast graphic (none when <see cref="Graphic"/> is
/// null) and the nearest enabled selectable at or above it, which receives the event when interactable.</summary>
internal readonly record struct UiHit(Graphic? Graphic, Selectable? Owner)
{
    public bool OnUI => Graphic != null;

    /// <summary>The selectable the event goes to, or null when the hit is swallowed.</summary>
    public Selectable? Receiver => Owner is { IsInteractableInHierarchy: true } ? Owner : null;
}
