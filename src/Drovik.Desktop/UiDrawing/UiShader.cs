using System.Numerics;
using Drovik.Desktop.Rendering;

namespace Drovik.Desktop.UiDrawing;

/// <summary>Textured, vertex-coloured triangles for the UI. Render-target pictures draw opaque (their stored
/// alpha is whatever the 3D pass blended, not transparency).</summary>
internal sealed class UiShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 uTransform;
        out vec2 vUv;
        out vec4 vColor;
        void main()
        {
            vUv = vertexTexCoord;
            vColor = vertexColor;
            gl_Position = uTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        uniform int uOpaqueTexture;
        out vec4 fragColor;
        void main()
        {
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
