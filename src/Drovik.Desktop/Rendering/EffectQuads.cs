/*
 * Gathers shadow and particle quads in three CPU lists, then uploads each non-empty list to its
 * own buffer and draws it in one call. For each view the order is Clear, then AddShadow and
 * AddParticles, then DrawShadows and DrawParticles. Drawing does not empty the lists, so without
 * Clear the old quads would be drawn again. Quads depend on the view they were added for, through
 * the particles' facing and the shadows' distance fade.
 */
using System.Numerics;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Camera-facing and ground quads gathered each frame into shared buffers: soft blob shadows under cars, and
/// billboard particles (alpha-blended and additive apart). Three draw calls at most, whatever the count.
/// </summary>
internal sealed class EffectQuads : IDisposable
{
    private const float ShadowAlpha = 0.5f;
    /// <summary>
    /// Keeps the quad just above the ground so the two surfaces do not fight in the depth buffer.
    /// </summary>
    private const float ShadowLift = 0.04f;
    /// <summary>
    /// Both the reach of the ground ray and the height at which a shadow has faded to nothing.
    /// </summary>
    private const float MaxShadowHeight = 12f;

    private readonly VertexList<LitVertex> _shadows = new(1024);
    private readonly VertexList<LitVertex> _alphaParticles = new(2048);
    private readonly VertexList<LitVertex> _additiveParticles = new(2048);
    private readonly GpuBuffer _shadowBuffer = GpuBuffer.CreateDynamic(VertexFormat.Lit, 1024);
    private readonly GpuBuffer _alphaBuffer = GpuBuffer.CreateDynamic(VertexFormat.Lit, 2048);
    private readonly GpuBuffer _additiveBuffer = GpuBuffer.CreateDynamic(VertexFormat.Lit, 2048);

    public void Clear()
    {
        _shadows.Clear();
        _alphaParticles.Clear();
        _additiveParticles.Clear();
    }

    /// <summary>A shadow on the ground under a renderer: its local footprint turned with its yaw, padded so the
    /// soft edge shows beyond the body, fading out towards the far clip. When physics finds the ground below a
    /// body in the air (a jump), the shadow stays on the ground, larger and fainter with height.</summary>
    public void AddShadow(Mesh mesh, in Matrix4x4 model, CameraView view, PhysicsWorld? physics, int layer)
    {
        // The matrix rows are the images of the local axes. Dropping Y leaves yaw and the
        // horizontal scale, so a body pitched by 60 degrees casts a footprint half as long; an
        // axis that is almost vertical has no direction to normalise and gives no shadow.
        var forward = new Vector3(model.M31, 0f, model.M33);
        var side = new Vector3(model.M11, 0f, model.M13);
        var lengthScale = forward.Length();
        var widthScale = side.Length();
        if (lengthScale < 1e-5f || widthScale < 1e-5f)
        {
            return;
        }

        forward /= lengthScale;
        side /= widthScale;
        var localCenter = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        // The blob is solid to half its radius, so the quad reaches well past the body for a visible soft rim.
        var halfLength = (mesh.BoundsMax.Z - mesh.BoundsMin.Z) * 0.5f * lengthScale * 1.25f + 0.35f;
        // At scale 1, a body 2 wide and 4 long gets a half width of 1 * 1.4 + 0.35 = 1.75 and a
        // half length of 2 * 1.25 + 0.35 = 2.85.
        var halfWidth = (mesh.BoundsMax.X - mesh.BoundsMin.X) * 0.5f * widthScale * 1.4f + 0.35f;
        var bottom = Vector3.Transform(new Vector3(localCenter.X, mesh.BoundsMin.Y, localCenter.Z), model);
        // The ray starts 0.25 above the underside so that a body slightly sunk into the ground
        // still finds it, and it skips the body's own layer so it cannot hit itself. A hit beyond
        // 0.3 therefore means a gap of more than about 0.05; anything closer counts as standing,
        // with height 0.
        var height = 0f;
        if (physics != null && physics.StaticColliderCount > 0
            && physics.Raycast(bottom + new Vector3(0f, 0.25f, 0f), -Vector3.UnitY, out var hit, MaxShadowHeight, Layers.DefaultMask & ~(1 << layer))
            && hit.Distance > 0.3f)
        {
            height = bottom.Y - hit.Point.Y;
            bottom = hit.Point;
        }

        // Grows from 1 on the ground to 1.8 at full height; at 6 units up it is 1 + 0.5 * 0.8 =
        // 1.4.
        var spread = 1f + Math.Clamp(height / MaxShadowHeight, 0f, 1f) * 0.8f;
        halfLength *= spread;
        halfWidth *= spread;
        var center = bottom + new Vector3(0f, ShadowLift, 0f);
        // Full strength up to 40% of the far clip and gone at 80%: with a far clip of 1000, a
        // shadow 600 away has a fade of 0.5. The height factor below multiplies this, so 6 units
        // up would leave 0.25.
        var fade = 1f - Math.Clamp((Vector3.Distance(center, view.Position) - view.FarClip * 0.4f) / (view.FarClip * 0.4f), 0f, 1f);
        fade *= 1f - Math.Clamp(height / MaxShadowHeight, 0f, 1f);
        if (fade <= 0f)
        {
            return;
        }

        var color = PackedColor.From(0.05f, 0.07f, 0.1f, ShadowAlpha * fade);
        var f = forward * halfLength;
        var s = side * halfWidth;
        Quad(_shadows, center - f - s, center - f + s, center + f + s, center + f - s, Vector3.UnitY, color);
    }

