using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Content;

/// <summary>
/// The work sounds and the level music, made in code once per program: wet concrete pouring, a bucket biting into
/// sand, a thud for knocks, and a calm loop for the levels.
/// </summary>
public static class GameSounds
{
    /// <summary>Samples per second of every clip here.</summary>
    public const int Rate = 22050;

    static AudioClip? pour, dig, thud, levelTune;
    static readonly object Gate = new();

    /// <summary>Wet concrete or sand running down a chute: a loop of rushing low noise with gloops in it.</summary>
    public static AudioClip Pour => Once(ref pour, MakePour);
    /// <summary>A bucket biting into sand and gravel: a scrape of grit over a low knock.</summary>
    public static AudioClip Dig => Once(ref dig, MakeDig);
    /// <summary>A dull knock of metal on something heavy.</summary>
    public static AudioClip Thud => Once(ref thud, MakeThud);
    /// <summary>The levels' music: slow soft chords with a few plucked notes over them, looping seamlessly.</summary>
    public static AudioClip LevelTune => Once(ref levelTune, MakeLevelTune);

    /// <summary>
    /// Gives an object a positioned sound that plays whenever the object is shown (looping while it stays shown,
    /// or once) and stops when it is hidden: pours and streams that are switched on and off.
    /// </summary>
    public static AudioSource WhileShown(SceneObject o, AudioClip clip, bool loop, float volume = 0.8f) =>
        o.AddComponent<AudioSource>(a =>
        {
            a.Clip = clip;
            a.Loop = loop;
            a.Volume = volume;
            a.PlayOnAwake = true;
            a.SpatialBlend = 1f;
            a.MinDistance = 10f;
            a.MaxDistance = 120f;
            a.Rolloff = AudioRolloff.Linear;
        });

    static AudioClip Once(ref AudioClip? clip, Func<AudioClip> make)
    {
        lock (Gate) return clip ??= make();
    }

    // a small noise source that gives the same sound every run
    sealed class Noise(uint seed)
    {
        uint state = seed;
        public float Next()
        {
            state = state * 1664525 + 1013904223;
            return (state >> 8) / 8388608f - 1f;
        }
    }

    static AudioClip MakePour()
    {
        int n = (int)(1.6f * Rate), fade = Rate / 8;
        var s = new float[n + fade];
        var noise = new Noise(11);
        float low = 0, lower = 0;
        for (int i = 0; i < s.Length; i++)
        {
            low += (noise.Next() - low) * 0.12f;
            lower += (low - lower) * 0.2f;
            // the rush breathes a little
            float t = (float)i / Rate;
            s[i] = lower * 2.2f * (0.8f + 0.2f * MathF.Sin(MathF.Tau * 1.25f * t));
        }
        // gloops: short rising tones where lumps drop in
        var rng = new Random(5);
        for (int k = 0; k < 14; k++)
        {
            int start = rng.Next(0, n);
            float f0 = 160f + rng.NextSingle() * 200f;
            for (int i = 0; i < Rate / 12 && start + i < s.Length; i++)
            {
                float t = (float)i / Rate;
                s[start + i] += 0.18f * MathF.Exp(-t * 45f) * MathF.Sin(MathF.Tau * f0 * t * (1f + t * 6f));
            }
        }
        return new AudioClip("pour", Loop(s, n, fade), 1, Rate);
    }

