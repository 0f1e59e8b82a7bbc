using System.Globalization;
using System.Text;
using Rivercross.Platform.Services;

namespace Rivercross.Platform.Storage;

/// <summary>
/// Stored integer settings: read with defaults, kept in one file written through on every change with an
/// atomic replace (temp file, flush, rename), so a crash leaves the old or the new file, never a torn one.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The first line of every settings file.</summary>
    public const string Header = "rivercross-settings 1";

    readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    readonly Log log;
    readonly Func<DateTime> clock;
    bool warnedUnwritable;

    SettingsStore(string? path, Log log, Func<DateTime>? clock = null)
    {
        FilePath = path;
        this.log = log;
        this.clock = clock ?? (() => DateTime.UtcNow);
    }

    /// <summary>The settings file, or null when kept in memory only.</summary>
    public string? FilePath { get; private set; }

    /// <summary>True when changes are only kept in memory.</summary>
    public bool InMemoryOnly => FilePath == null;

    /// <summary>A store that keeps its values in memory only.</summary>
    public static SettingsStore InMemory(Log log) => new(null, log);

    /// <summary>Opens (or starts) the store in a data folder; falls back to memory if it cannot be used.</summary>
    public static SettingsStore Open(string folder, Log log) => Open(folder, log, null);

    /// <summary>As <see cref="Open(string, Log)"/>, with the clock that stamps a corrupt file kept aside.</summary>
    internal static SettingsStore Open(string folder, Log log, Func<DateTime>? clock)
    {
        var store = new SettingsStore(Path.Combine(folder, "settings.txt"), log, clock);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store.GoInMemory($"cannot create the data folder {folder} ({e.Message})");
            return store;
        }
        store.Load();
        return store;
    }

    /// <summary>The data folder: the explicit one, else RIVERCROSS_DATA_DIR, else $XDG_DATA_HOME/rivercross or ~/.local/share/rivercross.</summary>
    public static string ResolveDataFolder(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var env = Environment.GetEnvironmentVariable("RIVERCROSS_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "rivercross");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "rivercross");
    }

    /// <summary>The stored value, or <paramref name="defaultValue"/> if the key is absent.</summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>True if the key has a stored value.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Stores a value; the file is replaced at once if it changed.</summary>
    public void SetInt(string key, int value)
    {
        if (!IsValidKey(key)) throw new ArgumentException($"invalid settings key \"{key}\"", nameof(key));
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Save();
    }

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    /// <summary>Every stored key and value.</summary>
    public IReadOnlyDictionary<string, int> All => values;

    /// <summary>Keys are printable ASCII without '=' or whitespace.</summary>
    public static bool IsValidKey(string key) =>
        key.Length is > 0 and <= 128 && key.All(ch => ch > ' ' && ch < 127 && ch != '=');

    void Load()
    {
        if (FilePath == null || !File.Exists(FilePath)) return;
        string text;
        try { text = File.ReadAllText(FilePath, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside($"cannot be read ({e.Message})");
            return;
        }
        var parsed = Parse(text);
        if (parsed == null) { KeepAside("is not a settings file or is damaged"); return; }
        foreach (var (k, v) in parsed) values[k] = v;
    }

    /// <summary>Parses the file format; null when it is not a whole, valid settings file.</summary>
    public static Dictionary<string, int>? Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines.Length < 2 || lines[0].TrimEnd('\r') != Header) return null;
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        bool ended = false;
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (ended) { if (line.Length != 0) return null; continue; }
            if (line == "end") { ended = true; continue; }
            int eq = line.IndexOf('=');
            if (eq <= 0) return null;
            var key = line[..eq];
            if (!IsValidKey(key) || !int.TryParse(line[(eq + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return null;
            result[key] = v;
        }
        return ended ? result : null;
    }

    /// <summary>The file text for a set of values.</summary>
    public static string Format(IEnumerable<KeyValuePair<string, int>> entries)
    {
        var sb = new StringBuilder(Header).Append('\n');
        foreach (var (k, v) in entries) sb.Append(k).Append('=').Append(v.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return sb.Append("end\n").ToString();
    }

    void KeepAside(string why)
    {
        var stamp = clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.GetDirectoryName(FilePath!)!;
        try
        {
            // a second bad file met within the same second gets a name of its own: both are kept
            for (int n = 1; ; n++)
            {
                var aside = Path.Combine(folder, n == 1 ? $"settings.corrupt-{stamp}" : $"settings.corrupt-{stamp}-{n}");
                if (File.Exists(aside)) continue;
                try { File.Move(FilePath!, aside, overwrite: false); }
                catch (IOException) when (File.Exists(aside) && File.Exists(FilePath!)) { continue; } // taken meanwhile
                log.Write($"Settings file {FilePath} {why}; kept it as {aside} and started from defaults.");
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Settings file {FilePath} {why} and could not be moved aside ({e.Message}); using defaults in memory.");
            FilePath = null;
        }
    }

    // The user's umask applies on top of this mode, but the file is never writable by others, whatever the umask.
    static readonly FileStreamOptions WriteOptions = MakeWriteOptions();

    static FileStreamOptions MakeWriteOptions()
    {
        var o = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            o.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead;
        return o;
    }

    void Save()
    {
        if (FilePath == null) return;
        var tmp = FilePath + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, WriteOptions))
            {
                var bytes = Encoding.UTF8.GetBytes(Format(values));
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tmp); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            GoInMemory($"cannot write {FilePath} ({e.Message})");
        }
    }

    void GoInMemory(string why)
    {
        FilePath = null;
        if (warnedUnwritable) return;
        warnedUnwritable = true;
        log.Write($"Settings are kept in memory only for this run: {why}.");
    }
}
