using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Switches the blend equation for see-through 3D surfaces. rlgl flushes its own batch when the mode changes,
/// which leaves no program bound, so the lit shader is bound again after a switch.
/// </summary>
internal static class Blending
{
    public static void Set(BlendKind blend, LitShader shader)
    {
        Rlgl.SetBlendMode(blend == BlendKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
        shader.Use();
    }
}
