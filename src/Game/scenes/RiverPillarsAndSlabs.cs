using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>River 1 — Pillars and slabs: the crane builds the approach span that runs from the yard up to the river bank.</summary>
public static class RiverPillarsAndSlabs
{
    /// <summary>The scene index.</summary>
    public const int Index = 4;
    /// <summary>The level's title.</summary>
    public const string Title = "River 1 — Pillars and slabs";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Lift each pillar, then a slab after it, into the new span with the crane.";
    /// <summary>The span's south abutment; its north end stands a few metres short of the river.</summary>
    public static readonly Vector3 SouthAbutment = new(-1215f, BridgeSite.Ground, -684f);

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host) => PillarsAndSlabsLevel.Build(host, Title, Task, SouthAbutment);
}
