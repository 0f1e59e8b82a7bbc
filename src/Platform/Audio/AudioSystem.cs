using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Audio;

/// <summary>
/// Tracks every playing voice and runs its clock in real seconds at its pitch, with or without a real device:
/// a clip that does not loop ends when its length has passed, so the game behaves the same in silence.
/// The listener is the main camera; positioned sources fade with distance from it.
/// </summary>
public sealed class AudioSystem
{
    readonly Host host;
    readonly List<Voice> voices = new();
    readonly Dictionary<int, int> uploaded = new();
    IAudioDevice device;
    int nextVoiceId;

    internal AudioSystem(Host host, IAudioDevice? device)
    {
        this.host = host;
        this.device = device ?? new SilentAudioDevice();
    }

    /// <summary>The output device (a silent one when none was given; setting null silences).</summary>
    public IAudioDevice? Device
    {
        get => device;
        set
        {
            foreach (var v in voices) if (v.Started) device.StopVoice(v.Id);
            device = value ?? new SilentAudioDevice();
            uploaded.Clear();
            foreach (var v in voices) if (v.Started) { v.Started = false; Begin(v); }
        }
    }

    /// <summary>Overall loudness from 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Number of voices playing or waiting to start.</summary>
    public int VoiceCount => voices.Count;

    internal Voice Start(AudioSource source, AudioClip clip, float delay, bool oneShot, float volumeScale)
    {
        var v = new Voice { Id = ++nextVoiceId, Source = source, Clip = clip, Delay = delay, OneShot = oneShot, VolumeScale = volumeScale };
        voices.Add(v);
        if (delay <= 0) Begin(v);
        return v;
    }

    internal bool IsPlaying(AudioSource s)
    {
        foreach (var v in voices) if (v.Source == s && !v.Paused) return true;
        return false;
    }

    internal void StopMain(AudioSource s)
    {
        if (s.Main != null) End(s.Main);
        s.Main = null;
    }

    internal void StopAll(AudioSource s)
    {
        for (int i = voices.Count - 1; i >= 0; i--) if (voices[i].Source == s) End(voices[i]);
        s.Main = null;
    }

    internal void SetPaused(Voice v, bool paused)
    {
        if (v.Paused == paused) return;
        v.Paused = paused;
        if (v.Started) device.PauseVoice(v.Id, paused);
    }

    internal void Seek(Voice v, float time)
    {
        v.Time = Math.Clamp(time, 0f, v.Clip.Length);
        if (!v.Started) return;
        device.StopVoice(v.Id);
        v.Id = ++nextVoiceId;
        v.Started = false;
        Begin(v);
    }

    /// <summary>Advances every voice by this frame's real seconds; ends finished ones and those of inactive sources.</summary>
    internal void Update()
    {
        float dt = host.Time.UnscaledDeltaTime;
        var listener = Listener();
        for (int i = voices.Count - 1; i >= 0 && i < voices.Count; i--)
        {
            var v = voices[i];
            if (v.Source.IsRemoved || !v.Source.IsLive) { End(v); continue; }
            if (v.Paused) continue;
            float pitch = MathF.Max(0f, v.Source.Pitch);
            if (!v.Started)
            {
                v.Delay -= dt;
                if (v.Delay > 0) continue;
                v.Time = MathF.Min(-v.Delay * pitch, v.Clip.Length);
                Begin(v);
            }
            else v.Time += dt * pitch;
            float length = v.Clip.Length;
            if (v.Time >= length)
            {
                if (v.Loop && length > 0) v.Time %= length;
                else { End(v); continue; }
            }
            float volume = VolumeOf(v, listener);
            if (volume != v.SentVolume || pitch != v.SentPitch)
            {
                v.SentVolume = volume;
                v.SentPitch = pitch;
                device.UpdateVoice(v.Id, volume, pitch);
            }
        }
    }

    void Begin(Voice v)
    {
        if (!uploaded.TryGetValue(v.Clip.Id, out var version) || version != v.Clip.Version)
        {
            device.Upload(v.Clip);
            uploaded[v.Clip.Id] = v.Clip.Version;
        }
        v.Started = true;
        v.SentVolume = VolumeOf(v, v.Source.SpatialBlend > 0 ? Listener() : null);
        v.SentPitch = MathF.Max(0f, v.Source.Pitch);
        device.StartVoice(v.Id, new VoiceSettings(v.Clip, v.Time, v.SentVolume, v.SentPitch, v.Loop));
        if (v.Paused) device.PauseVoice(v.Id, true);
    }

    void End(Voice v)
    {
        if (v.Ended) return;
        v.Ended = true;
        voices.Remove(v);
        if (v.Started) device.StopVoice(v.Id);
        if (v.Source.Main == v) v.Source.Main = null;
    }

    /// <summary>Where the main camera is, when a playing source is positioned (finding it walks the scene).</summary>
    Vector3? Listener()
    {
        foreach (var v in voices)
            if (v.Source.SpatialBlend > 0 && !v.Source.IsRemoved) return Camera.Main(host)?.Transform.Position;
        return null;
    }

    float VolumeOf(Voice v, Vector3? listener)
    {
        var s = v.Source;
        if (s.Mute) return 0f;
        float volume = Math.Clamp(s.Volume * v.VolumeScale, 0f, 1f) * Math.Clamp(MasterVolume, 0f, 1f);
        float blend = Math.Clamp(s.SpatialBlend, 0f, 1f);
        if (blend <= 0 || listener == null || s.IsRemoved) return volume;
        float d = Vector3.Distance(listener.Value, s.Position);
        return volume * (1f - blend + blend * Attenuation(s, d));
    }

    static float Attenuation(AudioSource s, float d)
    {
        float min = MathF.Max(1e-3f, s.MinDistance), max = MathF.Max(min, s.MaxDistance);
        if (d <= min) return 1f;
        if (s.Rolloff == AudioRolloff.Linear) return Math.Clamp(1f - (d - min) / (max - min + 1e-6f), 0f, 1f);
        return min / MathF.Min(d, max);
    }
}
