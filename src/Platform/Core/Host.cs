using Rivercross.Platform.Audio;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;
using Rivercross.Platform.Timing;
using Rivercross.Platform.Tweening;

namespace Rivercross.Platform.Core;

/// <summary>
/// The engine host: owns the scene objects and every service, and runs one frame at a time:
/// input → starts → physics steps → frame calls → sequences → tweens → animation and particles →
/// late calls → GUI pass → draw → destroys → a requested scene load.
/// </summary>
public sealed partial class Host
{
    readonly List<SceneObject> pendingDestroy = new();
    readonly List<(SceneObject Obj, double At)> delayedDestroy = new();
    SceneEntry? pendingLoad;
    float physicsAccumulator;

    /// <summary>Creates a host; headless with an 800 × 480 screen, in-memory settings and a memory log unless told otherwise.</summary>
    public Host(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Options = options;
        Log = options.Log ?? new Log();
        Time = new GameClock();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Registry = new ComponentRegistry();
        Scenes = options.Scenes ?? new SceneRegistry();
        Settings = options.Settings ?? SettingsStore.InMemory(Log);
        Services = new PlatformServices(Log) { Platform = options.Platform };
        Input = new InputState { Platform = options.Platform };
        InputSource = options.InputSource;
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Ui = new UiSystem(this);
        Gui = new GuiPass(this);
        Resources = new ResourceTable();
        Audio = new AudioSystem(this, options.AudioDevice);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        RethrowErrors = options.RethrowErrors;
    }

    /// <summary>The options the host was made with.</summary>
    public HostOptions Options { get; }
    /// <summary>Game time, deltas, time scale and frame count.</summary>
    public GameClock Time { get; }
    /// <summary>This frame's input snapshot.</summary>
    public InputState Input { get; }
    /// <summary>Where input comes from each frame (a window, a script, or nothing).</summary>
    public IInputSource? InputSource { get; set; }
    /// <summary>The physics world of the current scene.</summary>
    public PhysicsWorld Physics { get; }
    /// <summary>The running tweens.</summary>
    public TweenRunner Tweens { get; }
    /// <summary>The running timed sequences.</summary>
    public SequenceRunner Sequences { get; }
    /// <summary>Every registered component by type.</summary>
    public ComponentRegistry Registry { get; }
    /// <summary>Stored integer settings.</summary>
    public SettingsStore Settings { get; }
    /// <summary>The plain-line log.</summary>
    public Log Log { get; }
    /// <summary>The retained UI layer.</summary>
    public UiSystem Ui { get; }
    /// <summary>The immediate GUI pass of this frame.</summary>
    public GuiPass Gui { get; }
    /// <summary>Named textures and other resources the game registers.</summary>
    public ResourceTable Resources { get; }
    /// <summary>Audio clips' output.</summary>
    public AudioSystem Audio { get; }
    /// <summary>Platform identity, URL opening, ads and native stand-ins.</summary>
    public PlatformServices Services { get; }
    /// <summary>The table of loadable scenes.</summary>
    public SceneRegistry Scenes { get; }
    internal Lifecycle Lifecycle { get; }

    int screenWidth = 800, screenHeight = 480;

    /// <summary>Screen width in pixels (never below 1: a minimised window may report 0).</summary>
    public int ScreenWidth { get => screenWidth; set => screenWidth = Math.Max(1, value); }
    /// <summary>Screen height in pixels (never below 1).</summary>
    public int ScreenHeight { get => screenHeight; set => screenHeight = Math.Max(1, value); }
    /// <summary>False while the window is in the background or minimised; the window sets it each frame (headless: always true).</summary>
    public bool HasFocus { get; set; } = true;
    /// <summary>Index of the loaded scene (-1 for none or a developer scene).</summary>
    public int CurrentSceneIndex { get; private set; } = -1;
    /// <summary>Key of the loaded scene ("12", "gallery"), or empty.</summary>
    public string CurrentSceneKey { get; private set; } = "";
    /// <summary>Display name of the loaded scene.</summary>
    public string CurrentSceneName { get; private set; } = "";
    /// <summary>Counts scene loads; lets code notice a reload.</summary>
    public int SceneGeneration { get; private set; }
    /// <summary>Tests set this so that a behaviour's exception fails them instead of being logged.</summary>
    public bool RethrowErrors { get; set; }
    /// <summary>Set once a quit was requested; the program ends after the frame.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>True while a frame runs.</summary>
    public bool InFrame { get; private set; }
    /// <summary>True while a scene builder runs (behaviours wake when it ends).</summary>
    public bool Building { get; private set; }
    /// <summary>Raised after a scene was built and its behaviours woke.</summary>
    public event Action<Host>? SceneLoaded;

