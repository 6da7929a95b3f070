using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>
/// What an image shows: a procedural sprite or icon by name ("panel", "circle", "coin", "fuel", "wrench", "nitro",
/// "phone", "pause", "camera", "arrow-left", "arrow-right", "star", "lock", "play", "close", …) drawn by the
/// renderer, or a texture produced at run time (<see cref="Texture"/>: a render target or generated picture).
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite drawn by name; <paramref name="nativeSize"/> in reference units, 100×100 when not given.</summary>
    public Sprite(string name, Vector2? nativeSize = null)
    {
        Name = name;
        NativeSize = nativeSize ?? new Vector2(100f, 100f);
    }

    /// <summary>The procedural sprite or icon the renderer draws.</summary>
    public string Name { get; }

    /// <summary>
    /// Size in reference units that <see cref="Image.SetNativeSize"/> gives an image; 100×100 unless set.
    /// </summary>
    public Vector2 NativeSize { get; }

    /// <summary>A run-time texture key (render target or generated picture) resolved by the renderer.</summary>
    public string? Texture { get; init; }

    /// <summary>The texture key when there is one, else the name.</summary>
    public override string ToString() => Texture ?? Name;
}
