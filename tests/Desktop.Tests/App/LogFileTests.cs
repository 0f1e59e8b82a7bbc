/*
 * Exercises LogFile against a real temporary folder: a new file for each run, rotation by size,
 * and a folder that cannot be made. File number 0 is the current log and higher numbers are older
 * ones, up to LogFile.Kept. The tests close each log before they read its files back.
 */
using Rivercross.Desktop.App;

namespace Rivercross.Desktop.Tests.App;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own path. Nothing creates the
    /// folder here; LogFile has to.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "rc-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void Each_run_starts_a_fresh_log_and_keeps_only_the_last_few()
    {
        // Three runs more than Kept leave Kept + 1 files, the current one included, so runs 1 and
        // 2 must have dropped out.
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
    public void A_long_run_rotates_its_file_at_the_size_limit_and_keeps_the_newest_lines()
    {
        // A thousand lines of nine characters come to at least 9000 bytes, enough to pass the
        // 1000-byte limit many times over.
        using (var log = new LogFile(folder, maxBytes: 1000))
            for (int i = 0; i < 1000; i++) log.Write($"line {i:0000}");
        var files = Directory.GetFiles(folder, "rivercross*.log");
        Assert.Equal(LogFile.Kept + 1, files.Length);
        Assert.All(files, f => Assert.True(new FileInfo(f).Length <= 1000, $"{f} is {new FileInfo(f).Length} bytes"));
        var current = File.ReadAllLines(LogFile.FileOf(folder, 0));
        Assert.Equal("Log continued from rivercross.1.log.", current[0]);
        Assert.Equal("line 0999", current[^1]);
        var previous = File.ReadAllLines(LogFile.FileOf(folder, 1));
        Assert.Equal(int.Parse(current[1][5..]) - 1, int.Parse(previous[^1][5..]));
    }

    [Fact]
    public void An_unwritable_folder_leaves_the_log_nowhere_without_failing()
    {
        // A plain file at the folder's path makes creating the directory fail. Dispose looks only
        // for a directory, so the test deletes this file itself.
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
