/*
 * Checks loudness, mute, the on-screen note, the pause panel's sound row, which sounds get
 * started, and the sample data of the clips. Level builds a level frame whose audio device is a
 * Recorder, so started clips can be read back by name without any sound hardware. Volume is stored
 * as a whole percentage and mute as 0 or 1, while the host's master volume is the resulting
 * fraction. The clip tests need no host and work on the raw samples.
 */
using Rivercross.Game.Content;
using Rivercross.Game.Scenes;
using Rivercross.Game.Shell;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Shell;

public class SoundDeskTests : GameTest
{
    /// <summary>A device that remembers the clips it was asked to start.</summary>
    sealed class Recorder : IAudioDevice
    {
        /// <summary>
        /// Holds one entry per started voice in order, so a clip started twice appears twice; the
        /// single-click check relies on that.
        /// </summary>
        public readonly List<string> Started = new();
        public bool IsReal => true;
        public void Upload(AudioClip clip) { }
        public void StartVoice(int voice, VoiceSettings settings) => Started.Add(settings.Clip.Name);
        public void UpdateVoice(int voice, float volume, float pitch) { }
        public void PauseVoice(int voice, bool paused) { }
        public void StopVoice(int voice) { }
    }

    /// <summary>
    /// A null argument leaves its key unstored, which lets a test see the default. The device and
    /// the settings go in before the first step, so that frame already runs with them.
    /// </summary>
    static (FrameFixture Level, Recorder Device) Level(int? volume = null, bool? muted = null)
    {
        var f = new FrameFixture();
        var device = new Recorder();
        f.Host.Audio.Device = device;
        if (volume is int v) f.Host.Settings.SetInt(SoundDesk.VolumeKey, v);
        if (muted is bool m) f.Host.Settings.SetInt(SoundDesk.MuteKey, m ? 1 : 0);
        f.Host.Step();
        return (f, device);
    }

    /// <summary>
    /// With nothing stored the volume is 80, heard as 0.8. Mute brings the loudness to 0 whatever
    /// volume is stored.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.8f)]
    [InlineData(30, null, 0.3f)]
    [InlineData(30, true, 0f)]
    public void TheStoredVolumeAndMuteSetTheLoudness(int? volume, bool? muted, float expected)
    {
        var (f, _) = Level(volume, muted);
        Assert.Equal(expected, f.Host.Audio.MasterVolume, 3);
    }

    /// <summary>
    /// A step is 10 and the result is held within 0 to 100: 95 goes to 100 and 5 to 0. Muting
    /// leaves the stored volume alone, so a second M brings 80 back as 0.8.
    /// </summary>
    [Theory]
    [InlineData(80, new[] { Key.M }, 0f, 80, 1)]
    [InlineData(80, new[] { Key.M, Key.M }, 0.8f, 80, 0)]
    [InlineData(80, new[] { Key.Minus, Key.Minus }, 0.6f, 60, 0)]
    [InlineData(95, new[] { Key.Plus }, 1f, 100, 0)]
    [InlineData(5, new[] { Key.Minus }, 0f, 0, 0)]
    [InlineData(50, new[] { Key.M, Key.Plus }, 0.6f, 60, 0)] // a step of the volume unmutes
    public void KeysMuteAndStepTheVolumeAndStoreIt(int start, Key[] keys, float loudness, int stored, int storedMute)
    {
        var (f, _) = Level(start);
        foreach (var k in keys) f.Press(k);
        Assert.Equal(loudness, f.Host.Audio.MasterVolume, 3);
        Assert.Equal(stored, f.Host.Settings.GetInt(SoundDesk.VolumeKey));
        Assert.Equal(storedMute, f.Host.Settings.GetInt(SoundDesk.MuteKey));
    }

    /// <summary>
    /// No volume is stored here, so one step down from the default 80 reads 70.
    /// </summary>
    [Theory]
    [InlineData(Key.Minus, "Volume 70%")]
    [InlineData(Key.M, "Sound off (M)")]
    public void AChangeShowsANoteThatFades(Key key, string note)
    {
        var (f, _) = Level();
        Assert.DoesNotContain(f.Host.Gui.Commands, c => c.Text == note);
        // The key is held for one frame and released for the next, so the note has to outlast the
        // key press; two seconds later it must be gone.
        f.Input.Keys.Add(key);
        f.Host.Step();
        f.Input.Keys.Remove(key);
        f.Host.Step();
        Assert.Contains(f.Host.Gui.Commands, c => c.Text == note);
        f.Seconds(2f);
        Assert.DoesNotContain(f.Host.Gui.Commands, c => c.Text == note);
    }

