namespace Drovik.Engine.Animation;

/// <summary>What an animation track writes on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalScale,

    /// <summary>Euler degrees, blended as angles (0 to 360 spins a full turn).</summary>
    LocalEulerAngles,
    ImageFill,
    GraphicAlpha,
    GraphicColor,
    CanvasGroupAlpha,

    /// <summary>The object's active flag; keys hold until the next one.</summary>
    Active,
}
