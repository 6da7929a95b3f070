using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Hosting;
using Drovik.Engine.UI;

namespace Drovik.WindowTests;

/// <summary>
/// One small scene running in the shared test window: step frames, click through the UI, take screenshots.
/// The world lives on the test's thread; everything that draws runs on the window's thread.
/// </summary>
internal sealed class WindowRun : IDisposable
{
    public const int Width = WindowFixture.Width;
    public const int Height = WindowFixture.Height;

    private static readonly string Folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "drovik-window-tests");

    private readonly WindowFixture _window;

    public WindowRun(WindowFixture window, SceneDefinition scene)
    {
        _window = window;
        var platform = window.OnWindow(p => p);
        Log = new EngineLog(writeToConsole: false);
        World = new World(new WorldOptions { Log = Log, RethrowCallbackErrors = true });
        World.Scenes.SetBuildList(new[] { scene });
        World.Scenes.LoadImmediately(scene.Name);
        Host = new GameHost(World, platform);
    }

    public EngineLog Log { get; }

    public World World { get; }

    public GameHost Host { get; }

    public void Frames(int count) => _window.OnWindow(_ =>
    {
        for (var i = 0; i < count; i++)
        {
            Host.StepFrame();
        }
    });

    /// <summary>Presses the pointer on the centre of <paramref name="rect"/> for a frame, then releases it there.</summary>
    public void Click(UiRect rect)
    {
        var at = rect.Center;
        _window.OnWindow(_ =>
        {
            Host.StepFrame(w => w.Input.SetPointer(at, down: true));
            Host.StepFrame(w => w.Input.SetPointer(at, down: false));
        });
    }

    /// <summary>
    /// Saves the frame as <c>name.png</c> in the test folder and reads it back. It is written under a name of
    /// this process first, so test runs side by side never read each other's pictures.
    /// </summary>
    public Screenshot Capture(string name)
    {
        Directory.CreateDirectory(Folder);
        var path = System.IO.Path.Combine(Folder, name + ".png");
        var scratch = System.IO.Path.Combine(Folder, $"{name}.{Environment.ProcessId}.png");
        var saved = _window.OnWindow(_ => Host.SaveScreenshot(scratch));
        Assert.True(saved, $"screenshot {name} failed: {string.Join(" | ", Log.Tail().TakeLast(3).Concat(_window.Log.Tail().TakeLast(3)))}");
        var shot = _window.OnWindow(_ => Screenshot.Load(scratch, path));
        File.Move(scratch, path, overwrite: true);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        return shot;
    }

    /// <summary>Asks the window for a screenshot of this run directly (no frame drawn by the run is needed).</summary>
    public bool TryScreenshot(string path, out string error)
    {
        var (saved, reason) = _window.OnWindow(p => (p.TryScreenshot(path, out var e), e));
        error = reason;
        return saved;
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
        _window.OnWindow(p => p.ReleaseWorld());
        World.Dispose();
        Log.Dispose();
    }
}
