using System.Numerics;

namespace Drovik.Packages.Walker;

/// <summary>The colours of the simple walking figure.</summary>
public sealed record WalkerLook
{
    /// <summary>The default colours.</summary>
    public static readonly WalkerLook Default = new();

    /// <summary>Head, neck and hands, RGBA 0..1.</summary>
    public Vector4 Skin { get; init; } = new(0.93f, 0.74f, 0.58f, 1f);

    /// <summary>Hair, RGBA 0..1.</summary>
    public Vector4 Hair { get; init; } = new(0.22f, 0.15f, 0.1f, 1f);

    /// <summary>Torso and arms, RGBA 0..1.</summary>
    public Vector4 Shirt { get; init; } = new(0.2f, 0.45f, 0.85f, 1f);

    /// <summary>Legs, RGBA 0..1.</summary>
    public Vector4 Trousers { get; init; } = new(0.18f, 0.2f, 0.28f, 1f);

    /// <summary>Feet, RGBA 0..1.</summary>
    public Vector4 Shoes { get; init; } = new(0.1f, 0.1f, 0.1f, 1f);
}
