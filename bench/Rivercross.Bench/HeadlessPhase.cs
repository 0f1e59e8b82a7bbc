using System.Diagnostics;
using Rivercross.Game;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Bench;

/// <summary>
/// A scene with no window, a fixed 1/60 s per frame as fast as it goes, played to its end: each frame's update and
/// physics timed, and what it allocated counted after the first second (which builds caches and compiles code).
/// </summary>
public sealed class HeadlessPhase
{
    const int Settle = 60;

    /// <summary>Game seconds after which a level's play stops.</summary>
    public float LevelLimit { get; init; } = 600f;

    /// <summary>How the play ended.</summary>
    public string Result { get; private set; } = "";
    /// <summary>True for a level's driver.</summary>
    public bool IsLevel { get; private set; }
    /// <summary>Game seconds played.</summary>
    public double GameSeconds { get; private set; }
    /// <summary>Game seconds per wall second.</summary>
    public double Speed { get; private set; }
    /// <summary>Frame times after the first second, ms.</summary>
    public List<double> Frames { get; } = new();
    /// <summary>Bytes allocated per frame after the first second.</summary>
    public List<double> Bytes { get; } = new();
    /// <summary>Gen-0 collections per simulated minute after the first second.</summary>
    public double Gen0PerMinute { get; private set; }

    /// <summary>Plays the scene.</summary>
    public void Run(SceneEntry scene)
    {
        StaticState.Reset();
        var play = ScenePlay.For(scene, LevelLimit);
        IsLevel = play.IsLevel;
        var host = new Host(new HostOptions
        {
            Scenes = SceneTable.Create(),
            InputSource = play.Input,
            AudioDevice = new SilentAudioDevice(),
        });
        host.LoadScene(scene.Key);
        int frame = 0, gen0 = 0;
        long start = Stopwatch.GetTimestamp();
        while (!play.Over(host) && !host.QuitRequested)
        {
            frame++;
            if (frame == Settle + 1) gen0 = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame <= Settle) continue;
            Frames.Add(ms);
            Bytes.Add(bytes);
        }
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        GameSeconds = host.Time.Time;
        Speed = wall > 0 ? GameSeconds / wall : 0;
        double minutes = Frames.Count / 3600.0;
        Gen0PerMinute = minutes > 0 ? (GC.CollectionCount(0) - gen0) / minutes : 0;
        Result = play.Result(host);
    }
}
