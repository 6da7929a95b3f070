using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;

namespace Drovik.Tests.Engine.Preferences;

/// <summary>A temporary data folder for one test, removed afterwards (permissions restored first).</summary>
internal sealed class PreferenceTestFolder : IDisposable
{
    public PreferenceTestFolder()
    {
        FolderPath = Directory.CreateTempSubdirectory("drovik-prefs-").FullName;
    }

    public string FolderPath { get; }

    public string DatabasePath => Path.Combine(FolderPath, "prefs.db");

    public string BackupPath(int number) => $"{DatabasePath}.bak{number}";

    public PreferenceStore Open(EngineLog? log = null) =>
        PreferenceStore.OpenFolder(FolderPath, log ?? new EngineLog(writeToConsole: false));

    /// <summary>Opens, applies the changes and closes, as one earlier session of the game.</summary>
    public void Session(Action<PreferenceStore> changes)
    {
        using var store = Open();
        Assert.True(store.IsPersistent);
        changes(store);
    }

    public string[] CorruptFiles() =>
        Directory.GetFiles(FolderPath, "prefs.db.corrupt-*")
            .Where(path => !path.EndsWith("-wal", StringComparison.Ordinal) && !path.EndsWith("-shm", StringComparison.Ordinal))
            .ToArray();

    /// <summary>Sets the folder's owner permissions to read-and-enter only, or back to full.</summary>
    public void SetWritable(bool writable)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var mode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        File.SetUnixFileMode(FolderPath, writable ? mode | UnixFileMode.UserWrite : mode);
    }

    public void Dispose()
    {
        try
        {
            SetWritable(true);
            Directory.Delete(FolderPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
