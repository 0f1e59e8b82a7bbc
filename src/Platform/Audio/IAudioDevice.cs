namespace Rivercross.Platform.Audio;

/// <summary>Where sound goes: a real device on the desktop, or silence.</summary>
public interface IAudioDevice
{
    /// <summary>True when sound is actually heard.</summary>
    bool IsReal { get; }
}
