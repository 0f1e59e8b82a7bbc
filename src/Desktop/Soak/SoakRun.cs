using System.Diagnostics;
using Rivercross.Desktop.App;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Desktop.Soak;

/// <summary>
/// The memory soak: one host plays every level that has a scripted driver, back to back in index order and
/// lap after lap, for a stretch of real time at 1/60 s a frame, headless or drawn in a window. After each
/// level the memory is sampled (after a full collection, so the figures are what is still held); the report
/// lists it per scene and the growth from the second lap, when every level has been loaded once, to the last.
/// </summary>
public sealed class SoakRun
{
    /// <summary>Most growth of resident memory over the run, in percent, that still passes.</summary>
    public const double AllowedGrowthPercent = 5;

    // a level that stops its clock for good must not hold the soak: frames, not game time, bound a play
    const int MaxFramesPerLevel = (int)(AutoplaySession.GiveUpAfter * 60) * 2;

    readonly Session session;
    readonly SceneRegistry scenes;

    /// <summary>A soak over the scene table's driven levels, with the session's log and settings.</summary>
    public SoakRun(Session session, SceneRegistry scenes)
    {
        this.session = session;
        this.scenes = scenes;
    }

    /// <summary>The levels the soak plays: every indexed scene with a driver, in index order.</summary>
    public IReadOnlyList<SceneEntry> Levels => scenes.Indexed.Where(e => AutoplayRegistry.For(e.Index) != null).ToList();

    /// <summary>Headless: plays until <paramref name="duration"/> has passed; prints progress and the report; exit 0 when growth stays within the allowance.</summary>
    public int Run(TimeSpan duration, TextWriter output) =>
        Run(duration, output, new SoakStage(host => host.RunFrame(1f / 60f), new SilentAudioDevice(), 800, 480));

    /// <summary>Plays on a stage (headless or a window) until <paramref name="duration"/> has passed (the level under way is finished); prints progress and the report; exit 0 when growth stays within the allowance.</summary>
    public int Run(TimeSpan duration, TextWriter output, SoakStage stage)
    {
        var levels = Levels;
        if (levels.Count == 0)
        {
            output.WriteLine("soak: no level has a driver");
            return 1;
        }
        var host = new Host(new HostOptions
        {
            ScreenWidth = stage.Width,
            ScreenHeight = stage.Height,
            Settings = session.Settings,
            Log = session.Log,
            Scenes = scenes,
            AudioDevice = stage.Audio,
        });
        var report = new SoakReport(output, levels.Count);
        var clock = Stopwatch.StartNew();
        output.WriteLine($"soak: {levels.Count} levels, {duration.TotalMinutes:0} min; data in {session.DataFolder}");
        for (int lap = 1; clock.Elapsed < duration && !host.QuitRequested; lap++)
            foreach (var level in levels)
            {
                if (clock.Elapsed >= duration || host.QuitRequested) break;
                report.Add(Play(host, stage, level, lap, clock));
            }
        return report.Finish() <= AllowedGrowthPercent ? 0 : 1;
    }

    SoakSample Play(Host host, SoakStage stage, SceneEntry level, int lap, Stopwatch clock)
    {
        host.InputSource = AutoplayRegistry.For(level.Index);
        host.LoadScene(level.Key);
        double start = host.Time.Time;
        var outcome = LevelOutcome.None;
        for (int frame = 0; frame < MaxFramesPerLevel && !host.QuitRequested; frame++)
        {
            stage.Frame(host);
            outcome = AutoplaySession.Outcome(host);
            if (outcome != LevelOutcome.None || host.Time.Time - start > AutoplaySession.GiveUpAfter) break;
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var gc = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var resident = ProcessMemory.Resident();
        var malloc = ProcessMemory.Malloc();
        return new SoakSample
        {
            Lap = lap,
            Scene = level.Key,
            Result = Word(outcome),
            GameSeconds = host.Time.Time - start,
            At = clock.Elapsed.TotalSeconds,
            ResidentMb = ProcessMemory.ResidentMb(),
            HeapMb = GC.GetTotalMemory(false) / (1024.0 * 1024.0),
            CommittedMb = gc.TotalCommittedBytes / (1024.0 * 1024.0),
            FragmentedMb = gc.FragmentedBytes / (1024.0 * 1024.0),
            JitCodeMb = resident.JitCodeMb,
            AnonymousMb = resident.AnonymousMb,
            MallocHeapMb = resident.MallocHeapMb,
            MallocInUseMb = malloc?.InUseMb ?? 0,
            MallocFreeMb = malloc?.FreeMb ?? 0,
            JitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(),
            Objects = host.Walk().Count(),
            Components = host.Registry.Of<Component>().Count,
            Voices = host.Audio.VoiceCount,
            Sequences = host.Sequences.Count + host.Tweens.Count,
            Bodies = host.Physics.BodyCount,
            Textures = host.Resources.Textures.Count(),
            LogLines = session.Log.Lines.Count,
            GpuMeshes = stage.GpuMeshes?.Invoke() ?? 0,
            GpuTextures = stage.GpuTextures?.Invoke() ?? 0,
        };
    }

    static string Word(LevelOutcome o) => o switch
    {
        LevelOutcome.Success => "success",
        LevelOutcome.TimeUp => "time up",
        LevelOutcome.GameOver => "game over",
        LevelOutcome.Failed => "failed",
        _ => "unfinished",
    };
}
