/*
 * Gives a test its own uniquely named folder under the system's temporary path, created on
 * construction and deleted with its contents on Dispose.
 */
namespace Drovik.Tests.Hosting;

/// <summary>A temporary folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        FolderPath = Directory.CreateTempSubdirectory("drovik-host-").FullName;
    }

    public string FolderPath { get; }

    public string PathOf(params string[] parts) => Path.Combine([FolderPath, .. parts]);

    public string Write(string name, string text)
    {
        var path = PathOf(name);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        // A file still in use can block the delete; the folder is then left behind rather than
        // failing the test.
        try
        {
            Directory.Delete(FolderPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
