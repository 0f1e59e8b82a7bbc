using Rivercross.Desktop.App;

namespace Rivercross.Desktop.Tests.App;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "rc-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void Each_run_starts_a_fresh_log_and_keeps_only_the_last_few()
    {
        for (int run = 1; run <= LogFile.Kept + 3; run++)
        {
            using var log = new LogFile(folder);
            log.Write($"run {run}");
        }
        int last = LogFile.Kept + 3;
        Assert.Equal($"run {last}", File.ReadAllText(LogFile.FileOf(folder, 0)).Trim());
        for (int n = 1; n <= LogFile.Kept; n++)
            Assert.Equal($"run {last - n}", File.ReadAllText(LogFile.FileOf(folder, n)).Trim());
        Assert.Equal(LogFile.Kept + 1, Directory.GetFiles(folder, "rivercross*.log").Length);
    }

    [Fact]
    public void An_unwritable_folder_leaves_the_log_nowhere_without_failing()
    {
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            using var log = new LogFile(folder);
            log.Write("lost");
            Assert.Null(log.Path);
        }
        finally { File.Delete(folder); }
    }
}
