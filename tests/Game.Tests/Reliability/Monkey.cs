using System.Diagnostics;
using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Game.Tests.Reliability;

/// <summary>
/// Random player events on one scene, headless and reproducible from a seed: every frame is checked, and a fault
/// stops the run with the seed, the scene and the event number. Buttons that load other scenes are followed to the end
/// of their event, then the run goes back to its scene; a quit starts a fresh program run on the same stored settings.
/// </summary>
sealed partial class Monkey
{
    /// <summary>Longer than any frame may take, scene loads included; a frame still running then has stalled.</summary>
    public static readonly TimeSpan FrameCap = TimeSpan.FromSeconds(5);

    static readonly float[] OddDeltas = { 0f, 1f / 240f, 1f / 30f, 0.1f, 0.5f, 2f };

    readonly SceneRegistry scenes;
    readonly SceneEntry scene;
    readonly int seed;
    readonly Random rng;
    readonly ScriptedInput input = new();
    readonly FrameChecks checks;
    readonly SettingsStore settings = SettingsStore.InMemory(new Log());
    readonly Queue<string> recent = new();
    readonly Dictionary<string, int> kinds = new(), leaves = new(), outcomes = new();
    readonly HashSet<GameDialogs> ended = new();
    Host host = null!;
    int eventNo, restarts;
    long frames;
    TimeSpan slowest;
    double gameSeconds;
    string doing = "loading the scene";
    long frameStartedAt;
    readonly Action<string>? trace;

    public Monkey(SceneRegistry scenes, SceneEntry scene, int seed, Action<string>? trace = null)
    {
        this.trace = trace;
        this.scenes = scenes;
        this.scene = scene;
        this.seed = seed;
        rng = new Random(seed);
        checks = new FrameChecks(scenes);
    }

    /// <summary>When the frame running now began (a stopwatch timestamp), or 0 between frames; read by a watchdog.</summary>
    public long FrameStartedAt => Interlocked.Read(ref frameStartedAt);

    /// <summary>Where the run is, for failure messages.</summary>
    public string Where => $"scene {scene.Key} (\"{scene.Name}\"), seed {seed}, event {eventNo} ({doing}), frame {frames} of the run";

    /// <summary>Plays <paramref name="events"/> random events; throws a <see cref="MonkeyFailure"/> at the first fault.</summary>
    public MonkeyReport Run(int events)
    {
        var wall = Stopwatch.StartNew();
        SeedSettings();
        NewProgramRun();
        for (eventNo = 1; eventNo <= events; eventNo++)
        {
            var kind = PickKind();
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            doing = kind;
            Remember(kind);
            PlayEvent(kind);
            trace?.Invoke($"{eventNo}: {doing} → scene {host.CurrentSceneKey}, frame {frames}");
            BackToTheScene();
        }
        eventNo = events;
        return new MonkeyReport(scene.Key, seed, events, frames, gameSeconds, wall.Elapsed, slowest, kinds, leaves, outcomes, restarts);
    }

    // a stored state a player could have: lists partly or wholly open, some cash, either drive
    void SeedSettings()
    {
        settings.SetInt(StoredKeys.LevelOpen, rng.Next(0, 8));
        settings.SetInt(StoredKeys.LevelOpen2, rng.Next(0, 8));
        settings.SetInt(StoredKeys.MyCash, rng.Next(2) == 0 ? 0 : rng.Next(0, 200_000));
        settings.SetInt(StoredKeys.FourWheelDrive, rng.Next(2));
    }

    void NewProgramRun()
    {
        StaticState.Reset();
        input.ReleaseAll();
        host = new Host(new HostOptions { Scenes = scenes, InputSource = input, RethrowErrors = true, Settings = settings });
        checks.NewRun();
        Load();
    }

    void Load()
    {
        try { host.LoadScene(scene.Key); }
        catch (Exception e) { throw Fail("loading the scene threw", e); }
        if (host.CurrentSceneKey != scene.Key) throw Fail("the scene did not load");
    }

    void BackToTheScene()
    {
        if (host.QuitRequested)
        {
            restarts++;
            Count("quit");
            NewProgramRun();
        }
        else if (host.CurrentSceneKey != scene.Key)
        {
            Count(host.CurrentSceneKey);
            Load();
        }
    }

    void Count(string where) => leaves[where] = leaves.GetValueOrDefault(where) + 1;

    /// <summary>Runs frames, checking after each; stops early when the program quit.</summary>
    void Frames(int n)
    {
        for (int i = 0; i < n && !host.QuitRequested; i++) Frame();
    }

    void Frame() => Frame(rng.Next(8) == 0 ? OddDeltas[rng.Next(OddDeltas.Length)] : 1f / 60f);

    void Frame(float dt)
    {
        long started = Stopwatch.GetTimestamp();
        Interlocked.Exchange(ref frameStartedAt, started);
        double before = host.Time.Time;
        try { host.RunFrame(dt); }
        catch (Exception e) { throw Fail("the frame threw", e); }
        finally { Interlocked.Exchange(ref frameStartedAt, 0); }
        var took = Stopwatch.GetElapsedTime(started);
        if (took > slowest) slowest = took;
        if (took > FrameCap) throw Fail($"the frame took {took.TotalSeconds:F1} s");
        frames++;
        gameSeconds += Math.Max(0, host.Time.Time - before);
        if (checks.After(host) is { } problem) throw Fail(problem);
        CountOutcomes();
    }

    // how far play got: the ending dialogs that opened
    void CountOutcomes()
    {
        foreach (var c in host.Registry.Of<GameDialogs>())
        {
            var d = (GameDialogs)c;
            if (d.Outcome == LevelOutcome.None || !ended.Add(d)) continue;
            var name = d.Outcome.ToString();
            outcomes[name] = outcomes.GetValueOrDefault(name) + 1;
        }
    }

    void Remember(string what)
    {
        recent.Enqueue($"{eventNo}: {what}");
        if (recent.Count > 12) recent.Dequeue();
    }

    MonkeyFailure Fail(string what, Exception? inner = null)
    {
        string cause = inner == null ? "" : $"\n{inner.GetType().Name}: {inner.Message}";
        return new MonkeyFailure(
            $"monkey: {what} — {Where}, in scene {host?.CurrentSceneKey}{cause}\nlast events:\n  {string.Join("\n  ", recent)}\n"
            + $"replay: RIVERCROSS_MONKEY_SEED={MonkeyTests.BaseSeed} RIVERCROSS_MONKEY_SCENE={scene.Key} RIVERCROSS_MONKEY_EVENTS={eventNo} dotnet test tests/Game.Tests --filter Monkey",
            inner);
    }
}
