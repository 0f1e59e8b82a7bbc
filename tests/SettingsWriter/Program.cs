using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

// Writes settings as fast as it can until it is killed: the test that runs it checks that the file is
// always whole afterwards.
var store = SettingsStore.Open(args[0], new Log());
Console.WriteLine("ready");
Console.Out.Flush();
for (int i = 0; ; i++)
{
    store.SetInt("counter", i);
    store.SetInt("key" + (i % 50), i);
}
