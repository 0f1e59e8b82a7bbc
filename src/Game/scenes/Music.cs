using Rivercross.Game.Shell;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The background-music object of the menu; it outlives the menu and plays on through every scene, carrying the
/// sound desk (volume, mute, the tune of each scene, clicks).
/// </summary>
public static class Music
{
    /// <summary>The music object's name.</summary>
    public const string ObjectName = "BgSound";

    /// <summary>Adds the music object (a second one, on coming back to the menu, removes itself).</summary>
    public static SceneObject Add(Host host, AudioClip? tune = null)
    {
        var o = host.Create(ObjectName);
        // the script comes first: a second music object is switched off before its source could start playing
        o.AddComponent<BgSoundScript>();
        o.AddComponent<AudioSource>(a =>
        {
            a.Clip = tune ?? MenuSounds.Tune;
            a.Loop = true;
            a.Volume = 0.35f;
            a.PlayOnAwake = true;
        });
        o.AddComponent<SoundDesk>();
        return o;
    }

    /// <summary>Adds the music object unless one already plays (a level started on its own, without the menu).</summary>
    public static void Ensure(Host host)
    {
        foreach (var c in host.Registry.Of<BgSoundScript>())
            if (!c.IsRemoved && !c.Owner.IsDestroyed && !c.Owner.IsDestroyPending) return;
        Add(host, SoundDesk.TuneFor(host));
    }
}
