using Drovik.Engine.Rendering;
using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Off-screen targets: two per engine render texture key (minimap, thumbnails), made on first use and remade
/// when the requested size changes. A camera draws into one while the UI shows the other, the picture finished
/// last frame, so showing it never waits for this frame's render (the software rasteriser would stall on it).
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);

    /// <summary>Starts a frame: pictures drawn during the last one become the shown ones.</summary>
    public void BeginFrame()
    {
        foreach (var slot in _slots.Values)
        {
            slot.ShowDrawn();
        }
    }

    /// <summary>The target a camera rendering <paramref name="texture"/> draws into this frame.</summary>
    public RenderTexture2D ForDrawing(RenderTexture texture)
    {
        var width = Math.Clamp(texture.Width, 1, 4096);
        var height = Math.Clamp(texture.Height, 1, 4096);
        if (!_slots.TryGetValue(texture.Key, out var slot))
        {
            slot = new Slot();
            _slots[texture.Key] = slot;
        }

        if (slot.Drawing.Id != 0 && (slot.Drawing.Texture.Width != width || slot.Drawing.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(slot.Drawing);
            slot.Drawing = default;
        }

        if (slot.Drawing.Id == 0)
        {
            slot.Drawing = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(slot.Drawing.Texture, TextureFilter.Bilinear);
        }

        slot.Drawn = true;
        return slot.Drawing;
    }

    /// <summary>The last finished picture rendered under <paramref name="key"/>, if any camera has drawn one.</summary>
    public bool TryGetTexture(string key, out Texture2D texture)
    {
        if (_slots.TryGetValue(key, out var slot) && slot.Shown.Id != 0)
        {
            texture = slot.Shown.Texture;
            return true;
        }

        texture = default;
        return false;
    }

    /// <summary>Releases every target (the registry stays usable).</summary>
    public void Clear()
    {
        foreach (var slot in _slots.Values)
        {
            slot.Unload();
        }

        _slots.Clear();
    }

    public void Dispose() => Clear();

    private sealed class Slot
    {
        public RenderTexture2D Drawing;
        public RenderTexture2D Shown;
        public bool Drawn;

        public void ShowDrawn()
        {
            if (!Drawn)
            {
                return;
            }

            (Shown, Drawing) = (Drawing, Shown);
            Drawn = false;
        }

        public void Unload()
        {
            if (Drawing.Id != 0)
            {
                Raylib.UnloadRenderTexture(Drawing);
            }

            if (Shown.Id != 0)
            {
                Raylib.UnloadRenderTexture(Shown);
            }
        }
    }
}
