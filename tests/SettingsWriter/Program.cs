using System.Globalization;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

// settings-writer <folder> [writes]
// Writes settings one change at a time, as fast as it can, until it has made [writes] changes or is killed. Change j
// stores j under "k" + (j % 50), so the stored values alone say which change was the last one, and the whole file
// after change j is known. It prints "ready <first j>" once, then each j as soon as its write has returned.
var store = SettingsStore.Open(args[0], new Log());
long limit = args.Length > 1 ? long.Parse(args[1], CultureInfo.InvariantCulture) : long.MaxValue;
int first = store.All.Count == 0 ? 0 : store.All.Values.Max() + 1;
var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
stdout.WriteLine("ready " + first.ToString(CultureInfo.InvariantCulture));
for (int j = first; j - first < limit; j++)
{
    store.SetInt("k" + (j % 50).ToString(CultureInfo.InvariantCulture), j);
    stdout.WriteLine(j.ToString(CultureInfo.InvariantCulture));
}
