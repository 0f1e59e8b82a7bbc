using System.Diagnostics;
using Raylib_cs;
using Rivercross.Desktop.Cli;
using Rivercross.Desktop.InputDevices;
using Rivercross.Desktop.Rendering;
using Rivercross.Desktop.Sound;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Services;

namespace Rivercross.Desktop.App;

/// <summary>The game in a window: raylib window, renderer, audio device and input; one host frame per drawn frame.</summary>
public sealed class WindowRunner
{
    readonly LaunchOptions options;
    readonly Session session;
    int windowedW, windowedH;

    /// <summary>A runner for the given options and session.</summary>
    public WindowRunner(LaunchOptions options, Session session)
    {
        this.options = options;
        this.session = session;
    }

    /// <summary>Called after each frame with its real duration in seconds (the benchmark listens).</summary>
    public Action<Host, double>? FrameDone { get; init; }

    /// <summary>Called once the scene is loaded, before the first frame (the benchmark adds its load).</summary>
    public Action<Host>? SceneReady { get; init; }

    /// <summary>Frames per second the window holds; 0 for as fast as it goes.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Frames per second while the window is minimised: nothing is drawn, the level waits paused, the sound goes on.</summary>
    public const int MinimisedFps = 10;

    /// <summary>Opens the window, runs the scene until closed, quit, the frame count or the autoplay end; returns the exit code.</summary>
    public int Run(SceneEntry scene, AutoplaySession? autoplay)
    {
        var log = session.Log;
        Raylib.SetTraceLogLevel(options.Log ? TraceLogLevel.Warning : TraceLogLevel.Error);
        // Left to itself raylib stops the loop inside its event wait while the window is minimised, before any frame
        // has seen it: the level would not pause and the sound would not be looked after. The loop runs on instead,
        // slowly and without drawing (see Loop).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(options.Width, options.Height, "Rivercross");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("rivercross: could not open a window (is there a display? try xvfb-run -a)");
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(TargetFps);
            windowedW = options.Width; windowedH = options.Height;
            if (options.Fullscreen) ToggleFullscreen();
            var audio = RaylibAudioDevice.Open(log.Write);
            using var renderer = new Renderer(log.Write);
            var presses = MousePressLatch.Attach(out var noLatch);
            if (presses == null) log.Write("Mouse taps shorter than a frame are not seen: " + noLatch + ".");
            var input = new DesktopInput(options.Touch, presses);
            var host = new Host(new HostOptions
            {
                ScreenWidth = Raylib.GetRenderWidth(),
                ScreenHeight = Raylib.GetRenderHeight(),
                Platform = options.Touch ? RuntimePlatform.Android : RuntimePlatform.Desktop,
                Settings = session.Settings,
                Log = log,
                Scenes = autoplay?.Scenes ?? Program.Scenes(),
                InputSource = autoplay?.Input(input) ?? input,
                AudioDevice = audio,
            });
            host.Services.UrlHandler = UrlOpener.For(log);
            log.Write($"Window {host.ScreenWidth}x{host.ScreenHeight}, font {renderer.Fonts.Name}, scene \"{scene.Key}\".");
            host.LoadScene(scene.Key);
            SceneReady?.Invoke(host);
            int code = Loop(host, renderer, audio as RaylibAudioDevice, autoplay);
            (audio as IDisposable)?.Dispose();
            return code;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    int Loop(Host host, Renderer renderer, RaylibAudioDevice? audio, AutoplaySession? autoplay)
    {
        int frame = 0;
        bool shotFailed = false;
        var clock = Stopwatch.StartNew();
        double last = 0;
        Action draw = () => renderer.Draw(host);
        bool wasMinimised = false;
        while (!Raylib.WindowShouldClose())
        {
            bool minimised = Raylib.IsWindowMinimized();
            if (minimised != wasMinimised)
            {
                Raylib.SetTargetFPS(minimised ? MinimisedFps : TargetFps);
                session.Log.Write(minimised ? "Window minimised: drawing stops." : "Window restored: drawing again.");
                wasMinimised = minimised;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            host.ScreenWidth = Math.Max(1, Raylib.GetRenderWidth());
            host.ScreenHeight = Math.Max(1, Raylib.GetRenderHeight());
            // a scripted driver plays on whatever window is in front; a player who switches away gets the level paused
            host.HasFocus = autoplay != null || (Raylib.IsWindowFocused() && !minimised);
            Raylib.BeginDrawing();
            // A scripted driver plays in fixed 1/60 s frames, as headless, so what it does repeats exactly
            // even when drawing is slower than real time.
            float dt = autoplay != null ? 1f / 60f : Raylib.GetFrameTime();
            host.RunFrame(dt, minimised ? null : draw);
            frame++;
            bool ended = host.QuitRequested || (options.Frames is int n && frame >= n) || (autoplay?.Finished(host) ?? false);
            if (ended && options.Screenshot != null) shotFailed = !Screenshot.Write(options.Screenshot, session.Log);
            Raylib.EndDrawing();
            if (frame == 1) session.Log.Write("First frame drawn.");
            audio?.Pump();
            double now = clock.Elapsed.TotalSeconds;
            FrameDone?.Invoke(host, now - last);
            last = now;
            if (ended) break;
        }
        int code = autoplay?.Report(host) ?? 0;
        return shotFailed && code == 0 ? 1 : code;
    }

    void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowedW = Raylib.GetScreenWidth(); windowedH = Raylib.GetScreenHeight();
            int m = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedW, windowedH);
        }
    }
}
