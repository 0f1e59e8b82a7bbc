using System.Diagnostics;
using Raylib_cs;
using Rivercross.Desktop.Rendering;
using Rivercross.Game;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Storage;

namespace Rivercross.Bench;

/// <summary>
/// A scene in the game's window, drawn uncapped: the menu is loaded and drawn first (as a player arrives from it),
/// then the scene is loaded and its play drawn in stretches — every frame at the start, then a stretch every
/// twenty game seconds until the play is over or the frame budget is spent; the frames between are run undrawn.
/// </summary>
public sealed class WindowPhase
{
    const int MenuFrames = 30;
    const int OpeningFrames = 300;
    const int StretchFrames = 120;
    const int StretchEvery = 1200;
    const int Skipped = 3;

    /// <summary>Window width.</summary>
    public int Width { get; init; } = 1280;
    /// <summary>Window height.</summary>
    public int Height { get; init; } = 720;
    /// <summary>Most frames drawn and timed.</summary>
    public int FrameBudget { get; init; } = 1200;
    /// <summary>Game seconds after which a level's play stops.</summary>
    public float LevelLimit { get; init; } = 600f;

    /// <summary>Frame times of the drawn frames, ms.</summary>
    public List<double> Frames { get; } = new();
    /// <summary>Build plus first drawn frame of the scene, ms.</summary>
    public double LoadMs { get; private set; }
    /// <summary>The scene's build alone (the rest of the load is its first frame), ms.</summary>
    public double BuildMs { get; private set; }
    /// <summary>The swap of the scene's first frame, ms.</summary>
    public double LoadSwapMs { get; private set; }
    /// <summary>Bytes allocated per timed frame.</summary>
    public double BytesPerFrame { get; private set; }
    /// <summary>Per timed frame: the host frame with the renderer's calls, ms.</summary>
    public List<double> Submit { get; } = new();
    /// <summary>Per timed frame: the buffer swap, which waits for the rasteriser, ms.</summary>
    public List<double> Present { get; } = new();
    /// <summary>Per timed frame: mesh draw calls of the last camera.</summary>
    public List<double> Calls { get; } = new();
    /// <summary>Per timed frame: triangles drawn.</summary>
    public List<double> Tris { get; } = new();
    /// <summary>Per timed frame: meshes drawn by the last camera.</summary>
    public List<double> Drawn { get; } = new();
    /// <summary>Processor time of the whole process (the rasteriser's threads too) per timed frame, ms: steadier than the wall clock on a busy machine.</summary>
    public double CpuPerFrame { get; private set; }
    /// <summary>Still meshes baked into batches at the end.</summary>
    public int Baked { get; private set; }
    /// <summary>Batches at the end.</summary>
    public int Batches { get; private set; }
    /// <summary>Batches baked over the play (the first bake counts each once).</summary>
    public int Rebakes { get; private set; }
    /// <summary>Peak resident memory at the end, MB.</summary>
    public double PeakRssMb { get; private set; }

    /// <summary>Opens the window, runs the scene, closes the window.</summary>
    public void Run(SceneEntry scene)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Rivercross bench");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("could not open a window (is there a display?)");
        try
        {
            Raylib.SetTargetFPS(0);
            using var renderer = new Renderer(_ => { });
            var host = new Host(new HostOptions
            {
                ScreenWidth = Raylib.GetRenderWidth(),
                ScreenHeight = Raylib.GetRenderHeight(),
                Scenes = SceneTable.Create(),
                AudioDevice = new SilentAudioDevice(),
            });
            var sceneList = host.Scenes;
            var warm = sceneList.Get(0) is { } menu && menu.Key != scene.Key ? menu : sceneList.Get(1) ?? scene;
            host.LoadScene(warm.Key);
            for (int i = 0; i < MenuFrames; i++) Frame(host, renderer);

            StaticState.Reset();
            var play = ScenePlay.For(scene, LevelLimit);
            host.InputSource = play.Input;
            var sw = Stopwatch.StartNew();
            host.LoadScene(scene.Key);
            BuildMs = sw.Elapsed.TotalMilliseconds;
            long drawn = Frame(host, renderer);
            LoadMs = sw.Elapsed.TotalMilliseconds;
            LoadSwapMs = Stopwatch.GetElapsedTime(drawn).TotalMilliseconds;
            Play(host, renderer, play);
            var statics = renderer.MeshPass.Statics;
            Baked = statics.Baked;
            Batches = statics.Batches.Count;
            Rebakes = statics.Rebuilds;
            PeakRssMb = ProcessMemory.PeakRssMb();
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>Called once the scene is loaded and its play begins (the allocation run starts counting).</summary>
    public Action? Playing { get; init; }

    void Play(Host host, Renderer renderer, ScenePlay play)
    {
        Playing?.Invoke();
        long bytes = 0;
        var cpu0 = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        int frame = 0, inStretch = 0;
        while (!play.Over(host) && !host.QuitRequested && Frames.Count < FrameBudget)
        {
            frame++;
            bool draw = frame <= OpeningFrames || frame % StretchEvery < StretchFrames;
            if (!draw) { host.RunFrame(1f / 60f); inStretch = 0; continue; }
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            long t1 = Frame(host, renderer);
            long t2 = Stopwatch.GetTimestamp();
            // the first frames of a stretch upload what came into view while undrawn
            if (++inStretch <= Skipped && frame > OpeningFrames) continue;
            Frames.Add(Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds);
            Submit.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            Present.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
            Calls.Add(calls);
            Drawn.Add(drawn); Tris.Add(tris);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        BytesPerFrame = Frames.Count > 0 ? bytes / (double)Frames.Count : 0;
        CpuPerFrame = Frames.Count > 0 ? (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / Frames.Count : 0;
    }

    int calls, drawn, tris;

    // one drawn frame; returns the time stamp between the renderer's calls and the swap
    long Frame(Host host, Renderer renderer)
    {
        host.ScreenWidth = Math.Max(1, Raylib.GetRenderWidth());
        host.ScreenHeight = Math.Max(1, Raylib.GetRenderHeight());
        draw ??= () =>
        {
            renderer.Draw(host);
            calls = renderer.Calls;
            drawn = renderer.Drawn; tris = renderer.Triangles;
        };
        Raylib.BeginDrawing();
        host.RunFrame(1f / 60f, draw);
        Rlgl.DrawRenderBatchActive();
        long t = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return t;
    }

    Action? draw;
}
