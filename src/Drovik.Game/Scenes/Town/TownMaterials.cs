using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// The few materials the whole town shares. Most geometry is vertex-coloured on <see cref="Solid"/> so the
/// renderer can bake it; façades, roads, lawns and water carry their procedural textures.
/// </summary>
public sealed class TownMaterials
{
    /// <summary>One texture tile of the façade holds 4 × 4 windows; a storey is 3.2 m.</summary>
    public const float WindowTileM = 12.8f;

    /// <summary>The road texture's dash repeats every this many metres along the road.</summary>
    public const float DashPeriodM = 9f;

    public TownMaterials(TownLook look)
    {
        Windows = new Material("TownWindows", Vector4.One) { Texture = "windows" };
        Street = new Material("TownStreet", Vector4.One) { Texture = "road-dashed" };
        Asphalt = new Material("TownAsphalt", Vector4.One) { Texture = "road" };
        Grass = new Material("TownGrass", Vector4.One) { Texture = "grass", TextureScale = new Vector2(1f / 9f, 1f / 9f) };
        Water = new Material("TownWater", new Vector4(0.9f, 0.97f, 1f, 0.86f), "Transparent")
        {
            Texture = "water",
            TextureScale = new Vector2(1f / 24f, 1f / 24f),
        };
        Glow = new Material("TownGlow", Vector4.One, "Unlit");
        if (look.LightsOn)
        {
            Windows.EmissionColor = new Vector4(0.16f, 0.13f, 0.07f, 1f);
            Windows.EnableKeyword(Material.EmissionKeyword);
        }
    }

    /// <summary>Vertex colours only.</summary>
    public Material Solid { get; } = new("TownSolid", Vector4.One);

    public Material Windows { get; }

    /// <summary>Two-way streets: edge lines and a dashed centre line from the texture (u across, v along).</summary>
    public Material Street { get; }

    /// <summary>Edge lines only (avenue halves, highway carriageways); lane dashes are geometry.</summary>
    public Material Asphalt { get; }

    public Material Grass { get; }

    public Material Water { get; }

    /// <summary>Lamp heads, signs and markers that stay bright.</summary>
    public Material Glow { get; }
}
