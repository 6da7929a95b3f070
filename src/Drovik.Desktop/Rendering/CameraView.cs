/*
 * Turns a scene camera into the matrices, axes and cull limits that drawing code asks for. Set has
 * to run before anything else is read, and again for each camera or target size, because it
 * overwrites the whole state and the instance holds one camera at a time. PixelsPerUnitAt,
 * DrawsLayer and Sees only read what Set stored.
 */
using System.Numerics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>One camera's matrices and culling rules for the frame being drawn.</summary>
internal sealed class CameraView
{
    private readonly float[] _cullDistances = new float[32];

    public Vector3 Position { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Matrix4x4 InverseViewProjection { get; private set; }

    public Frustum Frustum { get; private set; }

    public float FarClip { get; private set; }

    public int CullingMask { get; private set; }

    public bool Orthographic { get; private set; }

    /// <summary>Height of the target area in pixels.</summary>
    public int PixelHeight { get; private set; }

    private float _projectionScale;

    /// <summary>How many pixels tall one world unit appears at <paramref name="point"/>.</summary>
    public float PixelsPerUnitAt(Vector3 point)
    {
        if (Orthographic)
        {
            return _projectionScale * PixelHeight * 0.5f;
        }

        // The floor of 0.05 keeps points at or behind the camera from giving an infinite or
        // negative size. With a projection scale of 2, 720 pixels and depth 10, the result is 2 *
        // 720 * 0.5 / 10 = 72 pixels.
        var depth = MathF.Max(Vector3.Dot(point - Position, Forward), 0.05f);
        return _projectionScale * PixelHeight * 0.5f / depth;
    }

    public void Set(Camera camera, int width, int height)
    {
        var aspect = width / (float)Math.Max(height, 1);
        PixelHeight = Math.Max(height, 1);
        var transform = camera.Transform;
        var rotation = transform.Rotation;
        Position = transform.Position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // Unusable values from scene data fall back to sane ones rather than a blank view.
        var near = float.IsFinite(camera.NearClip) ? Math.Max(camera.NearClip, 0.01f) : 0.3f;
        // The far plane stays at least 0.1 beyond the near one, so the projection never divides by
        // an empty depth range: near 0.3 with far 0.1 gives 0.4.
        FarClip = float.IsFinite(camera.FarClip) ? Math.Max(camera.FarClip, near + 0.1f) : 1000f;
        var fieldOfView = float.IsFinite(camera.FieldOfView) ? Math.Clamp(camera.FieldOfView, 1f, 179f) : 60f;
        var orthographicSize = float.IsFinite(camera.OrthographicSize) ? Math.Max(camera.OrthographicSize, 0.01f) : 50f;
        Orthographic = camera.Orthographic;
        var view = GlMatrices.View(Position, rotation);
        var projection = camera.Orthographic
            ? GlMatrices.Orthographic(orthographicSize, aspect, near, FarClip)
            : GlMatrices.Perspective(fieldOfView, aspect, near, FarClip);
        // The vertical scale of the projection; clip space is two units tall, hence the half
        // height in PixelsPerUnitAt.
        _projectionScale = projection.M22;
        ViewProjection = view * projection;
        InverseViewProjection = Matrix4x4.Invert(ViewProjection, out var inverse) ? inverse : Matrix4x4.Identity;
        Frustum = Frustum.FromViewProjection(ViewProjection);
        CullingMask = camera.CullingMask;
        var layers = camera.LayerCullDistances;
        for (var i = 0; i < 32; i++)
        {
            // A null or short array, or an entry of zero or less, means no limit of its own: with
            // a far clip of 1000, 0 gives 1000, 200 stays 200 and 1500 is cut to 1000.
            var d = layers != null && i < layers.Length ? layers[i] : 0f;
            _cullDistances[i] = d > 0f ? Math.Min(d, FarClip) : FarClip;
        }
    }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>In the culling mask, within the layer's cull distance and inside the frustum.</summary>
    public bool Sees(int layer, in Bounds bounds)
    {
        // C# shifts an int by the low five bits of the count, which matches the layer & 31 used
        // for the distance below.
        if ((CullingMask & (1 << layer)) == 0)
        {
            return false;
        }

        // Orthographic views (minimap) look from high above: the frustum alone decides.
        if (!Orthographic && bounds.DistanceTo(Position) > _cullDistances[layer & 31])
        {
            // The distance runs to the nearest point of the box, so a large object is kept until
            // its closest part is out of range.
            return false;
        }

        return Frustum.Intersects(bounds);
    }
}
