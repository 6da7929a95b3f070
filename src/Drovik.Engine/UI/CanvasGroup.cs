using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>Fades and gates a subtree: alpha multiplies its graphics; non-interactable ignores clicks;
/// not blocking lets the pointer pass through to what lies beneath.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of every graphic below, nested groups multiplying.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes every selectable below ignore clicks and draw disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets pointer hits pass through the subtree to what lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;
}
