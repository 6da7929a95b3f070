/*
 * Names the blend choices for surfaces; Blending.Set maps Additive to additive blending and the
 * other values to alpha.
 */
namespace Drovik.Desktop.Rendering;

internal enum BlendKind
{
    Opaque,
    Alpha,
    Additive,
}
