using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

// Layout and the draw list: one depth-first pass over every canvas fills the rects and this frame's lists.
// PERF: runs at least twice a frame; reuses its lists and walks components by index, so it does not allocate.
public sealed partial class UISystem
{
    private readonly List<Canvas> _ordered = new();
    private readonly List<UiGraphicEntry> _graphics = new();
    private readonly List<UiSelectableEntry> _selectables = new();
    private readonly Dictionary<Graphic, Vector4> _tints = new();
    private readonly Dictionary<GameObject, UiLayer> _layers = new();
    private readonly List<UiLayer> _seenLayers = new();
    private readonly List<GameObject> _deadLayers = new();
    private readonly List<UiRect> _clearRects = new();
    private readonly List<bool> _clearMovable = new();
    private readonly List<UiRect> _clearBounds = new();
    private readonly List<bool> _clearGroup = new();
    private readonly List<UiRect> _clearTargets = new();
    private readonly List<GameObject> _clearObjects = new();
    private readonly Dictionary<GameObject, int> _clearIndex = new();
    private UiRect _clearKeep;
    private ClearPhase _clearPhase;

    private enum ClearPhase
    {
        None,
        Collecting,
        Applying,
    }
    private int _drawLists;
    private float _scale = 1f;
    private float _windowHeight = Canvas.ReferenceResolution.Y;

    /// <summary>Screen canvases' reference units to window pixels for the current window.</summary>
    public float ScaleFactor => _scale;

    /// <summary>The player's interface size on top of the window fit (1 = fit the reference to the window);
    /// kept within <see cref="MinUserScale"/>..<see cref="MaxUserScale"/>.</summary>
    public float UserScale
    {
        get => _userScale;
        set => _userScale = float.IsFinite(value) ? Math.Clamp(value, MinUserScale, MaxUserScale) : 1f;
    }

    /// <summary>Smallest interface size the player can choose.</summary>
    public const float MinUserScale = 0.75f;
    /// <summary>Largest interface size the player can choose.</summary>
    public const float MaxUserScale = 1.25f;

    private float _userScale = 1f;

    /// <summary>Lets layers of canvases with <see cref="Canvas.CachesLayers"/> be shown from pictures (on by
    /// default; off draws everything directly, to compare).</summary>
    public bool CachesLayers { get; set; } = true;

    /// <summary>The layers seen by the last draw list.</summary>
    public IReadOnlyList<UiLayer> Layers => _seenLayers;

    /// <summary>Lays out every enabled canvas now (also done at the start of every frame and by the draw list).</summary>
    public void Layout()
    {
        // With a rectangle to keep clear, a first pass finds where every widget would sit, so those that must move
        // are planned together across canvases; the second pass lays them out there.
        _clearPhase = AnyKeepClear() ? ClearPhase.Collecting : ClearPhase.None;
        LayoutOnce();
        if (_clearPhase == ClearPhase.None)
        {
            return;
        }

        UiKeepClear.Plan(_clearRects, _clearMovable, _clearBounds, _clearKeep, UiLayout.UsableWindow(_world.Input.ScreenSize),
            _clearGroup, _clearTargets);
        _clearIndex.Clear();
        for (var i = 0; i < _clearObjects.Count; i++)
        {
            if (_clearTargets[i] != _clearRects[i])
            {
                _clearIndex[_clearObjects[i]] = i;
            }
        }

        _clearPhase = ClearPhase.Applying;
        LayoutOnce();
        _clearPhase = ClearPhase.None;
        _clearObjects.Clear();
    }

