namespace Drovik.Engine.Input;

/// <summary>A named analogue input (steering, throttle, walking) in -1..1 or 0..1, fed from one pad axis.</summary>
public sealed class InputAxis
{
    public InputAxis(string name, PadAxis padSource)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        PadSource = padSource;
    }

    public string Name { get; }

    public PadAxis PadSource { get; }

    public override string ToString() => Name;
}
