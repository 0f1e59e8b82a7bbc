namespace Rivercross.Platform.Audio;

/// <summary>A device that plays nothing; the audio system still runs every voice's clock.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <inheritdoc/>
    public bool IsReal => false;
    /// <inheritdoc/>
    public void Upload(AudioClip clip) { }
    /// <inheritdoc/>
    public void StartVoice(int voice, VoiceSettings settings) { }
    /// <inheritdoc/>
    public void UpdateVoice(int voice, float volume, float pitch) { }
    /// <inheritdoc/>
    public void PauseVoice(int voice, bool paused) { }
    /// <inheritdoc/>
    public void StopVoice(int voice) { }
}
