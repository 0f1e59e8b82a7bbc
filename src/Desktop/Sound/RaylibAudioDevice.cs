/*
 * Keeps one loaded raylib sound per clip id and one playing handle per voice number. StartVoice
 * uploads the clip if its version has changed, then plays an alias that shares the loaded samples,
 * or a separately loaded sound when playback begins part-way in. Update, pause and stop calls look
 * the voice up by number and do nothing when it is unknown. Looping depends on the owner calling
 * Pump regularly.
 */
using Raylib_cs;
using Rivercross.Platform.Audio;

namespace Rivercross.Desktop.Sound;

/// <summary>Plays the audio system's voices through raylib's audio device: one sound per clip, an alias per voice.</summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    sealed class Voice
    {
        public Raylib_cs.Sound Sound;
        public bool OwnsSound;   // a sound of its own (started part-way in), not an alias
        public bool Loop;
        public bool Paused;
        public AudioClip Clip = null!;
    }

    /// <summary>
    /// Keyed by clip id; the stored version tells Upload whether the loaded samples are out of
    /// date.
    /// </summary>
    readonly Dictionary<int, (Raylib_cs.Sound Sound, int Version)> clips = new();
    readonly Dictionary<int, Voice> voices = new();

    /// <inheritdoc/>
    public bool IsReal => true;

    /// <summary>Opens raylib's audio device; the silent device and one log line when there is none.</summary>
    public static IAudioDevice Open(Action<string> log)
    {
        using (StderrMute.Begin()) Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        log("No audio device found; the game runs silent.");
        return new SilentAudioDevice();
    }

    /// <inheritdoc/>
    public void Upload(AudioClip clip)
    {
        if (clips.TryGetValue(clip.Id, out var old))
        {
            if (old.Version == clip.Version) return;
            Raylib.UnloadSound(old.Sound);
        }
        clips[clip.Id] = (MakeSound(clip, 0), clip.Version);
    }

    /// <inheritdoc/>
    public void StartVoice(int voice, VoiceSettings s)
    {
        // Frees whatever this number held before, so if the start fails below, later calls for the
        // number find no voice.
        StopVoice(voice);
        if (!clips.ContainsKey(s.Clip.Id) || clips[s.Clip.Id].Version != s.Clip.Version) Upload(s.Clip);
        var baseSound = clips[s.Clip.Id].Sound;
        if (!Raylib.IsSoundValid(baseSound)) return;
        int startFrame = (int)(s.StartTime * s.Clip.SampleRate);
        var v = new Voice { Loop = s.Loop, Clip = s.Clip };
        // An alias plays from the first sample, so a later start gets a sound cut from that frame:
        // 1.5 s at 44100 Hz is frame 66150. A start at or past the clip's end falls back to the
        // alias and plays from the beginning.
        if (startFrame > 0 && startFrame < s.Clip.FrameCount) { v.Sound = MakeSound(s.Clip, startFrame); v.OwnsSound = true; }
        else v.Sound = Raylib.LoadSoundAlias(baseSound);
        if (!Raylib.IsSoundValid(v.Sound)) return;
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(s.Volume, 0f, 1f));
        Raylib.SetSoundPitch(v.Sound, MathF.Max(0.01f, s.Pitch));
        Raylib.PlaySound(v.Sound);
        voices[voice] = v;
    }

    /// <inheritdoc/>
    public void UpdateVoice(int voice, float volume, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(v.Sound, MathF.Max(0.01f, pitch));
    }

    /// <inheritdoc/>
    public void PauseVoice(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (paused) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound);
    }

    /// <inheritdoc/>
    public void StopVoice(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        if (v.OwnsSound) Raylib.UnloadSound(v.Sound); else Raylib.UnloadSoundAlias(v.Sound);
    }

    /// <summary>Once a frame: starts looping voices again when they reach the end.</summary>
    public void Pump()
    {
        // Paused voices are skipped because raylib reports them as not playing, and PlaySound
        // would restart them. A finished voice that doesn't loop stays in the table until stopped.
        foreach (var v in voices.Values)
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
    }

    static Raylib_cs.Sound MakeSound(AudioClip clip, int startFrame)
    {
        int frames = clip.FrameCount - startFrame;
        // The default sound fails IsSoundValid, so StartVoice gives up on an empty clip.
        if (frames <= 0) return default;
        fixed (float* p = clip.Samples)
        {
            // Samples are interleaved, so the offset is frames times channels: frame 100 in stereo
            // is float 200. LoadSoundFromWave copies the data, so the pin need only last for this
            // call.
            var wave = new Wave
            {
                SampleCount = (uint)frames,   // raylib counts frames here
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = p + startFrame * clip.Channels,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        // Voices go before clips because aliases use the clip sounds' sample data. The keys are
        // copied since StopVoice removes entries during the loop.
        foreach (var id in voices.Keys.ToArray()) StopVoice(id);
        foreach (var (s, _) in clips.Values) Raylib.UnloadSound(s);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