    internal List<SceneObject> Roots { get; } = new();

    /// <summary>Root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>Creates a scene object, as a root or under a parent.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent == null) Roots.Add(o);
        else { Roots.Add(o); o.Transform.SetParent(parent.Transform, keepWorldPose: false); }
        return o;
    }

    /// <summary>Runs a builder with wake-ups deferred until it ends, as scene loading does.</summary>
    public void Build(Action build)
    {
        bool was = Building;
        Building = true;
        try { build(); }
        finally { Building = was; }
        if (!Building) Lifecycle.FlushCreated();
    }

    /// <summary>Requests a quit; the frame loop ends after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds; <paramref name="draw"/> draws it before the end-of-frame work.</summary>
    public void RunFrame(float realDelta, Action? draw = null)
    {
        InFrame = true;
        try
        {
            BeginFrame(realDelta);
            Update();
            draw?.Invoke();
        }
        finally
        {
            EndFrame();
            InFrame = false;
        }
    }

    /// <summary>Runs frames of a fixed 1/60 s, as headless play does.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !QuitRequested; i++) RunFrame(1f / 60f);
    }

    void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        float dt = MathF.Min(realDelta, Time.MaximumDeltaTime);
        Time.FrameCount++;
        Time.RealTime += realDelta;
        Time.UnscaledDeltaTime = dt;
        Time.DeltaTime = dt * Time.TimeScale;
        Input.BeginFrame(InputSource, this, dt);
        Lifecycle.FlushCreated();
        Lifecycle.RunStarts();
        Ui.Dispatch();
    }

    void Update()
    {
        float scaled = Time.DeltaTime;
        physicsAccumulator += scaled;
        int steps = 0;
        float fixedStep = Time.FixedDeltaTime;
        var frameDelta = Time.DeltaTime;
        while (physicsAccumulator >= fixedStep - 1e-6f && steps < 8)
        {
            physicsAccumulator -= fixedStep;
            steps++;
            Time.DeltaTime = fixedStep;
            CallAll(Lifecycle.PhysicsStep, static b => b.OnPhysicsStep());
            Physics.Step(fixedStep);
            Time.FixedTime += fixedStep;
        }
        if (steps == 8) physicsAccumulator = 0;
        Physics.Interpolation = fixedStep > 0 ? Math.Clamp(physicsAccumulator / fixedStep, 0f, 1f) : 0f;
        Time.DeltaTime = frameDelta;
        Time.Time += frameDelta;
        CallAll(Lifecycle.Frame, static b => b.OnFrame());
        Sequences.Update();
        Tweens.Update(frameDelta);
        Animator.UpdateAll(this, frameDelta);
        CallAll(Lifecycle.Late, static b => b.OnLateFrame());
        Audio.Update();
        Gui.Begin();
        CallAll(Lifecycle.Gui, static b => { b.Host.Gui.BeginBehaviour(); b.OnGui(); });
    }

    void EndFrame()
    {
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
            if (Time.Time >= delayedDestroy[i].At) { Destroy(delayedDestroy[i].Obj); delayedDestroy.RemoveAt(i); }
        for (int i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
        FlushComponentRemovals();
        if (pendingLoad != null)
        {
            var e = pendingLoad;
            pendingLoad = null;
            LoadNow(e);
        }
    }

    void CallAll(List<Behaviour> list, Action<Behaviour> call)
    {
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.IsLive) continue;
            Call(b, call);
        }
    }

    internal void Call(Behaviour b, Action<Behaviour> call)
    {
        if (RethrowErrors) { call(b); return; }
        try { call(b); }
        catch (Exception e) { ReportError(e, b); }
    }

    /// <summary>Calls a behaviour with one argument, logging (or rethrowing in tests) what it throws.</summary>
    internal void Call<T>(Behaviour b, T arg, Action<Behaviour, T> call)
    {
        if (RethrowErrors) { call(b, arg); return; }
        try { call(b, arg); }
        catch (Exception e) { ReportError(e, b); }
    }

    internal void ReportError(Exception e, Behaviour b)
    {
        string obj = b.IsRemoved ? "(removed)" : b.Owner.Name;
        Log.Write($"{e.GetType().Name} in {b.GetType().Name} on \"{obj}\": {e.Message}");
        if (RethrowErrors) throw new BehaviourException(b, e);
    }
}
