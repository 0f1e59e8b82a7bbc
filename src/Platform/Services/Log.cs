namespace Rivercross.Platform.Services;

/// <summary>The platform log: plain lines, kept in memory (bounded) and passed to any attached sinks.</summary>
public sealed class Log
{
    readonly List<string> lines = new();
    readonly List<Action<string>> sinks = new();

    /// <summary>Most lines kept in memory; older ones are dropped.</summary>
    public int MemoryLimit { get; set; } = 10000;

    /// <summary>The lines kept in memory, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        lock (lines)
        {
            if (lines.Count >= MemoryLimit) lines.RemoveRange(0, lines.Count - MemoryLimit + 1);
            lines.Add(line);
        }
        foreach (var s in sinks)
        {
            try { s(line); }
            catch (IOException) { }
        }
    }

    /// <summary>Adds a sink that receives every line from now on.</summary>
    public void AddSink(Action<string> sink) => sinks.Add(sink);

    /// <summary>True if some line equals <paramref name="line"/>.</summary>
    public bool Contains(string line)
    {
        lock (lines) return lines.Contains(line);
    }

    /// <summary>Number of lines equal to <paramref name="line"/>.</summary>
    public int Count(string line)
    {
        lock (lines) return lines.Count(l => l == line);
    }

    /// <summary>Forgets the lines kept in memory.</summary>
    public void Clear()
    {
        lock (lines) lines.Clear();
    }
}
