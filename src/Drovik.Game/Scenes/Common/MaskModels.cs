/*
 * Builds a mask mesh from boxes and wedges placed directly in the figure's own coordinates,
 * choosing the shapes by the mask's style and the colours by its definition.
 */
using System.Numerics;
using Drovik.Engine.Rendering;
using Drovik.Game.Content;

namespace Drovik.Game.Scenes.Common;

/// <summary>The face-mask models, fitted to the walker's figure (the menu character and the player in town).</summary>
public static class MaskModels
{
    /// <summary>A mask over the figure's head (face at +Z, head centre 1.67 m up, 0.24 m wide).</summary>
    public static Mesh Mesh(MaskDefinition mask)
    {
        var b = new MeshBuilder();
        var main = mask.MainColor;
        var detail = mask.DetailColor;
        // Reference depth for the front of the face. Detail pieces are set slightly beyond it so
        // they stand clear of the cloth or plate instead of flickering in the same plane.
        const float face = 0.135f;
        switch (mask.Style)
        {
            case MaskStyle.Bandana:
                // At 0.27 wide this wraps the head with 0.015 to spare on each side. Its front is
                // at z = 0.14, and the spots below reach 0.145.
                b.Box(new Vector3(0f, 1.6f, 0.01f), new Vector3(0.27f, 0.11f, 0.26f), main);
                b.Wedge(new Vector3(0f, 1.52f, face), new Vector3(0.16f, 0.08f, 0.03f), main);
                b.Box(new Vector3(0.07f, 1.61f, face + 0.005f), new Vector3(0.03f, 0.03f, 0.01f), detail);
                b.Box(new Vector3(-0.05f, 1.59f, face + 0.005f), new Vector3(0.03f, 0.03f, 0.01f), detail);
                break;
            case MaskStyle.Visor:
                b.Box(new Vector3(0f, 1.71f, 0.01f), new Vector3(0.27f, 0.08f, 0.26f), main);
                b.Box(new Vector3(0f, 1.71f, face + 0.008f), new Vector3(0.22f, 0.045f, 0.015f), detail);
                break;
            case MaskStyle.Full:
            case MaskStyle.Eared:
                // Full and Eared share this plate, eyes and mouth. The plate's front is at 0.145
                // and the details reach 0.152.
                b.Box(new Vector3(0f, 1.67f, face - 0.01f), new Vector3(0.26f, 0.28f, 0.04f), main);
                b.Box(new Vector3(-0.06f, 1.7f, face + 0.012f), new Vector3(0.055f, 0.04f, 0.01f), detail);
                b.Box(new Vector3(0.06f, 1.7f, face + 0.012f), new Vector3(0.055f, 0.04f, 0.01f), detail);
                b.Box(new Vector3(0f, 1.6f, face + 0.012f), new Vector3(0.1f, 0.025f, 0.01f), detail);
                if (mask.Style == MaskStyle.Eared)
                {
                    b.Wedge(new Vector3(-0.09f, 1.88f, 0.02f), new Vector3(0.08f, 0.12f, 0.05f), main);
                    b.Wedge(new Vector3(0.09f, 1.88f, 0.02f), new Vector3(0.08f, 0.12f, 0.05f), main);
                }

                break;
        }

        // A style without a case adds no shapes, so the mesh is built from an empty builder.
        return b.Build("Mask" + mask.Index);
    }
}
