namespace Rivercross.Platform.Audio;

/// <summary>
/// Where sound goes: a real device on the desktop, or silence. The audio system keeps every voice's clock
/// itself (so the game runs the same with no device); a device only makes the voices heard. Voice ids are
/// unique for the life of the audio system; a stopped id is never reused.
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when sound is actually heard.</summary>
    bool IsReal { get; }
    /// <summary>Makes a clip's samples ready to play; called before its first voice and again when its version changes.</summary>
    void Upload(AudioClip clip);
    /// <summary>Starts a voice.</summary>
    void StartVoice(int voice, VoiceSettings settings);
    /// <summary>Changes a playing voice's volume (0–1, already attenuated by distance and the master volume) and pitch.</summary>
    void UpdateVoice(int voice, float volume, float pitch);
    /// <summary>Pauses or resumes a voice.</summary>
    void PauseVoice(int voice, bool paused);
    /// <summary>Stops a voice for good (also called when its clip's length has passed).</summary>
    void StopVoice(int voice);
}
