using System.Globalization;

namespace Rivercross.Bench;

/// <summary>
/// Benchmarks: <c>host</c> times headless host frames of a physics-heavy scene; <c>scenes</c> measures every
/// registered scene (window, headless, memory, loads, launch) and checks the targets; <c>scene KEY</c> is one scene
/// of that sweep, run in its own process; <c>allocs KEY</c> shows which types a scene's frames allocate.
/// </summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "host";
        switch (mode)
        {
            case "host":
                HostFrameBench.Run();
                return 0;
            case "scenes":
                return SceneSweep.Run(args[1..]);
            case "loads" when args.Length >= 2:
                return LoadRun.Run(args[1]);
            case "allocs" when args.Length >= 2:
                return AllocationRun.Run(args[1], args.Length >= 3 && args[2] != "--window" ? float.Parse(args[2], CultureInfo.InvariantCulture) : 600f, args.Contains("--window"));
            case "scene" when args.Length >= 2:
                int frames = 1200;
                float limit = 600f;
                for (int i = 2; i + 1 < args.Length; i += 2)
                {
                    if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    else if (args[i] == "--limit") limit = float.Parse(args[i + 1], CultureInfo.InvariantCulture);
                }
                return SceneRun.Run(args[1], frames, limit);
            default:
                Console.Error.WriteLine($"unknown benchmark \"{mode}\"; known: host, scenes [--repeat N] [--frames N] [--limit S] [--only K,K], scene KEY, allocs KEY [SECONDS] [--window]");
                return 2;
        }
    }
}
