/*
 * Exercises SettingsStore on real folders: one store writes, and a second one opened on the same
 * folder reads back, so the values have to pass through settings.txt. Damaged files are planted
 * before Open, which has to fall back to defaults and keep the old bytes in a settings.corrupt-*
 * file. Folders that cannot hold files lead to a store that works in memory only. Both kinds of
 * trouble must leave exactly one log line, while normal use leaves none. The umask cases hand the
 * writing to WriterProcess.
 */
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Platform.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases do not share a folder. The path is
    /// only chosen here; a test that plants files has to create it first.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "rivercross-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder; Delete then throws DirectoryNotFoundException, which
        // is an IOException and is swallowed here.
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
        // The first store is neither closed nor flushed, so SetInt itself must have put the values
        // on disk by now.
        var b = SettingsStore.Open(dir, log);
        Assert.Equal(3, b.GetInt("LevelOpen"));
        Assert.Equal(-7, b.GetInt("myCash"));
        // Reading steer with a default of 15 must not store that default.
        Assert.False(b.HasKey("steer"));
        Assert.Empty(log.Lines);
    }

    static readonly string Whole = SettingsStore.Format(new SortedDictionary<string, int>(StringComparer.Ordinal) { ["LevelOpen"] = 3, ["myCash"] = 1200 });

    public static TheoryData<string, byte[]> CorruptFiles()
    {
        var cases = new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "garbage", "garbage\n"u8.ToArray() },
            { "no end line", "rivercross-settings 1\nLevelOpen=3\n"u8.ToArray() },
            { "a value that is not a number", "rivercross-settings 1\nLevelOpen=abc\nend\n"u8.ToArray() },
            { "a value beyond an int", "rivercross-settings 1\nLevelOpen=99999999999\nend\n"u8.ToArray() },
            { "json", "{\"LevelOpen\": 3}"u8.ToArray() },
            { "spaces around '='", "rivercross-settings 1\nLevelOpen = 3\nend\n"u8.ToArray() },
            { "a later format", "rivercross-settings 2\nLevelOpen=3\nend\n"u8.ToArray() },
            { "lines after the end", "rivercross-settings 1\nend\nLevelOpen=3\n"u8.ToArray() },
            { "nul bytes", new byte[64] },
            { "binary", new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0xFF, 0xFE, 0x00, 0x01 } },
            { "utf-16 without a byte order mark", System.Text.Encoding.Unicode.GetBytes(Whole) },
        };
        // a whole file cut short anywhere before its end line is complete
        var bytes = System.Text.Encoding.UTF8.GetBytes(Whole);
        // The cuts fall inside the header, at its end and one byte on, inside the name LevelOpen,
        // and just before the end of the file. The last ones still hold whole key lines, so only
        // the end line can give the damage away.
        foreach (int keep in new[] { 1, 10, SettingsStore.Header.Length, SettingsStore.Header.Length + 1, SettingsStore.Header.Length + 8, bytes.Length - 5, bytes.Length - 2 })
            cases.Add($"truncated to {keep} bytes", bytes[..keep]);
        return cases;
    }

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void ACorruptFileGivesDefaultsIsKeptAsideWholeAndLoggedOnce(string what, byte[] content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "settings.txt"), content);
        var log = new Log();
        var s = SettingsStore.Open(dir, log);
        // Several cases contain a readable LevelOpen=3, such as the one without an end line.
        // Reading 0 shows that a damaged file is refused as a whole, not used in part.
        Assert.Equal(0, s.GetInt("LevelOpen"));
        // Assert.True is used for its message, which names the case that failed.
        Assert.True(log.Lines.Count == 1, $"{what}: {log.Lines.Count} log lines");
        var aside = Assert.Single(Directory.GetFiles(dir, "settings.corrupt-*"));
        // Comparing bytes rather than text also covers the cases that are not valid UTF-8.
        Assert.Equal(content, File.ReadAllBytes(aside));
        // After the damage the store must still write to disk: a fresh store has to read this 2
        // from a new, whole settings.txt.
        s.SetInt("LevelOpen", 2);
        Assert.Equal(2, SettingsStore.Open(dir, new Log()).GetInt("LevelOpen"));
    }

    [Fact]
    public void TwoCorruptFilesMetInTheSameSecondAreBothKept()
    {
        // The clock handed to Open stands still, so all three damaged files ask for the same
        // time-stamped name and the store has to tell them apart.
        var now = new DateTime(2026, 12, 23, 8, 0, 0, DateTimeKind.Utc);
        Directory.CreateDirectory(dir);
        var contents = new[] { "garbage\n"u8.ToArray(), "rivercross-settings 1\nLevelOpen=3\n"u8.ToArray(), new byte[8] };
        foreach (var content in contents)
        {
            File.WriteAllBytes(Path.Combine(dir, "settings.txt"), content);
            var log = new Log();
            // InMemoryOnly would be true if the name clash had made the store give up on the
            // folder.
            Assert.False(SettingsStore.Open(dir, log, () => now).InMemoryOnly);
            Assert.Single(log.Lines);
        }
        // Ordinal order puts the name without a suffix first, then -2 and -3. That is the order in
        // which the contents were planted, so the loop below can pair them by index.
        var kept = Directory.GetFiles(dir, "settings.corrupt-*").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { "settings.corrupt-20261223-080000", "settings.corrupt-20261223-080000-2", "settings.corrupt-20261223-080000-3" }, kept);
        for (int i = 0; i < contents.Length; i++)
            Assert.Equal(contents[i], File.ReadAllBytes(Path.Combine(dir, kept[i]!)));
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void AWholeFileReadsWithEitherLineEnd(string lineEnd)
    {
        Directory.CreateDirectory(dir);
        // With "\r\n" the header and the end line change too, so the reader has to accept the
        // carriage return on those as well as on the key lines.
        File.WriteAllText(Path.Combine(dir, "settings.txt"), Whole.Replace("\n", lineEnd));
        var log = new Log();
        Assert.Equal(1200, SettingsStore.Open(dir, log).GetInt("myCash"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnwritableFolderKeepsSettingsInMemoryAndSaysSoOnce(bool withAFile)
    {
        if (!OperatingSystem.IsLinux()) return;
        // root writes into any folder whatever its mode: there the folder is one that cannot hold files at all
        bool root = Environment.UserName == "root";
        string folder = root ? "/proc/self" : dir;
        if (!root)
        {
            Directory.CreateDirectory(dir);
            if (withAFile) SettingsStore.Open(dir, new Log()).SetInt("a", 5);
            // Read and execute without write lets the store find and read an existing file but not
            // create or replace one.
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        else if (withAFile) return; // no settings file can be put there beforehand
        try
        {
            var log = new Log();
            var s = SettingsStore.Open(folder, log);
            // A value already on disk is still loaded, even though later changes cannot be saved.
            Assert.Equal(withAFile ? 5 : 0, s.GetInt("a"));
            s.SetInt("a", 1);
            s.SetInt("b", 2);
            Assert.Equal(1, s.GetInt("a"));
            Assert.Equal(2, s.GetInt("b"));
            Assert.True(s.InMemoryOnly);
            // Two changes were made, but the trouble is logged once and not per write.
            Assert.Single(log.Lines);
        }
        finally
        {
            // Without write permission Dispose could not delete the folder's contents, so it is
            // given back even when an assertion fails.
            if (!root) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void AFolderThatCannotBeCreatedFallsBackToMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        var log = new Log();
        // Not even root can create folders in /proc, so this needs no separate case for root.
        var s = SettingsStore.Open("/proc/rivercross-" + Guid.NewGuid().ToString("N") + "/data", log);
        s.SetInt("a", 1);
        Assert.Equal(1, s.GetInt("a"));
        Assert.True(s.InMemoryOnly);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void AFolderPathThatIsAFileFallsBackToMemory()
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(file, "x");
        var log = new Log();
        // A regular file stands where a parent folder is needed, so creating "data" fails on any
        // system and for any user; hence no Linux check here.
        var s = SettingsStore.Open(Path.Combine(file, "data"), log);
        s.SetInt("a", 1);
        Assert.Equal(1, s.GetInt("a"));
        Assert.True(s.InMemoryOnly);
        Assert.Single(log.Lines);
    }

    // the writer runs under the shell that sets its umask, so this process's own umask stays as it is
    [Theory]
    [InlineData("022", "644")]
    [InlineData("077", "600")]
    [InlineData("002", "664")]
    [InlineData("000", "664")]
    public void TheFileTakesTheUsersUmaskButIsNeverWorldWritable(string umask, string mode)
    {
        if (!OperatingSystem.IsLinux()) return;
        using (var writer = WriterProcess.Start(dir, writes: 3, umask: umask)) writer.WaitForExit();
        var file = Path.Combine(dir, "settings.txt");
        // Change j = 2 is the last of three and stores 2 under k2.
        Assert.Equal(2, SettingsStore.Open(dir, new Log()).GetInt("k2"));
        // The mode is written in octal: umask 022 turns 666 into 644, and 077 turns it into 600.
        // For 000 the store has to remove the write bit for others itself to reach 664.
        Assert.Equal(Convert.ToInt32(mode, 8), (int)File.GetUnixFileMode(file));
    }
}
