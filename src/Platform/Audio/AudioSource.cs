using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (looping or not, delayed or at once) and any number of
/// one-shots over it. Clocks run in real seconds at the source's pitch, with or without a sound device;
/// a source whose object becomes inactive (or that is disabled) stops.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The main clip that <see cref="Play"/> plays.</summary>
    public AudioClip? Clip;
    /// <summary>The main clip starts again at its end.</summary>
    public bool Loop;
    /// <summary>Speed and pitch multiplier (1 = as recorded); a clip lasts its length divided by this.</summary>
    public float Pitch = 1f;
    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume = 1f;
    /// <summary>Plays the main clip when the object becomes active.</summary>
    public bool PlayOnAwake = true;
    /// <summary>Silenced (the clocks still run).</summary>
    public bool Mute;
    /// <summary>0 = heard the same everywhere, 1 = fully positioned and faded with distance from the listener.</summary>
    public float SpatialBlend;
    /// <summary>Distance within which a positioned sound is at full volume.</summary>
    public float MinDistance = 1f;
    /// <summary>Distance beyond which a positioned sound fades no further (silent with linear roll-off).</summary>
    public float MaxDistance = 500f;
    /// <summary>How a positioned sound fades with distance.</summary>
    public AudioRolloff Rolloff = AudioRolloff.Logarithmic;

    internal Voice? Main;

    /// <summary>True while the main clip or a one-shot is playing or waiting to start (not while paused).</summary>
    public bool IsPlaying => Host.Audio.IsPlaying(this);

    /// <summary>True while the main clip is paused.</summary>
    public bool IsPaused => Main is { Paused: true, Ended: false };

    /// <summary>Seconds into the main clip; setting it jumps there.</summary>
    public float Time
    {
        get => Main is { Ended: false } v ? v.Time : 0f;
        set { if (Main is { Ended: false } v) Host.Audio.Seek(v, value); }
    }

    /// <summary>Plays the main clip from its start (restarting it if it plays).</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the main clip from its start after a delay in real seconds.</summary>
    public void PlayDelayed(float seconds)
    {
        if (IsRemoved || !IsLive || Clip == null) return;
        Host.Audio.StopMain(this);
        Main = Host.Audio.Start(this, Clip, MathF.Max(0f, seconds), oneShot: false, 1f);
    }

    /// <summary>Plays a clip once over whatever plays, at a share of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (IsRemoved || !IsLive || clip == null) return;
        Host.Audio.Start(this, clip, 0f, oneShot: true, volumeScale);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop() => Host.Audio.StopAll(this);

    /// <summary>Pauses the main clip where it is.</summary>
    public void Pause() { if (Main is { Ended: false } v) Host.Audio.SetPaused(v, true); }

    /// <summary>Resumes a paused main clip.</summary>
    public void UnPause() { if (Main is { Ended: false } v) Host.Audio.SetPaused(v, false); }

    /// <summary>The world position sounds come from.</summary>
    public Vector3 Position => Transform.Position;

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Host.Audio.StopAll(this);
}
