using System.Text;

namespace Rivercross.Desktop.App;

/// <summary>The desktop's log file in the data folder: "rivercross.log", the previous runs kept as rivercross.1.log … rivercross.4.log.</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>How many earlier logs are kept besides the current one.</summary>
    public const int Kept = 4;

    readonly StreamWriter? writer;

    /// <summary>Rotates the old logs and opens a fresh one; without a writable folder it writes nowhere.</summary>
    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder);
            Path = System.IO.Path.Combine(folder, "rivercross.log");
            writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Path = null;
        }
    }

    /// <summary>Where the log goes, or null when the folder could not be written.</summary>
    public string? Path { get; }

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

    /// <summary>Appends one line.</summary>
    public void Write(string line)
    {
        if (writer == null) return;
        lock (writer) writer.WriteLine(line);
    }

    /// <inheritdoc/>
    public void Dispose() => writer?.Dispose();
}
