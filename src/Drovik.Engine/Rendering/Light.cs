using System.Numerics;
using Drovik.Engine.Core;

namespace Drovik.Engine.Rendering;

/// <summary>The sun (directional, shining along the transform's forward) or a point light.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Vector4 Color { get; set; } = Vector4.One;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    protected internal override void OnEnabled() => World.Rendering().Add(this);

    protected internal override void OnDisabled() => World.Rendering().Remove(this);
}
