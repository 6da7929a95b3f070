using System.Diagnostics;

namespace Drovik.Tests.Engine.Preferences;

/// <summary>A real small file system (a tmpfs of a few megabytes), so a full disk is a full disk.</summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    private SmallDisk(string mountPoint)
    {
        MountPoint = mountPoint;
    }

    public string MountPoint { get; }

    /// <summary>Null when a tmpfs can be mounted here, else why not.</summary>
    public static string? UnavailableReason => Unavailable.Value;

    public static SmallDisk Mount(int megabytes)
    {
        var folder = Directory.CreateTempSubdirectory("drovik-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder) is { } error)
        {
            Directory.Delete(folder);
            throw new InvalidOperationException("mount failed: " + error);
        }

        return new SmallDisk(folder);
    }

    /// <summary>Writes a filler file until the disk refuses more.</summary>
    public void Fill()
    {
        using var filler = new FileStream(FillerPath, FileMode.Append, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Frees what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(FillerPath);

    public void Dispose()
    {
        Run("umount", "-l", MountPoint);
        try
        {
            Directory.Delete(MountPoint, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private string FillerPath => Path.Combine(MountPoint, "filler");

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "a small tmpfs needs Linux";
        }

        if (Environment.UserName != "root")
        {
            return "mounting a small tmpfs needs root";
        }

        try
        {
            Mount(1).Dispose();
            return null;
        }
        catch (Exception e)
        {
            return $"no tmpfs can be mounted here ({e.Message})";
        }
    }

    private static string? Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}

/// <summary>A fact that needs <see cref="SmallDisk"/>; skipped with the reason where no tmpfs can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.UnavailableReason is { } reason)
        {
            Skip = reason;
        }
    }
}
