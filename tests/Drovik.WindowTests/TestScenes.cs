/*
 * Builds the worlds that the window tests draw, each as a named SceneDefinition whose delegate
 * fills the world it is handed. Each delegate calls the private helpers Look and Camera first,
 * then adds lights, meshes or UI. Positions, sizes and colours are tied to the pixel checks in the
 * test classes, so a change here can break an assertion there. Tests also find objects by the name
 * strings given here, such as "ButtonLabel" or "Marker".
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;

namespace Drovik.WindowTests;

/// <summary>Small scenes with known colours for the window tests.</summary>
internal static class TestScenes
{
    /// <summary>
    /// Rgb takes channels from 0 to 255, while colours built directly as Vector4 run from 0 to 1.
    /// </summary>
    public static readonly Vector4 SkyTop = WindowRun.Rgb(40, 100, 210);
    public static readonly Vector4 SkyHorizon = WindowRun.Rgb(180, 205, 240);
    public static readonly Vector4 Grass = WindowRun.Rgb(70, 150, 60);
    public static readonly Vector4 Orange = WindowRun.Rgb(255, 140, 20);
    public static readonly Vector4 Navy = WindowRun.Rgb(20, 30, 70);

    /// <summary>A camera over grass with boxes and a car; a panel with a label, and a button whose click
    /// changes its own label ("Tap" → "Tapped 1").</summary>
    public static SceneDefinition Street { get; } = new("Street", world =>
    {
        Look(world);
        Camera(world, new Vector3(0f, 3f, -12f), pitch: 6f);
        Sun(world);
        Static(world, "Ground", Primitives.Plane, Vector3.Zero, new Vector3(400f, 1f, 400f), new Material("Grass", Grass));
        Static(world, "House", Primitives.Cube, new Vector3(-6f, 2f, 8f), new Vector3(5f, 4f, 5f), new Material("Wall", WindowRun.Rgb(230, 210, 180)));
        var car = world.CreateObject("Car", new Vector3(2f, 0f, 2f));
        var renderer = car.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Box(new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.2f, 4f), Vector4.One).Build("CarBody");
        renderer.Material = new Material("CarPaint", WindowRun.Rgb(220, 40, 40));
        renderer.CastsBlobShadow = true;

        var canvas = Canvas(world);
        var panel = Panel(canvas, "Panel", Navy, new Vector2(0f, 1f), new Vector2(330f, -110f), new Vector2(560f, 140f), 30f);
        Label(panel, "Label", "Hello window", 64f, Vector4.One);
        // The radius of 65 is half the height of 130, which turns the rectangle into a pill with
        // round ends.
        var button = Panel(canvas, "Button", Orange, new Vector2(0f, 0f), new Vector2(260f, 110f), new Vector2(400f, 130f), 65f);
        // The counter is a local captured by the listener, so each build of the scene starts at
        // zero and its first click gives "Tapped 1".
        var clicks = 0;
        var buttonLabel = Label(button, "ButtonLabel", "Tap", 56f, Vector4.One);
        var component = button.AddComponent<Button>();
        component.TargetGraphic = button.GetComponent<Image>();
        component.OnClick.AddListener(() => buttonLabel.Value = $"Tapped {++clicks}");
    });

    /// <summary>A picture camera renders a red box on blue into "thumb", shown by a UI image named "Thumb".</summary>
    public static SceneDefinition Thumbnail { get; } = new("Thumbnail", world =>
    {
        Look(world);
        Camera(world, new Vector3(0f, 3f, -12f), pitch: 6f);
        Static(world, "Ground", Primitives.Plane, Vector3.Zero, new Vector3(400f, 1f, 400f), new Material("Grass", Grass));
        // The subject stands 1000 m aside, beyond the main camera's 300 m far clip and off the 400
        // m ground, so it shows only through the picture camera, against the clear colour.
        var pictureCamera = world.CreateObject("PictureCamera", new Vector3(1000f, 0f, -4f));
        var picture = pictureCamera.AddComponent<Camera>();
        picture.TargetTexture = new RenderTexture("thumb", 128, 128);
        picture.ClearColor = new Vector4(0f, 0f, 1f, 1f);
        // The cube's near face is 3.5 m away, where a 40 degree view reaches about 1.27 m from its
        // middle. The cube reaches 0.5 m, so blue stays visible in the corners.
        picture.FieldOfView = 40f;
        var box = world.CreateObject("Subject", new Vector3(1000f, 0f, 0f));
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = new Material("Red", new Vector4(1f, 0f, 0f, 1f), "Unlit");

        var canvas = Canvas(world);
        var thumb = canvas.CreateChild("Thumb");
        thumb.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 500f));
        // The image finds the render target by its texture name, so this string must match the one
        // given to RenderTexture.
        thumb.AddComponent<Image>().Sprite = new Sprite("thumb") { Texture = "thumb" };
    });

    /// <summary>
    /// A map of a 200 m square whose west half is red and east half blue, shown around (0, 0) with east up, and a
    /// green square mark 40 m north of the centre (left on the map) and one on the map's lower edge.
    /// </summary>
    public static SceneDefinition Plan { get; } = new("Plan", world =>
    {
        Look(world);
        Camera(world, new Vector3(0f, 3f, -12f), pitch: 6f);
        var picture = new Picture(64, 64, p =>
        {
            for (var y = 0; y < p.Height; y++)
            {
                for (var x = 0; x < p.Width; x++)
                {
                    // Columns 0 to 31 are red and 32 to 63 blue; over -100 to 100 m the colour
                    // changes at x = 0. All rows are alike.
                    p.Pixels[y * p.Width + x] = Picture.Pack(x < p.Width / 2 ? new Vector4(1f, 0f, 0f, 1f) : new Vector4(0f, 0f, 1f, 1f));
                }
            }
        });
        var canvas = Canvas(world);
        var map = canvas.CreateChild("Map");
        map.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        var plan = map.AddComponent<PlanView>();
        plan.Picture = picture;
        plan.PictureMin = new Vector2(-100f, -100f);
        plan.PictureMax = new Vector2(100f, 100f);
        // The quarter turn puts east at the top. The 100 is the distance from the centre to the
        // edge, so 400 units of map height cover 200 m, or 2 units a metre.
        plan.View = new TopDownView(Vector2.Zero, MathF.PI / 2f, 100f);
        var square = new MeshBuilder();
        square.Plane(Vector3.Zero, new Vector2(10f, 10f), new Vector4(0f, 1f, 0f, 1f));
        var shape = square.Build("Mark");
        plan.Marks.Add(new PlanMark(world.CreateObject("North", new Vector3(0f, 0f, 40f)).Transform, shape));
        // West is down on this map, so x = -100 falls exactly on the lower edge and half of the 10
        // m mark lies outside.
        plan.Marks.Add(new PlanMark(world.CreateObject("Edge", new Vector3(-100f, 0f, 0f)).Transform, shape));
    });

    /// <summary>The camera looks straight at a large red unlit wall.</summary>
    public static SceneDefinition RedWall { get; } = new("RedWall", world =>
    {
        Look(world);
        Camera(world, new Vector3(0f, 0f, -5f), pitch: 0f);
        var wall = world.CreateObject("Wall", new Vector3(0f, 0f, 5f));
        // The near face is 9.5 m from the camera and reaches 30 m to each side and 20 m up and
        // down, enough to cover the frame. Being unlit, it needs no sun to show its red.
        wall.Transform.LocalScale = new Vector3(60f, 40f, 1f);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = new Material("Red", WindowRun.Rgb(230, 30, 30), "Unlit");
    });

    /// <summary>A dark, lit, moving box filling the view: its emission switch decides whether it glows red.</summary>
    public static SceneDefinition DarkBox { get; } = new("DarkBox", world =>
    {
        Look(world);
        Camera(world, new Vector3(0f, 0f, -4f), pitch: 0f);
        Sun(world);
        var box = world.CreateObject("Lamp", new Vector3(0f, 0f, 2f));
        box.Transform.LocalScale = new Vector3(20f, 20f, 1f);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        var material = new Material("Lamp", WindowRun.Rgb(20, 20, 20));
        // Only the colour is set here; the emission keyword stays off, so the box is dark until a
        // test enables it.
        material.EmissionColor = new Vector4(0.9f, 0.1f, 0.1f, 1f);
        renderer.Material = material;
    });

    /// <summary>300 static grey boxes behind one static yellow box that fills the middle of the view.</summary>
    public static SceneDefinition StaticTown { get; } = new("StaticTown", world =>
    {
        Look(world);
        Camera(world, new Vector3(0f, 2f, -10f), pitch: 0f);
        Sun(world);
        var grey = new Material("Grey", WindowRun.Rgb(150, 150, 160));
        for (var i = 0; i < 300; i++)
        {
            // Gives 20 columns and 15 rows, 15 m apart: box 47 has column 7 and row 2, so x = -45
            // and z = 60. Column 10 is at x = 0, right behind the marker. The farthest box is
            // about 291 m from the camera, inside its 300 m far clip.
            Static(world, "Box" + i, Primitives.Cube, new Vector3(-150f + (i % 20) * 15f, 2f, 30f + (i / 20) * 15f), new Vector3(4f, 4f, 4f), grey);
        }

        // Has a material of its own, so recolouring it leaves the grey boxes alone.
        Static(world, "Marker", Primitives.Cube, new Vector3(0f, 2f, 0f), new Vector3(4f, 4f, 1f), new Material("Yellow", WindowRun.Rgb(250, 220, 30), "Unlit"));
    });

    /// <summary>A world-space canvas two metres wide in front of the camera with a magenta panel.</summary>
    public static SceneDefinition WorldCanvas { get; } = new("WorldCanvas", world =>
    {
        Look(world);
        Camera(world, new Vector3(0f, 1f, -6f), pitch: 0f);
        var marker = world.CreateObject("Marker", new Vector3(0f, 1f, 0f));
        // Scales canvas units to centimetres: 200 by 100 units become 2 by 1 m.
        marker.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        marker.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 100f);
        marker.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        var panel = marker.CreateChild("MarkerPanel");
        panel.AddComponent<RectTransform>().Stretch();
        var image = panel.AddComponent<Image>();
        image.Color = new Vector4(1f, 0f, 1f, 1f);
    });

    /// <summary>A blue route line across grey ground in the lower half, and still additive orange particles
    /// over the ground further away.</summary>
    public static SceneDefinition Effects { get; } = new("Effects", world =>
    {
        Look(world);
        Camera(world, new Vector3(0f, 4f, -8f), pitch: 20f);
        Static(world, "Ground", Primitives.Plane, Vector3.Zero, new Vector3(400f, 1f, 400f), new Material("Grey", WindowRun.Rgb(90, 90, 90), "Unlit"));
        var line = world.CreateObject("Route").AddComponent<LineStrip>();
        line.Width = 3f;
        line.Material = new Material("RouteLine", new Vector4(0.1f, 0.3f, 1f, 1f), "Transparent");
        // Raised 5 cm so that line and ground do not fight over the same depth. Seen from 4 m up,
        // z = 0 lies about 27 degrees down, steeper than the camera's 20, so the line falls in the
        // lower half.
        line.SetPoints(new[] { new Vector3(-20f, 0.05f, 0f), new Vector3(20f, 0.05f, 0f) });
        var sparks = world.CreateObject("Sparks", new Vector3(0f, 1f, 14f));
        var effect = sparks.AddComponent<ParticleEffect>();
        effect.Additive = true;
        // Nothing is emitted until a test calls Burst. With no speed, equal start and end sizes
        // and colours and a 60 s lifetime, the particle looks the same in whichever frame is
        // captured.
        effect.PlayOnEnable = false;
        effect.StartSpeed = 0f;
        effect.SpreadDegrees = 0f;
        effect.StartSize = 2f;
        effect.EndSize = 2f;
        effect.Lifetime = 60f;
        effect.StartColor = new Vector4(1f, 0.5f, 0.1f, 1f);
        effect.EndColor = new Vector4(1f, 0.5f, 0.1f, 1f);
    });

    /// <summary>
    /// Fog is off so that distant surfaces keep their own colours instead of fading to the horizon
    /// shade.
    /// </summary>
    private static void Look(World world) => world.Rendering().Look = new SceneLook
    {
        SkyTop = SkyTop,
        SkyHorizon = SkyHorizon,
        FogColor = SkyHorizon,
        FogEnabled = false,
    };

    /// <summary>
    /// A positive pitch looks down. The helper shares its name with the component, but C# looks up
    /// only types in a type argument, so AddComponent still gets the component.
    /// </summary>
    private static void Camera(World world, Vector3 position, float pitch)
    {
        var camera = world.CreateObject("Main Camera", position);
        camera.AddComponent<Camera>().FarClip = 300f;
        camera.Transform.Rotation = Rotations.Euler(pitch, 0f, 0f);
    }

    private static void Sun(World world)
    {
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>();
    }

    /// <summary>
    /// Marks the renderer as static, which lets it be merged with others into chunks; objects kept
    /// out of that, such as the car, are built by hand.
    /// </summary>
    private static GameObject Static(World world, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var obj = world.CreateObject(name, position);
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
        return obj;
    }

    private static GameObject Canvas(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    private static GameObject Panel(GameObject parent, string name, Vector4 color, Vector2 anchor, Vector2 position, Vector2 size, float radius)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = new Sprite("panel");
        image.Color = color;
        image.CornerRadius = radius;
        return obj;
    }

    /// <summary>
    /// Stretches the text over its parent, so the label's rect is the whole panel or button, and
    /// tests that measure by label name scan that full area.
    /// </summary>
    private static Text Label(GameObject parent, string name, string value, float size, Vector4 color)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Stretch();
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = true;
        return text;
    }
}
