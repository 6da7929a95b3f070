namespace Drovik.Desktop.Hosting;

/// <summary>What the process returns.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A script line failed, or the screenshot could not be saved.</summary>
    public const int Failed = 1;

    /// <summary>The command line or the environment could not be used (the message says why).</summary>
    public const int Usage = 2;

    /// <summary>An unhandled error; a crash log was written.</summary>
    public const int Crashed = 3;
}
