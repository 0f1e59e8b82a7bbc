/*
 * Checks how audio sources start, wait, loop, pause and stop as the host steps, both with no audio
 * device and with one that records its calls. The Source helper builds a host holding one speaker
 * with a one-second clip, and the tests count frames at 60 to the second. Timing is thus followed
 * by the host's clock and needs no sound hardware.
 */
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// UpdateVoice records nothing, so volume and pitch updates do not clutter the call list the
    /// looping test compares exactly.
    /// </summary>
    sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<string> Calls = new();
        public bool IsReal => true;
        public void Upload(AudioClip clip) => Calls.Add("upload " + clip.Name);
        public void StartVoice(int voice, VoiceSettings s) => Calls.Add($"start {voice} {s.Clip.Name}");
        public void UpdateVoice(int voice, float volume, float pitch) { }
        public void PauseVoice(int voice, bool paused) => Calls.Add($"pause {voice} {paused}");
        public void StopVoice(int voice) => Calls.Add($"stop {voice}");
    }

    /// <summary>
    /// 22050 mono samples at 22050 Hz last one second, or 60 frames at normal pitch.
    /// </summary>
    static AudioClip OneSecond(string name = "click") => new(name, new float[22050], 1, 22050);

    static (Host, AudioSource) Source(IAudioDevice? device = null, Action<AudioSource>? init = null)
    {
        var host = new Host(new HostOptions { RethrowErrors = true, AudioDevice = device });
        AudioSource s = null!;
        // `init` runs last, so a test can override the defaults set here, as the PlayOnAwake test
        // does.
        host.Build(() => s = host.Create("speaker").AddComponent<AudioSource>(a => { a.PlayOnAwake = false; a.Clip = OneSecond(); init?.Invoke(a); }));
        return (host, s);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void WithoutADeviceAClipPlaysForItsLengthAtItsPitchThenStops(float pitch, int frames)
    {
        var (host, s) = Source(init: a => a.Pitch = pitch);
        s.Play();
        // Checks two frames before the expected end and one frame after it, so rounding at the
        // boundary cannot decide the result.
        host.Step(frames - 2);
        Assert.True(s.IsPlaying);
        host.Step(3);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, host.Audio.VoiceCount);
    }

    [Fact]
    public void DelayedPlayWaitsThenPlaysAndOneShotsPlayOverIt()
    {
        var (host, s) = Source();
        s.PlayDelayed(2f);
        // The delay takes 120 of the 150 frames, leaving the clip 30 frames in, at 0.5 s.
        host.Step(150);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.5f, s.Time, 1);
        s.PlayOneShot(OneSecond("bang"));
        // The source's own clip has ended by now, 70 frames after it began, but the one-shot is
        // only 40 frames in and keeps IsPlaying true. Another 30 frames carry it past its 60.
        host.Step(40);
        Assert.True(s.IsPlaying, "the one-shot still plays");
        host.Step(30);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void LoopingPlaysOnUntilTheObjectIsDeactivatedAndTheDeviceHearsEachVoice()
    {
        var device = new RecordingDevice();
        var (host, s) = Source(device, a => a.Loop = true);
        s.Play();
        host.Step(200);
        Assert.True(s.IsPlaying);
        s.Owner.SetActive(false);
        Assert.False(s.IsPlaying);
        // 200 frames cover more than three passes of the clip, yet only one start is expected:
        // looping keeps the same voice.
        Assert.Equal(new[] { "upload click", "start 1 click", "stop 1" }, device.Calls);
    }

    [Fact]
    public void PlayOnAwakePlaysWhenActivatedAndAPausedClipHoldsItsTime()
    {
        var (host, s) = Source(init: a => a.PlayOnAwake = true);
        Assert.True(s.IsPlaying);
        host.Step(30);
        s.Pause();
        host.Step(120);
        Assert.False(s.IsPlaying);
        Assert.Equal(0.5f, s.Time, 1);
        s.UnPause();
        // Paused frames do not count: 30 before the pause and 20 now make 50 of 60, and the next
        // 20 pass the end.
        host.Step(20);
        Assert.True(s.IsPlaying);
        host.Step(20);
        Assert.False(s.IsPlaying);
    }
}
