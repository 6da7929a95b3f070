using System.Numerics;
using Drovik.Engine.Rendering;
using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Paints the sky behind the scene: a soft gradient from the horizon colour up to the top colour by the view
/// direction's height, a gentle glow around the sun, and a slightly darker band below the horizon.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 vertexPosition;
        out vec2 vNdc;
        void main()
        {
            vNdc = vertexPosition;
            gl_Position = vec4(vertexPosition, 0.999, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 vNdc;
        uniform mat4 uInverseViewProj;
        uniform vec3 uCameraPosition;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        out vec4 fragColor;
        void main()
        {
            vec4 far = uInverseViewProj * vec4(vNdc, 1.0, 1.0);
            vec4 near = uInverseViewProj * vec4(vNdc, -1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - near.xyz / near.w);
            float up = dir.y;
            vec3 color;
            if (up >= 0.0)
            {
                color = mix(uHorizon, uTop, pow(clamp(up, 0.0, 1.0), 0.55));
            }
            else
            {
                color = mix(uHorizon, uHorizon * 0.86, clamp(-up * 6.0, 0.0, 1.0));
            }
            float sun = max(dot(dir, uSunDirection), 0.0);
            color += uSunColor * (pow(sun, 900.0) * 0.9 + pow(sun, 24.0) * 0.12);
            fragColor = vec4(color, 1.0);
        }
        """;

    private readonly ShaderProgram _program;
    private readonly FullScreenTriangle _triangle;
    private readonly int _inverseViewProj;
    private readonly int _cameraPosition;
    private readonly int _top;
    private readonly int _horizon;
    private readonly int _sunDirection;
    private readonly int _sunColor;

    public SkyPass(FullScreenTriangle triangle)
    {
        _triangle = triangle;
        _program = ShaderProgram.Compile("sky", VertexSource, FragmentSource);
        _inverseViewProj = _program.Location("uInverseViewProj");
        _cameraPosition = _program.Location("uCameraPosition");
        _top = _program.Location("uTop");
        _horizon = _program.Location("uHorizon");
        _sunDirection = _program.Location("uSunDirection");
        _sunColor = _program.Location("uSunColor");
    }

    public void Draw(CameraView view, SceneLook look, Vector3 sunDirection, Vector3 sunColor)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        _program.Use();
        ShaderProgram.Set(_inverseViewProj, view.InverseViewProjection);
        ShaderProgram.Set(_cameraPosition, view.Position);
        ShaderProgram.Set(_top, Rgb(look.SkyTop));
        ShaderProgram.Set(_horizon, Rgb(look.SkyHorizon));
        ShaderProgram.Set(_sunDirection, sunDirection);
        ShaderProgram.Set(_sunColor, sunColor);
        _triangle.Draw();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    private static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);

    public void Dispose() => _program.Dispose();
}
