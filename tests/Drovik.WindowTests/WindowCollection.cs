namespace Drovik.WindowTests;

/// <summary>Window tests run one at a time on the one window they share.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
