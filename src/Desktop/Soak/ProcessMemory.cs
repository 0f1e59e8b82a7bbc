using System.Globalization;
using System.Runtime.InteropServices;

namespace Rivercross.Desktop.Soak;

/// <summary>The process's resident memory as the kernel counts it, and where it lies.</summary>
public static class ProcessMemory
{
    /// <summary>Resident set size now in MB (VmRSS), or 0 where /proc is missing.</summary>
    public static double ResidentMb() => Field("VmRSS:");

    /// <summary>Peak resident set size so far in MB (VmHWM), or 0 where /proc is missing.</summary>
    public static double PeakResidentMb() => Field("VmHWM:");

    /// <summary>Resident memory split by what holds it, in MB; all zero where /proc is missing.</summary>
    public readonly record struct Breakdown(double JitCodeMb, double AnonymousMb, double MallocHeapMb, double FilesMb);

    /// <summary>
    /// Walks /proc/self/smaps: the runtime's double-mapped executable memory (compiled code and its stubs), anonymous
    /// mappings (the collector's regions, malloc's other arenas, thread stacks), malloc's main heap and mapped files.
    /// </summary>
    public static Breakdown Resident()
    {
        double jit = 0, anon = 0, heap = 0, files = 0;
        try
        {
            string kind = "";
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.IndexOf('-') is > 0 and var dash && dash < 17 && line.Contains(' '))
                {
                    var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    string name = fields.Length > 5 ? fields[5].Trim() : "";
                    kind = name.Contains("doublemapper", StringComparison.Ordinal) ? "jit"
                        : name == "[heap]" ? "heap"
                        : name.Length == 0 || name.StartsWith("[anon", StringComparison.Ordinal) || name == "[stack]" ? "anon"
                        : "files";
                    continue;
                }
                if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
                double mb = Kb(line, "Rss:") / 1024.0;
                switch (kind)
                {
                    case "jit": jit += mb; break;
                    case "heap": heap += mb; break;
                    case "anon": anon += mb; break;
                    default: files += mb; break;
                }
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return new Breakdown(jit, anon, heap, files);
    }

    /// <summary>Bytes malloc holds allocated and free in its arenas, in MB (glibc), or null elsewhere.</summary>
    public static (double InUseMb, double FreeMb)? Malloc()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var m = mallinfo2();
            return ((double)(m.uordblks + m.hblkhd) / (1024 * 1024), (double)m.fordblks / (1024 * 1024));
        }
        catch (EntryPointNotFoundException) { return null; }
        catch (DllNotFoundException) { return null; }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallInfo2 mallinfo2();

    static double Field(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(name, StringComparison.Ordinal))
                    return Kb(line, name) / 1024.0;
        }
        catch (IOException) { }
        return 0;
    }

    static long Kb(string line, string name) =>
        long.Parse(line.AsSpan(name.Length).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
