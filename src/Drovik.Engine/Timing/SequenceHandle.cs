using Drovik.Engine.Core;

namespace Drovik.Engine.Timing;

/// <summary>A running timed sequence; stop it through its owner or <see cref="SequenceRunner.Stop"/>.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Component owner)
    {
        Owner = owner;
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;
}
