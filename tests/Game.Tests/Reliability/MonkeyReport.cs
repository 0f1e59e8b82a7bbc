/*
 * Holds the totals that Monkey.Run hands back when it gets through its events without a fault, and
 * formats them as one line of text.
 */
namespace Rivercross.Game.Tests.Reliability;

/// <summary>What one monkey run did.</summary>
sealed record MonkeyReport(string Scene, int Seed, int Events, long Frames, double GameSeconds, TimeSpan Wall, TimeSpan SlowestFrame,
    IReadOnlyDictionary<string, int> EventsByKind, IReadOnlyDictionary<string, int> Leaves, IReadOnlyDictionary<string, int> Outcomes, int Restarts)
{
    /// <summary>
    /// Counts are sorted by key, so reports of two runs can be compared side by side. Leaves also
    /// counts "quit", which goes up together with Restarts.
    /// </summary>
    public override string ToString() =>
        $"scene {Scene} seed {Seed}: {Events} events, {Frames} frames, {GameSeconds:F0} s game time, {Wall.TotalSeconds:F1} s wall, slowest frame {SlowestFrame.TotalMilliseconds:F0} ms; "
        + $"events {string.Join(", ", EventsByKind.OrderBy(k => k.Key).Select(k => k.Key + " " + k.Value))}; "
        + $"left for {(Leaves.Count == 0 ? "nothing" : string.Join(", ", Leaves.OrderBy(k => k.Key).Select(k => k.Key + " ×" + k.Value)))}; endings {(Outcomes.Count == 0 ? "none" : string.Join(", ", Outcomes.OrderBy(k => k.Key).Select(k => k.Key + " ×" + k.Value)))}; new program runs {Restarts}";
}
