namespace Rivercross.Platform.Audio;

/// <summary>One sound being played by a source: its clip, clock, delay and the values last sent to the device.</summary>
internal sealed class Voice
{
    public int Id;
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    /// <summary>Seconds into the clip.</summary>
    public float Time;
    /// <summary>Real seconds left before it starts.</summary>
    public float Delay;
    public bool OneShot;
    public float VolumeScale = 1f;
    public bool Paused;
    public bool Started;
    public bool Ended;
    public float SentVolume = -1f;
    public float SentPitch = -1f;

    public bool Loop => !OneShot && Source.Loop;
}
