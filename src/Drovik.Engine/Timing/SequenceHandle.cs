using Drovik.Engine.Core;

namespace Drovik.Engine.Timing;

/// <summary>A running timed sequence; stop it through its owner or <see cref="SequenceRunner.Stop"/>.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Component owner)
    {
        Owner = owner;
    }

    /// <summary>The component that started the sequence.</summary>
    public Component Owner { get; }

    /// <summary>False once the sequence finished, failed or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}
