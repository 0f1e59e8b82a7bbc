using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Railroad 6 — Steel rods: one bundle of ten rebar mats for the railroad span, lifted onto the tall rack over the
/// craft machine's bed; the view turns to the machine while the mats drop into the bed.
/// </summary>
public static class RailroadSteelRods
{
    /// <summary>The scene index.</summary>
    public const int Index = 15;
    /// <summary>The level's title.</summary>
    public const string Title = "Railroad 6 — Steel rods";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Bring the bundle of steel rods to the craft machine by the railroad yard.";

    /// <summary>The bundle's own scale: it puts the machine's feed point just over the bed's floor.</summary>
    public const float BundleScale = 0.186f;

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var arrival = placeInCraft.Arrival;
        var layout = SteelRodsLevel.Layout(5, BundleScale);
        // the machine lies east–west with its bed under the arrival point; the forklift comes from the north
        var machinePosition = new Vector3(arrival.X - ParkedCraftMachine.BedCentreZ, BridgeSite.Ground, -879.8f);
        var plan = new ForkliftLevel.Plan(Title, Task,
            ForkliftStart: new Vector2(-1252f, -822f), ForkliftHeading: 195f,
            MachinePosition: machinePosition, MachineHeading: 90f, RackHeight: arrival.Y - BridgeSite.Ground,
            VolumeFace: new Vector2(arrival.X, machinePosition.Z + 1.9f), DeliveryHeading: 180f,
            layout, [(new Vector2(arrival.X, -853f), 180f)]);
        var built = ForkliftLevel.Build(host, plan);

        var copies = SteelRodsLevel.Piles(host, built.Machine, "railroadRods", layout, placeInCraft.Pieces,
            [-SteelRodsLevel.StackOffset, SteelRodsLevel.StackOffset], [0f], 90f);
        built.Bundles[0].AddComponent<placeInCraft>(p =>
        {
            p.slapsBundle1 = copies;
            p.lifter = built.Forklift.Root;
            p.mainCam = built.Frame.MainCamera;
            p.carCam = built.Frame.CarCamera;
        });
    }
}
