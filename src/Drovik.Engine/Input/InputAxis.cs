namespace Drovik.Engine.Input;

/// <summary>A named analogue input (steering, throttle, walking) in -1..1 or 0..1, fed from one pad axis.</summary>
public sealed class InputAxis
{
    /// <summary>
    /// Declares an axis; throws <see cref="ArgumentException"/> on a null, empty or blank <paramref name="name"/>.
    /// Axes are matched by reference, so declare each once.
    /// </summary>
    public InputAxis(string name, PadAxis padSource)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        PadSource = padSource;
    }

    /// <summary>The axis' name, for logs and scripts.</summary>
    public string Name { get; }

    /// <summary>The pad axis the host copies into this axis each frame.</summary>
    public PadAxis PadSource { get; }

    /// <summary>The axis' <see cref="Name"/>.</summary>
    public override string ToString() => Name;
}
