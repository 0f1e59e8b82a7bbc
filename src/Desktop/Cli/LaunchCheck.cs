namespace Rivercross.Desktop.Cli;

/// <summary>
/// Checks the places the command line names before anything runs, so a bad folder is refused at once
/// rather than after a whole run: the data folder must be a folder (made if missing), the screenshot a
/// .png file in a folder that can be written (made if missing).
/// </summary>
public static class LaunchCheck
{
    /// <summary>What is wrong with the options' paths, or null when they are usable.</summary>
    public static string? Problem(LaunchOptions o) =>
        (o.DataDir != null ? DataFolderProblem(o.DataDir) : null) ?? (o.Screenshot != null ? ScreenshotProblem(o.Screenshot) : null);

    /// <summary>Why <paramref name="folder"/> cannot hold the settings and logs, or null; makes it when missing.</summary>
    public static string? DataFolderProblem(string folder)
    {
        if (FullPath(folder) is not { } full) return $"--data-dir: \"{folder}\" is not a usable path";
        if (File.Exists(full)) return $"--data-dir: {full} is a file, not a folder";
        return MakeFolder(full) is { } why ? $"--data-dir: cannot make the folder {full} ({why})" : null;
    }

    /// <summary>Why a PNG cannot be written to <paramref name="file"/>, or null; makes its folder when missing.</summary>
    public static string? ScreenshotProblem(string file)
    {
        if (FullPath(file) is not { } full) return $"--screenshot: \"{file}\" is not a usable path";
        if (Directory.Exists(full)) return $"--screenshot: {Path.TrimEndingDirectorySeparator(full)} is a folder";
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot: {full} does not end in .png";
        string folder = Path.GetDirectoryName(full)!;
        if (MakeFolder(folder) is { } why) return $"--screenshot: cannot make the folder {folder} ({why})";
        return CanWriteIn(folder, full) ? null : $"--screenshot: cannot write {full}";
    }

    static string? FullPath(string path)
    {
        if (path.Contains('\0')) return null;
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException) { return null; }
    }

    static string? MakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }

    // an existing file is opened for writing without being changed; otherwise a probe file is made and removed
    static bool CanWriteIn(string folder, string file)
    {
        try
        {
            if (File.Exists(file))
            {
                using (new FileStream(file, FileMode.Open, FileAccess.Write)) { }
                return true;
            }
            string probe = Path.Combine(folder, $".rivercross-{Environment.ProcessId}.probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
