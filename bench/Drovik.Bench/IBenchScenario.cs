namespace Drovik.Bench;

/// <summary>
/// One benchmark, run by name (<c>dotnet run --project bench/Drovik.Bench -c Release -- NAME|all</c>).
/// Add a scenario by adding a class with a parameterless constructor in its own file; the registry finds it.
/// Each measured case prints one <see cref="BenchLine"/>.
/// </summary>
public interface IBenchScenario
{
    /// <summary>Lower-case words joined by dashes ("engine-frame").</summary>
    string Name { get; }

    string Description { get; }

    void Run();
}
