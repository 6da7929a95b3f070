/*
 * Builds and drives the UI for tests. Element places a bare rect; Panel adds an image to it, and
 * Button, Slider and Field build on Panel. The pointer and key helpers write to the world's
 * InputState and then run a frame, since input takes effect only when the world steps. CentreOf
 * and Across lay out the UI before reading a rect, so their points can go straight to those
 * helpers.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Input;
using Drovik.Engine.UI;

namespace Drovik.Tests.Engine.UI;

/// <summary>A world with one screen canvas and helpers to place widgets in reference units (centre and size,
/// y up from the bottom-left) and to drive the pointer and keys frame by frame.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(float windowWidth = 1920f, float windowHeight = 1080f)
    {
        // Rethrowing makes an exception inside a callback fail the test instead of only being
        // logged.
        World = new World(new WorldOptions { RethrowCallbackErrors = true });
        // The world must exist before this line and before AddCanvas, as both go through it.
        Input.ScreenSize = new Vector2(windowWidth, windowHeight);
        Canvas = AddCanvas("Canvas", sortOrder: 0);
    }

    public World World { get; }

    public UISystem UI => World.UI;

    public InputState Input => World.Input;

    public Canvas Canvas { get; }

    /// <summary>Names of clicked fixture buttons, in order.</summary>
    public List<string> Clicks { get; } = new();

    public Canvas AddCanvas(string name, int sortOrder, CanvasRenderMode mode = CanvasRenderMode.ScreenOverlay)
    {
        var obj = World.CreateObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.RenderMode = mode;
        return canvas;
    }

    /// <summary>
    /// A null parent means the fixture's main canvas. The centre is measured from the parent's
    /// lower left corner: in a parent whose left edge is at 760, a centre x of 200 lands at 960.
    /// </summary>
    public RectTransform Element(string name, GameObject? parent, Vector2 centre, Vector2 size)
    {
        var obj = World.CreateObject(name, parent: (parent ?? Canvas.GameObject).Transform);
        return obj.AddComponent<RectTransform>().Place(Vector2.Zero, centre, size);
    }

    public Image Panel(string name, Vector2 centre, Vector2 size, GameObject? parent = null)
    {
        var image = Element(name, parent, centre, size).GameObject.AddComponent<Image>();
        image.Sprite = new Sprite("panel");
        return image;
    }

    public Button Button(string name, Vector2 centre, Vector2 size, GameObject? parent = null)
    {
        var obj = Panel(name, centre, size, parent).GameObject;
        var button = obj.AddComponent<Button>();
        // Clicks holds names only, so buttons in one test need different names to be told apart.
        button.OnClick.AddListener(() => Clicks.Add(name));
        return button;
    }

    public Slider Slider(string name, Vector2 centre, Vector2 size, GameObject? parent = null)
    {
        var obj = Panel(name, centre, size, parent).GameObject;
        return obj.AddComponent<Slider>();
    }

    public InputField Field(string name, Vector2 centre, Vector2 size, GameObject? parent = null)
    {
        var obj = Panel(name, centre, size, parent).GameObject;
        var label = Element(name + "Text", obj, Vector2.Zero, Vector2.Zero);
        // The label is created with no size and then stretched to fill the field, so it follows
        // the field's size.
        label.Stretch();
        var field = obj.AddComponent<InputField>();
        field.TextComponent = label.GameObject.AddComponent<Text>();
        return field;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame(1f / 60f);
        }
    }

    /// <summary>The window-pixel centre of an element, after laying out.</summary>
    public Vector2 CentreOf(Component component) => CentreOf(component.GameObject);

    public Vector2 CentreOf(GameObject obj)
    {
        // Rects are worked out by layout, so a widget just created or moved would otherwise give
        // an old position.
        UI.Layout();
        return obj.GetComponent<RectTransform>()!.ScreenRect.Center;
    }

    /// <summary>The window point at a share (0..1) across an element's width, at its middle height.</summary>
    public Vector2 Across(Component component, float share)
    {
        UI.Layout();
        var rect = component.GetComponent<RectTransform>()!.ScreenRect;
        // With a left edge at 100 and a width of 400, a share of 0.25 gives x = 200.
        return new Vector2(rect.X + share * rect.Width, rect.Center.Y);
    }

    public void Down(Vector2 point)
    {
        Input.SetPointer(point, down: true);
        Frame();
    }

    public void MoveTo(Vector2 point)
    {
        // Passes on the current button state, so a move after Down is a drag and a move after Up
        // is a hover.
        Input.SetPointer(point, Input.PointerDown);
        Frame();
    }

    public void Up(Vector2 point)
    {
        Input.SetPointer(point, down: false);
        Frame();
    }

    public void Click(Vector2 point)
    {
        // Press and release get a frame each, so one click steps the world twice.
        Down(point);
        Up(point);
    }

    public void Click(Component component) => Click(CentreOf(component));

    public void Type(string text)
    {
        // All characters go in before the single frame, so the text arrives as one frame's typing.
        foreach (var c in text)
        {
            Input.TypeCharacter(c);
        }

        Frame();
    }

    public void Tap(InputAction action)
    {
        // The action is down for one frame and up for the next, so a following Tap counts as a new
        // press.
        Input.SetAction(action, down: true);
        Frame();
        Input.SetAction(action, down: false);
        Frame();
    }

    public void Dispose() => World.Dispose();
}
