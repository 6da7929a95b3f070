using System.Numerics;
using Drovik.Desktop.Rendering;

namespace Drovik.Desktop.UiDrawing;

/// <summary>Textured, vertex-coloured triangles for the UI. A shape quad is cut to its rounded rectangle or ellipse
/// here, per pixel, with a soft edge (one quad in place of a fan and an edge strip: the software rasteriser pays
/// per triangle); a textured triangle can be cut the same way to a rounded rectangle around it (the map). Render-target pictures draw opaque (their stored alpha is whatever the 3D pass blended, not
/// transparency).</summary>
internal sealed class UiShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 2) in vec4 shapeLocal;
        layout(location = 4) in vec4 shapeEdge;
        uniform mat4 uTransform;
        out vec2 vUv;
        out vec4 vColor;
        out vec4 vLocal;
        flat out vec4 vEdge;
        void main()
        {
            vUv = vertexTexCoord;
            vColor = vertexColor;
            vLocal = shapeLocal;
            vEdge = shapeEdge;
            gl_Position = uTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 vUv;
        in vec4 vColor;
        in vec4 vLocal;
        flat in vec4 vEdge;
        uniform sampler2D uTexture;
        uniform int uOpaqueTexture;
        out vec4 fragColor;
        void main()
        {
            if (vEdge.w > 0.5)
            {
                // Signed distance to the outline (negative inside): rounded rectangle, or ellipse to first order.
                vec2 extent = vLocal.zw;
                float d;
                if (vEdge.w < 1.5 || vEdge.w > 2.5)
                {
                    vec2 q = abs(vLocal.xy) - extent + vec2(vEdge.x);
                    d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - vEdge.x;
                }
                else
                {
                    vec2 p = vLocal.xy / extent;
                    float k = length(p);
                    d = (k - 1.0) * k / max(length(p / extent), 1e-6);
                }
                if (vEdge.z > 0.0)
                {
                    d = abs(d + vEdge.z * 0.5) - vEdge.z * 0.5;
                }
                float coverage = clamp(0.5 - d / vEdge.y, 0.0, 1.0);
                if (vEdge.w > 2.5)
                {
                    vec4 clipped = texture(uTexture, vUv);
                    if (uOpaqueTexture != 0)
                    {
                        clipped.a = 1.0;
                    }
                    clipped *= vColor;
                    fragColor = vec4(clipped.rgb, clipped.a * coverage);
                    return;
                }
                fragColor = vec4(vColor.rgb, vColor.a * coverage);
                return;
            }
            vec4 texel = texture(uTexture, vUv);
            if (uOpaqueTexture != 0)
            {
                texel.a = 1.0;
            }
            fragColor = texel * vColor;
        }
        """;

    private readonly ShaderProgram _program;
    private readonly int _transform;
    private readonly int _texture;
    private readonly int _opaque;

    public UiShader()
    {
        _program = ShaderProgram.Compile("ui", VertexSource, FragmentSource);
        _transform = _program.Location("uTransform");
        _texture = _program.Location("uTexture");
        _opaque = _program.Location("uOpaqueTexture");
    }

    public void Use(in Matrix4x4 transform)
    {
        _program.Use();
        ShaderProgram.Set(_transform, transform);
        ShaderProgram.Set(_texture, 0);
    }

    public void SetOpaqueTexture(bool opaque) => ShaderProgram.Set(_opaque, opaque ? 1 : 0);

    public void Dispose() => _program.Dispose();
}
