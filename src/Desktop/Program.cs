using Rivercross.Desktop.App;
using Rivercross.Desktop.Cli;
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
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"rivercross: {parsed.Error}");
            Console.Error.WriteLine("Try 'rivercross --help'.");
            return UsageError;
        }
        var o = parsed.Options!;
        if (o.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (o.ListScenes)
        {
            foreach (var e in Scenes().All)
                Console.WriteLine($"{e.Key}\t{e.Name}{(AutoplaySession.Create(e, out _) != null ? "\tautoplay" : "")}");
            return 0;
        }

        if (o.Bench) o = o with { Scene = o.Scene ?? "gallery" };
        var scene = SceneChoice.Resolve(Scenes(), o.Scene, out var sceneError);
        if (scene == null)
        {
            Console.Error.WriteLine($"rivercross: {sceneError}");
            return UsageError;
        }

        using var session = new Session(o);
        if (o.Bench) return Bench.Run(o, session, scene);

        AutoplaySession? autoplay = null;
        if (o.Autoplay)
        {
            autoplay = AutoplaySession.Create(scene, out var why);
            if (autoplay == null)
            {
                Console.Error.WriteLine($"rivercross: {why}");
                return 1;
            }
        }
        return o.Headless
            ? new HeadlessRunner(o, session).Run(scene, autoplay)
            : new WindowRunner(o, session).Run(scene, autoplay);
    }
}
