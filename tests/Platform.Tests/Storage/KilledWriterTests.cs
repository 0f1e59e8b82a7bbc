using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;
using Xunit.Abstractions;

namespace Rivercross.Platform.Tests.Storage;

public sealed class KilledWriterTests(ITestOutputHelper output) : IDisposable
{
    // A RAM folder where there is one: a killed process leaves the same files there as on a disk, and thousands of
    // flushed writes take a second instead of a minute.
    readonly string dir = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "rivercross-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void AKillAtAnyPointLeavesTheFileOfTheLastOrTheNextChangeNeverATornOne()
    {
        var rng = new Random(2024);
        var file = Path.Combine(dir, "settings.txt");
        int current = -1, rounds = 0;
        while (rounds < 400 && (rounds < 40 || current < 3000))
        {
            rounds++;
            using var writer = WriterProcess.Start(dir);
            // now and then while it starts up, else somewhere in its stream of writes
            if (rng.Next(8) > 0)
            {
                writer.WaitReady();
                Thread.Sleep(rng.Next(0, 25));
            }
            writer.Kill();

            int last = Math.Max(current, writer.LastReported ?? current);
            string? text = File.Exists(file) ? File.ReadAllText(file) : null;
            if (text == WriterProcess.ExpectedFile(last)) current = last;
            else if (text == WriterProcess.ExpectedFile(last + 1)) current = last + 1;
            else Assert.Fail($"round {rounds}: after change {last} was reported the file is neither its state nor the next one:\n{text ?? "(no file)"}");
        }
        output.WriteLine($"{rounds} writers killed over {current + 1} changes");

        var log = new Log();
        var reopened = SettingsStore.Open(dir, log);
        Assert.Empty(log.Lines);
        Assert.Equal(current, reopened.All.Values.DefaultIfEmpty(-1).Max());
        reopened.SetInt("k0", -1);
        Assert.Equal(-1, SettingsStore.Open(dir, log).GetInt("k0"));
    }
}
