using Rivercross.Game.Shell;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>The background-music object of the menu; it outlives the menu and plays on through every scene.</summary>
public static class Music
{
    /// <summary>The music object's name.</summary>
    public const string ObjectName = "BgSound";

    /// <summary>Adds the music object (a second one, on coming back to the menu, removes itself).</summary>
    public static SceneObject Add(Host host)
    {
        var o = host.Create(ObjectName);
        // the script comes first: a second music object is switched off before its source could start playing
        o.AddComponent<BgSoundScript>();
        o.AddComponent<AudioSource>(a =>
        {
            a.Clip = MenuSounds.Tune;
            a.Loop = true;
            a.Volume = 0.35f;
            a.PlayOnAwake = true;
        });
        return o;
    }
}
