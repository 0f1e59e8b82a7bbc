using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>Railroad 4 — Ladders to the crane: the railroad span's ladders, brought to the craft machine as on the river.</summary>
public static class RailroadLadders
{
    /// <summary>The scene index.</summary>
    public const int Index = 13;
    /// <summary>The level's title.</summary>
    public const string Title = "Railroad 4 — Ladders to the crane";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Pick up the railroad span's track ladders with the forks and bring them to the craft machine.";

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host) => RiverLadders.BuildLadders(host, Title, Task);
}
