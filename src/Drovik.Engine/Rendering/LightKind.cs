namespace Drovik.Engine.Rendering;

/// <summary>What a <see cref="Light"/> is.</summary>
public enum LightKind
{
    /// <summary>Parallel light along the transform's forward (the sun).</summary>
    Directional,
    /// <summary>Light from the transform's position, reaching <see cref="Light.Range"/>.</summary>
    Point,
}
