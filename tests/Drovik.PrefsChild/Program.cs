// Two jobs for tests that need a separate process:
//   FOLDER COUNT        sets int values burst0..burst{COUNT-1} one at a time and prints each index after its set
//                       has returned, so a test can kill this process mid-burst and check every printed value.
//   --set FOLDER KEY N  opens the store (often as another user), prints what it found, sets KEY to N, closes,
//                       and prints the log, so a test can check a store it cannot make as itself.
using System.Globalization;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;

if (args.Length == 4 && args[0] == "--set" && int.TryParse(args[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
{
    var log = new EngineLog(writeToConsole: false);
    using (var opened = PreferenceStore.OpenFolder(args[1], log))
    {
        Console.WriteLine($"persistent={opened.IsPersistent}");
        Console.WriteLine($"reason={opened.CannotSaveReason}");
        Console.WriteLine($"before={opened.GetInt(args[2], -1)}");
        opened.SetInt(args[2], number);
        Console.WriteLine($"after={opened.GetInt(args[2], -1)}");
        Console.WriteLine($"reason-after-set={opened.CannotSaveReason}");
    }

    foreach (var line in log.Tail())
    {
        Console.WriteLine("log: " + line);
    }

    return 0;
}

if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
{
    Console.Error.WriteLine("usage: Drovik.PrefsChild FOLDER COUNT | --set FOLDER KEY NUMBER");
    return 2;
}

using var burstLog = new EngineLog(writeToConsole: false);
using var store = PreferenceStore.OpenFolder(args[0], burstLog);
if (!store.IsPersistent)
{
    Console.Error.WriteLine("the store is not persistent: " + string.Join(" | ", burstLog.Tail()));
    return 1;
}

for (var i = 0; i < count; i++)
{
    store.SetInt("burst" + i.ToString(CultureInfo.InvariantCulture), i);
    Console.WriteLine(i.ToString(CultureInfo.InvariantCulture));
}

return 0;
