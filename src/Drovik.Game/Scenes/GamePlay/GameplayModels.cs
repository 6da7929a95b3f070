/*
 * Builds the low-poly meshes of the gameplay objects in code, from boxes, prisms and cylinders
 * whose colours are passed in shape by shape. A factory method starts a fresh MeshBuilder, adds
 * its shapes and returns the built Mesh; nothing is cached here, so a caller that places many
 * copies should build once and share the result. Show then puts a mesh and a material on an
 * object. Gates, props and pets stand on y = 0, while the cash and the ball are built around their
 * origin and need lifting by whoever places them. Prop, PropSize and PropMassKg switch on the same
 * PropKind and have to be changed together.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;
using Drovik.Game.Content.Town;
using Drovik.Game.Scenes.Town;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>Meshes of the gameplay objects: pickups, props, pets, markers, gates, the ball and the arrow.</summary>
public static class GameplayModels
{
    private static readonly Vector4 Gold = ColorBytes.Rgb(0xff, 0xc8, 0x30);
    private static readonly Vector4 CashGreen = ColorBytes.Rgb(0x3c, 0xb8, 0x5a);

    /// <summary>
    /// Hands back the new renderer so that the caller can adjust it further. The blob shadow is off
    /// unless asked for.
    /// </summary>
    public static MeshRenderer Show(GameObject obj, Mesh mesh, Material material, bool blobShadow = false)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastsBlobShadow = blobShadow;
        return renderer;
    }

    /// <summary>
    /// The quarter turn about X stands the disc on its edge. The paler inner disc is thicker than
    /// the rim, 0.12 against 0.09, so it shows instead of being buried.
    /// </summary>
    public static Mesh Coin() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.42f, 0.09f, 10, Gold, Matrix4x4.CreateRotationX(MathF.PI / 2f))
        .Cylinder(Vector3.Zero, 0.26f, 0.12f, 10, ColorBytes.Rgb(0xff, 0xe0, 0x70), Matrix4x4.CreateRotationX(MathF.PI / 2f))
        .Build("Coin");

    /// <summary>
    /// The band is 0.02 larger than the green block in height and depth, so it stands 0.01 proud
    /// and the faces don't flicker. The block reaches 0.225 below the origin.
    /// </summary>
    public static Mesh Cash() => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(1.1f, 0.45f, 0.6f), CashGreen)
        .Box(Vector3.Zero, new Vector3(0.2f, 0.47f, 0.62f), TownColors.Marking)
        .Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.0f, 0.14f, 0.55f), TownColors.Shade(CashGreen, 1.15f))
        .Build("Cash");

    /// <summary>
    /// The radius is the outer edge and the width is taken inwards: radius 2 and width 0.3 cover
    /// 1.7 to 2.
    /// </summary>
    public static Mesh Ring(float radius, float width, Vector4 color, int segments = 20)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            // Computed just as the next segment computes its start, so neighbours share an edge
            // without a crack. With 20 segments each spans 18 degrees.
            var a1 = MathF.Tau * (i + 1) / segments;
            var o0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var o1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            b.Quad(o0 * (radius - width), o1 * (radius - width), o1 * radius, o0 * radius, color);
        }

        return b.Build("Ring");
    }

    /// <summary>A rectangle outline on the ground (parking bays, home slots).</summary>
    public static Mesh Outline(float width, float length, float line, Vector4 color)
    {
        var b = new MeshBuilder();
        var hw = width / 2f;
        var hl = length / 2f;
        // The two end strips take the full width and the side strips below stop one line short of
        // them, so no corner is covered twice.
        b.Top(-hw, -hl, hw, -hl + line, 0f, color);
        b.Top(-hw, hl - line, hw, hl, 0f, color);
        b.Top(-hw, -hl + line, -hw + line, hl - line, 0f, color);
        b.Top(hw - line, -hl + line, hw, hl - line, 0f, color);
        return b.Build("Outline");
    }

    /// <summary>A tall translucent column with a ring at its foot: where to go.</summary>
    public static Mesh Beacon(Vector4 color, float radius = 2.2f, float height = 14f)
    {
        var b = new MeshBuilder();
        // A single ten-sided prism is all the geometry, narrowing to 85% of its radius: 2.2 at the
        // foot gives 1.87 at the top.
        b.Prism(Vector3.Zero, radius, height, 10, color, radius * 0.85f);
        return b.Build("Beacon");
    }

    /// <summary>A downward arrow floating over a target.</summary>
    public static Mesh Arrow(Vector4 color) => new MeshBuilder()
        .Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 1.2f, 0.2f), color)
        .Cylinder(new Vector3(0f, 0f, 0f), 0.75f, 0.6f, 4, color, Matrix4x4.CreateRotationX(MathF.PI), 0f)
        .Build("MarkerArrow");

    /// <summary>A checkpoint gate: two pillars and a banner across the road.</summary>
    public static Mesh Gate(float width, Vector4 color)
    {
        var b = new MeshBuilder();
        // Pillars are 0.6 thick, so their inner faces stand 0.3 outside the given width on each
        // side.
        var half = width / 2f + 0.6f;
        b.Box(new Vector3(-half, 3f, 0f), new Vector3(0.6f, 6f, 0.6f), color);
        b.Box(new Vector3(half, 3f, 0f), new Vector3(0.6f, 6f, 0.6f), color);
        b.Box(new Vector3(0f, 6.2f, 0f), new Vector3(half * 2f + 0.6f, 1.1f, 0.25f), color);
        for (var x = -half + 0.4f; x < half - 0.3f; x += 0.9f)
        {
            // Tiles start 0.4 in and step by 0.9, giving quotients of about 0.44, 1.44 and 2.44.
            // Staying clear of whole numbers keeps rounding drift from breaking the alternation.
            var white = (int)((x + half) / 0.9f) % 2 == 0;
            // The banner's face is at z = -0.125 and the tiles span -0.15 to -0.13, so they show
            // on the -Z side only.
            b.Box(new Vector3(x + 0.2f, 6.2f, -0.14f), new Vector3(0.45f, 0.9f, 0.02f), white ? TownColors.Marking : TownColors.HazardDark);
        }

        return b.Build("Gate");
    }

    /// <summary>The finish arch: a chequered banner on two towers.</summary>
    public static Mesh FinishArch(float width)
    {
        var b = new MeshBuilder();
        var half = width / 2f + 0.8f;
        b.Box(new Vector3(-half, 4f, 0f), new Vector3(1f, 8f, 1f), TownColors.Marking);
        b.Box(new Vector3(half, 4f, 0f), new Vector3(1f, 8f, 1f), TownColors.Marking);
        for (var row = 0; row < 3; row++)
        {
            // Whole tiles only: width 10 gives half 5.8 and 11.6 / 0.8 = 14.5, so 14 tiles, the
            // last ending at x = 5.5 inside the right tower.
            for (var x = 0; x < (int)(half * 2f / 0.8f); x++)
            {
                var dark = (x + row) % 2 == 0;
                b.Box(new Vector3(-half + 0.5f + x * 0.8f, 7.2f + row * 0.6f, 0f), new Vector3(0.8f, 0.6f, 0.3f), dark ? TownColors.HazardDark : TownColors.Marking);
            }
        }

        return b.Build("FinishArch");
    }

    public static Mesh Prop(PropKind kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case PropKind.Cone:
                b.Box(new Vector3(0f, 0.03f, 0f), new Vector3(0.55f, 0.06f, 0.55f), ColorBytes.Rgb(0xf2, 0x6a, 0x1b));
                b.Prism(new Vector3(0f, 0.06f, 0f), 0.22f, 0.7f, 8, ColorBytes.Rgb(0xf2, 0x6a, 0x1b), 0.04f);
                // Slightly wider than the cone at this height, about 0.145 at the band's foot, so
                // the band isn't hidden inside it.
                b.Prism(new Vector3(0f, 0.35f, 0f), 0.15f, 0.12f, 8, TownColors.Marking, 0.12f);
                break;
            case PropKind.Barrel:
                b.Prism(Vector3.Zero, 0.33f, 0.95f, 10, ColorBytes.Rgb(0x2f, 0x6f, 0xb5));
                b.Prism(new Vector3(0f, 0.3f, 0f), 0.34f, 0.06f, 10, TownColors.Metal);
                b.Prism(new Vector3(0f, 0.65f, 0f), 0.34f, 0.06f, 10, TownColors.Metal);
                break;
            case PropKind.Crate:
                b.Block(Vector3.UnitY * 0.5f, Vector3.One, TownColors.Wood);
                b.Block(new Vector3(0f, 0.5f, 0f), new Vector3(1.02f, 0.14f, 1.02f), TownColors.Shade(TownColors.Wood, 0.8f));
                break;
            case PropKind.Tyres:
                for (var k = 0; k < 3; k++)
                {
                    b.Prism(new Vector3(0f, k * 0.3f, 0f), 0.45f, 0.28f, 8, k == 1 ? ColorBytes.Rgb(0xd6, 0x3a, 0x30) : TownColors.HazardDark);
                }

                break;
            // A kind without its own case gets this lidded bin, and PropSize and PropMassKg fall
            // back to matching values. The height of 1.08 is the body plus the lid.
            default:
                b.Prism(Vector3.Zero, 0.35f, 1f, 8, ColorBytes.Rgb(0x3c, 0x8a, 0x4a));
                b.Prism(new Vector3(0f, 1f, 0f), 0.38f, 0.08f, 8, ColorBytes.Rgb(0x2a, 0x6a, 0x3a));
                break;
        }

        return b.Build("Prop" + kind);
    }

    /// <summary>Size of a prop's collision box.</summary>
    public static Vector3 PropSize(PropKind kind) => kind switch
    {
        PropKind.Cone => new Vector3(0.5f, 0.76f, 0.5f),
        PropKind.Barrel => new Vector3(0.66f, 0.95f, 0.66f),
        PropKind.Crate => Vector3.One,
        PropKind.Tyres => new Vector3(0.9f, 0.9f, 0.9f),
        _ => new Vector3(0.7f, 1.08f, 0.7f),
    };

    public static float PropMassKg(PropKind kind) => kind switch
    {
        PropKind.Cone => 4f,
        PropKind.Barrel => 40f,
        PropKind.Crate => 25f,
        PropKind.Tyres => 30f,
        _ => 12f,
    };

    /// <summary>A low-poly pet: body, head, snout, ears, legs and tail (cats get pointed ears and a thin tail).</summary>
    public static Mesh Pet(PetDefinition pet)
    {
        var b = new MeshBuilder();
        var l = pet.BodyLengthM;
        var h = pet.ShoulderHeightM;
        var bodyH = h * 0.42f;
        // Puts the body's centre, not its back, at shoulder height. For h = 0.5 the body is 0.21
        // high and the legs 0.395, so it spans 0.395 to 0.605.
        var legH = h - bodyH * 0.5f;
        var w = l * 0.36f;
        b.Box(new Vector3(0f, legH + bodyH / 2f, 0f), new Vector3(w, bodyH, l), pet.CoatColor);
        // Only 2% wider than the body and lower than its back, so the patch shows on the flanks
        // alone.
        b.Box(new Vector3(0f, legH + bodyH * 0.55f, -l * 0.1f), new Vector3(w * 1.02f, bodyH * 0.5f, l * 0.35f), pet.PatchColor);
        var head = new Vector3(0f, legH + bodyH * 1.15f, l * 0.52f);
        b.Box(head, new Vector3(w * 0.95f, bodyH * 0.95f, l * 0.32f), pet.CoatColor);
        b.Box(head + new Vector3(0f, -bodyH * 0.18f, l * 0.2f), new Vector3(w * 0.55f, bodyH * 0.45f, l * 0.16f), pet.PatchColor);
        b.Box(head + new Vector3(0f, -bodyH * 0.05f, l * 0.285f), new Vector3(w * 0.2f, bodyH * 0.16f, 0.03f), TownColors.HazardDark);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(head + new Vector3(side * w * 0.22f, bodyH * 0.15f, l * 0.165f), new Vector3(0.05f, 0.06f, 0.02f), TownColors.HazardDark);
            // Cats get pointed ears even when FloppyEars is set; the flag counts only for other
            // species.
            if (pet.Species == PetSpecies.Cat || !pet.FloppyEars)
            {
                b.Cylinder(head + new Vector3(side * w * 0.3f, bodyH * 0.62f, -l * 0.02f), w * 0.16f, bodyH * 0.5f, 4, pet.CoatColor, topRadius: 0f);
            }
            else
            {
                b.Box(head + new Vector3(side * w * 0.55f, bodyH * 0.05f, -l * 0.02f), new Vector3(0.05f, bodyH * 0.7f, l * 0.12f), pet.PatchColor);
            }
        }

        foreach (var (sx, sz) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            b.Box(new Vector3(sx * w * 0.3f, legH / 2f, sz * l * 0.36f), new Vector3(w * 0.24f, legH, w * 0.24f), pet.CoatColor);
        }

        var tailLength = pet.Species == PetSpecies.Cat ? l * 0.6f : l * 0.35f;
        var tail = new Vector3(0f, legH + bodyH * 0.9f + tailLength * 0.2f, -l * 0.5f - tailLength * 0.35f);
        // Tilted about its own centre first, then moved into place; the other order would swing
        // the offset round the pet's origin too.
        b.Box(Vector3.Zero, new Vector3(w * 0.16f, w * 0.16f, tailLength), pet.CoatColor, Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(tail));
        return b.Build("Pet" + pet.Id);
    }

    public static Mesh Ball() => new MeshBuilder().Sphere(Vector3.Zero, 0.11f, 4, ColorBytes.Rgb(0xc8, 0xe6, 0x3a)).Build("Ball");

    /// <summary>A flat chevron lying on the road, pointing along +Z.</summary>
    public static Mesh RouteArrow()
    {
        var b = new MeshBuilder();
        // Two arms meet at the tip, z = 0.5, and are built in white, leaving any tint to the
        // material.
        b.Strip(new Vector3(-0.9f, 0f, -0.6f), new Vector3(0f, 0f, 0.5f), 0.22f, 0f, Vector4.One);
        b.Strip(new Vector3(0f, 0f, 0.5f), new Vector3(0.9f, 0f, -0.6f), 0.22f, 0f, Vector4.One);
        return b.Build("RouteArrow");
    }
}
