using Drovik.Engine.Core;

namespace Drovik.Engine.UI;

/// <summary>
/// Canvases, layout, the draw list, hit testing, pointer and keyboard routing, and the automation hooks.
/// <para>Each frame, in stage 1, <see cref="ProcessInput"/> lays out every enabled canvas, then routes
/// this frame's input: text keys to the focused input field, the pointer to the top-most target, menu actions
/// to keyboard/pad navigation. The host calls <see cref="BuildDrawList"/> after the frame (it lays out again,
/// so changes made during the frame show).</para>
/// <para>Pointer rules: hits are tested from the top-most graphic down (higher sort order first, later
/// siblings and children over earlier ones). Only shown, enabled graphics with <see cref="Graphic.RaycastTarget"/>
/// outside any non-blocking canvas group count; the first one under the pointer takes it, and its nearest
/// enabled selectable (itself or an ancestor) gets the event if interactable — otherwise the click is swallowed,
/// so a panel or a disabled button blocks what lies beneath. A press keeps its selectable pressed until the
/// pointer is released anywhere; the click (or toggle, or focus) happens only when released over it.
/// Rotation is ignored by hit tests. World-space canvases take no pointer input.</para>
/// </summary>
public sealed partial class UISystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly PointerContact _mouse = new();
    private readonly List<PointerContact> _held = new();
    private InputField? _focused;
    private Selectable? _hovered;
    private Selectable? _selected;

    internal UISystem(World world)
    {
        _world = world;
    }

    /// <summary>Enabled canvases on shown objects, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The input field being edited, or null.</summary>
    public InputField? FocusedInput => _focused;

    /// <summary>An input field is being edited: typed keys belong to it, not to game controls.</summary>
    public bool IsTypingText => _focused != null;

    /// <summary>The pointer is over a blocking UI graphic, or holds a UI press, as of this frame's input
    /// routing — gameplay ignores the pointer then (a tap on a button must not also steer the camera).</summary>
    public bool PointerOverUI { get; private set; }

    /// <summary>The selectable under the pointer that would take a click (null over nothing or a blocker).</summary>
    public Selectable? Hovered => _hovered;

    /// <summary>The selectable chosen by keyboard or pad navigation (null until the first navigation press).</summary>
    public Selectable? Selected => _selected;

    /// <summary>
    /// While set (and shown), menu keys act only on selectables under this object, on any canvas: the open
    /// panel has the focus. Null: they act on the top-most canvas that has <see cref="Canvas.KeyNavigation"/>.
    /// </summary>
    public GameObject? NavigationScope { get; set; }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void SetFocus(InputField field)
    {
        if (_focused != null && _focused != field)
        {
            _focused.EndEdit();
        }

        _focused = field;
    }

    internal void ClearFocus(InputField field)
    {
        if (_focused == field)
        {
            _focused = null;
        }
    }

    /// <summary>Frame stage 1: layout, then text keys, pointer and navigation from <see cref="World.Input"/>.</summary>
    internal void ProcessInput()
    {
        Layout();
        DropCoveredSelection();
        var input = _world.Input;
        var wasTyping = _focused != null;
        if (wasTyping)
        {
            RouteTextKeys(input);
        }

        RoutePointer(input);

        // Enter both ends an edit and confirms a menu choice; while typing it only ends the edit.
        if (!wasTyping)
        {
            Navigate(input);
        }
    }

    /// <summary>A selectable was hidden, disabled or destroyed: it loses its press, hover and selection
    /// without a release event.</summary>
    internal void Forget(Selectable selectable)
    {
        selectable.IsPressed = false;
        selectable.IsHovered = false;
        selectable.IsSelected = false;
        if (_mouse.Target == selectable)
        {
            _mouse.Target = null;
        }

        for (var i = _held.Count - 1; i >= 0; i--)
        {
            if (_held[i].Target == selectable)
            {
                _held.RemoveAt(i);
            }
        }

        if (_hovered == selectable)
        {
            _hovered = null;
        }

        if (_selected == selectable)
        {
            _selected = null;
        }
    }

    internal void OnSceneUnloaded()
    {
        if (_mouse.Target is { IsAlive: false })
        {
            _mouse.Target = null;
        }

        _held.RemoveAll(static contact => contact.Target is not { IsAlive: true });
        if (_hovered is { IsAlive: false })
        {
            _hovered = null;
        }

        if (_selected is { IsAlive: false })
        {
            _selected = null;
        }

        if (_focused is { IsAlive: false })
        {
            _focused = null;
        }

        _canvases.RemoveAll(static canvas => !canvas.IsAlive);
        ForgetDeadLayers();
        ClearFrameLists();
        PointerOverUI = false;
    }

    private void ReportCallbackError(Selectable source, Exception error) =>
        _world.Log.Error($"{source} failed: {error}");
}
