using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>The menus' sounds, made in code: a short wooden click and a light looping tune.</summary>
public static class MenuSounds
{
    const int Rate = 22050;
    static AudioClip? click, tune;

    /// <summary>The click of a menu tap.</summary>
    public static AudioClip Click => click ??= MakeClick();

    /// <summary>The background tune, eight bars that loop seamlessly.</summary>
    public static AudioClip Tune => tune ??= MakeTune();

    static AudioClip MakeClick()
    {
        var s = new float[Rate / 20];
        var rng = new Random(3);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float env = MathF.Exp(-t * 90f);
            s[i] = env * (0.6f * MathF.Sin(MathF.Tau * 1800f * t) + 0.25f * (float)(rng.NextDouble() * 2 - 1));
        }
        return new AudioClip("menu click", s, 1, Rate);
    }

    // a major arpeggio over four chords with a soft bass; every note fades out before the next, so the loop is clean
    static AudioClip MakeTune()
    {
        int[][] chords = { new[] { 0, 4, 7, 12 }, new[] { -3, 0, 4, 9 }, new[] { -7, -3, 0, 5 }, new[] { -5, -1, 2, 7 } };
        const float noteLength = 0.25f;
        int perChord = 8, notes = chords.Length * perChord * 2;
        int total = (int)(notes * noteLength * Rate);
        var s = new float[total];
        for (int n = 0; n < notes; n++)
        {
            var chord = chords[n / perChord % chords.Length];
            int semis = chord[n % chord.Length] + (n % 8 >= 4 ? 12 : 0);
            float f = 392f * MathF.Pow(2f, semis / 12f);
            float bass = 98f * MathF.Pow(2f, chord[0] / 12f);
            int start = (int)(n * noteLength * Rate), len = (int)(noteLength * Rate);
            for (int i = 0; i < len && start + i < total; i++)
            {
                float t = (float)i / Rate;
                float env = MathF.Min(1f, t * 200f) * MathF.Exp(-t * 9f);
                float v = 0.16f * env * (MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * 2 * f * t));
                if (n % 4 == 0) v += 0.12f * MathF.Exp(-t * 3f) * MathF.Sin(MathF.Tau * bass * t) * MathF.Min(1f, (len - i) / 400f);
                s[start + i] += v;
            }
        }
        return new AudioClip("menu tune", s, 1, Rate);
    }


    /// <summary>An audio source for one-shot clicks on an object.</summary>
    public static AudioSource ClickSource(SceneObject o) => o.AddComponent<AudioSource>(a => { a.PlayOnAwake = false; a.Volume = 0.7f; });
}
