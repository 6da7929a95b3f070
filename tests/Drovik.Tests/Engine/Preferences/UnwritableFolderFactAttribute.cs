namespace Drovik.Tests.Engine.Preferences;

/// <summary>
/// A fact that needs folder permissions to be enforced. Root ignores them, so there the store runs in a child
/// process as the unprivileged user "nobody" (<see cref="PlainUserChild"/>); skipped only without a way to do so.
/// </summary>
public sealed class UnwritableFolderFactAttribute : FactAttribute
{
    public UnwritableFolderFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "needs Unix folder permissions";
        }
        else if (PlainUserChild.CannotRunReason() is { } reason)
        {
            Skip = reason;
        }
    }
}
