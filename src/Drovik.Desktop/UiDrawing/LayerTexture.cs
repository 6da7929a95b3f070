using System.Numerics;
using Drovik.Desktop.Rendering;
using Drovik.Engine.UI;
using Raylib_cs;

namespace Drovik.Desktop.UiDrawing;

/// <summary>
/// One render texture, the width of the window, holding the pictures of every cached UI layer in shelves, so showing
/// them all takes one texture. A picture is drawn again into its own slot (or a new one when it grew); when no slot
/// is left the texture doubles its height once and the pictures are drawn again; full at that size, layers that find
/// no room are drawn directly until the window changes size.
/// Colour is stored premultiplied, so a picture blends over the frame as its items would have.
/// </summary>
internal sealed unsafe class LayerTexture : IDisposable
{
    private const int UnusedFramesBeforeForgetting = 300;

    private readonly Dictionary<UiLayer, LayerPicture> _pictures = new();
    private readonly Dictionary<UiLayer, int> _lastUsed = new();
    private readonly List<UiLayer> _unused = new();
    private uint _framebuffer;
    private uint _texture;
    private int _screenWidth;
    private int _screenHeight;
    private int _width;
    private int _height;
    private int _shelfY;
    private int _shelfHeight;
    private int _shelfX;
    private bool _full;
    private bool _grown;
    private bool _exhausted;
    private int _frame;

    public uint TextureId => _texture;

    /// <summary>Starts a frame for a window of this size: a new size or a full texture starts afresh.</summary>
    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _frame++;
        if (screenWidth != _screenWidth || screenHeight != _screenHeight)
        {
            Unload();
            _screenWidth = _width = screenWidth;
            _screenHeight = _height = screenHeight;
            _grown = false;
            _exhausted = false;
        }

        if (_full && !_grown)
        {
            Unload();
            _height *= 2;
            _grown = true;
        }
        else if (_full)
        {
            _exhausted = true;
            _full = false;
        }
        else if (_frame % 60 == 0)
        {
            ForgetUnused();
        }
    }

    /// <summary>The layer's picture, if one shows its current version.</summary>
    public bool TryGetCurrent(UiLayer layer, out LayerPicture picture)
    {
        if (_pictures.TryGetValue(layer, out var found) && found.Version == layer.Version)
        {
            _lastUsed[layer] = _frame;
            picture = found;
            return true;
        }

        picture = null!;
        return false;
    }

    /// <summary>Draws what the batch holds (window pixels) into the layer's picture covering
    /// <paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/> × <paramref name="height"/> on screen, and
    /// empties the batch. False, the batch kept, when there is no room this frame.</summary>
    public bool Draw(UiLayer layer, UiBatch batch, int x, int y, int width, int height)
    {
        if (!_pictures.TryGetValue(layer, out var picture))
        {
            picture = new LayerPicture();
        }

        if (width > 0 && height > 0 && (picture.SlotWidth < width || picture.SlotHeight < height))
        {
            if (_exhausted || !EnsureTexture() || !TryTakeSlot(width, height, out var slotX, out var slotY))
            {
                _full = !_exhausted;
                return false;
            }

            (picture.SlotX, picture.SlotY, picture.SlotWidth, picture.SlotHeight) = (slotX, slotY, width, height);
        }

        _pictures[layer] = picture;
        _lastUsed[layer] = _frame;
        picture.Version = layer.Version;
        (picture.X, picture.Y, picture.Width, picture.Height) = (x, y, width, height);
        if (width == 0 || height == 0)
        {
            batch.Discard();
            return true;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, _width, _height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(picture.SlotX, _height - picture.SlotY - picture.SlotHeight, picture.SlotWidth, picture.SlotHeight);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetBlendFactorsSeparate(GlConstants.SrcAlpha, GlConstants.OneMinusSrcAlpha, GlConstants.One, GlConstants.OneMinusSrcAlpha, GlConstants.FuncAdd, GlConstants.FuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        var toSlot = Matrix4x4.CreateTranslation(picture.SlotX - x, picture.SlotY - y, 0f) * GlMatrices.ScreenPixels(_width, _height);
        batch.Flush(toSlot);
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        return true;
    }

    /// <summary>The picture's part of the texture (stored bottom-up).</summary>
    public AtlasRegion Region(LayerPicture picture) => new(
        picture.SlotX / (float)_width,
        1f - picture.SlotY / (float)_height,
        (picture.SlotX + picture.Width) / (float)_width,
        1f - (picture.SlotY + picture.Height) / (float)_height,
        picture.Width,
        picture.Height);

    /// <summary>Drops every picture and the texture.</summary>
    public void Unload()
    {
        Empty();
        if (_framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(_framebuffer);
            _framebuffer = 0;
        }

        if (_texture != 0)
        {
            Rlgl.UnloadTexture(_texture);
            _texture = 0;
        }
    }

    public void Dispose() => Unload();

    private bool EnsureTexture()
    {
        if (_framebuffer != 0)
        {
            return true;
        }

        if (_width <= 0 || _height <= 0)
        {
            return false;
        }

        // Colour only: the UI draws without depth.
        _texture = Rlgl.LoadTexture(null, _width, _height, PixelFormat.UncompressedR8G8B8A8, 1);
        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_framebuffer, _texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer))
        {
            Unload();
            return false;
        }

        return true;
    }

    private bool TryTakeSlot(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > _width || height > _height)
        {
            return false;
        }

        if (_shelfX + width > _width)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }

        if (_shelfY + height > _height)
        {
            return false;
        }

        x = _shelfX;
        y = _shelfY;
        _shelfX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    private void Empty()
    {
        _pictures.Clear();
        _lastUsed.Clear();
        _shelfX = _shelfY = _shelfHeight = 0;
        _full = false;
    }

    private void ForgetUnused()
    {
        _unused.Clear();
        foreach (var (layer, used) in _lastUsed)
        {
            if (_frame - used > UnusedFramesBeforeForgetting)
            {
                _unused.Add(layer);
            }
        }

        foreach (var layer in _unused)
        {
            _pictures.Remove(layer);
            _lastUsed.Remove(layer);
        }

        _unused.Clear();
    }
}
