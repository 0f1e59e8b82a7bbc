using Rivercross.Desktop.App;
using Rivercross.Desktop.Cli;
using Rivercross.Desktop.Soak;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;

namespace Rivercross.Desktop;

/// <summary>The desktop executable: reads the command line and runs the game in a window, headless, by autoplay or as a benchmark.</summary>
public static class Program
{
    /// <summary>Exit code for a bad command line.</summary>
    public const int UsageError = 2;

    /// <summary>The game's scene table, with the developer scenes.</summary>
    public static SceneRegistry Scenes() => SceneTable.Create();

    /// <summary>Entry point.</summary>
    public static int Main(string[] args) => Run(args, Console.Error);

    /// <summary>Runs the command line; a refusal is written to <paramref name="errors"/> and returns <see cref="UsageError"/>.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter errors)
    {
        int Refuse(string why, bool hint = true)
        {
            errors.WriteLine($"rivercross: {why}");
            if (hint) errors.WriteLine("Try 'rivercross --help'.");
            return UsageError;
        }

        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok) return Refuse(parsed.Error!);
        var o = parsed.Options!;
        if (o.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (o.ListScenes)
        {
            foreach (var e in Scenes().All)
                Console.WriteLine($"{e.Key}\t{e.Name}{(AutoplaySession.Create(e, out _) != null ? "\tautoplay" : "")}");
            return 0;
        }

        if (o.SoakMinutes is int minutes)
        {
            if (LaunchCheck.Problem(o) is { } soakPathProblem) return Refuse(soakPathProblem, hint: false);
            using var soakSession = new Session(o);
            var soak = new SoakRun(soakSession, Scenes());
            var duration = TimeSpan.FromMinutes(minutes);
            return o.Headless ? soak.Run(duration, Console.Out) : WindowSoak.Run(soak, o, duration, Console.Out);
        }

        if (o.Bench) o = o with { Scene = o.Scene ?? "gallery" };
        var scene = SceneChoice.Resolve(Scenes(), o.Scene, out var sceneError);
        if (scene == null) return Refuse(sceneError!, hint: false);

        AutoplaySession? autoplay = null;
        if (o.Autoplay)
        {
            autoplay = AutoplaySession.Create(scene, out var why);
            if (autoplay == null) return Refuse(why!, hint: false);
        }

        if (LaunchCheck.Problem(o) is { } pathProblem) return Refuse(pathProblem, hint: false);
        using var session = new Session(o);
        if (o.Bench) return Bench.Run(o, session, scene);
        return o.Headless
            ? new HeadlessRunner(o, session).Run(scene, autoplay)
            : new WindowRunner(o, session).Run(scene, autoplay);
    }
}
