/*
 * Plays one scene and reports which types its frames allocate, as bytes per frame. Run looks the
 * scene up, then either steps a headless Host itself or hands over to InWindow, where a
 * WindowPhase drives the frames. Both paths share one AllocationSampler, which adds up ticks only
 * while Counting is true, and both finish in Print.
 */
using Rivercross.Game;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Bench;

/// <summary>A scene played headless with the allocation sampler on after the first second; prints the types allocated most.</summary>
public static class AllocationRun
{
    /// <summary>Plays the scene (in the window when asked) and prints the top allocated types; exit 0, or 2 for an unknown scene.</summary>
    public static int Run(string key, float limit, bool window = false)
    {
        var scene = SceneTable.Create().Get(key);
        if (scene == null) { Console.Error.WriteLine($"unknown scene \"{key}\""); return 2; }
        using var sampler = new AllocationSampler();
        if (window) return InWindow(scene, limit, sampler);
        StaticState.Reset();
        var play = ScenePlay.For(scene, limit);
        var host = new Host(new HostOptions { Scenes = SceneTable.Create(), InputSource = play.Input, AudioDevice = new SilentAudioDevice() });
        host.LoadScene(scene.Key);
        long before = 0;
        while (!play.Over(host) && !host.QuitRequested)
        {
            // Tested before the frame runs, so the first 60 frames (one second at 1/60 s) stay out
            // of both the sampler and the byte baseline.
            if (host.Time.FrameCount == 60) { sampler.Counting = true; before = GC.GetAllocatedBytesForCurrentThread(); }
            host.RunFrame(1f / 60f);
        }
        sampler.Counting = false;
        // Leaves out the 60 uncounted frames: 660 frames played give a divisor of 600. The floor
        // of 1 keeps a very short play from dividing by zero or a negative count.
        long frames = Math.Max(1, host.Time.FrameCount - 60);
        Console.WriteLine(FormattableString.Invariant($"scene {key}: {play.Result(host)} after {host.Time.Time:0} s, {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames:0} B/frame"));
        Print(sampler, frames);
        return 0;
    }

    static int InWindow(SceneEntry scene, float limit, AllocationSampler sampler)
    {
        var window = new WindowPhase { LevelLimit = limit, Playing = () => sampler.Counting = true };
        window.Run(scene);
        sampler.Counting = false;
        Console.WriteLine(FormattableString.Invariant($"scene {scene.Key} in the window: {window.BytesPerFrame:0} B/frame over {window.Frames.Count} drawn frames"));
        Print(sampler, window.Frames.Count);
        return 0;
    }

    static void Print(AllocationSampler sampler, long frames)
    {
        // The byte figures are sums of sampled ticks, so a type that allocates little may not
        // appear.
        foreach (var (type, bytes) in sampler.Top.Take(25))
            Console.WriteLine(FormattableString.Invariant($"{bytes / (double)frames,10:0} B/frame  {type}"));
    }
}
