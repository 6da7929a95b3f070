/*
 * Selects the distance and ray routines, whose switches handle Capsule by default.
 */
namespace Drovik.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
