namespace Drovik.Engine.Rendering;

/// <summary>A picture a camera renders into (minimap, car thumbnails); UI sprites show it by <see cref="Key"/>.</summary>
public sealed class RenderTexture
{
    public RenderTexture(string key, int width, int height)
    {
        Key = key;
        Width = width;
        Height = height;
    }

    public string Key { get; }

    public int Width { get; }

    public int Height { get; }
}
