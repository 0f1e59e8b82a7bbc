using System.Diagnostics;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Platform.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "rivercross-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public void ValuesSurviveReopeningAndAbsentKeysReadAsTheirDefault()
    {
        var log = new Log();
        var a = SettingsStore.Open(dir, log);
        Assert.Equal(15, a.GetInt("steer", 15));
        a.SetInt("LevelOpen", 3);
        a.SetInt("myCash", -7);
        var b = SettingsStore.Open(dir, log);
        Assert.Equal(3, b.GetInt("LevelOpen"));
        Assert.Equal(-7, b.GetInt("myCash"));
        Assert.False(b.HasKey("steer"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage\n")]
    [InlineData("rivercross-settings 1\nLevelOpen=3\n")]
    [InlineData("rivercross-settings 1\nLevelOpen=abc\nend\n")]
    [InlineData("{\"LevelOpen\": 3}")]
    public void ACorruptFileGivesDefaultsIsKeptAsideAndLoggedOnce(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "settings.txt"), content);
        var log = new Log();
        var s = SettingsStore.Open(dir, log);
        Assert.Equal(0, s.GetInt("LevelOpen"));
        Assert.Single(log.Lines);
        Assert.Single(Directory.GetFiles(dir, "settings.corrupt-*"));
        s.SetInt("LevelOpen", 2);
        Assert.Equal(2, SettingsStore.Open(dir, new Log()).GetInt("LevelOpen"));
    }

    [Fact]
    public void AnUnwritableFolderKeepsSettingsInMemoryAndSaysSoOnce()
    {
        if (OperatingSystem.IsWindows()) return;
        if (Environment.UserName == "root") return; // root writes anywhere: the folder-is-a-file case covers it there
        Directory.CreateDirectory(dir);
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var log = new Log();
            var s = SettingsStore.Open(dir, log);
            s.SetInt("a", 1);
            s.SetInt("b", 2);
            Assert.Equal(2, s.GetInt("b"));
            Assert.True(s.InMemoryOnly);
            Assert.Single(log.Lines);
        }
        finally { File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
    }

    [Fact]
    public void AFolderPathThatIsAFileFallsBackToMemory()
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(file, "x");
        var log = new Log();
        var s = SettingsStore.Open(Path.Combine(file, "data"), log);
        s.SetInt("a", 1);
        Assert.Equal(1, s.GetInt("a"));
        Assert.True(s.InMemoryOnly);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void KillingAWriterMidWriteLeavesAWholeFile()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "settings-writer.dll");
        Assert.True(File.Exists(writer), "the writer program is built next to the tests");
        var rng = new Random(7);
        for (int round = 0; round < 6; round++)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            psi.ArgumentList.Add(writer);
            psi.ArgumentList.Add(dir);
            using var p = Process.Start(psi)!;
            Assert.Equal("ready", p.StandardOutput.ReadLine());
            Thread.Sleep(20 + rng.Next(60));
            p.Kill();
            p.WaitForExit();
            var text = File.ReadAllText(Path.Combine(dir, "settings.txt"));
            Assert.NotNull(SettingsStore.Parse(text));
            var log = new Log();
            var reopened = SettingsStore.Open(dir, log);
            Assert.True(reopened.GetInt("counter", -1) >= 0);
            Assert.Empty(log.Lines);
        }
    }
}
