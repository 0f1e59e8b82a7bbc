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

        var window = new WindowPhase { FrameBudget = frameBudget, LevelLimit = levelLimit };
        window.Run(scene);
        var headless = new HeadlessPhase { LevelLimit = levelLimit };
        headless.Run(scene);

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
        Console.WriteLine(Marker + JsonSerializer.Serialize(r));
        return 0;
    }
}
