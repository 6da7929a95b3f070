namespace Drovik.Desktop.Hosting;

/// <summary>What folder resolution reads from the machine: the OS family, variables and the user's folders.</summary>
public sealed record FolderEnvironment(HostOs Os, Func<string, string?> Variable, Func<Environment.SpecialFolder, string> SpecialFolder)
{
    public static FolderEnvironment Current { get; } = new(
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Linux,
        Environment.GetEnvironmentVariable,
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.Create));
}
