/*
 * Walks the engine's draw list and turns each image, text or plan into triangles in one shared
 * UiBatch, which is then flushed to the screen, to a layer's picture or into a camera's view.
 * Prepare must run first each frame, since it fills the item list, focus and time that the
 * painting methods read. PaintWorldCanvases then serves each camera, and Paint refreshes stale
 * layer pictures before drawing the screen items. The painters share the batch's current texture
 * and the ShapePainter's mapping and rotation, so code that changes one of these puts it back for
 * whatever draws next.
 */
using System.Numerics;
using Drovik.Desktop.Rendering;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Content.Icons;
using Image = Drovik.Engine.UI.Image;
using Raylib_cs;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// Draws the engine's UI draw list: rounded panels (buttons get a soft shadow, a gentle top-to-bottom shade and
/// sink when pressed; the selected widget and a text field being edited get a ring), circles and rings, procedural icons, render-texture pictures, fills (horizontal, vertical,
/// radial), maps drawn from a picture (see <see cref="PlanViewPainter"/>), texts with the caret of a focused input field, screen canvases over the frame and world-space
/// canvases inside each camera's 3D view. A cached layer the engine says has settled is drawn once into its
/// picture and shown from there until its version moves (see <see cref="UiLayer"/>). Layout, hit testing and event
/// routing are the engine's.
/// </summary>
internal sealed class UiRenderer : IWorldCanvasPainter, IDisposable
{
    /// <summary>
    /// Length of a full blink; the caret shows for the first 55 % of it, about 0.58 s.
    /// </summary>
    private const float CaretBlinkSeconds = 1.06f;

    private readonly EngineLog _log;
    private readonly RenderTargets _targets;
    private readonly PlanViewPainter _plans;
    private readonly UiAtlas _atlas;
    private readonly UiBatch _batch = new();
    private readonly ShapePainter _shapes;
    private readonly TextPainter _text;
    private readonly LayerTexture _layers = new();
    private readonly List<UiDrawItem> _items = new();
    /// <summary>
    /// Sprite names already reported, so an unknown one is logged once and not every frame.
    /// </summary>
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private InputField? _focused;
    private float _realTime;
    /// <summary>
    /// Lets PaintWorldCanvases return at once for each camera when no item needs it.
    /// </summary>
    private bool _hasWorldItems;

    public UiRenderer(EngineLog log, RenderTargets targets, PictureTextures pictures, SurfaceTextures surfaces)
    {
        _log = log;
        _targets = targets;
        _atlas = new UiAtlas(log);
        // The shape, plan and text painters all write into the same batch, which keeps their
        // triangles in draw order.
        _shapes = new ShapePainter(_batch);
        _shapes.SetAtlas(_atlas.WhiteUv);
        _plans = new PlanViewPainter(_shapes, _batch, pictures, surfaces);
        _text = new TextPainter(_shapes, _atlas);
    }

    public string FontDescription => _atlas.FontDescription;

    /// <summary>Builds this frame's draw list (before the cameras draw, which paint the world-space part).</summary>
    public void Prepare(World world)
    {
        world.UI.BuildDrawList(_items);
        _focused = world.UI.FocusedInput;
        _realTime = world.Clock.RealTime;
        _hasWorldItems = false;
        foreach (var item in _items)
        {
            if (item.IsWorldSpace)
            {
                _hasWorldItems = true;
                break;
            }
        }
    }

    /// <summary>Drops the draw list and focus of the world drawn so far.</summary>
    public void ForgetWorld()
    {
        // The items and the focused field refer to the old world's widgets; keeping them would
        // hold that world in memory and could paint it again.
        _items.Clear();
        _focused = null;
        _hasWorldItems = false;
        _layers.Unload();
    }

    /// <summary>Draws the screen canvases over the whole window.</summary>
    public void Paint(int screenWidth, int screenHeight, RenderStats stats)
    {
        // Sends out what raylib has queued so far, so it lands beneath the UI and is not affected
        // by the state changes below.
        Rlgl.DrawRenderBatchActive();
        // Draw order alone decides what covers what, and triangles show whichever way they wind.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        _shapes.MapToScreen();
        _layers.BeginFrame(screenWidth, screenHeight);
        // Runs before any screen item is collected, because the pictures are drawn through the
        // same batch, which must be empty at that point.
        var pictureCalls = RefreshLayerPictures(screenWidth, screenHeight, stats);
        // Set after the refresh, since drawing into pictures may leave another viewport or blend
        // mode behind.
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _batch.UseTexture(_atlas.TextureId, UiTextureMode.Straight);
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.IsWorldSpace)
            {
                continue;
            }

