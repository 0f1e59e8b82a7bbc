using Raylib_cs;
using Rivercross.Desktop.Cli;
using Rivercross.Desktop.Rendering;
using Rivercross.Desktop.Sound;
using Rivercross.Platform.Core;

namespace Rivercross.Desktop.Soak;

/// <summary>
/// The soak drawn in a window as fast as it goes, so the GPU's meshes and textures and the sound device are part
/// of it. Every few frames is drawn (the others run the host alone): a software rasteriser draws a level's whole
/// play far slower than real time, and what the caches hold depends on the levels loaded, not on each frame.
/// </summary>
public static class WindowSoak
{
    /// <summary>One frame in this many is drawn.</summary>
    public const int DrawEvery = 24;

    /// <summary>Opens the window and runs the soak in it; exit 1 without a window.</summary>
    public static int Run(SoakRun soak, LaunchOptions o, TimeSpan duration, TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(o.Width, o.Height, "Rivercross");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("rivercross: could not open a window (is there a display? try xvfb-run -a, or --headless)");
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(0);
            var audio = RaylibAudioDevice.Open(output.WriteLine);
            using var renderer = new Renderer(_ => { });
            var stage = new SoakStage(host => Frame(host, renderer, audio as RaylibAudioDevice), audio, Raylib.GetRenderWidth(), Raylib.GetRenderHeight())
            {
                GpuMeshes = () => renderer.Meshes.Count,
                GpuTextures = () => renderer.Textures.Count,
            };
            int code = soak.Run(duration, output, stage);
            (audio as IDisposable)?.Dispose();
            return code;
        }
        finally { Raylib.CloseWindow(); }
    }

    static void Frame(Host host, Renderer renderer, RaylibAudioDevice? audio)
    {
        if (host.Time.FrameCount % DrawEvery != 0)
        {
            host.RunFrame(1f / 60f);
            return;
        }
        if (Raylib.WindowShouldClose()) host.Quit();
        host.ScreenWidth = Math.Max(1, Raylib.GetRenderWidth());
        host.ScreenHeight = Math.Max(1, Raylib.GetRenderHeight());
        Raylib.BeginDrawing();
        host.RunFrame(1f / 60f, () => renderer.Draw(host));
        Raylib.EndDrawing();
        audio?.Pump();
    }
}
