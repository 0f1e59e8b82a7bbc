using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Rivercross.Bench;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated) and counts them by type, so a
/// headless run shows which types the frames keep allocating.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    readonly ConcurrentDictionary<string, long> bytesByType = new();

    /// <summary>True while ticks are counted.</summary>
    public bool Counting { get; set; }

    /// <summary>Sampled bytes by type name, most first.</summary>
    public IEnumerable<KeyValuePair<string, long>> Top => bytesByType.OrderByDescending(p => p.Value);

    /// <inheritdoc/>
    protected override void OnEventSourceCreated(EventSource source)
    {
        // the GC keyword at verbose level carries the allocation ticks
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    /// <inheritdoc/>
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Counting || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        int a = e.PayloadNames.IndexOf("AllocationAmount64");
        if (i < 0) return;
        string type = e.Payload[i] as string ?? "?";
        long amount = a >= 0 && e.Payload[a] is ulong u ? (long)u : 100_000;
        bytesByType.AddOrUpdate(type, amount, (_, v) => v + amount);
    }
}
