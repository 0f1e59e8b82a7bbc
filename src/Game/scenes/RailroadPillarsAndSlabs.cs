using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>Railroad 1 — Pillars and slabs: the crane builds the span that carries the new road over the railroad.</summary>
public static class RailroadPillarsAndSlabs
{
    /// <summary>The scene index.</summary>
    public const int Index = 10;
    /// <summary>The level's title.</summary>
    public const string Title = "Railroad 1 — Pillars and slabs";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Lift each pillar, then a slab after it, into the span over the railroad.";
    /// <summary>The span's south abutment: the track runs under its second and third spans.</summary>
    public static readonly Vector3 SouthAbutment = new(-1160f, BridgeSite.Ground, -683f);

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host) => PillarsAndSlabsLevel.Build(host, Title, Task, SouthAbutment);
}
