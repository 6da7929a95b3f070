/*
 * Builds a synthetic town with a HUD, steps it through a windowed game host and prints per-frame
 * averages, once without and once with antialiasing. Each pass creates its own platform, world and
 * host, loads the scene through Build, steps warm-up frames, then adds up the world's RenderStats
 * after every timed frame. Fixed random seeds and index-based placement give both passes the same
 * layout. The nested components derive car and camera poses from world time as the frames advance.
 */
using System.Diagnostics;
using System.Numerics;
using Drovik.Desktop.Window;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;

namespace Drovik.Bench;

/// <summary>
/// The window's renderer at 1280×720 with vsync and the frame cap off: 2 000 static boxes over a square
/// kilometre, 20 moving cars with blob shadows, a 350 m far clip and 30 UI widgets, the camera turning slowly.
/// Needs a display; without one it starts Xvfb when installed.
/// </summary>
public sealed class RenderBench : IBenchScenario
{
    private const int Boxes = 2_000;
    private const int Cars = 20;
    private const float HalfSize = 500f;
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;

    public string Name => "render";

    public string Description => "window frame: 2 000 static boxes, 20 cars, 350 m far clip, 30 widgets (fps, p95, draw calls), without and with edge smoothing";

    public void Run()
    {
        Measure("render", antialiasing: false);
        Measure("render-smoothed", antialiasing: true);
    }

    private static void Measure(string name, bool antialiasing)
    {
        // A non-null reason means no display is available: the pass then prints a "-skipped" line,
        // explains itself on stderr and returns before a window is created.
        using var display = BenchDisplay.StartIfNeeded(out var reason);
        if (reason != null)
        {
            BenchLine.Print(name + "-skipped");
            Console.Error.WriteLine($"render: {reason}");
            return;
        }

        var log = new EngineLog(writeToConsole: false);
        using var platform = new WindowPlatform(new WindowOptions { Width = 1280, Height = 720, VSync = false, TargetFps = 0, Antialiasing = antialiasing, Title = "Drovik bench" }, log);
        using var world = new World(new WorldOptions { Log = log, Seed = 7 });
        world.Scenes.SetBuildList(new[] { new SceneDefinition("RenderBench", Build) });
        world.Scenes.LoadImmediately("RenderBench");
        var host = new GameHost(world, platform);
        var stats = RenderStats.For(world);

        // Untimed frames take first-use costs such as JIT compilation out of the averages.
        for (var i = 0; i < WarmupFrames; i++)
        {
            host.StepFrame();
        }

        var times = new double[MeasuredFrames];
        double drawCalls = 0;
        double uiCalls = 0;
        double triangles = 0;
        double submit = 0;
        double present = 0;
        // Clears garbage from the scene build and warm-up before timing starts. The times array is
        // allocated above the baseline, so its bytes are not charged to the frames; the counter
        // covers this thread only.
        GC.Collect();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.StepFrame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            drawCalls += stats.DrawCalls;
            uiCalls += stats.UiDrawCalls;
            triangles += stats.Triangles;
            submit += stats.SubmitMilliseconds;
            present += stats.PresentMilliseconds;
        }

        var seconds = total.Elapsed.TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Sorting puts the 95th percentile at index (int)(600 * 0.95) - 1 = 569, the 570th
        // shortest frame, with 30 frames at or above it. The fps figure instead divides by the
        // wall time of the whole loop, bookkeeping included, so it need not be the exact inverse
        // of mean_ms.
        Array.Sort(times);
        BenchLine.Print(name,
            ("fps", MeasuredFrames / seconds),
            ("mean_ms", times.Average()),
            ("p95_ms", times[(int)(MeasuredFrames * 0.95) - 1]),
            ("draw_calls", drawCalls / MeasuredFrames),
            ("ui_draw_calls", uiCalls / MeasuredFrames),
            ("triangles", triangles / MeasuredFrames),
            ("submit_ms", submit / MeasuredFrames),
            ("present_ms", present / MeasuredFrames),
            ("alloc_bytes", (double)allocated / MeasuredFrames),
            ("rss_mb", ProcessMemory.PeakResidentMegabytes()));
        // Taken after the figures are printed, so it cannot disturb them, and before the host
        // shuts down. The pass name goes into the file name: "shot.png" becomes "shot-render.png"
        // and "shot-render-smoothed.png", so the second pass keeps the first picture.
        if (Environment.GetEnvironmentVariable("DROVIK_BENCH_SCREENSHOT") is { Length: > 0 } shot)
        {
            host.SaveScreenshot(shot.Replace(".png", "-" + name + ".png", StringComparison.Ordinal));
        }

