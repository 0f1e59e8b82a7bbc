namespace Rivercross.Platform.Audio;

/// <summary>A sound as data: interleaved float samples (−1 to 1) made in code, with channels and sample rate.</summary>
public sealed class AudioClip
{
    static int nextId;

    /// <summary>A clip of samples; <paramref name="samples"/> is interleaved when there are several channels.</summary>
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 22050)
    {
        Name = name;
        Samples = samples;
        Channels = Math.Max(1, channels);
        SampleRate = Math.Max(1, sampleRate);
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Name for logs and finding.</summary>
    public string Name { get; }
    /// <summary>Interleaved samples from −1 to 1.</summary>
    public float[] Samples { get; }
    /// <summary>Number of channels (1 mono, 2 stereo).</summary>
    public int Channels { get; }
    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }
    /// <summary>A number unique to this clip in the process, for devices to key uploads by.</summary>
    public int Id { get; }
    /// <summary>Bumped when the samples change, so a device uploads them again.</summary>
    public int Version;

    /// <summary>Number of sample frames (samples per channel).</summary>
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
