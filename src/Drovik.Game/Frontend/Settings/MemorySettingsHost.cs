using Drovik.Engine.Core;
using Drovik.Engine.Input;

namespace Drovik.Game.Frontend.Settings;

/// <summary>Settings kept in memory for a world without a desktop host; they apply to the world and last the run.</summary>
public sealed class MemorySettingsHost : ISettingsHost
{
    private readonly World _world;

    public MemorySettingsHost(World world)
    {
        _world = world;
        Defaults = new PlayerSettings { Keys = DefaultKeys() };
        Current = Defaults;
    }

    public PlayerSettings Current { get; private set; }

    public PlayerSettings Defaults { get; }

    public IReadOnlyList<(int Width, int Height)> Resolutions { get; } = new[] { (1280, 720), (1600, 900), (1920, 1080) };

    /// <summary>A pad button a test presses for the next capture.</summary>
    public string? NextPadButton { get; set; }

    public string? PadButtonPressed()
    {
        var pad = NextPadButton;
        NextPadButton = null;
        return pad;
    }

    public void Apply(PlayerSettings settings)
    {
        Current = settings;
        SettingsHost.ApplyToWorld(_world, settings);
    }

    public void GraphicsLevelChanged()
    {
    }

    private static KeyMap DefaultKeys() => new(new[]
    {
        new ActionBinding("Accelerate", Key.W, Key.Up, "RightTrigger"),
        new ActionBinding("Brake", Key.S, Key.Down, "LeftTrigger"),
        new ActionBinding("SteerLeft", Key.A, Key.Left, "DpadLeft"),
        new ActionBinding("SteerRight", Key.D, Key.Right, "DpadRight"),
        new ActionBinding("Handbrake", Key.Space, Key.None, "FaceLeft"),
        new ActionBinding("Nitro", Key.LeftShift, Key.RightShift, "FaceDown"),
    });
}
