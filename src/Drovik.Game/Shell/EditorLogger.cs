using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>
/// The advert service's logging facade: the development log, which is silent unless <c>--dev-log</c>. The on-off
/// switch belongs to the current world (a world service), so two worlds side by side never share it.
/// </summary>
public static class EditorLogger
{
    /// <summary>Whether the current world's facade writes (on until switched off; off without a world).</summary>
    public static bool isLoggingEnabled
    {
        get => World.Current is { } world && Switch(world).Enabled;
        set
        {
            if (World.Current is { } world)
            {
                Switch(world).Enabled = value;
            }
        }
    }

    public static bool IsLoggingEnabled => isLoggingEnabled;

    public static void Log(string message, string? color = null) => Write(message);

    public static void LogWarning(string message, string? color = null) => Write("warning: " + message);

    public static void LogError(string message, string? color = null) => Write("error: " + message);

    public static void ToggleLogging(bool enable) => isLoggingEnabled = enable;

    private static void Write(string message)
    {
        if (World.Current is { } world && Switch(world).Enabled)
        {
            world.App.DevLog(message);
        }
    }

    private static LoggingSwitch Switch(World world)
    {
        var logging = world.Services.Get<LoggingSwitch>();
        if (logging == null)
        {
            logging = new LoggingSwitch();
            world.Services.Add(logging);
        }

        return logging;
    }

    private sealed class LoggingSwitch
    {
        public bool Enabled { get; set; } = true;
    }
}
