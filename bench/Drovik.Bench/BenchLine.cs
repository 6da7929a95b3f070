/*
 * Builds one result line in memory and writes it with a single console call.
 */
using System.Globalization;
using System.Text;

namespace Drovik.Bench;

/// <summary>Prints one result line: <c>BENCH name key=value ...</c>, numbers in the invariant culture.</summary>
public static class BenchLine
{
    public static void Print(string name, params (string Key, double Value)[] values)
    {
        var line = new StringBuilder("BENCH ").Append(name);
        foreach (var (key, value) in values)
        {
            line.Append(' ').Append(key).Append('=');
            // Whole values below 1e15 print without decimals, others with at most three: 3 gives
            // 3, 2.34567 gives 2.346, and NaN takes the second format.
            line.Append(value == Math.Floor(value) && Math.Abs(value) < 1e15
                ? value.ToString("0", CultureInfo.InvariantCulture)
                : value.ToString("0.###", CultureInfo.InvariantCulture));
        }

        Console.WriteLine(line.ToString());
    }
}
