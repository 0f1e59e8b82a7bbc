using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// River 6 — Steel rods: two bundles of twenty rebar mats for the river span, one after the other, lifted onto the
/// rack over the craft machine's bed; the forklift is free again once the first has been fed into the bed.
/// </summary>
public static class RiverSteelRods
{
    /// <summary>The scene index.</summary>
    public const int Index = 9;
    /// <summary>The level's title.</summary>
    public const string Title = "River 6 — Steel rods";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Bring both bundles of steel rods to the craft machine, one after the other.";

    /// <summary>The bundle's own scale: it puts the machine's feed point just over the bed's floor.</summary>
    public const float BundleScale = 0.1f;

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var arrival = detectCraftMachine.Arrival;
        var layout = SteelRodsLevel.Layout(10, BundleScale);
        // the machine faces north with its bed under the arrival point; the forklift comes from the west
        var machinePosition = new Vector3(-1096.62f, BridgeSite.Ground, arrival.Z - ParkedCraftMachine.BedCentreZ);
        var plan = new ForkliftLevel.Plan(Title, Task,
            ForkliftStart: new Vector2(-1150f, arrival.Z), ForkliftHeading: 90f,
            MachinePosition: machinePosition, MachineHeading: 0f, RackHeight: arrival.Y - BridgeSite.Ground,
            VolumeFace: new Vector2(machinePosition.X - 1.9f, arrival.Z), DeliveryHeading: 90f,
            layout, [(new Vector2(-1122f, arrival.Z), 90f), (new Vector2(-1133f, arrival.Z - 24f), 270f)]);
        var built = ForkliftLevel.Build(host, plan);

        float[] along = [-1.15f, 1.15f];
        var first = SteelRodsLevel.Piles(host, built.Machine, "riverRods", layout, detectCraftMachine.Pieces, [-SteelRodsLevel.StackOffset], along, 90f);
        var second = SteelRodsLevel.Piles(host, built.Machine, "riverRodsB", layout, detectCraftMachine.Pieces, [SteelRodsLevel.StackOffset], along, 90f);
        foreach (var bundle in built.Bundles)
        {
            bundle.AddComponent<detectCraftMachine>(d =>
            {
                d.waitLifter = built.Forklift.Root;
                d.slapsBundle1 = first;
                d.slapsBundle2 = second;
            });
            bundle.AddComponent<dropSlaps>();
        }
    }
}
