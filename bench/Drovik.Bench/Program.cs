/*
 * Resolves command-line names to scenarios, then runs them in turn, returning 2 for no arguments
 * or an unknown name and 0 after a full run. Names are resolved before anything runs, so a typo in
 * the last argument stops the earlier ones too.
 */
using Drovik.Bench;

// Runs benchmark scenarios by name: `dotnet run --project bench/Drovik.Bench -c Release -- NAME|all`.
var scenarios = BenchRegistry.All();
if (args.Length == 0)
{
    Console.WriteLine("usage: Drovik.Bench NAME... | all");
    foreach (var scenario in scenarios)
    {
        Console.WriteLine($"  {scenario.Name,-24} {scenario.Description}");
    }

    return 2;
}

var chosen = new List<IBenchScenario>();
foreach (var arg in args)
{
    if (string.Equals(arg, "all", StringComparison.OrdinalIgnoreCase))
    {
        chosen.AddRange(scenarios);
        continue;
    }

    var found = BenchRegistry.Find(arg);
    if (found == null)
    {
        Console.Error.WriteLine($"Unknown scenario \"{arg}\". Known: {string.Join(", ", scenarios.Select(s => s.Name))}.");
        return 2;
    }

    chosen.Add(found);
}

foreach (var scenario in chosen.Distinct())
{
    scenario.Run();
}

return 0;
