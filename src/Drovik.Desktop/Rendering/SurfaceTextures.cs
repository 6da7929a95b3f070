/*
 * Turns painted pixels into GPU textures and caches them by exact name. Get paints and uploads on
 * the first request and returns the cached handle afterwards; Dispose unloads them all.
 */
using Drovik.Engine.Diagnostics;
using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>GPU copies of the procedural surface textures, painted on first use (mipmapped, trilinear).</summary>
internal sealed unsafe class SurfaceTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly EngineLog _log;

    public SurfaceTextures(EngineLog log)
    {
        _log = log;
    }

    public Texture2D Get(string name)
    {
        if (_textures.TryGetValue(name, out var texture))
        {
            return texture;
        }

        // The checker is then cached under the unknown name, so later calls return early. _warned
        // outlives Dispose, which keeps it to one warning per name.
        if (Array.IndexOf(TexturePainter.Names, name) < 0 && _warned.Add(name))
        {
            _log.Warning($"Unknown surface texture \"{name}\"; drawing a checker instead.");
        }

        var pixels = TexturePainter.Paint(name);
        fixed (byte* data = pixels)
        {
            var id = Rlgl.LoadTexture(data, TexturePainter.Size, TexturePainter.Size, PixelFormat.UncompressedR8G8B8A8, 1);
            texture = new Texture2D
            {
                Id = id,
                Width = TexturePainter.Size,
                Height = TexturePainter.Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }

        // Runs before the filter, as trilinear blends between mip levels, and before caching:
        // Texture2D is a struct, so the dictionary must receive the copy with the updated mipmap
        // count.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TexturePainter.Tiles(name) ? TextureWrap.Repeat : TextureWrap.Clamp);
        _textures[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        // Emptied so that a second Dispose does not unload the same ids again.
        _textures.Clear();
    }
}
