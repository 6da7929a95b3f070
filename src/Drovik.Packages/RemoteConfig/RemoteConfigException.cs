namespace Drovik.Packages.RemoteConfig;

public sealed class RemoteConfigException : Exception
{
    public RemoteConfigException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
