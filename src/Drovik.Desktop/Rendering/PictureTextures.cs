using System.Runtime.CompilerServices;
using Drovik.Engine.Rendering;
using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// GPU copies of the pictures painted by code, uploaded on first show in their own 16-bit colour, after which the
/// picture's pixels are released.
/// </summary>
internal sealed unsafe class PictureTextures : IDisposable
{
    private readonly ConditionalWeakTable<Picture, Holder> _byPicture = new();
    private readonly List<Texture2D> _loaded = new();

    /// <summary>The picture's texture; false when it can be neither found nor uploaded (pixels already released).</summary>
    public bool TryGet(Picture picture, out Texture2D texture)
    {
        if (_byPicture.TryGetValue(picture, out var holder))
        {
            texture = holder.Texture;
            return true;
        }

        var pixels = picture.Pixels;
        if (pixels.Length != picture.Width * picture.Height)
        {
            texture = default;
            return false;
        }

        fixed (ushort* data = pixels)
        {
            var id = Rlgl.LoadTexture(data, picture.Width, picture.Height, PixelFormat.UncompressedR5G6B5, 1);
            texture = new Texture2D { Id = id, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR5G6B5 };
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _byPicture.Add(picture, new Holder(texture));
        _loaded.Add(texture);
        picture.ReleasePixels();
        return true;
    }

    /// <summary>Releases every texture (a scene change); a later show of a released picture shows nothing.</summary>
    public void Clear()
    {
        foreach (var texture in _loaded)
        {
            Raylib.UnloadTexture(texture);
        }

        _loaded.Clear();
        _byPicture.Clear();
    }

    public void Dispose() => Clear();

    private sealed record Holder(Texture2D Texture);
}
