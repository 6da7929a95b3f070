using System.Numerics;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Matrices in System.Numerics' row-vector convention, built for OpenGL's clip space (z in -1..1).
/// The engine's world is left-handed (+Z forward); the view mirrors Z so OpenGL's right-handed eye space sees it
/// unmirrored, which flips the winding of front faces (the 3D pass culls GL "front" faces for that reason).
/// </summary>
internal static class GlMatrices
{
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var inverse = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        return inverse * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);
    }

    /// <summary>Window pixels (origin top-left) to clip space.</summary>
    public static Matrix4x4 ScreenPixels(float width, float height) => new(
        2f / width, 0f, 0f, 0f,
        0f, -2f / height, 0f, 0f,
        0f, 0f, 1f, 0f,
        -1f, 1f, 0f, 1f);

    /// <summary>Normal matrix (inverse transpose of the upper 3×3), kept in a 4×4.</summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 model)
    {
        if (!Matrix4x4.Invert(model, out var inverse))
        {
            return Matrix4x4.Identity;
        }

        var n = Matrix4x4.Transpose(inverse);
        n.M14 = n.M24 = n.M34 = 0f;
        n.M41 = n.M42 = n.M43 = 0f;
        n.M44 = 1f;
        return n;
    }
}