        host.Shutdown();
    }

    private static void Build(World world)
    {
        // Each box takes six draws in a fixed order: three for size, two for position, one for
        // yaw. Adding or reordering a draw shifts every later box, and results stop being
        // comparable with earlier runs.
        var random = new Random(11);
        var camera = world.CreateObject("Camera", new Vector3(0f, 36f, -540f));
        var view = camera.AddComponent<Camera>();
        view.FarClip = 350f;
        view.FieldOfView = 60f;
        camera.AddComponent<TurningCamera>();

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>();

        var ground = world.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(HalfSize * 2.4f, 1f, HalfSize * 2.4f);
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Mesh = Primitives.Plane;
        groundRenderer.Material = new Material("Ground", new Vector4(0.45f, 0.68f, 0.36f, 1f));
        groundRenderer.IsStatic = true;

        var palette = new[]
        {
            new Vector4(0.93f, 0.86f, 0.74f, 1f), new Vector4(0.85f, 0.55f, 0.45f, 1f), new Vector4(0.6f, 0.72f, 0.85f, 1f),
            new Vector4(0.95f, 0.78f, 0.42f, 1f), new Vector4(0.75f, 0.75f, 0.8f, 1f), new Vector4(0.55f, 0.7f, 0.5f, 1f),
        };
        var materials = palette.Select((c, i) => new Material("Wall" + i, c)).ToArray();
        for (var i = 0; i < Boxes; i++)
        {
            var size = new Vector3(4f + (float)random.NextDouble() * 16f, 3f + (float)random.NextDouble() * 27f, 4f + (float)random.NextDouble() * 16f);
            // Maps a draw from 0..1 to -500..500 m, so 0.75 gives 250 m. Y is half the height: a
            // box 12 m tall is centred at 6 m and stands on the ground.
            var position = new Vector3(((float)random.NextDouble() * 2f - 1f) * HalfSize, size.Y / 2f, ((float)random.NextDouble() * 2f - 1f) * HalfSize);
            var box = world.CreateObject("Box" + i, position);
            box.Transform.LocalScale = size;
            box.Transform.Rotation = Rotations.Yaw((float)random.NextDouble() * 90f);
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Cube;
            // Boxes cycle through six shared materials, so box 0 and box 6 both use Wall0; a
            // material per box would change what the draw-call figure measures.
            renderer.Material = materials[i % materials.Length];
            renderer.IsStatic = true;
        }

        var carMesh = CarMesh();
        for (var i = 0; i < Cars; i++)
        {
            var car = world.CreateObject("Car" + i);
            var renderer = car.AddComponent<MeshRenderer>();
            renderer.Mesh = carMesh;
            // The tint darkens the palette colour and keeps alpha at 1: car 0 takes entry 1 and
            // becomes (0.765, 0.44, 0.36).
            renderer.Material = new Material("Car" + i, palette[(i + 1) % palette.Length] * new Vector4(0.9f, 0.8f, 0.8f, 1f));
            renderer.CastsBlobShadow = true;
            var driver = car.AddComponent<CircleDriver>();
            // Radii run from 20 to 134 m, one circle per car. The centre is 210 m in front of the
            // camera, so the farthest point is 344 m away along the ground, about 346 m with the
            // camera's height, still inside the 350 m far clip.
            driver.Radius = 20f + i * 6f;
            driver.Phase = i * 0.7f;
            driver.Centre = new Vector3(0f, 0f, -330f);
        }

        BuildHud(world);
    }

    private static Mesh CarMesh()
    {
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.6f, 4.2f), Vector4.One);
        builder.Box(new Vector3(0f, 1.1f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f), new Vector4(0.75f, 0.85f, 0.95f, 1f));
        var wheel = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        foreach (var (x, z) in new[] { (-0.9f, 1.3f), (0.9f, 1.3f), (-0.9f, -1.3f), (0.9f, -1.3f) })
        {
            // System.Numerics applies the left matrix first, so the wheel is turned onto the X
            // axis and then moved to its corner. Swapped, the offset (0.9, 0.38) would itself be
            // turned to (-0.38, 0.9). The centre height equals the radius, so the wheel touches y
            // = 0.
            builder.Cylinder(Vector3.Zero, 0.38f, 0.3f, 10, new Vector4(0.15f, 0.15f, 0.17f, 1f), wheel * Matrix4x4.CreateTranslation(x, 0.38f, z));
        }

        return builder.Build("BenchCar");
    }

    // 30 widgets: a top bar with coins, fuel and a timer, six buttons with labels, a speed readout, a minimap
    // frame, a mission card and a row of icons.
    private static void BuildHud(World world)
    {
        var canvas = world.CreateObject("Hud");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        var navy = new Vector4(0.09f, 0.14f, 0.29f, 0.85f);
        var orange = new Vector4(1f, 0.62f, 0.11f, 1f);
        Widget(canvas, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1800f, 100f), navy, "panel", 40f);
        Widget(canvas, new Vector2(0f, 1f), new Vector2(110f, -60f), new Vector2(70f, 70f), new Vector4(1f, 0.8f, 0.2f, 1f), "coin", 0f);
        Label(canvas, new Vector2(0f, 1f), new Vector2(260f, -60f), "12 450", 48f);
        Widget(canvas, new Vector2(0f, 1f), new Vector2(460f, -60f), new Vector2(64f, 64f), Vector4.One, "fuel", 0f);
        Widget(canvas, new Vector2(0f, 1f), new Vector2(640f, -60f), new Vector2(260f, 30f), new Vector4(0.05f, 0.08f, 0.18f, 0.9f), "panel", 15f);
        // Shares the anchor and centre of the track above and is 10 narrower and 8 lower, which
        // leaves a rim of 5 at the ends and 4 above and below. Each radius is half its bar's
        // height, giving round ends.
        var fuel = Widget(canvas, new Vector2(0f, 1f), new Vector2(640f, -60f), new Vector2(250f, 22f), new Vector4(0.25f, 0.8f, 0.35f, 1f), "panel", 11f);
        fuel.FillMethod = FillMethod.Horizontal;
        fuel.FillAmount = 0.7f;
        Widget(canvas, new Vector2(1f, 1f), new Vector2(-420f, -60f), new Vector2(64f, 64f), Vector4.One, "timer", 0f);
        Label(canvas, new Vector2(1f, 1f), new Vector2(-290f, -60f), "01:24", 48f);
        for (var i = 0; i < 6; i++)
        {
            // Centres run from -750 to 750 in steps of 300, symmetric about the middle; 240-wide
            // buttons leave gaps of 60.
            var x = -750f + i * 300f;
            var button = Widget(canvas, new Vector2(0.5f, 0f), new Vector2(x, 90f), new Vector2(240f, 96f), i % 2 == 0 ? orange : new Vector4(0.2f, 0.55f, 0.95f, 1f), "panel", 48f);
            button.GameObject.AddComponent<Button>().TargetGraphic = button;
            Label(button.GameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, "Button " + (i + 1), 38f);
        }

        Label(canvas, new Vector2(1f, 0f), new Vector2(-330f, 240f), "142 km/h", 64f);
        Widget(canvas, new Vector2(1f, 1f), new Vector2(-200f, -300f), new Vector2(300f, 300f), new Vector4(1f, 1f, 1f, 0.9f), "circle", 0f);
        // Concentric with the 300-wide disc before it, leaving a ring 10 wide as the minimap's
        // frame.
        Widget(canvas, new Vector2(1f, 1f), new Vector2(-200f, -300f), new Vector2(280f, 280f), new Vector4(0.2f, 0.3f, 0.4f, 1f), "circle", 0f);
        Widget(canvas, new Vector2(0f, 0.5f), new Vector2(250f, 100f), new Vector2(420f, 220f), navy, "panel", 30f);
        Label(canvas, new Vector2(0f, 0.5f), new Vector2(250f, 150f), "Reach 160 km/h", 40f);
        Label(canvas, new Vector2(0f, 0.5f), new Vector2(250f, 80f), "Speed mission: 40 s", 30f);
        foreach (var (icon, i) in new[] { "phone", "camera", "pause", "nitro", "wrench" }.Select((n, i) => (n, i)))
        {
            Widget(canvas, new Vector2(0f, 0.5f), new Vector2(90f + i * 110f, -160f), new Vector2(80f, 80f), Vector4.One, icon, 0f);
        }
    }

    /// <summary>
    /// Positions are offsets from the anchor with Y pointing up, so widgets anchored at the top or
    /// right need negative offsets to stay on screen. The Image is returned so callers can add a
    /// fill or a button.
    /// </summary>
    private static Image Widget(GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color, string sprite, float radius)
    {
        var obj = parent.CreateChild(sprite);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = new Sprite(sprite);
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    private static void Label(GameObject parent, Vector2 anchor, Vector2 position, string value, float size)
    {
        var obj = parent.CreateChild("Label");
        // The height follows the font size, so 48 gives 67.2, while the width stays at 400
        // whatever the text.
        obj.AddComponent<RectTransform>().Place(anchor, position, new Vector2(400f, size * 1.4f));
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
    }

    /// <summary>Drives in a circle at about 60 km/h.</summary>
    private sealed class CircleDriver : Component
    {
        public float Radius { get; set; } = 30f;

        public float Phase { get; set; }

        public Vector3 Centre { get; set; }

        protected override void OnUpdate()
        {
            // Dividing 16 m/s by the radius gives the turn rate, so cars on all circles move at
            // the same 57.6 km/h; a 20 m radius turns 0.8 rad/s. Radius must not be zero.
            var angle = Phase + Time.Time * 16f / Radius;
            var position = Centre + new Vector3(MathF.Cos(angle) * Radius, 0f, MathF.Sin(angle) * Radius);
            // The derivative of the position, already unit length: at angle 0 the car is on the +X
            // side and faces +Z.
            var heading = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
            Transform.SetPositionAndRotation(position, Rotations.LookRotation(heading, Vector3.UnitY));
        }
    }

    /// <summary>Turns the view slowly left and right so the measured frames see different parts of the town.</summary>
    private sealed class TurningCamera : Component
    {
        protected override void OnUpdate()
        {
            // Swings 35 degrees to either side, one full sweep taking 2π / 0.3, about 21 seconds
            // of world time.
            var yaw = MathF.Sin(Time.Time * 0.3f) * 35f;
            Transform.Rotation = Rotations.Euler(11f, yaw, 0f);
        }
    }
}
