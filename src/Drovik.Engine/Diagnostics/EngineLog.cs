using System.Globalization;
using System.Text;

namespace Drovik.Engine.Diagnostics;

/// <summary>
/// The engine log: every line goes to the console (unless muted), to an optional log file,
/// and to a short in-memory tail that tests and the crash report read.
/// Thread-safe; writes are flushed line by line so a killed process keeps its log.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private const int TailCapacity = 512;

    /// <summary>Size at which the log file is rotated, as at a new start, so one run cannot fill a disk.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly object _gate = new();
    private readonly Queue<string> _tail = new();
    // Room kept at the end of a full file for the line that says where the log goes on.
    private const int RotationNoteBytes = 256;

    private StreamWriter? _file;
    private string? _folder;
    private long _fileBytes;

    /// <summary>
    /// A log with no file yet (see <see cref="OpenFile"/>); <paramref name="writeToConsole"/> false keeps the
    /// console quiet (tests).
    /// </summary>
    public EngineLog(bool writeToConsole = true)
    {
        WriteToConsole = writeToConsole;
    }

    /// <summary>Also print each line: errors to standard error, the rest to standard output.</summary>
    public bool WriteToConsole { get; set; }

    /// <summary>Lines below this level stay out of the console and the file; the tail keeps them for crash reports.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Path of the log file, when one is open.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Raised for every line, after it is written (level, formatted line).</summary>
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>
    /// Opens <c>folder/drovik.log</c>, keeping the last three earlier logs as drovik.1.log .. drovik.3.log.
    /// A file that reaches <see cref="MaxFileBytes"/> is rotated the same way. A folder that cannot be written
    /// leaves the log on the console only, with a warning.
    /// </summary>
    public void OpenFile(string folder)
    {
        try
        {
            lock (_gate)
            {
                OpenFileLocked(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file could not be opened in {folder}: {e.Message}. Logging to the console only.");
        }
    }

    private void OpenFileLocked(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "drovik.log");
        _file?.Dispose();
        _file = null;
        Rotate(folder);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        _file = new StreamWriter(stream) { AutoFlush = true };
        _folder = folder;
        _fileBytes = 0;
        FilePath = path;
    }

    /// <summary>Starts a new file once this one is full; on failure the log goes on in the console only.</summary>
    private void RotateWhenFull(int nextLineBytes)
    {
        if (_file == null || _folder == null || _fileBytes + nextLineBytes <= MaxFileBytes - RotationNoteBytes)
        {
            return;
        }

        try
        {
            _file.WriteLine($"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} INFO  The log reached {MaxFileBytes / 1024} KB; it goes on in a new drovik.log (this one is drovik.1.log).");
            OpenFileLocked(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
        }
    }

    private static void Rotate(string folder)
    {
        for (var i = 3; i >= 1; i--)
        {
            var older = Path.Combine(folder, $"drovik.{i}.log");
            var newer = i == 1 ? Path.Combine(folder, "drovik.log") : Path.Combine(folder, $"drovik.{i - 1}.log");
            if (!File.Exists(newer))
            {
                continue;
            }

            File.Move(newer, older, overwrite: true);
        }
    }

    /// <summary>Writes <paramref name="message"/> at <see cref="LogLevel.Info"/>.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes <paramref name="message"/> at <see cref="LogLevel.Warning"/>.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes <paramref name="message"/> at <see cref="LogLevel.Error"/>.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Stamps the line with the local time and level and cleans it (<see cref="LogText.Clean"/>; null logs empty).
    /// The tail always keeps it; at <see cref="MinimumLevel"/> or above it also goes to the file and console, then
    /// <see cref="LineWritten"/> is raised on the calling thread. Any thread; never throws on a full disk.
    /// </summary>
    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var tag = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        var line = $"{stamp} {tag} {LogText.Clean(message)}";
        lock (_gate)
        {
            _tail.Enqueue(line);
            while (_tail.Count > TailCapacity)
            {
                _tail.Dequeue();
            }

            if (level < MinimumLevel)
            {
                return;
            }

            try
            {
                if (_file != null)
                {
                    var bytes = Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
                    RotateWhenFull(bytes);
                    _file?.WriteLine(line);
                    _fileBytes += bytes;
                }
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the console still has the line.
            }
        }

        if (WriteToConsole)
        {
            if (level == LogLevel.Error)
            {
                Console.Error.WriteLine(line);
            }
            else
            {
                Console.WriteLine(line);
            }
        }

        LineWritten?.Invoke(level, line);
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> Tail()
    {
        lock (_gate)
        {
            return _tail.ToArray();
        }
    }

    /// <summary>Whether a line still in the tail contains <paramref name="fragment"/> (ordinal, case-sensitive).</summary>
    public bool Contains(string fragment)
    {
        lock (_gate)
        {
            foreach (var line in _tail)
            {
                if (line.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Closes the log file (the console and the tail go on working). Safe to call twice.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // The last buffered line could not be flushed (a full disk); the file is closed all the same.
            }

            _file = null;
        }
    }
}