    [Fact]
    public void ThePausePanelStepsTheVolumeAndMutesWithoutAKeyboard()
    {
        var (f, _) = Level(50);
        f.StartLevel();
        f.Press(Key.P);
        var row = f.Frame.PausedPanel.Transform.Find("sound")!.Owner;
        f.Tap(row.Transform.Find("volumeUp")!.Owner);
        f.Tap(row.Transform.Find("volumeUp")!.Owner);
        f.Tap(row.Transform.Find("volumeDown")!.Owner);
        // Two taps up and one down from 50: 60, 70, 60.
        Assert.Equal(60, f.Host.Settings.GetInt(SoundDesk.VolumeKey));
        Assert.Equal("VOLUME 60%", row.Transform.Find("volume")!.Owner.GetComponent<Rivercross.Platform.Rendering.TextMesh>()!.Text);

        f.Tap(row.Transform.Find("mute")!.Owner);
        Assert.Equal(0f, f.Host.Audio.MasterVolume);
        Assert.Equal(1, f.Host.Settings.GetInt(SoundDesk.MuteKey));
    }

    [Fact]
    public void ALevelPlaysTheCalmTuneAndTheMenuTheCheerfulOne()
    {
        var (f, device) = Level();
        Assert.Contains(GameSounds.LevelTune.Name, device.Started);
        Assert.DoesNotContain(MenuSounds.Tune.Name, device.Started);

        // A host of its own, with no level loaded and only the music added, so the tune it starts
        // is not mixed up with the level's recorder.
        var menu = new Host(new HostOptions { Scenes = SceneTable.Create(), AudioDevice = new Recorder(), RethrowErrors = true });
        var heard = (Recorder)menu.Audio.Device!;
        menu.Build(() => Music.Add(menu));
        menu.Step(2);
        Assert.Contains(MenuSounds.Tune.Name, heard.Started);
        Assert.DoesNotContain(GameSounds.LevelTune.Name, heard.Started);
    }

    [Fact]
    public void AHudButtonClicksAndEmptyGroundDoesNot()
    {
        var (f, device) = Level();
        // Pressed and released over a spot with no button, to show that a tap alone makes no
        // click.
        f.Input.Pointer = new System.Numerics.Vector2(400, 300);
        f.Input.Held = true;
        f.Host.Step();
        f.Input.Held = false;
        f.Host.Step();
        Assert.DoesNotContain(MenuSounds.Click.Name, device.Started);

        f.Tap(f.Frame.StartButton);
        Assert.Single(device.Started, n => n == MenuSounds.Click.Name);
    }

    public static TheoryData<string> Clips => new() { "pour", "dig", "thud", "level tune", "engine-idle", "menu tune", "menu click" };

    /// <summary>
    /// The last arm serves "menu click" and any unknown name, so a clip added to Clips needs an arm
    /// here too, or the click is tested in its place.
    /// </summary>
    static AudioClip Clip(string name) => name switch
    {
        "pour" => GameSounds.Pour,
        "dig" => GameSounds.Dig,
        "thud" => GameSounds.Thud,
        "level tune" => GameSounds.LevelTune,
        "engine-idle" => EngineSound.Idle,
        "menu tune" => MenuSounds.Tune,
        _ => MenuSounds.Click,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsHeardWithoutClipping(string name)
    {
        var s = Clip(name).Samples;
        float peak = s.Max(MathF.Abs);
        // The peak alone would accept a silent clip with one spike; the root mean square asks for
        // sound over the whole length.
        double rms = Math.Sqrt(s.Average(x => (double)x * x));
        Assert.InRange(peak, 0.05f, 1f);
        Assert.True(rms > 0.005, $"{name} is nearly silent (rms {rms:0.0000})");
    }

    [Theory]
    [InlineData("pour")]
    [InlineData("level tune")]
    [InlineData("engine-idle")]
    [InlineData("menu tune")]
    public void LoopsJoinWithoutAClick(string name)
    {
        var s = Clip(name).Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The 99th percentile of the steps between neighbouring samples, so a few sharp jumps
        // inside the clip do not loosen the limit. With 1001 samples there are 1000 steps and the
        // one at index 990 is taken. The seam is the step from the last sample back to the first.
        float typicalStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalStep, $"{name} jumps by {MathF.Abs(s[0] - s[^1]):0.000} at its seam");
    }
}
