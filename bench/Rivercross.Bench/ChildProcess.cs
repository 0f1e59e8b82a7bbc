using System.Diagnostics;

namespace Rivercross.Bench;

/// <summary>Starts programs of this build (the benchmark itself, the game) with the benchmark's environment.</summary>
public static class ChildProcess
{
    /// <summary>Start info for an executable of this build folder by assembly name, run through its app host when there is one.</summary>
    public static ProcessStartInfo For(string assembly, IEnumerable<string> args)
    {
        string dir = AppContext.BaseDirectory;
        string host = Path.Combine(dir, assembly);
        var psi = File.Exists(host) ? new ProcessStartInfo(host) : new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(dir, assembly + ".dll") } };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.UseShellExecute = false;
        psi.RedirectStandardOutput = true;
        // llvmpipe held to the thread count of an 8-core machine, unless told otherwise
        if (Environment.GetEnvironmentVariable("LP_NUM_THREADS") == null) psi.Environment["LP_NUM_THREADS"] = "8";
        return psi;
    }
}
