using System.Diagnostics;
using Rivercross.Game;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Bench;

/// <summary>A scene built headless several times in one process: the first build compiles its code, the later ones show what the build itself costs.</summary>
public static class LoadRun
{
    /// <summary>Builds the scene after the menu, three times, and prints each build's time.</summary>
    public static int Run(string key)
    {
        var host = new Host(new HostOptions { Scenes = SceneTable.Create(), AudioDevice = new SilentAudioDevice() });
        host.LoadScene("0");
        host.Step(5);
        for (int i = 0; i < 3; i++)
        {
            StaticState.Reset();
            var jit0 = System.Runtime.JitInfo.GetCompilationTime();
            long methods0 = System.Runtime.JitInfo.GetCompiledMethodCount();
            var sw = Stopwatch.StartNew();
            host.LoadScene(key);
            double build = sw.Elapsed.TotalMilliseconds;
            host.Step(1);
            Console.WriteLine(FormattableString.Invariant($"build {i + 1}: {build:0.0} ms, first frame {sw.Elapsed.TotalMilliseconds - build:0.0} ms, {host.Physics.BodyCount} bodies; jit {(System.Runtime.JitInfo.GetCompilationTime() - jit0).TotalMilliseconds:0} ms for {System.Runtime.JitInfo.GetCompiledMethodCount() - methods0} methods"));
        }
        return 0;
    }
}
