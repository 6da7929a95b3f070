using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>One pointer that can hold a selectable down: the mouse, or an automation hold.</summary>
internal sealed class PointerContact
{
    public Selectable? Target { get; set; }

    /// <summary>Where it went down or last moved, in window pixels.</summary>
    public Vector2 ScreenPoint { get; set; }
}
