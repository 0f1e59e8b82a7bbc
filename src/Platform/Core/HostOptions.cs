using Rivercross.Platform.Audio;
using Rivercross.Platform.Input;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Platform.Core;

/// <summary>How a host is set up: screen, platform identity, storage, log, input and audio.</summary>
public sealed class HostOptions
{
    /// <summary>Screen width in pixels.</summary>
    public int ScreenWidth { get; set; } = 800;
    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight { get; set; } = 480;
    /// <summary>The platform the host reports.</summary>
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;
    /// <summary>Stored settings; in memory when null.</summary>
    public SettingsStore? Settings { get; set; }
    /// <summary>The log; a memory log when null.</summary>
    public Log? Log { get; set; }
    /// <summary>The scene table; empty when null.</summary>
    public SceneRegistry? Scenes { get; set; }
    /// <summary>Input source; none when null.</summary>
    public IInputSource? InputSource { get; set; }
    /// <summary>Audio output; silent when null.</summary>
    public IAudioDevice? AudioDevice { get; set; }
    /// <summary>Rethrow behaviour exceptions (tests).</summary>
    public bool RethrowErrors { get; set; }
}