    public void AddParticles(ParticleEffect effect, CameraView view)
    {
        var target = effect.Additive ? _additiveParticles : _alphaParticles;
        var right = view.Right;
        var up = view.Up;
        var normal = -view.Forward;
        foreach (ref readonly var p in effect.Live)
        {
            // Negative sizes become zero and are skipped, as they would otherwise turn the quad
            // inside out.
            var half = MathF.Max(p.Size, 0f) * 0.5f;
            if (half <= 0f)
            {
                continue;
            }

            var color = PackedColor.From(effect.ColorAt(p));
            var r = right * half;
            var u = up * half;
            Quad(target, p.Position - r - u, p.Position + r - u, p.Position + r + u, p.Position - r + u, normal, color);
        }
    }

    public bool HasShadows => _shadows.Count > 0;

    /// <summary>
    /// Leaves the blend mode as the caller set it; the shadow's strength is in its vertex alpha, so
    /// alpha blending has to be on.
    /// </summary>
    public int DrawShadows(LitShader shader, uint texture, ref int triangles) =>
        DrawList(shader, _shadows, _shadowBuffer, texture, ref triangles);

    public int DrawParticles(LitShader shader, uint texture, ref int triangles)
    {
        var calls = 0;
        if (_alphaParticles.Count > 0)
        {
            calls += DrawList(shader, _alphaParticles, _alphaBuffer, texture, ref triangles);
        }

        if (_additiveParticles.Count > 0)
        {
            // The alpha list above is drawn in the mode already set, so alpha mode is put back
            // afterwards for whatever draws next.
            Blending.Set(BlendKind.Additive, shader);
            calls += DrawList(shader, _additiveParticles, _additiveBuffer, texture, ref triangles);
            Blending.Set(BlendKind.Alpha, shader);
        }

        return calls;
    }

    private static int DrawList(LitShader shader, VertexList<LitVertex> list, GpuBuffer buffer, uint texture, ref int triangles)
    {
        if (list.Count == 0)
        {
            return 0;
        }

        buffer.Upload(list.Span);
        shader.SetBakedDefaults(unlit: true);
        shader.MarkCustom();
        // Set after the baked defaults so that they cannot overwrite it; the texture then goes to
        // slot 0.
        ShaderProgram.Set(shader.UseTexture, 1);
        Raylib_cs.Rlgl.ActiveTextureSlot(0);
        Raylib_cs.Rlgl.EnableTexture(texture);
        buffer.DrawAll();
        triangles += list.Count / 3;
        return 1;
    }

    /// <summary>
    /// The corners must go round the edge in order, since the triangles a-b-c and a-c-d share the
    /// diagonal a-c. The buffers are created without indices, so those two corners are written
    /// twice: 10 quads make 60 vertices and 20 triangles.
    /// </summary>
    private static void Quad(VertexList<LitVertex> target, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, uint color)
    {
        var v = target.Append(6);
        v[0] = new LitVertex(a, normal, new Vector2(0f, 0f), color, 0u);
        v[1] = new LitVertex(b, normal, new Vector2(1f, 0f), color, 0u);
        v[2] = new LitVertex(c, normal, new Vector2(1f, 1f), color, 0u);
        v[3] = new LitVertex(a, normal, new Vector2(0f, 0f), color, 0u);
        v[4] = new LitVertex(c, normal, new Vector2(1f, 1f), color, 0u);
        v[5] = new LitVertex(d, normal, new Vector2(0f, 1f), color, 0u);
    }

    public void Dispose()
    {
        _shadowBuffer.Dispose();
        _alphaBuffer.Dispose();
        _additiveBuffer.Dispose();
    }
}
