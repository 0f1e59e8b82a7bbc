
namespace Rivercross.Bench;

/// <summary>Frame benchmarks: <c>host</c> times headless host frames of a physics-heavy scene.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "host";
        switch (mode)
        {
            case "host":
                HostFrameBench.Run();
                return 0;
            default:
                Console.Error.WriteLine($"unknown benchmark \"{mode}\"; known: host");
                return 2;
        }
    }
}
