using Drovik.Engine.Core;

namespace Drovik.Game.Shell;

/// <summary>The advert service's logging facade: the development log, which is silent unless <c>--dev-log</c>.</summary>
public static class EditorLogger
{
    public static bool isLoggingEnabled = true;

    public static bool IsLoggingEnabled => isLoggingEnabled;

    public static void Log(string message, string? color = null) => Write(message);

    public static void LogWarning(string message, string? color = null) => Write("warning: " + message);

    public static void LogError(string message, string? color = null) => Write("error: " + message);

    public static void ToggleLogging(bool enable) => isLoggingEnabled = enable;

    private static void Write(string message)
    {
        if (isLoggingEnabled)
        {
            World.Current?.App.DevLog(message);
        }
    }
}
