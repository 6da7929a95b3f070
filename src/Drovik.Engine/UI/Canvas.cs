using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>
/// Root of a UI tree. Screen canvases scale the 1920×1080 reference to the window (matching width and height
/// halfway, so nothing leaves the screen); higher <see cref="SortOrder"/> draws on top and gets the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenOverlay;

    public int SortOrder { get; set; }

    /// <summary>Reference units to window pixels (set by layout).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    protected internal override void OnEnabled() => World.UI.AddCanvas(this);

    protected internal override void OnDisabled() => World.UI.RemoveCanvas(this);
}
