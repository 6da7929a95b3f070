using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// The two full-screen camera filters, applied while copying an off-screen frame to the screen: a water
/// distortion (wavy refraction with a cool tint) and a colour clamp (drained, low-contrast "wasted" look).
/// </summary>
internal sealed class FilterPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        out vec2 vUv;
        void main()
        {
            vUv = vertexTexCoord;
            gl_Position = vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 vUv;
        uniform sampler2D uTexture;
        uniform float uTime;
        uniform float uWater;
        uniform float uClamp;
        out vec4 fragColor;
        void main()
        {
            vec2 uv = vUv;
            if (uWater > 0.0)
            {
                uv += vec2(sin(uv.y * 38.0 + uTime * 2.3), cos(uv.x * 29.0 + uTime * 1.9)) * 0.006 * uWater;
                uv = clamp(uv, vec2(0.001), vec2(0.999));
            }
            vec3 color = texture(uTexture, uv).rgb;
            if (uWater > 0.0)
            {
                color = mix(color, color * vec3(0.55, 0.85, 1.0) + vec3(0.0, 0.05, 0.1), 0.6 * uWater);
            }
            if (uClamp > 0.0)
            {
                float grey = dot(color, vec3(0.299, 0.587, 0.114));
                vec3 drained = clamp(mix(vec3(grey), color, 0.18), vec3(0.12), vec3(0.82));
                drained = mix(drained, vec3(0.5), 0.12);
                color = mix(color, drained, clamp(uClamp, 0.0, 1.0));
            }
            fragColor = vec4(color, 1.0);
        }
        """;

    private readonly ShaderProgram _program;
    private readonly FullScreenTriangle _triangle;
    private readonly int _texture;
    private readonly int _time;
    private readonly int _water;
    private readonly int _clamp;

    public FilterPass(FullScreenTriangle triangle)
    {
        _triangle = triangle;
        _program = ShaderProgram.Compile("filter", VertexSource, FragmentSource);
        _texture = _program.Location("uTexture");
        _time = _program.Location("uTime");
        _water = _program.Location("uWater");
        _clamp = _program.Location("uClamp");
    }

    /// <summary>Draws <paramref name="source"/> over the bound target's viewport with the filters applied.</summary>
    public void Draw(Texture2D source, float timeSeconds, bool water, float clamp)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        _program.Use();
        ShaderProgram.Set(_texture, 0);
        ShaderProgram.Set(_time, timeSeconds);
        ShaderProgram.Set(_water, water ? 1f : 0f);
        ShaderProgram.Set(_clamp, clamp);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(source.Id);
        _triangle.Draw();
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthTest();
    }

    public void Dispose() => _program.Dispose();
}