    static AudioClip MakeDig()
    {
        var s = new float[(int)(0.7f * Rate)];
        var noise = new Noise(23);
        var rng = new Random(9);
        float band = 0, prev = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // grit: noise in short grains, thinning out as the bucket slides in
            float grain = rng.NextSingle() < 0.35f - t * 0.3f ? 1f : 0.25f;
            float x = noise.Next() * grain;
            band += (x - band) * 0.35f;
            float high = band - prev;
            prev = band;
            float scrape = (band * 0.6f + high * 1.4f) * MathF.Min(1f, t * 40f) * MathF.Exp(-t * 3.5f);
            float knock = MathF.Exp(-t * 18f) * MathF.Sin(MathF.Tau * 70f * t);
            s[i] = 0.55f * scrape + 0.5f * knock;
        }
        return new AudioClip("dig", s, 1, Rate);
    }

    static AudioClip MakeThud()
    {
        var s = new float[(int)(0.45f * Rate)];
        var noise = new Noise(31);
        float low = 0, phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float f = 45f + 55f * MathF.Exp(-t * 20f);
            phase += MathF.Tau * f / Rate;
            low += (noise.Next() - low) * 0.08f;
            s[i] = 0.8f * MathF.Exp(-t * 11f) * MathF.Sin(phase) + 0.9f * low * MathF.Exp(-t * 30f);
        }
        return new AudioClip("thud", s, 1, Rate);
    }

    // Four chords of two bars at 72 beats a minute: soft pads that swell and fade inside their bars, and a
    // plucked pentatonic line over them; nothing rings past the end, so the loop joins without a seam.
    static AudioClip MakeLevelTune()
    {
        const float beat = 60f / 72f;
        int[][] chords = { new[] { 0, 4, 7, 11 }, new[] { -3, 0, 4, 7 }, new[] { -7, -3, 0, 4 }, new[] { -5, -1, 2, 9 } };
        int[] melody = { 7, 9, 12, 9, 7, 4, 2, 4, 0, 2, 4, 7, 9, 7, 4, 2 };
        float chordLength = beat * 8;
        int total = (int)(chords.Length * chordLength * Rate);
        var s = new float[total];
        const float root = 220f;
        for (int c = 0; c < chords.Length; c++)
        {
            int start = (int)(c * chordLength * Rate), len = (int)(chordLength * Rate);
            foreach (int semi in chords[c])
            {
                float f = root * MathF.Pow(2f, semi / 12f);
                for (int i = 0; i < len; i++)
                {
                    float t = (float)i / Rate;
                    float env = MathF.Min(1f, t / 1.2f) * MathF.Min(1f, (chordLength - t) / 1.5f);
                    // a soft, slightly detuned pair: a warm pad
                    s[start + i] += 0.035f * env * (MathF.Sin(MathF.Tau * f * t) + 0.6f * MathF.Sin(MathF.Tau * f * 1.003f * t + 1f));
                }
            }
            float bass = root / 2f * MathF.Pow(2f, chords[c][0] / 12f);
            for (int i = 0; i < len; i++)
            {
                float t = (float)i / Rate;
                float env = MathF.Min(1f, t / 0.3f) * MathF.Min(1f, (chordLength - t) / 1.0f);
                s[start + i] += 0.07f * env * MathF.Sin(MathF.Tau * bass * t);
            }
        }
        // one plucked note every two beats
        for (int k = 0; k < melody.Length; k++)
        {
            float f = root * 2f * MathF.Pow(2f, melody[k] / 12f);
            int start = (int)(k * beat * 2 * Rate), len = (int)(beat * 2 * Rate);
            for (int i = 0; i < len && start + i < total; i++)
            {
                float t = (float)i / Rate;
                float env = MathF.Min(1f, t * 300f) * MathF.Exp(-t * 3.2f) * MathF.Min(1f, (len - i) / 600f);
                s[start + i] += 0.06f * env * (MathF.Sin(MathF.Tau * f * t) + 0.25f * MathF.Sin(MathF.Tau * 2f * f * t));
            }
        }
        return new AudioClip("level tune", s, 1, Rate);
    }

    // the first `n` samples, with the `fade` samples made past the end blended into the start
    static float[] Loop(float[] s, int n, int fade)
    {
        var r = new float[n];
        Array.Copy(s, r, n);
        for (int i = 0; i < fade; i++)
        {
            float k = (float)i / fade;
            r[i] = s[i] * k + s[n + i] * (1f - k);
        }
        return r;
    }
}
