using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>
/// Root of a UI tree. Screen canvases scale the 1920×1080 reference to the window (matching width and height
/// halfway, so nothing leaves the screen); higher <see cref="SortOrder"/> draws on top and gets the pointer first.
/// A canvas inside another canvas's tree is laid out and drawn as part of the outer one.
/// World-space canvases lay out in their own units around the canvas object (its rect transform's size and
/// pivot); <see cref="CanvasToWorld"/> places those units in the world through the object's transform, whose
/// scale is the world units per canvas unit. They take no pointer input.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The size, in reference units, that screen canvases lay out for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>Drawn over the screen or placed in the world (see the class summary).</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenOverlay;

    /// <summary>Draw and pointer order among screen canvases: higher draws on top and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// Menu keys (arrows, WASD, Enter, Space, pad) move a selection and press buttons here. Off for driving and
    /// walking HUDs, whose buttons answer the pointer only (and their own key bindings); a panel given
    /// <see cref="UISystem.NavigationScope"/> navigates whatever canvas it is on.
    /// </summary>
    public bool KeyNavigation { get; set; } = true;

    /// <summary>
    /// Each child of this screen canvas is a <see cref="UiLayer"/> the renderer may keep as a picture while its look
    /// does not change (HUDs: most of it stands still while the world moves behind it).
    /// </summary>
    public bool CachesLayers { get; set; }

    /// <summary>
    /// Whether the player's interface size (<see cref="UISystem.UserScale"/>) applies here. Off for what keeps its
    /// own size whatever the game's interface does (adverts, sized by their network).
    /// </summary>
    public bool FollowsUserScale { get; set; } = true;

    /// <summary>
    /// A further factor on this screen canvas's scale (0.25..1; others count as 1): a layout that must fit into
    /// less room (beside adverts) shrinks instead of running off the window.
    /// </summary>
    public float ScaleMultiplier { get; set; } = 1f;

    /// <summary>
    /// Screen space kept free at the window's edges, in this canvas's units (x left, y top, z right, w bottom): a
    /// screen canvas lays its children out in what is left (full-screen covers marked
    /// <see cref="RectTransform.IgnoresInsets"/> still fill the window). Negative or non-finite parts count as 0.
    /// </summary>
    public Vector4 Insets { get; set; }

    /// <summary>
    /// A rectangle of this screen canvas, in its units (y up), that its widgets keep clear of: each child of the
    /// canvas (or of a cover spanning it) that meets it moves the shortest way off it, within the canvas, and one
    /// that fits no way shrinks into the largest space beside it. Widgets elsewhere keep their place and size.
    /// Empty (the default): nothing to keep clear.
    /// </summary>
    public UiRect KeepClear { get; set; }

    /// <summary>Reference units to window pixels (set by layout; 1 for world-space canvases).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>A point of a world-space canvas's layout (its rects' units) in world space.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint) => Transform.TransformPoint(new Vector3(canvasPoint, 0f));

    /// <summary>The world corners of a laid-out rect of this world-space canvas:
    /// bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(UiRect canvasRect, Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        corners[0] = CanvasToWorld(new Vector2(canvasRect.X, canvasRect.Y));
        corners[1] = CanvasToWorld(new Vector2(canvasRect.X, canvasRect.YMax));
        corners[2] = CanvasToWorld(new Vector2(canvasRect.XMax, canvasRect.YMax));
        corners[3] = CanvasToWorld(new Vector2(canvasRect.XMax, canvasRect.Y));
    }

    /// <summary>Lists the canvas with the UI system: it is laid out, drawn and hit-tested from now on.</summary>
    protected internal override void OnEnabled() => World.UI.AddCanvas(this);

    /// <summary>Takes the canvas off the UI system; nothing under it is drawn or hit.</summary>
    protected internal override void OnDisabled() => World.UI.RemoveCanvas(this);
}
