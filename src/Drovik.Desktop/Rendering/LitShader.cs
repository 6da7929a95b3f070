using System.Numerics;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// The 3D surface shader: sun (Lambert with a soft wrap) plus sky/ground ambient, vertex and material colour,
/// optional texture with scale and scrolling offset, emission, and distance fog ending at the far clip.
/// Works in the engine's world space; only the view-projection carries the handedness mirror.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec4 vertexEmission;
        uniform mat4 uModel;
        uniform mat4 uNormalMatrix;
        uniform mat4 uViewProj;
        uniform vec2 uUvScale;
        uniform vec2 uUvOffset;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        out vec3 vEmission;
        void main()
        {
            vec4 world = uModel * vec4(vertexPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(uNormalMatrix) * vertexNormal;
            vUv = vertexTexCoord * uUvScale + uUvOffset;
            vColor = vertexColor;
            vEmission = vertexEmission.rgb;
            gl_Position = uViewProj * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        in vec3 vEmission;
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform sampler2D uTexture;
        uniform int uUseTexture;
        uniform int uUnlit;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        uniform vec3 uCameraPosition;
        uniform vec3 uFogColor;
        uniform vec2 uFogRange;
        out vec4 fragColor;
        void main()
        {
            vec4 base = vColor * uColor;
            if (uUseTexture != 0)
            {
                base *= texture(uTexture, vUv);
            }
            if (base.a < 0.004)
            {
                discard;
            }
            vec3 color = base.rgb;
            if (uUnlit == 0)
            {
                vec3 n = normalize(vNormal);
                float sun = max(dot(n, uSunDirection), 0.0);
                float sky = 0.85 + 0.15 * n.y;
                color = base.rgb * (uAmbient * sky + uSunColor * sun);
            }
            color += vEmission + uEmission;
            float fog = clamp((distance(vWorld, uCameraPosition) - uFogRange.x) / max(uFogRange.y - uFogRange.x, 0.001), 0.0, 1.0);
            color = mix(color, uFogColor, fog * fog * (3.0 - 2.0 * fog));
            fragColor = vec4(color, base.a);
        }
        """;

    private readonly ShaderProgram _program;

    public LitShader()
    {
        _program = ShaderProgram.Compile("lit", VertexSource, FragmentSource);
        Model = _program.Location("uModel");
        NormalMatrix = _program.Location("uNormalMatrix");
        ViewProj = _program.Location("uViewProj");
        UvScale = _program.Location("uUvScale");
        UvOffset = _program.Location("uUvOffset");
        Color = _program.Location("uColor");
        Emission = _program.Location("uEmission");
        Texture = _program.Location("uTexture");
        UseTexture = _program.Location("uUseTexture");
        Unlit = _program.Location("uUnlit");
        SunDirection = _program.Location("uSunDirection");
        SunColor = _program.Location("uSunColor");
        Ambient = _program.Location("uAmbient");
        CameraPosition = _program.Location("uCameraPosition");
        FogColor = _program.Location("uFogColor");
        FogRange = _program.Location("uFogRange");
    }

    public int Model { get; }
    public int NormalMatrix { get; }
    public int ViewProj { get; }
    public int UvScale { get; }
    public int UvOffset { get; }
    public int Color { get; }
    public int Emission { get; }
    public int Texture { get; }
    public int UseTexture { get; }
    public int Unlit { get; }
    public int SunDirection { get; }
    public int SunColor { get; }
    public int Ambient { get; }
    public int CameraPosition { get; }
    public int FogColor { get; }
    public int FogRange { get; }

    public void Use() => _program.Use();

    /// <summary>Identity model, white colour, no texture: what merged, pre-coloured batches draw with.</summary>
    public void SetBakedDefaults(bool unlit)
    {
        ShaderProgram.Set(Model, Matrix4x4.Identity);
        ShaderProgram.Set(NormalMatrix, Matrix4x4.Identity);
        ShaderProgram.Set(Color, Vector4.One);
        ShaderProgram.Set(Emission, Vector3.Zero);
        ShaderProgram.Set(UseTexture, 0);
        ShaderProgram.Set(Unlit, unlit ? 1 : 0);
        ShaderProgram.Set(UvScale, Vector2.One);
        ShaderProgram.Set(UvOffset, Vector2.Zero);
    }

    public void Dispose() => _program.Dispose();
}
