using System.Numerics;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// The 3D surface shader: sun (Lambert) plus sky/ground ambient, vertex and material colour,
/// optional texture with scale and scrolling offset, emission, and distance fog ending at the far clip.
/// Works in the engine's world space; only the view-projection carries the handedness mirror.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // PERF: faces are flat, so lighting (which depends only on the normal) is exact per vertex; the fragment
    // stage keeps just colour, texture and fog, and never discards, so the software rasteriser can depth-test
    // before shading.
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
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform int uUnlit;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        out vec3 vWorld;
        out vec2 vUv;
        out vec4 vColor;
        void main()
        {
            vec4 world = uModel * vec4(vertexPosition, 1.0);
            vWorld = world.xyz;
            vUv = vertexTexCoord * uUvScale + uUvOffset;
            vec4 base = vertexColor * uColor;
            vec3 light = vec3(1.0);
            if (uUnlit == 0)
            {
                vec3 n = normalize(mat3(uNormalMatrix) * vertexNormal);
                float sun = max(dot(n, uSunDirection), 0.0);
                light = uAmbient * (0.85 + 0.15 * n.y) + uSunColor * sun;
            }
            vColor = vec4(base.rgb * light + vertexEmission.rgb + uEmission, base.a);
            gl_Position = uViewProj * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 vWorld;
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D uTexture;
        uniform int uUseTexture;
        uniform vec3 uCameraPosition;
        uniform vec3 uFogColor;
        uniform vec2 uFogRange;
        out vec4 fragColor;
        void main()
        {
            vec4 color = vColor;
            if (uUseTexture != 0)
            {
                color *= texture(uTexture, vUv);
            }
            float fog = clamp((distance(vWorld, uCameraPosition) - uFogRange.x) / max(uFogRange.y - uFogRange.x, 0.001), 0.0, 1.0);
            fragColor = vec4(mix(color.rgb, uFogColor, fog * fog * (3.0 - 2.0 * fog)), color.a);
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

    // PERF: which pre-coloured state the per-draw uniforms hold (-1: something else), so runs of merged
    // batches do not re-send identical uniforms (each change costs the rasteriser a state validation).
    private int _bakedState = -1;

    public void Use()
    {
        _program.Use();
        _bakedState = -1;
    }

    /// <summary>Per-draw uniforms are about to be set to something other than the pre-coloured defaults.</summary>
    public void MarkCustom() => _bakedState = -1;

    /// <summary>Identity model, white colour, no texture: what merged, pre-coloured batches draw with.</summary>
    public void SetBakedDefaults(bool unlit)
    {
        var state = unlit ? 1 : 0;
        if (_bakedState == state)
        {
            return;
        }

        _bakedState = state;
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
