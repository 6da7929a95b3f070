namespace Drovik.Packages.RemoteConfig;

/// <summary>A fetch failed; the message names the source (without credentials) and the reason.</summary>
public sealed class RemoteConfigException : Exception
{
    /// <summary>An exception with <paramref name="message"/> and the underlying cause.</summary>
    public RemoteConfigException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
