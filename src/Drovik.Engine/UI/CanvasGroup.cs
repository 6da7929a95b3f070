using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>Fades and gates a subtree: alpha multiplies its graphics; non-interactable ignores clicks;
/// not blocking lets the pointer pass through to what lies beneath.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;
}
