/*
 * Covers a store whose folder or file refuses writes. The test prepares a save and its
 * permissions, PlainUserChild then sets a value in a child process and reports what it saw, and
 * the test finally reopens the folder itself to check what reached the disk.
 */
namespace Drovik.Tests.Engine.Preferences;

/// <summary>Stores that cannot be written by the user running the game, checked in a child process as that user.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class UnwritableStoreTests : IDisposable
{
    /// <summary>
    /// Group and other bits are set as well, because the child may run as a user who does not own
    /// the folder.
    /// </summary>
    private const UnixFileMode ReadAndEnter =
        UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private const UnixFileMode ReadOnlyFile = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly PreferenceTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [UnwritableFolderFact]
    public void A_read_only_folder_runs_from_memory_says_why_and_keeps_the_saved_values_readable()
    {
        _folder.Session(store => store.SetInt("Bucks", 150));
        var before = Directory.GetFiles(_folder.FolderPath).Order().ToArray();
        File.SetUnixFileMode(_folder.FolderPath, ReadAndEnter);

        var report = PlainUserChild.SetInt(_folder.FolderPath, "Bucks", 10, out var output);

        Assert.Equal("False", report["persistent"]);
        Assert.Equal("the data folder cannot be written", report["reason"]);
        Assert.Equal("150", report["before"]);
        Assert.Equal("10", report["after"]);
        Assert.Contains($"Preferences folder {_folder.FolderPath} cannot be written", output);
        // The same file names as before show that nothing was moved aside or newly created in the
        // folder.
        Assert.Equal(before, Directory.GetFiles(_folder.FolderPath).Order().ToArray());
        // Gives the owner write permission back before this process opens the store itself.
        _folder.SetWritable(true);
        using var later = _folder.Open();
        Assert.Equal(150, later.GetInt("Bucks"));
    }

    [UnwritableFolderFact]
    public void A_write_protected_file_in_a_writable_folder_is_copied_to_a_new_file_and_saving_goes_on()
    {
        _folder.Session(store =>
        {
            store.SetInt("Bucks", 5000);
            store.SetInt("Car3", 1);
        });
        File.SetUnixFileMode(_folder.DatabasePath, ReadOnlyFile);
        // Renaming a file needs write permission on its folder, not on the file, so the child can
        // move the protected database out of the way.
        File.SetUnixFileMode(_folder.FolderPath, ReadAndEnter | UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite);

        var report = PlainUserChild.SetInt(_folder.FolderPath, "Bucks", 5010, out var output);

        Assert.Equal("True", report["persistent"]);
        Assert.Equal("", report["reason-after-set"]);
        Assert.Equal("5000", report["before"]);
        Assert.Contains("is write-protected; moved it to", output);
        using var later = _folder.Open();
        Assert.Equal(5010, later.GetInt("Bucks"));
        // Car3 was not touched by the child, so finding it proves that the old contents were
        // copied and not just the key being set.
        Assert.Equal(1, later.GetInt("Car3"));
        Assert.Single(_folder.CorruptFiles());
    }
}
