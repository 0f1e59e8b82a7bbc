using Rivercross.Desktop.Cli;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Desktop.App;

/// <summary>What every run shares: the data folder, the log (file, and stdout with --log) and the stored settings.</summary>
public sealed class Session : IDisposable
{
    readonly LogFile file;

    /// <summary>Opens the data folder's log and settings.</summary>
    public Session(LaunchOptions options)
    {
        DataFolder = SettingsStore.ResolveDataFolder(options.DataDir);
        Log = new Log();
        file = new LogFile(DataFolder);
        Log.AddSink(file.Write);
        if (options.Log) Log.AddSink(Console.WriteLine);
        Settings = SettingsStore.Open(DataFolder, Log);
    }

    /// <summary>The folder of settings and logs.</summary>
    public string DataFolder { get; }
    /// <summary>The platform log.</summary>
    public Log Log { get; }
    /// <summary>Stored settings.</summary>
    public SettingsStore Settings { get; }

    /// <inheritdoc/>
    public void Dispose() => file.Dispose();
}
