using Rivercross.Desktop.Cli;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Services;

namespace Rivercross.Desktop.App;

/// <summary>The frame loop with no window: a fixed 1/60 s per frame, as fast as it goes.</summary>
public sealed class HeadlessRunner
{
    readonly LaunchOptions options;
    readonly Session session;

    /// <summary>A runner for the given options and session.</summary>
    public HeadlessRunner(LaunchOptions options, Session session)
    {
        this.options = options;
        this.session = session;
    }

    /// <summary>Called once the scene is loaded (the benchmark adds its load).</summary>
    public Action<Host>? SceneReady { get; init; }

    /// <summary>Called after each frame (the benchmark listens).</summary>
    public Action<Host>? FrameDone { get; init; }

    /// <summary>Runs the scene until quit, the frame count or the autoplay end; returns the exit code.</summary>
    public int Run(SceneEntry scene, AutoplaySession? autoplay)
    {
        var host = new Host(new HostOptions
        {
            ScreenWidth = options.SizeGiven ? options.Width : 800,
            ScreenHeight = options.SizeGiven ? options.Height : 480,
            Platform = options.Touch ? RuntimePlatform.Android : RuntimePlatform.Desktop,
            Settings = session.Settings,
            Log = session.Log,
            Scenes = autoplay?.Scenes ?? Program.Scenes(),
            InputSource = autoplay?.Input(null),
            AudioDevice = new SilentAudioDevice(),
        });
        host.LoadScene(scene.Key);
        SceneReady?.Invoke(host);
        int frame = 0;
        while (!host.QuitRequested)
        {
            host.RunFrame(1f / 60f);
            frame++;
            FrameDone?.Invoke(host);
            if (options.Frames is int n && frame >= n) break;
            if (autoplay?.Finished(host) ?? false) break;
        }
        return autoplay?.Report(host) ?? 0;
    }
}
