namespace Rivercross.Game.Level;

/// <summary>The per-level values looked up by scene index: time limits and the heads-up reward texts.</summary>
public static class LevelTable
{
    /// <summary>
    /// Time limit in seconds by scene index. Indices 0–22 are the original table; 23–28 are the levels added after it
    /// (farm spray, city bus, car carrier, truck delivery, pizza delivery, robot loading).
    /// </summary>
    public static readonly IReadOnlyList<int> TimeLimits = new[]
    {
        150, 0, 600, 300, 550, 350, 300, 300, 350, 350, 550, 350,
        300, 300, 350, 350, 350, 200, 200, 200, 200, 200, 220,
        220, 300, 300, 250, 300, 250,
    };

    static readonly Dictionary<int, string> RewardTexts = new()
    {
        [3] = "100$", [4] = "500$", [5] = "800$", [6] = "1200$", [7] = "1600$", [8] = "1800$", [9] = "2000$",
        [10] = "2200$", [11] = "2600$", [12] = "2800$", [13] = "3000$", [14] = "3100$", [15] = "3200$",
        [16] = "3300$", [17] = "3400$",
    };

    /// <summary>The time limit of a scene index; 0 for an index beyond the table.</summary>
    public static int TimeLimit(int sceneIndex) =>
        sceneIndex >= 0 && sceneIndex < TimeLimits.Count ? TimeLimits[sceneIndex] : 0;

    /// <summary>The reward text of a scene index, or null where the scene keeps its own text.</summary>
    public static string? RewardText(int sceneIndex) => RewardTexts.TryGetValue(sceneIndex, out var t) ? t : null;
}
