namespace Rivercross.Desktop.Soak;

/// <summary>The process's resident memory as the kernel counts it.</summary>
public static class ProcessMemory
{
    /// <summary>Resident set size now in MB (VmRSS), or 0 where /proc is missing.</summary>
    public static double ResidentMb() => Field("VmRSS:");

    /// <summary>Peak resident set size so far in MB (VmHWM), or 0 where /proc is missing.</summary>
    public static double PeakResidentMb() => Field("VmHWM:");

    static double Field(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(name, StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(name.Length).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return 0;
    }
}
