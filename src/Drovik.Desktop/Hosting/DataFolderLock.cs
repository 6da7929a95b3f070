namespace Drovik.Desktop.Hosting;

/// <summary>
/// Holds <c>drovik.lock</c> in the data folder for the whole run, so a second copy of the game on the same
/// folder is refused instead of saving over the first one's progress. The lock is the open file itself
/// (an exclusive share on Windows, an advisory lock on Linux and macOS), so it goes with the process, even
/// a killed one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "drovik.lock";

    private readonly Stream _file;

    private DataFolderLock(Stream file)
    {
        _file = file;
    }

    /// <summary>The lock, or null with <paramref name="error"/> saying why the folder cannot be used by this copy.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string error)
    {
        error = string.Empty;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store reports an unusable folder itself (and runs from memory); one copy cannot clash there.
            return new DataFolderLock(FileStream.Null);
        }

        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            // A read-only folder: nothing is written there by anyone, so there is nothing to guard.
            return new DataFolderLock(FileStream.Null);
        }
        catch (IOException e) when (MeansHeldByAnother(e))
        {
            error = $"another copy of the game is already running with the data folder {folder}; close it first, or start this one with --data-dir and another folder";
            return null;
        }

        catch (IOException)
        {
            // A full disk cannot take even the empty lock file; the store then runs from memory and says so.
            return new DataFolderLock(FileStream.Null);
        }

        return new DataFolderLock(file);
    }

    /// <summary>The lock is taken: EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.</summary>
    private static bool MeansHeldByAnother(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => _file.Dispose();
}