            // A settled layer that got no picture, for lack of room, fails the lookup, and its
            // items are drawn one by one below.
            if (item.Layer is { DrawsFromPicture: true } layer && _layers.TryGetCurrent(layer, out var picture))
            {
                ShowPicture(picture);
                stats.UiLayerPictures++;
                // Steps to the layer's last item, and the loop's own increment moves past it: for
                // items 3 to 6 LayerEnd gives 7, i becomes 6 and the next round starts at 7.
                i = LayerEnd(i) - 1;
                continue;
            }

            DrawItem(item, item.ScreenRect, ScreenUnit(item), snap: true);
        }

        // Collecting the text may have baked new characters, and their pixels must reach the
        // texture before the triangles that sample them are drawn.
        _atlas.UploadChanges();
        var calls = _batch.Flush(GlMatrices.ScreenPixels(screenWidth, screenHeight)) + pictureCalls;
        stats.UiDrawCalls += calls;
        stats.DrawCalls += calls;
    }

    /// <summary>Draws again every settled layer whose picture shows an older version; returns the draw calls.</summary>
    private int RefreshLayerPictures(int screenWidth, int screenHeight, RenderStats stats)
    {
        var calls = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].IsWorldSpace || _items[i].Layer is not { DrawsFromPicture: true } layer)
            {
                continue;
            }

            var end = LayerEnd(i);
            if (!_layers.TryGetCurrent(layer, out _))
            {
                calls += DrawPicture(layer, i, end, screenWidth, screenHeight);
                stats.UiLayerRedraws++;
            }

            i = end - 1;
        }

        return calls;
    }

    /// <summary>Draws the items from <paramref name="start"/> to <paramref name="end"/> into the layer's picture,
    /// sized to what they cover on screen; returns the draw calls. With no room left they are drawn directly.</summary>
    private int DrawPicture(UiLayer layer, int start, int end, int screenWidth, int screenHeight)
    {
        _batch.UseTexture(_atlas.TextureId, UiTextureMode.Straight);
        for (var i = start; i < end; i++)
        {
            DrawItem(_items[i], _items[i].ScreenRect, ScreenUnit(_items[i]), snap: true);
        }

        // The bounds come from the vertices and not from the item rects, because shadows and focus
        // rings reach beyond the rects.
        var vertices = _batch.Vertices;
        // Starting from the opposite extremes lets the first vertex replace both. With no vertices
        // they stay as they are, which is why the sizes below check the length.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var vertex in vertices)
        {
            var p = new Vector2(vertex.Position.X, vertex.Position.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        // Rounds outwards so partly covered edge pixels are kept, then cuts to the screen: an x
        // range of -3.4 to 120.2 becomes 0 to 121.
        var x0 = Math.Clamp((int)MathF.Floor(min.X), 0, screenWidth);
        var y0 = Math.Clamp((int)MathF.Floor(min.Y), 0, screenHeight);
        var x1 = Math.Clamp((int)MathF.Ceiling(max.X), 0, screenWidth);
        var y1 = Math.Clamp((int)MathF.Ceiling(max.Y), 0, screenHeight);
        var width = vertices.Length > 0 ? Math.Max(x1 - x0, 0) : 0;
        var height = vertices.Length > 0 ? Math.Max(y1 - y0, 0) : 0;
        _atlas.UploadChanges();
        // Read before drawing, because a flush empties the batch and its segment count.
        var calls = _batch.Segments;
        if (!_layers.Draw(layer, _batch, x0, y0, width, height))
        {
            // Without this, the refused layer's triangles would end up in the next picture or in
            // the screen pass. Paint draws these items directly instead.
            _batch.Discard();
            return 0;
        }

        return width > 0 && height > 0 ? calls : 0;
    }

    private void ShowPicture(LayerPicture picture)
    {
        // A layer that covers nothing on screen still counts as current, but there is nothing to
        // show.
        if (picture.Width == 0 || picture.Height == 0)
        {
            return;
        }

        _shapes.ClearRotation();
        _batch.UseTexture(_layers.TextureId, UiTextureMode.Straight);
        _shapes.LayerPicture(new UiRect(picture.X, picture.Y, picture.Width, picture.Height), _layers.Region(picture));
        // Goes back to the atlas, which the items that follow expect to be current.
        _batch.UseTexture(_atlas.TextureId, UiTextureMode.Straight);
    }

    /// <summary>One past the last item of the layer the item at <paramref name="start"/> belongs to (a layer's
    /// items come one after another).</summary>
    private int LayerEnd(int start)
    {
        var layer = _items[start].Layer;
        // Starting one past the given item means the result is greater than start, so the calling
        // loops move forward.
        var end = start + 1;
        while (end < _items.Count && ReferenceEquals(_items[end].Layer, layer))
        {
            end++;
        }

        return end;
    }

    /// <summary>
    /// Screen pixels per unit of the item's own layout, taken from its vertical scale. With a
    /// ScaleFactor of 1.5 and a Scale.Y of 2, a font size of 20 is drawn at 60.
    /// </summary>
    private static float ScreenUnit(in UiDrawItem item) => item.Canvas.ScaleFactor * item.Scale.Y;

    public void PaintWorldCanvases(CameraView view, ref int drawCalls)
    {
        if (!_hasWorldItems)
        {
            return;
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
        _batch.UseTexture(_atlas.TextureId, UiTextureMode.Straight);
        foreach (var item in _items)
        {
            // The layer test is made for each camera, so a canvas appears only in the views that
            // draw its object's layer.
            if (!item.IsWorldSpace || !view.DrawsLayer(item.Canvas.GameObject.Layer))
            {
                continue;
            }

            var m = item.Canvas.Transform.LocalToWorld;
            var origin = m.Translation;
            var axisX = new Vector3(m.M11, m.M12, m.M13);
            // Negated because the painter's y runs down while the canvas's runs up.
            var axisY = -new Vector3(m.M21, m.M22, m.M23);
            // The lower limits here and on the next line keep a canvas scaled to nothing, or a
            // vanishing pixel density, from causing a division by zero.
            var worldPerUnit = MathF.Max(axisY.Length(), 1e-6f);
            // Taken at the canvas origin and used for the whole item. At 50 pixels per world unit
            // and 0.01 world units per canvas unit, a pixel spans 2 canvas units.
            var unitsPerPixel = 1f / MathF.Max(view.PixelsPerUnitAt(origin) * worldPerUnit, 1e-6f);
            _shapes.MapToPlane(origin, axisX, axisY, unitsPerPixel);
            var r = item.CanvasRect;
            // Flips the rect to match the downward axis: a canvas rect from y 10 to 40 becomes -40
            // to -10, with its top edge first.
            var painterRect = new UiRect(r.X, -(r.Y + r.Height), r.Width, r.Height);
            // Canvas units are not pixels here, so snapping to whole ones would shift text
            // visibly.
            DrawItem(item, painterRect, item.Scale.Y, snap: false);
        }

        _atlas.UploadChanges();
        drawCalls += _batch.Flush(view.ViewProjection);
        // Restores the screen mapping, since the same painter also draws the screen canvases.
        _shapes.MapToScreen();
    }

    private void DrawItem(in UiDrawItem item, UiRect rect, float unit, bool snap)
    {
        // The negated comparisons also reject NaN sizes. Later code divides by width and height
        // and relies on both being above zero.
        if (!(rect.Width > 0f) || !(rect.Height > 0f) || !float.IsFinite(rect.X) || !float.IsFinite(rect.Y))
        {
            return;
        }

        if (item.RotationDegrees != 0f)
        {
            // The item's pivot counts from the bottom while the painter counts from the top: pivot
            // (0, 0) of a 100 by 40 rect at (10, 20) is the point (10, 60).
            var pivot = new Vector2(rect.X + item.Pivot.X * rect.Width, rect.Y + (1f - item.Pivot.Y) * rect.Height);
            _shapes.SetRotation(item.RotationDegrees, pivot);
            // Rounded positions would not fall on whole pixels once turned.
            snap = false;
        }
        else
        {
            _shapes.ClearRotation();
        }

        switch (item.Graphic)
        {
            case Image image:
                DrawImage(image, rect, item.Color, unit);
                break;
            case Text text:
                DrawText(text, rect, item.Color, unit, snap);
                break;
            case PlanView plan:
                _plans.Draw(plan, rect, item.Color, _atlas.TextureId);
                // The plan painter can leave another texture current, so the atlas is selected
                // again.
                _batch.UseTexture(_atlas.TextureId, UiTextureMode.Straight);
                break;
        }

        _shapes.ClearRotation();
    }

    /// <summary>
    /// Tries the sources in a fixed order: a render texture, an icon in the atlas, a built-in
    /// shape, and finally a panel. An image with no sprite is a panel.
    /// </summary>
    private void DrawImage(Image image, UiRect rect, Vector4 color, float unit)
    {
        var packed = PackedColor.From(color);
        var sprite = image.Sprite;
        if (sprite?.Texture is { } key)
        {
            DrawRenderTexture(image, key, rect, packed);
            return;
        }

        var name = sprite?.Name ?? SpriteShapes.Panel;
        if (_atlas.TryIcon(name, out var region))
        {
            // Goes down first so that the icon covers the ring's middle.
            if (ShowsFocus(image))
            {
                var square = Square(rect);
                FocusRing(square, MathF.Min(square.Width, square.Height) * 0.2f, color, ellipse: false);
            }

            DrawIcon(image, Square(rect), region, packed);
            return;
        }

        var feather = _shapes.PixelSize;
        switch (name)
        {
            case SpriteShapes.Circle:
                if (ShowsFocus(image))
                {
                    FocusRing(rect, 0f, color, ellipse: true);
                }

                if (image.FillMethod == FillMethod.Radial360)
                {
                    _shapes.Sector(rect, image.FillAmount, image.FillReversed, packed, ellipse: true);
                }
                else
                {
                    // A linear fill narrows the rect first, so a partly filled circle becomes a
                    // squeezed ellipse and is not cut off.
                    _shapes.Ellipse(LinearFill(image, rect), packed, feather);
                }

                return;
            case SpriteShapes.Ring:
                // A ring 50 units across is 6 thick; small ones keep at least two pixels.
                var thickness = MathF.Max(MathF.Min(rect.Width, rect.Height) * 0.12f, feather * 2f);
                // Linear fill methods have no effect on a ring, which is then drawn whole.
                var fill = image.FillMethod == FillMethod.Radial360 ? image.FillAmount : 1f;
                _shapes.Ring(rect, thickness, packed, fill, image.FillReversed);
                return;
            case SpriteShapes.Shadow:
                _shapes.Shadow(rect, image.CornerRadius * unit, MathF.Max(MathF.Min(rect.Width, rect.Height) * 0.2f, 4f * feather), packed);
                return;
            // Masking off the alpha byte keeps the same colour at the clear end, so the fade does
            // not pass through another tint.
            case SpriteShapes.Gradient:
                // The colour at the bottom fading out towards the top (backdrops behind text).
                _shapes.RoundedRect(rect, image.CornerRadius * unit, packed & 0x00FFFFFFu, packed, feather);
                return;
            case SpriteShapes.Panel:
                break;
            default:
                // Add returns true only the first time a name is seen. Shape names that have no
                // case above fall through to a panel without a warning.
                if (!SpriteShapes.IsShape(name) && _warned.Add(name))
                {
                    _log.Warning($"Unknown UI sprite \"{name}\"; drawing a plain panel instead.");
                }

                break;
        }

        DrawPanel(image, rect, color, unit);
    }

    private void DrawPanel(Image image, UiRect rect, Vector4 color, float unit)
    {
        var radius = MathF.Max(image.CornerRadius, 0f) * unit;
        var feather = _shapes.PixelSize;
        // A radial fill ends here, so such a panel gets no rounded corners, focus ring or button
        // look.
        if (image.FillMethod == FillMethod.Radial360)
        {
            _shapes.Sector(rect, image.FillAmount, image.FillReversed, PackedColor.From(color), ellipse: false);
            return;
        }

        rect = LinearFill(image, rect);
        // A fill amount of 0 leaves an empty rect, and then not even a focus ring is drawn.
        if (!(rect.Width > 0f) || !(rect.Height > 0f))
        {
            return;
        }

        var selectable = image.GetComponent<Selectable>();
        // The image counts as the control's face when the control names it as target or names
        // none; otherwise it is drawn as a plain panel.
        var owned = selectable != null && (selectable.TargetGraphic == null || ReferenceEquals(selectable.TargetGraphic, image));
        if (!owned || selectable is not Button button)
        {
            if (ShowsFocus(image))
            {
                FocusRing(rect, radius, color, ellipse: false);
            }

            var packed = PackedColor.From(color);
            _shapes.RoundedRect(rect, radius, packed, packed, feather);
            return;
        }

        // Buttons: a soft shadow beneath, a light top fading to a slightly deeper bottom, sinking when held.
        var depth = MathF.Min(rect.Height * 0.07f, 6f * feather);
        var pressed = button.IsPressed;
        var sink = pressed ? depth * 0.6f : 0f;
        // Tied to the button's alpha so the shadow fades with it.
        var shadowAlpha = 0.28f * color.W;
        var shadowRect = new UiRect(rect.X, rect.Y + depth, rect.Width, rect.Height);
        _shapes.Shadow(shadowRect, radius, MathF.Max(depth * (pressed ? 1.2f : 2f), 2f * feather), PackedColor.From(0.08f, 0.1f, 0.16f, shadowAlpha));
        if (button.IsSelected)
        {
            FocusRing(rect, radius, color, ellipse: false);
        }

        // Only the face sinks; the shadow and ring keep to the resting rect, which makes a held
        // button look pushed in.
        var face = new UiRect(rect.X, rect.Y + sink, rect.Width, rect.Height);
        var top = Shade(color, 1.1f);
        var bottom = Shade(color, 0.9f);
        _shapes.RoundedRect(face, radius, PackedColor.From(top), PackedColor.From(bottom), feather);
    }

    private void DrawIcon(Image image, UiRect rect, AtlasRegion region, uint color)
    {
        switch (image.FillMethod)
        {
            case FillMethod.Radial360:
                _shapes.PictureRadial(rect, region, color, image.FillAmount, image.FillReversed);
                break;
            case FillMethod.Horizontal or FillMethod.Vertical:
                _shapes.PictureFilled(rect, region, color, image.FillMethod, image.FillAmount, image.FillReversed);
                break;
            default:
                _shapes.Picture(rect, region, color);
                break;
        }
    }

    private void DrawRenderTexture(Image image, string key, UiRect rect, uint color)
    {
        // The lookup is repeated at each draw, so the picture replaces the placeholder once the
        // target exists.
        if (!_targets.TryGetTexture(key, out var texture))
        {
            // Not rendered yet (its camera starts next frame): a quiet placeholder keeps the layout readable.
            _shapes.RoundedRect(rect, image.CornerRadius, PackedColor.From(0.16f, 0.18f, 0.24f, 0.6f), PackedColor.From(0.12f, 0.13f, 0.18f, 0.6f), _shapes.PixelSize);
            return;
        }

        // The height check prevents a division by zero in the aspect ratio.
        if (image.PreserveAspect && texture.Height > 0)
        {
            rect = Fit(rect, texture.Width / (float)texture.Height);
        }

        // Render targets are stored bottom-up.
        var flipped = new AtlasRegion(0f, 1f, 1f, 0f, texture.Width, texture.Height);
        _batch.UseTexture(texture.Id, UiTextureMode.Opaque);
        // Passing through DrawIcon gives render textures the same radial and linear fills as
        // icons.
        DrawIcon(image, rect, flipped, color);
        _batch.UseTexture(_atlas.TextureId, UiTextureMode.Straight);
    }

    private void DrawText(Text text, UiRect rect, Vector4 color, float unit, bool snap)
    {
        var size = text.FontSize * unit;
        _text.Draw(text.Value, rect, size, text.Bold, text.Alignment, text.Wrap, text.BestFit, PackedColor.From(color), snap);
        // Draw has just set the caret for this label, so it is used here, before another label
        // overwrites it.
        if (_focused != null && ReferenceEquals(_focused.TextComponent, text) && _realTime % CaretBlinkSeconds < CaretBlinkSeconds * 0.55f)
        {
            var caret = _text.CaretPosition;
            var width = MathF.Max(_shapes.PixelSize * 2f, _text.CaretHeight * 0.07f);
            // Keeps the caret clearly visible even when the text itself is faint.
            var caretColor = PackedColor.From(new Vector4(color.X, color.Y, color.Z, MathF.Max(color.W, 0.85f)));
            _shapes.RoundedRect(new UiRect(caret.X + _shapes.PixelSize, caret.Y + _text.CaretHeight * 0.04f, width, _text.CaretHeight * 0.96f), width * 0.5f, caretColor, caretColor, _shapes.PixelSize);
        }
    }

    /// <summary>A linear fill on a shape shrinks it (so a rounded bar keeps its rounded end).</summary>
    private static UiRect LinearFill(Image image, UiRect rect)
    {
        // Y runs down, so an ordinary vertical fill keeps the bottom edge and a reversed one the
        // top. A horizontal fill of 0.25 on a width of 200 keeps the left 50 units, or the right
        // 50 when reversed.
        var fill = image.FillAmount;
        return image.FillMethod switch
        {
            FillMethod.Horizontal when image.FillReversed => new UiRect(rect.XMax - rect.Width * fill, rect.Y, rect.Width * fill, rect.Height),
            FillMethod.Horizontal => new UiRect(rect.X, rect.Y, rect.Width * fill, rect.Height),
            FillMethod.Vertical when image.FillReversed => new UiRect(rect.X, rect.Y, rect.Width, rect.Height * fill),
            FillMethod.Vertical => new UiRect(rect.X, rect.YMax - rect.Height * fill, rect.Width, rect.Height * fill),
            _ => rect,
        };
    }

    private static UiRect Square(UiRect rect) => Fit(rect, 1f);

    private static UiRect Fit(UiRect rect, float aspect)
    {
        var width = rect.Width;
        var height = rect.Height;
        // Shrinks the side that is too long and centres the result: a 200 by 100 rect at aspect 1
        // becomes 100 by 100, moved 50 to the right.
        if (width / height > aspect)
        {
            width = height * aspect;
        }
        else
        {
            height = width / aspect;
        }

        return new UiRect(rect.X + (rect.Width - width) * 0.5f, rect.Y + (rect.Height - height) * 0.5f, width, height);
    }

    /// <summary>Keyboard or pad selection, and a text field being edited, show a focus ring.</summary>
    private static bool ShowsFocus(Image image)
    {
        var selectable = image.GetComponent<Selectable>();
        var owned = selectable != null && (selectable.TargetGraphic == null || ReferenceEquals(selectable.TargetGraphic, image));
        // An image without a Selectable, or one that is not its control's face, gets no ring.
        return owned && (selectable!.IsSelected || selectable is InputField { IsFocused: true });
    }

    /// <summary>Two bands of at least 3 px each, drawn before the control's face so the face covers the middle:
    /// the inner one stands out from the control, the outer one from what lies around (see <see cref="ColorContrast.FocusRing"/>).</summary>
    private void FocusRing(UiRect rect, float radius, Vector4 fill, bool ellipse)
    {
        var band = MathF.Max(3f, 3f * _shapes.PixelSize);
        var (inner, outer) = ColorContrast.FocusRing(fill);
        // The larger outer band goes first and the inner one covers its middle. With a band of 3
        // the rects grow by 6 and then 3, leaving 3 of each visible.
        for (var i = 2; i >= 1; i--)
        {
            var grow = band * i;
            var grown = new UiRect(rect.X - grow, rect.Y - grow, rect.Width + grow * 2f, rect.Height + grow * 2f);
            var packed = PackedColor.From(i == 2 ? outer : inner);
            if (ellipse)
            {
                _shapes.Ellipse(grown, packed, _shapes.PixelSize);
            }
            else
            {
                // Adding the growth to the radius keeps the ring's corners parallel to the
                // control's.
                _shapes.RoundedRect(grown, radius + grow, packed, packed, _shapes.PixelSize);
            }
        }
    }

    /// <summary>
    /// Lightens or darkens the colour but leaves alpha alone; a channel of 0.95 times 1.1 is held
    /// at 1.
    /// </summary>
    private static Vector4 Shade(Vector4 color, float factor) =>
        new(Math.Clamp(color.X * factor, 0f, 1f), Math.Clamp(color.Y * factor, 0f, 1f), Math.Clamp(color.Z * factor, 0f, 1f), color.W);

    public void Dispose()
    {
        // Releases only what this class created; the render targets and the picture and surface
        // textures passed to the constructor stay with their owner.
        _batch.Dispose();
        _layers.Dispose();
        _atlas.Dispose();
    }
}
