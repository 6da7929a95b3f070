namespace Drovik.WindowTests;

/// <summary>Window tests run one at a time: a process can have only one window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
