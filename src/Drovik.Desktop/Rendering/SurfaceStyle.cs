using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>What the lit shader needs from an engine material, read fresh at draw time.</summary>
internal readonly struct SurfaceStyle
{
    private static readonly Vector4 MissingColor = new(0.8f, 0.8f, 0.8f, 1f);

    public SurfaceStyle(Material? material)
    {
        if (material == null)
        {
            Color = MissingColor;
            Emission = Vector3.Zero;
            Unlit = false;
            Blend = BlendKind.Opaque;
            Texture = null;
            UvScale = Vector2.One;
            UvOffset = Vector2.Zero;
            CullsBackFaces = false;
            return;
        }

        var color = material.Color;
        if (material.HasColor(Material.TintProperty))
        {
            color *= material.GetColor(Material.TintProperty);
        }

        Color = color;
        var emission = material.EmissionEnabled ? material.EmissionColor : Vector4.Zero;
        Emission = new Vector3(emission.X, emission.Y, emission.Z);
        Unlit = material.Shader is "Unlit" or "Additive";
        Blend = material.Shader == "Additive" ? BlendKind.Additive : material.IsTransparent || color.W < 0.999f ? BlendKind.Alpha : BlendKind.Opaque;
        Texture = material.Texture;
        UvScale = material.TextureScale;
        UvOffset = material.TextureOffset;
        CullsBackFaces = material.CullsBackFaces;
    }

    public Vector4 Color { get; }

    public Vector3 Emission { get; }

    public bool Unlit { get; }

    public BlendKind Blend { get; }

    public string? Texture { get; }

    public Vector2 UvScale { get; }

    public Vector2 UvOffset { get; }

    public bool CullsBackFaces { get; }

    /// <summary>Opaque: its colour, emission and texture placement can be baked into vertices and merged with
    /// other surfaces using the same texture (or none).</summary>
    public bool CanBake => Blend == BlendKind.Opaque;

    public uint PackedEmission => PackedColor.From(new Vector4(Emission, 1f));
}
