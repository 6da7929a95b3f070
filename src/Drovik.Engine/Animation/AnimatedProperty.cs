namespace Drovik.Engine.Animation;

/// <summary>What an animation track writes on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position, metres.</summary>
    LocalPosition,
    /// <summary>Local scale.</summary>
    LocalScale,

    /// <summary>Euler degrees, blended as angles (0 to 360 spins a full turn).</summary>
    LocalEulerAngles,
    /// <summary>An image's fill amount, 0..1.</summary>
    ImageFill,
    /// <summary>A graphic's alpha, 0..1, colour kept.</summary>
    GraphicAlpha,
    /// <summary>A graphic's colour, RGBA 0..1.</summary>
    GraphicColor,
    /// <summary>A canvas group's alpha, 0..1.</summary>
    CanvasGroupAlpha,

    /// <summary>The object's active flag; keys hold until the next one.</summary>
    Active,
}
