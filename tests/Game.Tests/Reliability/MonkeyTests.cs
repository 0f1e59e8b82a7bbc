using System.Diagnostics;
using System.Globalization;
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Reliability;

/// <summary>
/// Random play on every scene of the table. CI plays a short budget per scene (a share of <see cref="CiEventsInAll"/>);
/// a long run is one command:
/// <c>RIVERCROSS_MONKEY_EVENTS=10000 dotnet test tests/Game.Tests --filter Monkey</c>. A failure names its seed, scene
/// and event; <c>RIVERCROSS_MONKEY_SEED</c> and <c>RIVERCROSS_MONKEY_SCENE</c> replay it (the message has the line), and
/// <c>RIVERCROSS_MONKEY_TRACE=1</c> lists every event played.
/// </summary>
[Collection("Game")]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>Events in CI over all scenes together, so that the whole run stays within a minute as scenes are added.</summary>
    public const int CiEventsInAll = 1600;

    /// <summary>The seed the per-scene seeds come from.</summary>
    public static int BaseSeed => Env("RIVERCROSS_MONKEY_SEED") ?? 1;

    static int Events => Env("RIVERCROSS_MONKEY_EVENTS") ?? Math.Max(20, CiEventsInAll / SceneTable.Create().All.Count());

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var e in SceneTable.Create().All) data.Add(e.Key);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomPlayOnTheSceneBreaksNothing(string key)
    {
        var only = Environment.GetEnvironmentVariable("RIVERCROSS_MONKEY_SCENE");
        if (!string.IsNullOrEmpty(only) && !string.Equals(only, key, StringComparison.OrdinalIgnoreCase)) return;
        var scenes = SceneTable.Create();
        var trace = new List<string>();
        var monkey = new Monkey(scenes, scenes.Get(key)!, SceneSeed(BaseSeed, key), Env("RIVERCROSS_MONKEY_TRACE") == 1 ? trace.Add : null);

        MonkeyReport? report = null;
        Exception? error = null;
        var thread = new Thread(() =>
        {
            try { report = monkey.Run(Events); }
            catch (Exception e) { error = e; }
        }, 16 << 20) { IsBackground = true, Name = "monkey " + key };
        thread.Start();
        // a frame that never ends is a fault too: the watchdog names it and leaves the stuck thread behind
        while (!thread.Join(100))
        {
            long started = monkey.FrameStartedAt;
            if (started != 0 && Stopwatch.GetElapsedTime(started) > 2 * Monkey.FrameCap)
                Assert.Fail($"monkey: a frame stalled for over {2 * Monkey.FrameCap.TotalSeconds} s — {monkey.Where}");
        }
        foreach (var line in trace) output.WriteLine(line);
        if (error is MonkeyFailure) Assert.Fail(error.ToString());
        if (error != null) throw new MonkeyFailure("monkey: the run itself threw — " + monkey.Where, error);
        output.WriteLine(report!.ToString());
    }

    // stable across runs and machines (a string's own hash code is not)
    static int SceneSeed(int baseSeed, string key)
    {
        uint h = 2166136261;
        foreach (char c in key + "/" + baseSeed.ToString(CultureInfo.InvariantCulture)) h = (h ^ c) * 16777619;
        return (int)(h & 0x7FFFFFFF);
    }

    static int? Env(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;
}
