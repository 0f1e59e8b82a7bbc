/*
 * Measures one scene in two passes, drawn in a window and then headless, and merges both into a
 * SceneResult. It writes a readable breakdown followed by a marked JSON line to standard output,
 * which is how SceneSweep, as the parent process, gets the figures back.
 */
using System.Text.Json;
using Rivercross.Game.Scenes;

namespace Rivercross.Bench;

/// <summary>One scene measured in this process (the sweep starts one process per scene): the window, then headless.</summary>
public static class SceneRun
{
    /// <summary>Marks the line carrying the result for the sweep.</summary>
    public const string Marker = "scene-result ";

    /// <summary>Measures the scene and prints its result line; exit 0, or 2 for an unknown scene.</summary>
    public static int Run(string key, int frameBudget, float levelLimit)
    {
        var scene = SceneTable.Create().Get(key);
        if (scene == null) { Console.Error.WriteLine($"unknown scene \"{key}\""); return 2; }

        // The window pass goes first because its memory peak belongs to the whole process, and an
        // earlier headless play could raise it.
        var window = new WindowPhase { FrameBudget = frameBudget, LevelLimit = levelLimit };
        window.Run(scene);
        var headless = new HeadlessPhase { LevelLimit = levelLimit };
        headless.Run(scene);

        // Play outcome, speed and update times come from the headless pass; frame, load and memory
        // figures come from the window. Headless play of 60 frames or fewer records no samples,
        // hence the guard before Average, which throws on an empty list.
        var r = new SceneResult
        {
            Key = scene.Key,
            Name = scene.Name,
            IsLevel = headless.IsLevel,
            Result = headless.Result,
            WindowFrames = window.Frames.Count,
            WindowMedian = Samples.Median(window.Frames),
            WindowP99 = Samples.Quantile(window.Frames, 0.99),
            WindowBytesPerFrame = window.BytesPerFrame,
            LoadMs = window.LoadMs,
            GameSeconds = headless.GameSeconds,
            Speed = headless.Speed,
            UpdateMedian = Samples.Median(headless.Frames),
            UpdateP99 = Samples.Quantile(headless.Frames, 0.99),
            BytesPerFrame = headless.Bytes.Count > 0 ? headless.Bytes.Average() : 0,
            BytesMedian = Samples.Median(headless.Bytes),
            Gen0PerMinute = headless.Gen0PerMinute,
            PeakRssMb = window.PeakRssMb,
        };
        Console.WriteLine(FormattableString.Invariant(
            $"window breakdown: host frame + draw calls {Samples.Median(window.Submit):0.0} ms, swap {Samples.Median(window.Present):0.0} ms, processor {window.CpuPerFrame:0.0} ms per frame, {Samples.Median(window.Calls):0} calls for {Samples.Median(window.Drawn):0} meshes, {Samples.Median(window.Tris):0} triangles (medians), {window.Baked} still meshes in {window.Batches} batches baked {window.Rebakes} times; load {window.LoadMs:0} ms of which build {window.BuildMs:0} ms, first frame's swap {window.LoadSwapMs:0} ms"));
        // The JSON must stay on one line, because the sweep reads line by line, matches the marker
        // at the start and parses the rest. Lines without the marker are only echoed to its error
        // stream.
        Console.WriteLine(Marker + JsonSerializer.Serialize(r));
        return 0;
    }
}
