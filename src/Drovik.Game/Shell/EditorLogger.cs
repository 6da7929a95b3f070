namespace Drovik.Game.Shell;

/// <summary>The advert service's logging facade. Silent in the shipped game; the engine log is the real one.</summary>
public static class EditorLogger
{
    public static bool isLoggingEnabled = true;

    public static bool IsLoggingEnabled => isLoggingEnabled;

    public static void Log(string message, string? color = null)
    {
    }

    public static void LogWarning(string message, string? color = null)
    {
    }

    public static void LogError(string message, string? color = null)
    {
    }

    public static void ToggleLogging(bool enable) => isLoggingEnabled = enable;
}
