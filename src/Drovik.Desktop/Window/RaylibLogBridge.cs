using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Drovik.Engine.Diagnostics;
using Raylib_cs;

namespace Drovik.Desktop.Window;

/// <summary>
/// Sends raylib's own log lines to the game log (without the info lines of every resource load and unload). Raylib takes one process-wide callback, so the target log is
/// the one static here; it is set while a window is open and cleared when it closes.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private static EngineLog? _target;

    public static void Attach(EngineLog log)
    {
        _target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    public static void Detach() => _target = null;

    // Every buffer, texture and shader load and unload is reported at info level; only their problems matter.
    private static bool IsResourceChatter(string message) =>
        message.StartsWith("VAO:", StringComparison.Ordinal) || message.StartsWith("VBO:", StringComparison.Ordinal)
        || message.StartsWith("TEXTURE:", StringComparison.Ordinal) || message.StartsWith("SHADER:", StringComparison.Ordinal)
        || message.StartsWith("FBO:", StringComparison.Ordinal) || message.StartsWith("IMAGE:", StringComparison.Ordinal);

    /// <summary>
    /// Formats raylib's message with one pass over its argument list: on 64-bit Unix the list can be read only
    /// once, and a second read (to measure, then to format) reads past it and can crash the process.
    /// </summary>
    private static string Format(sbyte* text, sbyte* args)
    {
        if (OperatingSystem.IsWindows())
        {
            return Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        }

        const int capacity = 1024;
        var buffer = stackalloc byte[capacity];
        var written = FormatUnix(buffer, capacity, text, args);
        if (written < 0)
        {
            return new string(text);
        }

        return Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(written, capacity - 1));
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int FormatUnix(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        var log = _target;
        if (log == null)
        {
            return;
        }

        try
        {
            var message = Format(text, args);
            if ((TraceLogLevel)level <= TraceLogLevel.Info && IsResourceChatter(message))
            {
                return;
            }

            var engineLevel = (TraceLogLevel)level switch
            {
                TraceLogLevel.Warning => LogLevel.Warning,
                TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
                _ => LogLevel.Info,
            };
            log.Write(engineLevel, "raylib: " + message);
        }
        catch (Exception)
        {
            // An exception must not cross back into native code.
        }
    }
}
