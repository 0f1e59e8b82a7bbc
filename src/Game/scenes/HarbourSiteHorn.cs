using System.Collections;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The freighter's horn: every <see cref="Interval"/> seconds of game time it lets the funnel's <see cref="s"/>
/// run for a single frame, which sounds the horn once from its start.
/// </summary>
public sealed class HarbourSiteHorn : Behaviour
{
    /// <summary>Seconds between blasts, and before the first.</summary>
    public float Interval = 24f;

    static AudioClip? clip;

    /// <summary>The horn: a deep two-tone blast of two and a half seconds (made once per program).</summary>
    public static AudioClip Clip
    {
        get
        {
            lock (typeof(HarbourSiteHorn))
            {
                return clip ??= Make();
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnStart() => StartSequence(Blasts());

    IEnumerator Blasts()
    {
        var player = Owner.GetComponent<s>()!;
        while (true)
        {
            yield return new Wait(Interval);
            player.Enabled = true;
            yield return null;
            player.Enabled = false;
        }
    }

    static AudioClip Make()
    {
        const int rate = 22050;
        var samples = new float[rate * 5 / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float envelope = MathF.Min(1f, t * 6f) * MathF.Min(1f, (2.5f - t) * 3f);
            float tone = MathF.Sin(MathF.Tau * 92f * t) + 0.6f * MathF.Sin(MathF.Tau * 138f * t) + 0.25f * MathF.Sin(MathF.Tau * 276f * t);
            samples[i] = 0.3f * envelope * tone;
        }
        return new AudioClip("ship-horn", samples, 1, rate);
    }
}
