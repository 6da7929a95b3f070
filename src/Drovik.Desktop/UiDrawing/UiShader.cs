using System.Numerics;
using Drovik.Desktop.Rendering;

namespace Drovik.Desktop.UiDrawing;

/// <summary>The UI's programs, one per <see cref="UiQuadKind"/>, sharing a vertex stage. A shape quad is cut to its
/// rounded rectangle or ellipse per pixel, with a soft edge (one quad in place of a fan and an edge strip: the
/// software rasteriser pays per triangle). Render-target pictures draw opaque (their stored alpha is whatever the 3D
/// pass blended, not transparency). A textured triangle can be cut the same way to a rounded rectangle around it
/// (the map). Cached layer pictures hold premultiplied colour, turned back to straight alpha for the blend.</summary>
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

    private const string ShapeSource = """
        #version 330
        in vec4 vColor;
        in vec4 vLocal;
        flat in vec4 vEdge;
        out vec4 fragColor;
        void main()
        {
            if (vEdge.w < 0.5)
            {
                fragColor = vColor;
                return;
            }
            // Signed distance to the outline (negative inside): rounded rectangle, or ellipse to first order.
            vec2 extent = vLocal.zw;
            float d;
            if (vEdge.w < 1.5)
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
            fragColor = vec4(vColor.rgb, vColor.a * coverage);
        }
        """;

    private const string TexturedSource = """
        #version 330
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        uniform int uTextureMode;
        out vec4 fragColor;
        void main()
        {
            vec4 texel = texture(uTexture, vUv);
            if (uTextureMode == 1)
            {
                texel.a = 1.0;
            }
            fragColor = texel * vColor;
        }
        """;

    private const string ClippedTextureSource = """
        #version 330
        in vec2 vUv;
        in vec4 vColor;
        in vec4 vLocal;
        flat in vec4 vEdge;
        uniform sampler2D uTexture;
        uniform int uTextureMode;
        out vec4 fragColor;
        void main()
        {
            // The distance to the rounded rectangle around the triangle, as a shape quad's.
            vec2 q = abs(vLocal.xy) - vLocal.zw + vec2(vEdge.x);
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - vEdge.x;
            float coverage = clamp(0.5 - d / vEdge.y, 0.0, 1.0);
            vec4 texel = texture(uTexture, vUv);
            if (uTextureMode == 1)
            {
                texel.a = 1.0;
            }
            texel *= vColor;
            fragColor = vec4(texel.rgb, texel.a * coverage);
        }
        """;

    private const string LayerPictureSource = """
        #version 330
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        out vec4 fragColor;
        void main()
        {
            vec4 picture = texture(uTexture, vUv);
            fragColor = vec4(picture.rgb / max(picture.a, 1.0 / 255.0), picture.a) * vColor;
        }
        """;

    private readonly Program[] _programs;
    private Program? _current;

    public UiShader()
    {
        _programs = new[]
        {
            new Program("ui-shape", ShapeSource),
            new Program("ui-textured", TexturedSource),
            new Program("ui-layer", LayerPictureSource),
            new Program("ui-clipped", ClippedTextureSource),
        };
    }

    /// <summary>Binds the program for <paramref name="kind"/> with this transform (the first use in a flush, or a
    /// change of kind).</summary>
    public void Use(UiQuadKind kind, in Matrix4x4 transform, UiTextureMode mode)
    {
        var program = _programs[(int)kind];
        if (!ReferenceEquals(program, _current))
        {
            program.Use(transform);
            _current = program;
        }

        program.SetTextureMode(mode);
    }

    /// <summary>Ends a flush: the next <see cref="Use"/> binds again (other passes bind their own programs).</summary>
    public void Release() => _current = null;

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            program.Dispose();
        }
    }

    private sealed class Program : IDisposable
    {
        private readonly ShaderProgram _program;
        private readonly int _transform;
        private readonly int _texture;
        private readonly int _mode;

        public Program(string name, string fragmentSource)
        {
            _program = ShaderProgram.Compile(name, VertexSource, fragmentSource);
            _transform = _program.Location("uTransform");
            _texture = _program.Location("uTexture");
            _mode = _program.Location("uTextureMode");
        }

        public void Use(in Matrix4x4 transform)
        {
            _program.Use();
            ShaderProgram.Set(_transform, transform);
            if (_texture >= 0)
            {
                ShaderProgram.Set(_texture, 0);
            }
        }

        public void SetTextureMode(UiTextureMode mode)
        {
            if (_mode >= 0)
            {
                ShaderProgram.Set(_mode, (int)mode);
            }
        }

        public void Dispose() => _program.Dispose();
    }
}
