namespace Drovik.Engine.Rendering;

/// <summary>A picture a camera renders into (minimap, car thumbnails); UI sprites show it by <see cref="Key"/>.</summary>
public sealed class RenderTexture
{
    /// <summary>Names a texture; the renderer makes it on first draw, clamping each side to 1..4096 pixels.</summary>
    public RenderTexture(string key, int width, int height)
    {
        Key = key;
        Width = width;
        Height = height;
    }

    /// <summary>The name UI sprites use to show it; textures with the same key share one picture.</summary>
    public string Key { get; }

    /// <summary>Width in pixels as asked for.</summary>
    public int Width { get; }

    /// <summary>Height in pixels as asked for.</summary>
    public int Height { get; }
}
