using Drovik.Desktop.Window;
using Drovik.Engine.Diagnostics;

namespace Drovik.WindowTests;

/// <summary>
/// The one window all window tests share, opened on first use and closed after the last test. Opening and
/// closing a window per test re-initialises the windowing and OpenGL libraries each time, and they do not take
/// that indefinitely: after enough rounds in one process no window can be made (which the window library
/// answers with a crash); the game itself opens one window per process too.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 800;
    public const int Height = 450;

    private readonly object _gate = new();
    private WindowThread? _thread;
    private WindowPlatform? _platform;
    private string? _openError;

    /// <summary>Platform-level lines: the window library's own, the window opening and closing.</summary>
    public EngineLog Log { get; } = new(writeToConsole: false);

    /// <summary>Runs <paramref name="work"/> on the window's thread with the window open.</summary>
    internal T OnWindow<T>(Func<WindowPlatform, T> work)
    {
        WindowThread thread;
        lock (_gate)
        {
            thread = _thread ??= new WindowThread();
        }

        return thread.Run(() => work(_platform ??= Open()));
    }

    internal void OnWindow(Action<WindowPlatform> work) => OnWindow(platform =>
    {
        work(platform);
        return true;
    });

    // A window that could not be opened is not tried again: every later test reports the same reason.
    private WindowPlatform Open()
    {
        if (_openError != null)
        {
            throw new InvalidOperationException(_openError);
        }

        try
        {
            TestDisplay.Ensure();
            return new WindowPlatform(new WindowOptions { Width = Width, Height = Height, VSync = false, TargetFps = 0, Title = "Drovik window tests" }, Log);
        }
        catch (InvalidOperationException e)
        {
            _openError = e.Message;
            throw;
        }
    }

    public void Dispose()
    {
        if (_thread != null)
        {
            _thread.Run(() => _platform?.Dispose());
            _thread.Dispose();
        }

        Log.Dispose();
    }
}
