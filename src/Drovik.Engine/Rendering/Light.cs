using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>The sun (directional, shining along the transform's forward) or a point light.</summary>
public sealed class Light : Component
{
    /// <summary>
    /// Sun or point light. The renderer lights the scene with the first enabled directional light; point lights are
    /// listed but not drawn.
    /// </summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>Light colour, RGB 0..1 (alpha unused).</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Multiplies <see cref="Color"/>; 1 is the standard sun.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in metres; unused for the sun.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Lists the light with the world's render registry.</summary>
    protected internal override void OnEnabled() => World.Rendering().Add(this);

    /// <summary>Takes the light off the render registry.</summary>
    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
