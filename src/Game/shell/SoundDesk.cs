using Rivercross.Game.Content;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Shell;

/// <summary>
/// The game's sound desk, riding the music object through every scene: the stored volume and mute (M mutes,
/// − and + step the volume), the cheerful tune in the menus and the calm one in levels, clicks for buttons, and
/// the engine, knock and dig sounds it hands to each scene's machines. Sound never steers the game: every clip's
/// clock runs with or without a device.
/// </summary>
public sealed class SoundDesk : Behaviour
{
    /// <summary>Stored volume, 0–100.</summary>
    public const string VolumeKey = StoredKeys.Volume;
    /// <summary>Stored mute: 1 muted, 0 heard.</summary>
    public const string MuteKey = StoredKeys.Mute;
    /// <summary>Volume when none is stored.</summary>
    public const int DefaultVolume = StoredKeys.VolumeDefault;
    /// <summary>Step of the − and + keys.</summary>
    public const int VolumeStep = 10;
    const float ToastSeconds = 1.5f;

    AudioSource? music;
    AudioSource? effects;
    float toast;
    bool wasFilled;
    readonly HashSet<Behaviour> digging = new();

    /// <summary>Volume now, 0–100.</summary>
    public int Volume { get; private set; } = DefaultVolume;
    /// <summary>Muted now.</summary>
    public bool Muted { get; private set; }

    /// <summary>The live desk of a host, or null.</summary>
    public static SoundDesk? Of(Host host)
    {
        foreach (var d in host.Registry.Of<SoundDesk>()) if (d.IsLive) return (SoundDesk)d;
        return null;
    }

    /// <summary>Plays a one-shot heard the same everywhere, at a share of full loudness (nothing without a desk).</summary>
    public static void Effect(Host host, AudioClip clip, float volume = 1f) => Of(host)?.effects?.PlayOneShot(clip, volume);

    /// <summary>The click of a button (nothing without a desk).</summary>
    public static void Click(Host host) => Effect(host, MenuSounds.Click, 0.7f);

    /// <summary>The tune a scene plays: the calm one in a level (a scene with a level timer), else the menus' one.</summary>
    public static AudioClip TuneFor(Host host) => host.Registry.Of<TimeController>().Count > 0 ? GameSounds.LevelTune : MenuSounds.Tune;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        music = GetComponent<AudioSource>();
        effects = Owner.AddComponent<AudioSource>(a => { a.PlayOnAwake = false; a.Volume = 0.8f; });
        Volume = Math.Clamp(Host.Settings.GetInt(VolumeKey, DefaultVolume), 0, 100);
        Muted = Host.Settings.GetInt(MuteKey, 0) == 1;
        Apply(show: false);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var input = Host.Input;
        if (input.KeyDown(Key.M)) SetMuted(!Muted);
        if (input.KeyDown(Key.Minus)) SetVolume(Volume - VolumeStep);
        if (input.KeyDown(Key.Plus)) SetVolume(Volume + VolumeStep);
        if (toast > 0) toast -= Host.Time.UnscaledDeltaTime;
        PickTune();
        if (input.PointerDown && OnButton(input.PointerPosition)) Click(Host);
        FitMachines();
        DigCues();
    }

    /// <summary>Mutes or unmutes, and stores it.</summary>
    public void SetMuted(bool muted)
    {
        Muted = muted;
        Host.Settings.SetInt(MuteKey, muted ? 1 : 0);
        Apply();
    }

    /// <summary>Sets the volume (clamped to 0–100), unmutes, and stores both.</summary>
    public void SetVolume(int volume)
    {
        Volume = Math.Clamp(volume, 0, 100);
        Host.Settings.SetInt(VolumeKey, Volume);
        if (Muted) { Muted = false; Host.Settings.SetInt(MuteKey, 0); }
        Apply();
    }

    void Apply(bool show = true)
    {
        Host.Audio.MasterVolume = Muted ? 0f : Volume / 100f;
        if (show) toast = ToastSeconds;
    }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        if (toast <= 0) return;
        var gui = Host.Gui;
        gui.Depth = -100;
        gui.Color = LevelFrameArt.TextColor.WithAlpha(Math.Clamp(toast / 0.4f, 0f, 1f));
        float w = 260, h = 34;
        // under the top bar of the HUD, clear of the pads and the briefing
        gui.Label(new Rect((gui.ScreenWidth - w) / 2f, gui.ScreenHeight * 0.14f, w, h),
            Muted ? "Sound off (M)" : "Volume " + Volume + "%", 20, Platform.Interface.TextAlignment.MiddleCenter);
    }

    void PickTune()
    {
        if (music == null) return;
        var tune = TuneFor(Host);
        music.Volume = tune == GameSounds.LevelTune ? 0.3f : 0.35f;
        if (music.Clip == tune) return;
        music.Clip = tune;
        music.Play();
    }

    // a retained UI button under the pointer (the HUD's buttons click for themselves)
    bool OnButton(System.Numerics.Vector2 screen)
    {
        var graphic = Host.Ui.Raycast(screen);
        return graphic != null && graphic.Owner.GetComponentInParent<UiButton>() is { Interactable: true };
    }

    // every machine of the scene gets its engine note (on the vehicle controller) and its knock
    void FitMachines()
    {
        var drivers = Host.Registry.Of<VehicleDriver>();
        for (int i = 0; i < drivers.Count; i++)
        {
            var o = drivers[i].Owner;
            if (o.GetComponent<EngineNote>() == null) o.AddComponent<EngineNote>();
            if (o.GetComponent<ImpactThud>() == null) o.AddComponent<ImpactThud>();
        }
        var cars = Host.Registry.Of<CarController>();
        for (int i = 0; i < cars.Count; i++)
            if (cars[i].Owner.GetComponent<ImpactThud>() == null) cars[i].Owner.AddComponent<ImpactThud>();
    }

    // the loader's bucket filling, and each dig of the excavator
    void DigCues()
    {
        if (fillSand.isfilled && !wasFilled) effects?.PlayOneShot(GameSounds.Dig);
        wasFilled = fillSand.isfilled;
        if (Host.Registry.Of<excavatormovement>().Count == 0) digging.Clear();
        foreach (var e in Host.Registry.Of<excavatormovement>())
        {
            var b = (Behaviour)e;
            bool playing = b.IsLive && b.GetComponent<AnimationPlayer>() is { } anim && anim.IsPlaying(excavatormovement.DigClip);
            if (playing && digging.Add(b)) effects?.PlayOneShot(GameSounds.Dig);
            else if (!playing) digging.Remove(b);
        }
    }
}
