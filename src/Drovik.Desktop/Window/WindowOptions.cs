using Drovik.Desktop.Hosting;
using Drovik.Engine.Core;

namespace Drovik.Desktop.Window;

/// <summary>How the window opens: size, mode, pacing and the key bindings it maps input with.</summary>
public sealed record WindowOptions
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    public const string IconFileName = "drovik.png";

    /// <summary>The largest size the window opens at before it is fitted to the monitor.</summary>
    public const int MaxOpeningWidth = 3840;

    public const int MaxOpeningHeight = 2160;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Borderless fullscreen on the current monitor.</summary>
    public bool Fullscreen { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>The frame cap; 0 leaves the frame rate uncapped.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>The user's cap from settings.json; when it is <see cref="GraphicsSettings.GameChooses"/> the cap
    /// follows the rate the game asks for (<c>AppServices.TargetFrameRate</c>). Null keeps <see cref="TargetFps"/>.</summary>
    public int? UserTargetFps { get; init; }

    /// <summary>Frame cap while the window is in the background.</summary>
    public int BackgroundFps { get; init; } = 15;

    /// <summary>Smoothed 3D edges (a full-screen post pass; about a millisecond on a software renderer).</summary>
    public bool Antialiasing { get; init; }

    /// <summary>The 3D view's resolution in percent of the window's, scaled up to fill it; the UI stays sharp.</summary>
    public int RenderScale { get; init; } = 100;

    public string Title { get; init; } = "Drovik";

    public KeyBindings Keys { get; init; } = KeyBindings.Defaults();

    /// <summary>Called with the world and true/false when the window gains or loses the foreground (the game's pause).</summary>
    public Action<World, bool>? FocusChanged { get; init; }

    /// <summary>Pad mappings loaded at start when the file exists (see <see cref="InputMapping.PadMappings"/>).</summary>
    public string? PadMappingsFile { get; init; }

    /// <summary>Opens the window hidden (tests and benchmarks that only read pixels back).</summary>
    public bool Hidden { get; init; }
}
