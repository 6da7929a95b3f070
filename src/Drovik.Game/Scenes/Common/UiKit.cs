using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Common;

/// <summary>
/// Builds the game's UI pieces with one look: rounded panels, pill buttons with labels, texts and bars.
/// Positions are in 1920×1080 reference units relative to the anchor.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A screen canvas filling the window, laid out in the space the adverts on screen leave free
    /// (its full-screen covers still fill the window).</summary>
    public static GameObject Canvas(World world, string name, int sortOrder = 0, Transform? parent = null, bool clearOfAdverts = true)
    {
        var obj = world.CreateObject(name, parent: parent);
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        if (clearOfAdverts)
        {
            obj.AddComponent<AdvertClearance>();
        }

        return obj;
    }

    /// <summary>
    /// A driving or walking HUD canvas: its buttons answer the pointer (and their own key bindings), never the
    /// menu keys, so W and Space drive instead of moving a selection. Panels on it still navigate once opened
    /// through the panel stack. Each of its children is a cached layer: drawn once into a picture while it stands
    /// still.
    /// </summary>
    public static GameObject HudCanvas(World world, string name, int sortOrder = 0, Transform? parent = null)
    {
        var obj = Canvas(world, name, sortOrder, parent);
        var canvas = obj.GetComponent<Canvas>()!;
        canvas.KeyNavigation = false;
        canvas.CachesLayers = true;
        return obj;
    }

    /// <summary>An empty rect (a group to show and hide together).</summary>
    public static GameObject Group(GameObject parent, string name, bool stretch = true)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<RectTransform>();
        if (stretch)
        {
            rect.Stretch();
        }

        return obj;
    }

    public static Image Panel(GameObject parent, string name, Vector4 color, Vector2 anchor, Vector2 position, Vector2 size, float cornerRadius = 28f)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = Sprites.Panel;
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A panel covering its parent (dimmed backdrops, full-screen pictures).</summary>
    public static Image Cover(GameObject parent, string name, Vector4 color, Sprite? sprite = null)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Stretch().IgnoresInsets = true;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite ?? Sprites.Panel;
        image.Color = color;
        return image;
    }

    /// <summary>A label; a white one on a bright button is drawn in night blue instead, so it reads at 4.5:1.</summary>
    public static Text Label(GameObject parent, string name, string value, float size, Vector4 color, Vector2 anchor, Vector2 position, Vector2 box, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Place(anchor, position, box);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = ReadableOn(parent, color);
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>Light text keeps its colour unless it sits on a button's bright fill (the nearest opaque panel under it).</summary>
    private static Vector4 ReadableOn(GameObject parent, Vector4 color)
    {
        if (Engine.UI.ColorContrast.Luminance(color) < 0.5f)
        {
            return color;
        }

        Vector4? fill = null;
        for (var t = parent.Transform; t != null; t = t.Parent)
        {
            if (fill == null && t.GameObject.GetComponent<Image>() is { Sprite.Texture: null } image && image.Color.W >= 0.9f)
            {
                fill = image.Color;
            }

            if (fill is { } under && t.GameObject.GetComponent<Engine.UI.Button>() != null)
            {
                return Engine.UI.ColorContrast.Ratio(color, under) >= 4.5f ? color : Palette.TextOn(under);
            }
        }

        return color;
    }

    public static Image Icon(GameObject parent, string name, Sprite sprite, Vector4 color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a centred label (the label object is named <c>{name}Text</c>).</summary>
    public static Button Button(GameObject parent, string name, string label, Vector4 color, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 44f)
    {
        var image = Panel(parent, name, color, anchor, position, size, Math.Min(size.Y / 2f, 40f));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label.Length > 0)
        {
            var text = Label(image.GameObject, name + "Text", label, fontSize, Palette.White, Center, Vector2.Zero, size, TextAlignment.Center, bold: true);
            text.RaycastTarget = false;
        }

        return button;
    }

    /// <summary>A round icon button (pause, close, arrows).</summary>
    public static Button IconButton(GameObject parent, string name, Sprite icon, Vector4 color, Vector2 anchor, Vector2 position, float diameter)
    {
        var background = Panel(parent, name, color, anchor, position, new Vector2(diameter, diameter), diameter / 2f);
        background.Sprite = Sprites.Circle;
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        Icon(background.GameObject, name + "Icon", icon, Palette.White, Center, Vector2.Zero, new Vector2(diameter * 0.55f, diameter * 0.55f));
        return button;
    }

    /// <summary>A horizontal bar: a dark track and a fill image (returned) that grows from the left.</summary>
    public static Image ProgressBar(GameObject parent, string name, Vector4 fillColor, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = Panel(parent, name, Palette.WithAlpha(Palette.Night, 0.8f), anchor, position, size, size.Y / 2f);
        track.RaycastTarget = false;
        var fillObj = track.GameObject.CreateChild(name + "Fill");
        fillObj.AddComponent<RectTransform>().Stretch(6f, 6f, 6f, 6f);
        var fill = fillObj.AddComponent<Image>();
        fill.Sprite = Sprites.Panel;
        fill.Color = fillColor;
        fill.CornerRadius = (size.Y - 12f) / 2f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }

    public static Slider Slider(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float value)
    {
        var fill = ProgressBar(parent, name, Palette.Orange, anchor, position, size);
        var track = fill.Transform.Parent!.GameObject;
        track.GetComponent<Image>()!.RaycastTarget = true;
        var slider = track.AddComponent<Slider>();
        slider.FillImage = fill;
        var handleObj = track.CreateChild(name + "Handle");
        var handle = handleObj.AddComponent<RectTransform>();
        handle.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.5f, size.Y * 1.5f));
        var knob = handleObj.AddComponent<Image>();
        knob.Sprite = Sprites.Circle;
        knob.Color = Palette.White;
        knob.RaycastTarget = false;
        slider.Handle = handle;
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}
