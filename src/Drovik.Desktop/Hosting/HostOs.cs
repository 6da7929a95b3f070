/*
 * Tells folder resolution the system family; FolderEnvironment reports Linux for anything but
 * Windows and macOS.
 */
namespace Drovik.Desktop.Hosting;

public enum HostOs
{
    Linux,
    Windows,
    MacOs,
}
