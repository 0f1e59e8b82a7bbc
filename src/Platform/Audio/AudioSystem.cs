using Rivercross.Platform.Core;

namespace Rivercross.Platform.Audio;

/// <summary>Plays audio sources through a device, or silently (placeholder).</summary>
public sealed class AudioSystem
{
    readonly Host host;

    internal AudioSystem(Host host, IAudioDevice? device)
    {
        this.host = host;
        Device = device;
    }

    /// <summary>The output device, or null for silence.</summary>
    public IAudioDevice? Device { get; set; }

    internal void Update() { }
}
