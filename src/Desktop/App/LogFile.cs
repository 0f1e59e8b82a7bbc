using System.Text;

namespace Rivercross.Desktop.App;

/// <summary>
/// The desktop's log file in the data folder: "rivercross.log", the earlier ones kept as rivercross.1.log …
/// rivercross.4.log. A run starts a fresh file; a file that grows past <see cref="MaxBytes"/> is rotated the
/// same way, so the lines a level writes every frame cannot fill the disk and the newest lines are kept.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>How many earlier logs are kept besides the current one.</summary>
    public const int Kept = 4;

    /// <summary>Size at which the current file is rotated, unless told otherwise.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    readonly string folder;
    readonly object gate = new();
    StreamWriter? writer;
    long written;

    /// <summary>Rotates the old logs and opens a fresh one; without a writable folder it writes nowhere.</summary>
    public LogFile(string folder, long maxBytes = DefaultMaxBytes)
    {
        this.folder = folder;
        MaxBytes = maxBytes;
        try
        {
            Directory.CreateDirectory(folder);
            Path = FileOf(folder, 0);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Path = null;
        }
    }

    /// <summary>Where the log goes, or null when the folder could not be written.</summary>
    public string? Path { get; }

    /// <summary>Size in bytes at which the current file is rotated.</summary>
    public long MaxBytes { get; }

    /// <summary>The file of the n-th earlier log (0 is the current one).</summary>
    public static string FileOf(string folder, int n) =>
        System.IO.Path.Combine(folder, n == 0 ? "rivercross.log" : $"rivercross.{n}.log");

    /// <summary>Shifts each log one place older and drops the oldest.</summary>
    public static void Rotate(string folder)
    {
        string oldest = FileOf(folder, Kept);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (int n = Kept - 1; n >= 0; n--)
        {
            string from = FileOf(folder, n);
            if (File.Exists(from)) File.Move(from, FileOf(folder, n + 1));
        }
    }

    void Open()
    {
        Rotate(folder);
        writer = new StreamWriter(new FileStream(FileOf(folder, 0), FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        written = 0;
    }

    /// <summary>Appends one line.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (writer == null) return;
            if (written > 0 && written + line.Length + 1 > MaxBytes)
            {
                try
                {
                    writer.Dispose();
                    Open();
                    WriteLine("Log continued from rivercross.1.log.");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    writer = null; // the folder went away: the rest of the run logs to memory only
                    return;
                }
            }
            WriteLine(line);
        }
    }

    void WriteLine(string line)
    {
        writer!.WriteLine(line);
        written += Encoding.UTF8.GetByteCount(line) + 1;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (gate) writer?.Dispose();
    }
}
