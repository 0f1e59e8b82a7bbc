/*
 * Checks the permission bits of settings.txt after a separate writer process, started under a
 * given umask, has made three changes in a temporary folder.
 */
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Platform.Tests.Storage;

public sealed class SettingsFileModeTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "rivercross-mode-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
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
        // The third change, j = 2, stores 2 under k2, so this value shows that the writer got
        // through its changes.
        Assert.Equal(2, SettingsStore.Open(dir, new Log()).GetInt("k2"));
        // Umask 000 alone would leave 666; the expected 664 needs the store itself to drop write
        // for others.
        Assert.Equal(Convert.ToInt32(mode, 8), (int)File.GetUnixFileMode(file));
    }
}
