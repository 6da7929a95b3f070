using System.Numerics;
using Drovik.Desktop.Window;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.UI;

namespace Drovik.WindowTests;

/// <summary>A real window running one small scene: step frames, click through the UI, take screenshots.</summary>
internal sealed class WindowRun : IDisposable
{
    public const int Width = 800;
    public const int Height = 450;

    private static readonly string Folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "drovik-window-tests");

    public WindowRun(SceneDefinition scene)
    {
        TestDisplay.Ensure();
        Log = new EngineLog(writeToConsole: false);
        Platform = new WindowPlatform(new WindowOptions { Width = Width, Height = Height, VSync = false, TargetFps = 0, Title = "Drovik window test" }, Log);
        World = new World(new WorldOptions { Log = Log, RethrowCallbackErrors = true });
        World.Scenes.SetBuildList(new[] { scene });
        World.Scenes.LoadImmediately(scene.Name);
        Host = new GameHost(World, Platform);
    }

    public EngineLog Log { get; }

    public WindowPlatform Platform { get; }

    public World World { get; }

    public GameHost Host { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.StepFrame();
        }
    }

    /// <summary>Presses the pointer on the centre of <paramref name="rect"/> for a frame, then releases it there.</summary>
    public void Click(UiRect rect)
    {
        var at = rect.Center;
        Host.StepFrame(w => w.Input.SetPointer(at, down: true));
        Host.StepFrame(w => w.Input.SetPointer(at, down: false));
    }

    public Screenshot Capture(string name)
    {
        Directory.CreateDirectory(Folder);
        var path = System.IO.Path.Combine(Folder, name + ".png");
        Assert.True(Host.SaveScreenshot(path), $"screenshot {name} failed: {string.Join(" | ", Log.Tail().TakeLast(3))}");
        var shot = Screenshot.Load(path);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        return shot;
    }

    public UiRect RectOf(string objectName)
    {
        var obj = World.Find(objectName);
        Assert.NotNull(obj);
        var rect = obj.GetComponent<RectTransform>();
        Assert.NotNull(rect);
        return rect.ScreenRect;
    }

    public static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public void Dispose()
    {
        Host.Shutdown();
        World.Dispose();
        Platform.Dispose();
        Log.Dispose();
    }
}
