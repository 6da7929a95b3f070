/*
 * Builds a small street as one mesh, with six cameras that each draw it into their own texture and
 * six hidden UI images that show those textures. A shared key string ties each camera's texture to
 * its image's sprite. Build hands the cameras to a PictureCameraSwitch and returns the images in
 * the same order. Backdrop calls Build, shows one sprite on a full-screen cover and then names
 * that cover as the one the switch watches.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Content;
using Drovik.Game.Frontend;
using Drovik.Game.Guidance;

namespace Drovik.Game.Scenes.Common;

/// <summary>
/// The six loading-screen pictures: views of a small street scene rendered by the game into textures.
/// The street sits far from the origin on its own; only the picture cameras look at it, and only the camera
/// whose picture is on screen renders (see <see cref="PictureCameraSwitch"/>).
/// </summary>
public static class LoadingPictures
{
    /// <summary>
    /// Build indexes Views up to this count, so Views needs at least as many entries or the loop
    /// throws.
    /// </summary>
    public const int Count = 6;
    public const int Width = 960;
    public const int Height = 540;

    private static readonly Vector3 Origin = new(6000f, 0f, 6000f);

    /// <summary>
    /// Eye and Target are offsets from Origin, with y up and z along the road: the first eye, (-14,
    /// 3, -22), ends up at (5986, 3, 5978). The last view looks down from 70 at a target 1 further
    /// along z, which keeps its direction just off vertical.
    /// </summary>
    private static readonly (Vector3 Eye, Vector3 Target, Vector4 Sky)[] Views =
    {
        (new Vector3(-14f, 3f, -22f), new Vector3(0f, 2f, 10f), ColorBytes.Rgb(0x7c, 0xc4, 0xff)),
        (new Vector3(30f, 38f, -40f), new Vector3(0f, 0f, 15f), ColorBytes.Rgb(0x9a, 0xd4, 0xff)),
        (new Vector3(5f, 1.6f, 3f), new Vector3(-1.8f, 0.8f, 8f), ColorBytes.Rgb(0xff, 0xb8, 0x7a)),
        (new Vector3(-3f, 9f, 60f), new Vector3(0f, 4f, 0f), ColorBytes.Rgb(0xff, 0x9e, 0x80)),
        (new Vector3(16f, 2.2f, 30f), new Vector3(1.8f, 0.8f, 22f), ColorBytes.Rgb(0x8e, 0xc8, 0xf8)),
        (new Vector3(0f, 70f, 18f), new Vector3(0f, 0f, 19f), ColorBytes.Rgb(0x6f, 0xb6, 0xf0)),
    };

    /// <summary>Builds the street and cameras; returns six hidden picture holders to list as backgrounds.</summary>
    public static List<Image> Build(World world, GameObject holderParent)
    {
        var root = world.CreateObject("LoadingStreet", Origin);
        BuildStreet(root);
        var pictures = new List<Image>(Count);
        var cameras = new Camera[Count];
        for (var i = 0; i < Count; i++)
        {
            var key = "loading-picture-" + i;
            var view = Views[i];
            var cameraObj = root.CreateChild("PictureCamera" + i);
            cameraObj.Transform.Position = Origin + view.Eye;
            cameraObj.Transform.LookAt(Origin + view.Target);
            var camera = cameraObj.AddComponent<Camera>();
            camera.FieldOfView = 52f;
            // Far enough for the whole street: the ground's farthest corner is about 251 from the
            // second eye, the longest such distance among the six views.
            camera.FarClip = 420f;
            camera.TargetTexture = new RenderTexture(key, Width, Height);
            camera.ClearColor = view.Sky;
            camera.Enabled = false;
            cameras[i] = camera;
            // A slow float and zoom, so the picture behind the bar lives.
            var tilt = cameraObj.AddComponent<CanvasCameraTilt>();
            tilt.moveAmount = 0.3f;
            tilt.zoomAmount = 3f;

            var holder = holderParent.CreateChild("BGs" + i);
            holder.AddComponent<RectTransform>().Stretch();
            var image = holder.AddComponent<Image>();
            // The same key as the render texture above is what makes this image show that camera's
            // output, so the two must change together.
            image.Sprite = Sprites.Texture(key, new Vector2(Width, Height));
            image.RaycastTarget = false;
            holder.SetActive(false);
            pictures.Add(image);
        }

        root.AddComponent<PictureCameraSwitch>().Cameras = cameras;
        return pictures;
    }

    /// <summary>A full-screen backdrop showing picture <paramref name="index"/> of the street, dimmed for a menu.</summary>
    public static void Backdrop(World world, GameObject canvas, int index)
    {
        var holders = UiKit.Group(canvas, "Pictures");
        var pictures = Build(world, holders);
        // The index wraps, so 7 shows picture 1. It must not be negative, because the remainder
        // keeps the sign and would fall outside the list.
        var shown = UiKit.Cover(canvas, "Backdrop", Vector4.One, pictures[index % Count].Sprite);
        shown.RaycastTarget = false;
        // Build must have run by now, since it adds the switch that this lookup expects to find.
        world.FindObjectOfType<PictureCameraSwitch>()!.Watched = shown;
        UiKit.Cover(canvas, "Dim", Palette.WithAlpha(Palette.Night, 0.55f)).RaycastTarget = false;
    }

    private static void BuildStreet(GameObject root)
    {
        var asphalt = ColorBytes.Rgb(0x3a, 0x3f, 0x4a);
        var walk = ColorBytes.Rgb(0xc9, 0xc3, 0xb6);
        var grass = ColorBytes.Rgb(0x6c, 0xbf, 0x4f);
        var builder = new MeshBuilder();
        // Boxes are given by centre and full size. The layers end at different heights so their
        // faces don't flicker against each other: grass at 0, asphalt at 0.03, lane marks at 0.05
        // and pavements at 0.2.
        builder.Box(new Vector3(0f, -0.5f, 20f), new Vector3(260f, 1f, 260f), grass);
        builder.Box(new Vector3(0f, 0.01f, 20f), new Vector3(12f, 0.04f, 260f), asphalt);
        for (var z = -100f; z < 140f; z += 8f)
        {
            builder.Box(new Vector3(0f, 0.04f, z), new Vector3(0.25f, 0.02f, 3.5f), Palette.White);
        }

        builder.Box(new Vector3(-8.5f, 0.1f, 20f), new Vector3(5f, 0.2f, 260f), walk);
        builder.Box(new Vector3(8.5f, 0.1f, 20f), new Vector3(5f, 0.2f, 260f), walk);

        // The fixed seed gives the same street on each build. Height, width and colour are drawn
        // in that order, so adding or moving a draw changes the buildings after it.
        var random = new Random(7);
        Vector4[] facades =
        {
            ColorBytes.Rgb(0xf2, 0x8c, 0x6b), ColorBytes.Rgb(0x7e, 0xa8, 0xd8), ColorBytes.Rgb(0xf5, 0xd0, 0x6f),
            ColorBytes.Rgb(0xb8, 0x9c, 0xd6), ColorBytes.Rgb(0x9f, 0xd8, 0xc0), ColorBytes.Rgb(0xe8, 0xe4, 0xdc),
        };
        for (var side = -1; side <= 1; side += 2)
        {
            for (var z = -90f; z < 130f; z += 14f)
            {
                // Buildings are 8 to 26 high up to z = 40 and 8 to 48 beyond it, which raises the
                // skyline at the far end.
                var height = 8f + (float)random.NextDouble() * (z > 40f ? 40f : 18f);
                var width = 10f + (float)random.NextDouble() * 2f;
                // Half the width is added so the wall facing the road stays 17 from the centre
                // line: a width of 11 puts the centre at 22.5 and the walls at 17 and 28.
                var x = side * (17f + width / 2f);
                var color = facades[random.Next(facades.Length)];
                builder.Box(new Vector3(x, height / 2f, z), new Vector3(width, height, 12f), color);
                // A height of 10 gets window strips at 2.5, 5.7 and 8.9. Stopping 1 below the top
                // keeps the 1.4 high strips under the roof slab.
                for (var y = 2.5f; y < height - 1f; y += 3.2f)
                {
                    // Subtracting along side moves the strip to the road-facing wall, where it
                    // stands out by 0.05 and sinks in by 0.01, leaving no gap.
                    builder.Box(new Vector3(x - side * (width / 2f + 0.02f), y, z), new Vector3(0.06f, 1.4f, 10f), ColorBytes.Rgb(0x2b, 0x4f, 0x7a));
                }

                builder.Box(new Vector3(x, height + 0.3f, z), new Vector3(width + 0.6f, 0.6f, 12.6f), ColorBytes.Rgb(0x55, 0x5a, 0x66));
            }

            for (var z = -94f; z < 134f; z += 14f)
            {
                var tx = side * 8.5f;
                builder.Cylinder(new Vector3(tx, 1.2f, z), 0.18f, 2.4f, 6, ColorBytes.Rgb(0x7a, 0x52, 0x34));
                // A top radius of zero makes the crown a cone. It starts at 2.0, overlapping the
                // 2.4 high trunk.
                builder.Cylinder(new Vector3(tx, 3.6f, z), 1.6f, 3.2f, 7, ColorBytes.Rgb(0x3e, 0xa8, 0x4a), topRadius: 0f);
            }
        }

        // The third and fifth views aim at this car and the next one, so move those targets along
        // with the cars.
        AddCar(builder, new Vector3(-2.6f, 0f, 8f), Palette.Orange);
        AddCar(builder, new Vector3(2.6f, 0f, 24f), Palette.Red);
        AddCar(builder, new Vector3(-2.6f, 0f, 40f), Palette.Sky);
        AddCar(builder, new Vector3(2.6f, 0f, -6f), Palette.Green);

        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build("LoadingStreet");
        renderer.Material = new Material("LoadingStreet", Vector4.One);
        renderer.IsStatic = true;
    }

    private static void AddCar(MeshBuilder builder, Vector3 at, Vector4 paint)
    {
        var glass = ColorBytes.Rgb(0x1c, 0x2c, 0x44);
        var tyre = ColorBytes.Rgb(0x1a, 0x1a, 0x1e);
        builder.Box(at + new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 0.7f, 4.4f), paint);
        builder.Box(at + new Vector3(0f, 1.35f, -0.3f), new Vector3(1.6f, 0.55f, 2.2f), glass);
        builder.Box(at + new Vector3(0f, 1.66f, -0.3f), new Vector3(1.55f, 0.08f, 2.0f), paint);
        foreach (var x in new[] { -0.95f, 0.95f })
        {
            foreach (var z in new[] { -1.4f, 1.4f })
            {
                // Row-vector order applies the turn first, laying the cylinder's axis across the
                // car, and then the move. Swapped, the turn would swing the wheel's position too.
                // The height equals the radius, so the wheel touches y = 0.
                var wheel = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(x, 0.38f, z));
                builder.Cylinder(Vector3.Zero, 0.38f, 0.3f, 10, tyre, wheel);
            }
        }

        // The body ends at 2.2 from the centre, so lamps centred at 2.21 stick out 0.03.
        builder.Box(at + new Vector3(-0.6f, 0.8f, 2.21f), new Vector3(0.4f, 0.16f, 0.04f), ColorBytes.Rgb(0xff, 0xf4, 0xc2));
        builder.Box(at + new Vector3(0.6f, 0.8f, 2.21f), new Vector3(0.4f, 0.16f, 0.04f), ColorBytes.Rgb(0xff, 0xf4, 0xc2));
        builder.Box(at + new Vector3(-0.6f, 0.8f, -2.21f), new Vector3(0.4f, 0.14f, 0.04f), Palette.Red);
        builder.Box(at + new Vector3(0.6f, 0.8f, -2.21f), new Vector3(0.4f, 0.14f, 0.04f), Palette.Red);
    }
}
