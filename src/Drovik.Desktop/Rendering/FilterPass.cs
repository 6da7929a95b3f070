/*
 * Copies a camera frame to the bound target through a single shader that smooths edges and applies
 * the water and colour filters. The constructor compiles the program and looks up its uniform
 * locations once; each Draw then sets every uniform, binds the source texture and draws the shared
 * triangle. Draw turns depth testing and blending on when it ends, whatever they were before, and
 * leaves its program bound, so later drawing has to bind its own.
 */
using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// The full-screen passes applied while copying an off-screen camera frame to the screen: edge smoothing
/// (a fast approximate anti-aliasing: blend along the local edge direction where luma contrast is high, since a
/// software rasteriser has no multisampling), then the two camera filters, a water distortion (wavy refraction
/// with a cool tint) and a colour clamp (drained, low-contrast "wasted" look).
/// </summary>
internal sealed class FilterPass : IDisposable
{
    /// <summary>
    /// Positions are already in clip space, so the triangle has to supply them at location 0 and
    /// its texture coordinates at location 1.
    /// </summary>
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

    /// <summary>
    /// Water bends the coordinates first, so smoothing samples the bent picture, and the tint and
    /// colour clamp work on the result. Smoothing leaves a pixel alone when the luma contrast of
    /// its five samples is below 0.04 or 12% of the brightest: at 0.5 the limit is 0.06. Otherwise
    /// it blends along the edge, at most 8 texels each way before scaling. The wider blend b is
    /// dropped for a when its luma leaves the range of those samples, which means it reached across
    /// into something else.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 vUv;
        uniform sampler2D uTexture;
        uniform float uTime;
        uniform float uWater;
        uniform float uClamp;
        uniform int uSmooth;
        uniform vec2 uTexel;
        out vec4 fragColor;
        const vec3 Luma = vec3(0.299, 0.587, 0.114);

        vec3 smoothed(vec2 uv)
        {
            vec3 m = texture(uTexture, uv).rgb;
            vec3 nw = texture(uTexture, uv + vec2(-1.0, -1.0) * uTexel).rgb;
            vec3 ne = texture(uTexture, uv + vec2(1.0, -1.0) * uTexel).rgb;
            vec3 sw = texture(uTexture, uv + vec2(-1.0, 1.0) * uTexel).rgb;
            vec3 se = texture(uTexture, uv + vec2(1.0, 1.0) * uTexel).rgb;
            float lm = dot(m, Luma);
            float lnw = dot(nw, Luma);
            float lne = dot(ne, Luma);
            float lsw = dot(sw, Luma);
            float lse = dot(se, Luma);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (hi - lo < max(0.04, hi * 0.12))
            {
                return m;
            }
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * uTexel;
            vec3 a = 0.5 * (texture(uTexture, uv - dir / 6.0).rgb + texture(uTexture, uv + dir / 6.0).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(uTexture, uv - dir * 0.5).rgb + texture(uTexture, uv + dir * 0.5).rgb);
            float lb = dot(b, Luma);
            return (lb < lo || lb > hi) ? a : b;
        }

        void main()
        {
            vec2 uv = vUv;
            if (uWater > 0.0)
            {
                uv += vec2(sin(uv.y * 38.0 + uTime * 2.3), cos(uv.x * 29.0 + uTime * 1.9)) * 0.006 * uWater;
                uv = clamp(uv, vec2(0.001), vec2(0.999));
            }
            vec3 color = uSmooth != 0 ? smoothed(uv) : texture(uTexture, uv).rgb;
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
    /// <summary>
    /// Borrowed from the caller; Dispose releases only the program.
    /// </summary>
    private readonly FullScreenTriangle _triangle;
    private readonly int _texture;
    private readonly int _time;
    private readonly int _water;
    private readonly int _clamp;
    private readonly int _smooth;
    private readonly int _texel;

    public FilterPass(FullScreenTriangle triangle)
    {
        _triangle = triangle;
        _program = ShaderProgram.Compile("filter", VertexSource, FragmentSource);
        _texture = _program.Location("uTexture");
        _time = _program.Location("uTime");
        _water = _program.Location("uWater");
        _clamp = _program.Location("uClamp");
        _smooth = _program.Location("uSmooth");
        _texel = _program.Location("uTexel");
    }

    /// <summary>Draws <paramref name="source"/> over the bound target's viewport with the passes applied.</summary>
    public void Draw(Texture2D source, float timeSeconds, bool smooth, bool water, float clamp)
    {
        // The copy has to replace every pixel it covers, whatever depth or colour the target
        // holds.
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        _program.Use();
        // A sampler uniform takes a slot number, not a texture id, and has to match the slot
        // activated below.
        ShaderProgram.Set(_texture, 0);
        ShaderProgram.Set(_time, timeSeconds);
        // At 1 the waves shift a sample by up to 0.006 of the picture, about 7.7 pixels across a
        // width of 1280.
        ShaderProgram.Set(_water, water ? 1f : 0f);
        // Zero or less skips the filter and the shader caps the blend at 1. At full strength white
        // is limited to 0.82 and then pulled towards grey: 0.82 * 0.88 + 0.5 * 0.12 = 0.78.
        ShaderProgram.Set(_clamp, clamp);
        ShaderProgram.Set(_smooth, smooth ? 1 : 0);
        // The size of one source pixel in texture coordinates, which the smoothing steps by; the
        // floor of 1 avoids dividing by zero for an empty texture.
        ShaderProgram.Set(_texel, new System.Numerics.Vector2(1f / Math.Max(source.Width, 1), 1f / Math.Max(source.Height, 1)));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(source.Id);
        _triangle.Draw();
        Rlgl.DisableTexture();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthTest();
    }

    public void Dispose() => _program.Dispose();
}
