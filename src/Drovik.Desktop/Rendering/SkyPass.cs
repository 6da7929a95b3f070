using System.Numerics;
using Drovik.Engine.Rendering;
using Raylib_cs;

namespace Drovik.Desktop.Rendering;

/// <summary>
/// Paints the sky around the scene: a soft gradient from the horizon colour up to the top colour by the view
/// direction's height, a gentle glow around the sun, and a slightly darker band below the horizon.
/// PERF: the colours are worked out on the CPU at the corners of a coarse screen grid and interpolated, so the
/// pass costs the rasteriser almost nothing per pixel (a per-pixel sky was a tenth of the frame).
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private const int Columns = 12;
    private const int Rows = 24;

    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 3) in vec4 vertexColor;
        out vec4 vColor;
        void main()
        {
            vColor = vertexColor;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 vColor;
        out vec4 fragColor;
        void main()
        {
            fragColor = vColor;
        }
        """;

    private readonly ShaderProgram _program;
    private readonly GpuBuffer _buffer = GpuBuffer.CreateDynamic(VertexFormat.Ui, Columns * Rows * 6);
    private readonly VertexList<UiVertex> _vertices = new(Columns * Rows * 6);
    private readonly uint[] _colors = new uint[(Columns + 1) * (Rows + 1)];

    public SkyPass()
    {
        _program = ShaderProgram.Compile("sky", VertexSource, FragmentSource);
    }

    public void Draw(CameraView view, SceneLook look, Vector3 sunDirection, Vector3 sunColor)
    {
        var top = Rgb(look.SkyTop);
        var horizon = Rgb(look.SkyHorizon);
        var inverse = view.InverseViewProjection;
        for (var row = 0; row <= Rows; row++)
        {
            for (var col = 0; col <= Columns; col++)
            {
                var ndc = new Vector2(col * 2f / Columns - 1f, row * 2f / Rows - 1f);
                var far = Vector4.Transform(new Vector4(ndc, 1f, 1f), inverse);
                var near = Vector4.Transform(new Vector4(ndc, -1f, 1f), inverse);
                var direction = new Vector3(far.X, far.Y, far.Z) / far.W - new Vector3(near.X, near.Y, near.Z) / near.W;
                direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
                _colors[row * (Columns + 1) + col] = PackedColor.From(new Vector4(SkyColor(direction, top, horizon, sunDirection, sunColor), 1f));
            }
        }

        _vertices.Clear();
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var v = _vertices.Append(6);
                var a = Corner(col, row);
                var b = Corner(col + 1, row);
                var c = Corner(col + 1, row + 1);
                var d = Corner(col, row + 1);
                v[0] = a;
                v[1] = b;
                v[2] = c;
                v[3] = a;
                v[4] = c;
                v[5] = d;
            }
        }

        // Drawn after the opaque scene at the far plane with the depth test on: only pixels nothing covered
        // are shaded.
        _buffer.Upload(_vertices.Span);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _program.Use();
        _buffer.DrawAll();
    }

    private UiVertex Corner(int col, int row) => new(
        new Vector2(col * 2f / Columns - 1f, row * 2f / Rows - 1f),
        Vector2.Zero,
        _colors[row * (Columns + 1) + col]);

    private static Vector3 SkyColor(Vector3 direction, Vector3 top, Vector3 horizon, Vector3 sunDirection, Vector3 sunColor)
    {
        var up = direction.Y;
        var color = up >= 0f
            ? Vector3.Lerp(horizon, top, MathF.Pow(Math.Clamp(up, 0f, 1f), 0.55f))
            : Vector3.Lerp(horizon, horizon * 0.86f, Math.Clamp(-up * 6f, 0f, 1f));
        var sun = MathF.Max(Vector3.Dot(direction, sunDirection), 0f);
        return color + sunColor * (MathF.Pow(sun, 24f) * 0.22f);
    }

    private static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);

    public void Dispose()
    {
        _program.Dispose();
        _buffer.Dispose();
    }
}
