/*
 * Discovers scenarios by reflection and creates an instance of each; Find calls All again, so a
 * lookup rebuilds the whole list and returns a new object.
 */
using System.Reflection;

namespace Drovik.Bench;

/// <summary>Every <see cref="IBenchScenario"/> in this assembly, by name.</summary>
public static class BenchRegistry
{
    public static IReadOnlyList<IBenchScenario> All()
    {
        var scenarios = new List<IBenchScenario>();
        foreach (var type in Assembly.GetExecutingAssembly().GetTypes())
        {
            // A class lacking a public parameterless constructor is left out silently, since
            // CreateInstance would throw on it.
            if (type is { IsClass: true, IsAbstract: false } && typeof(IBenchScenario).IsAssignableFrom(type)
                && type.GetConstructor(Type.EmptyTypes) != null)
            {
                scenarios.Add((IBenchScenario)Activator.CreateInstance(type)!);
            }
        }

        // GetTypes promises no order, so an ordinal sort fixes it regardless of culture.
        scenarios.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return scenarios;
    }

    public static IBenchScenario? Find(string name)
    {
        foreach (var scenario in All())
        {
            if (string.Equals(scenario.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return scenario;
            }
        }

        return null;
    }
}