    private bool AnyKeepClear()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.RenderMode == CanvasRenderMode.ScreenOverlay && canvas.KeepClear is { Width: > 0f, Height: > 0f })
            {
                return true;
            }
        }

        return false;
    }

    private void LayoutOnce()
    {
        ClearFrameLists();
        _clearRects.Clear();
        _clearMovable.Clear();
        _clearBounds.Clear();
        if (_clearPhase != ClearPhase.Applying)
        {
            _clearObjects.Clear();
        }

        var window = UiLayout.UsableWindow(_world.Input.ScreenSize);
        var fit = UiLayout.ScaleFor(window);
        _scale = fit * _userScale;
        _windowHeight = window.Y;
        OrderCanvases();
        for (var i = 0; i < _ordered.Count; i++)
        {
            var canvas = _ordered[i];
            var pass = new LayoutPass(canvas, i);
            UiRect rootRect;
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
            {
                canvas.ScaleFactor = 1f;
                var own = canvas.GetComponent<RectTransform>();
                var size = Vector2.Max(own?.SizeDelta ?? new Vector2(100f, 100f), Vector2.Zero);
                var pivot = own?.Pivot ?? new Vector2(0.5f, 0.5f);
                rootRect = UiLayout.Finite(new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
            }
            else
            {
                var multiplier = canvas.ScaleMultiplier is >= 0.25f and <= 1f ? canvas.ScaleMultiplier : 1f;
                var scale = (canvas.FollowsUserScale ? _scale : fit) * multiplier;
                canvas.ScaleFactor = scale;
                pass.FullRect = new UiRect(0f, 0f, window.X / scale, window.Y / scale);
                rootRect = UiLayout.Inset(pass.FullRect, canvas.Insets);
                pass.InsetRect = rootRect;
                pass.KeepsClear = _clearPhase != ClearPhase.None && canvas.KeepClear is { Width: > 0f, Height: > 0f };
                if (pass.KeepsClear)
                {
                    _clearKeep = UiLayout.CanvasToScreen(canvas.KeepClear, scale, _windowHeight);
                }
            }

            // The canvas object's own scale is the world-space mapping (or nothing, on screen), never layout.
            Visit(canvas.GameObject, rootRect, UiSpace.Identity, pass);
        }
    }

    /// <summary>Fills <paramref name="items"/> (cleared first) with what to draw, bottom to top: world-space
    /// canvases, then screen canvases by sort order, each depth first with children over their parent.
    /// Hidden objects, disabled graphics and fully transparent ones are left out.</summary>
    public void BuildDrawList(List<UiDrawItem> items)
    {
        Layout();
        items.Clear();
        _tints.Clear();
        _drawLists++;
        _seenLayers.Clear();
        for (var i = 0; i < _selectables.Count; i++)
        {
            var selectable = _selectables[i].Selectable;
            var target = selectable.TargetGraphic ?? selectable.GetComponent<Graphic>();
            if (target != null)
            {
                _tints[target] = selectable.CurrentTint;
            }
        }

        for (var i = 0; i < _graphics.Count; i++)
        {
            var entry = _graphics[i];
            var color = entry.Graphic.Color;
            if (_tints.TryGetValue(entry.Graphic, out var tint))
            {
                color *= tint;
            }

            color.W = Math.Clamp(color.W * entry.GroupAlpha, 0f, 1f);
            if (!(color.W > 0f))
            {
                continue;
            }

            var item = new UiDrawItem(entry.Graphic, entry.Canvas, entry.CanvasRect, entry.ScreenRect, color,
                entry.Scale, entry.RotationDegrees, entry.Pivot, entry.Layer);
            if (entry.Layer is { } layer)
            {
                if (layer.SeenAt != _drawLists)
                {
                    layer.Begin(_drawLists);
                    _seenLayers.Add(layer);
                }

                layer.Record(UiLook.Of(item), ShowsLiveContent(entry.Graphic));
            }

            items.Add(item);
        }

        for (var i = 0; i < _seenLayers.Count; i++)
        {
            _seenLayers[i].End();
        }

        if (_layers.Count > 2 * _seenLayers.Count + 32)
        {
            ForgetDeadLayers();
        }
    }

    /// <summary>A picture from a camera, a map that follows the player and a caret change every frame: no cached
    /// picture can show them.</summary>
    private bool ShowsLiveContent(Graphic graphic) =>
        graphic is Image { Sprite.Texture: not null } or PlanView
        || (_focused != null && ReferenceEquals(_focused.TextComponent, graphic));

    private UiLayer LayerOf(GameObject root)
    {
        if (!_layers.TryGetValue(root, out var layer))
        {
            layer = new UiLayer(root);
            _layers[root] = layer;
        }

        return layer;
    }

    private void ForgetDeadLayers()
    {
        _deadLayers.Clear();
        foreach (var root in _layers.Keys)
        {
            if (!root.IsAlive)
            {
                _deadLayers.Add(root);
            }
        }

        foreach (var root in _deadLayers)
        {
            _layers.Remove(root);
        }

        _deadLayers.Clear();
    }

    private void ClearFrameLists()
    {
        _graphics.Clear();
        _selectables.Clear();
        _tints.Clear();
    }

    /// <summary>Enabled root canvases (not inside another enabled canvas), world-space first, then by sort
    /// order; ties keep the order in which they were enabled.</summary>
    private void OrderCanvases()
    {
        _ordered.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsActiveAndEnabled && !IsNested(canvas))
            {
                _ordered.Add(canvas);
            }
        }

        for (var i = 1; i < _ordered.Count; i++)
        {
            var canvas = _ordered[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_ordered[j], canvas))
            {
                _ordered[j + 1] = _ordered[j];
                j--;
            }

            _ordered[j + 1] = canvas;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        var aScreen = a.RenderMode == CanvasRenderMode.ScreenOverlay;
        var bScreen = b.RenderMode == CanvasRenderMode.ScreenOverlay;
        return aScreen != bScreen ? aScreen : a.SortOrder > b.SortOrder;
    }

    private static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lays out one object whose rect (in its own local units) is <paramref name="rect"/>, records its
    /// graphic and selectable when shown, then its children. Objects without a rect transform take their
    /// parent's rect.</summary>
    private void Visit(GameObject obj, UiRect rect, UiSpace space, LayoutPass pass)
    {
        var canvasRect = UiLayout.Finite(space.Apply(rect));
        var screenRect = pass.Canvas.RenderMode == CanvasRenderMode.ScreenOverlay
            ? UiLayout.CanvasToScreen(canvasRect, pass.Canvas.ScaleFactor, _windowHeight)
            : default;
        RectTransform? rectTransform = null;
        LayoutGroup? layoutGroup = null;
        Graphic? graphic = null;
        Selectable? selectable = null;
        CanvasGroup? group = null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.DestroyedCalled)
            {
                continue;
            }

            switch (component)
            {
                case RectTransform r:
                    rectTransform ??= r;
                    break;
                case LayoutGroup l when l.Enabled:
                    layoutGroup ??= l;
                    break;
                case Graphic g when g.Enabled:
                    graphic ??= g;
                    break;
                case Selectable s when s.Enabled:
                    selectable ??= s;
                    break;
                case CanvasGroup c when c.Enabled:
                    group ??= c;
                    break;
            }
        }

        if (rectTransform != null)
        {
            rectTransform.CanvasRect = canvasRect;
            rectTransform.ScreenRect = screenRect;
        }

        var shown = obj.ActiveInHierarchy;
        if (shown)
        {
            if (group != null)
            {
                pass.Alpha *= float.IsFinite(group.Alpha) ? Math.Clamp(group.Alpha, 0f, 1f) : 1f;
                pass.BlocksPointer &= group.BlocksPointer;
            }

            if (selectable != null)
            {
                pass.Owner = selectable;
                _selectables.Add(new UiSelectableEntry(selectable, pass.Canvas, pass.CanvasOrder, screenRect));
            }

            if (graphic != null)
            {
                _graphics.Add(new UiGraphicEntry(graphic, pass.Canvas, pass.Owner, canvasRect, screenRect, pass.Alpha,
                    pass.BlocksPointer, space.Scale, rectTransform?.RotationDegrees ?? 0f,
                    rectTransform?.Pivot ?? new Vector2(0.5f, 0.5f), pass.Layer));
            }
        }

        var children = obj.Transform.Children;
        var cursor = 0f;
        // A layer's picture is one rectangle: a group that draws nothing itself hands its children a layer each,
        // so widgets far apart on screen never share a picture mostly empty between them.
        var layered = CachesLayers && pass.Canvas.CachesLayers && pass.Canvas.RenderMode == CanvasRenderMode.ScreenOverlay
            && (ReferenceEquals(obj, pass.Canvas.GameObject) || (pass.Layer is { } own && ReferenceEquals(own.Root, obj) && graphic == null));
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            var childRect = rect;
            var childSpace = space;
            var childRectTransform = child.GetComponent<RectTransform>();
            if (childRectTransform != null)
            {
                childRect = PlaceChild(childRectTransform, rect, rectTransform, child.ActiveSelf ? layoutGroup : null, ref cursor, space, pass, out childSpace);
            }

            var childPass = pass;
            if (pass.KeepsClear && childRectTransform != null && !Same(childRect, pass.InsetRect) && !Same(childRect, pass.FullRect))
            {
                // A cover spanning the canvas hands the rule on to what sits on it; any other widget moves as a whole.
                childPass.KeepsClear = false;
                KeepClear(child, childSpace.Apply(childRect), ref childSpace, pass);
            }

            if (layered)
            {
                childPass.Layer = LayerOf(child);
            }

            Visit(child, childRect, childSpace, childPass);
        }

    }

    private void KeepClear(GameObject child, UiRect canvasRect, ref UiSpace childSpace, LayoutPass pass)
    {
        var scale = pass.Canvas.ScaleFactor;
        if (_clearPhase == ClearPhase.Collecting)
        {
            _clearObjects.Add(child);
            _clearRects.Add(UiLayout.CanvasToScreen(canvasRect, scale, _windowHeight));
            _clearMovable.Add(child.ActiveInHierarchy && pass.Alpha > 0f);
            _clearBounds.Add(UiLayout.CanvasToScreen(pass.InsetRect, scale, _windowHeight));
        }
        else if (_clearPhase == ClearPhase.Applying && _clearIndex.TryGetValue(child, out var index) && scale > 0f)
        {
            var screen = _clearTargets[index];
            var target = new UiRect(screen.X / scale, (_windowHeight - screen.YMax) / scale, screen.Width / scale, screen.Height / scale);
            childSpace = Retarget(childSpace, canvasRect, target);
        }
    }

    /// <summary>A child's rect in its parent's units, and the space its subtree lays out in.</summary>
    private static UiRect PlaceChild(RectTransform childRectTransform, UiRect rect, RectTransform? rectTransform,
        LayoutGroup? layoutGroup, ref float cursor, UiSpace space, LayoutPass pass, out UiSpace childSpace)
    {
        // A cover spanning the canvas's free space fills the whole window; what sits on it keeps to the free space.
        var parentRect = childRectTransform.IgnoresInsets && Same(rect, pass.InsetRect) ? pass.FullRect
            : rectTransform is { IgnoresInsets: true } && Same(rect, pass.FullRect) ? pass.InsetRect
            : rect;
        var childRect = layoutGroup != null
            ? layoutGroup.PlaceNext(parentRect, childRectTransform, ref cursor)
            : UiLayout.Place(parentRect, childRectTransform);
        var pivot = new Vector2(childRect.X, childRect.Y)
            + childRectTransform.Pivot * new Vector2(childRect.Width, childRect.Height);
        var localScale = childRectTransform.Transform.LocalScale;
        childSpace = space.ScaledAround(pivot, new Vector2(localScale.X, localScale.Y));
        return childRect;
    }

    // The space that draws what lay at canvasRect at target instead (moved, and scaled when it had to shrink).
    private static UiSpace Retarget(UiSpace space, UiRect canvasRect, UiRect target)
    {
        if (target == canvasRect || !(canvasRect.Width > 0f))
        {
            return space;
        }

        var scale = target.Width / canvasRect.Width;
        var min = new Vector2(canvasRect.X, canvasRect.Y);
        return new UiSpace(new Vector2(target.X, target.Y) + scale * (space.Offset - min), scale * space.Scale);
    }

    private static bool Same(UiRect a, UiRect b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f
        && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;

    /// <summary>What a subtree inherits from its ancestors during layout (copied per level).</summary>
    private struct LayoutPass(Canvas canvas, int canvasOrder)
    {
        public readonly Canvas Canvas = canvas;
        public readonly int CanvasOrder = canvasOrder;
        public float Alpha = 1f;
        public bool BlocksPointer = true;
        public Selectable? Owner = null;

        /// <summary>The cached layer this subtree draws into, if any.</summary>
        public UiLayer? Layer = null;

        /// <summary>The whole window in the canvas's units (its insets not taken off).</summary>
        public UiRect FullRect = default;

        /// <summary>The window less the canvas's insets, in its units.</summary>
        public UiRect InsetRect = default;

        /// <summary>Widgets at this level still move clear of the canvas's <see cref="Canvas.KeepClear"/>.</summary>
        public bool KeepsClear = false;
    }
}
