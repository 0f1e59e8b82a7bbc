using Rivercross.Platform.Audio;

namespace Rivercross.Game.Content;

/// <summary>The diesel idle loop of the heavy machines: a low firing pulse with some rattle, one second long.</summary>
public static class EngineSound
{
    static AudioClip? idle;

    /// <summary>The idle loop (made once per program).</summary>
    public static AudioClip Idle
    {
        get
        {
            lock (typeof(EngineSound))
            {
                return idle ??= Make();
            }
        }
    }

    static AudioClip Make()
    {
        const int rate = 22050;
        var samples = new float[rate];
        var rng = new Random(7);
        float noise = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            // 30 firings a second (a whole number of cycles in the loop), each a short decaying thump
            float phase = t * 30f % 1f;
            float thump = MathF.Exp(-phase * 9f) * MathF.Sin(MathF.Tau * 55f * t);
            noise = noise * 0.9f + ((float)rng.NextDouble() - 0.5f) * 0.1f;
            samples[i] = 0.45f * thump + 0.25f * MathF.Sin(MathF.Tau * 90f * t) * MathF.Exp(-phase * 4f) + 0.35f * noise;
        }
        return new AudioClip("engine-idle", samples, 1, rate);
    }
}
