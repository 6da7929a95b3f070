// Sets int values burst0..burst{N-1} one at a time and prints each index after its set has returned,
// so a test can kill this process mid-burst and check that every printed value was kept.
using System.Globalization;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;

if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
{
    Console.Error.WriteLine("usage: Drovik.PrefsChild FOLDER COUNT");
    return 2;
}

using var log = new EngineLog(writeToConsole: false);
using var store = PreferenceStore.OpenFolder(args[0], log);
if (!store.IsPersistent)
{
    Console.Error.WriteLine("the store is not persistent: " + string.Join(" | ", log.Tail()));
    return 1;
}

for (var i = 0; i < count; i++)
{
    store.SetInt("burst" + i.ToString(CultureInfo.InvariantCulture), i);
    Console.WriteLine(i.ToString(CultureInfo.InvariantCulture));
}

return 0;
