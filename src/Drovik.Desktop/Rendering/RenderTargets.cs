using Drovik.Engine.Rendering;
using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Off-screen targets: one per engine render texture key (minimap, thumbnails), made on first use and remade
/// when the requested size changes. The UI looks textures up here by key.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<string, RenderTexture2D> _targets = new(StringComparer.Ordinal);

    public RenderTexture2D Get(RenderTexture texture)
    {
        var width = Math.Clamp(texture.Width, 1, 4096);
        var height = Math.Clamp(texture.Height, 1, 4096);
        if (_targets.TryGetValue(texture.Key, out var target))
        {
            if (target.Texture.Width == width && target.Texture.Height == height)
            {
                return target;
            }

            Raylib.UnloadRenderTexture(target);
        }

        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[texture.Key] = target;
        return target;
    }

    /// <summary>The colour texture rendered under <paramref name="key"/>, if any camera has drawn it.</summary>
    public bool TryGetTexture(string key, out Texture2D texture)
    {
        if (_targets.TryGetValue(key, out var target))
        {
            texture = target.Texture;
            return true;
        }

        texture = default;
        return false;
    }

    /// <summary>Releases every target (the registry stays usable).</summary>
    public void Clear()
    {
        foreach (var target in _targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        _targets.Clear();
    }

    public void Dispose() => Clear();
}
