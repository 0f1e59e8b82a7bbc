namespace Rivercross.Bench;

/// <summary>The process's resident memory as the kernel counts it.</summary>
public static class ProcessMemory
{
    /// <summary>Peak resident set size so far in MB (VmHWM), or 0 where /proc is missing.</summary>
    public static double PeakRssMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) / 1024.0;
        }
        catch (IOException) { }
        return 0;
    }
}
