using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// River 4 — Ladders to the crane: the forklift takes a bundle of four track ladders from the yard to the craft
/// machine, sets it on the loading dock beside it, and the ladders slide one by one onto the machine's bed.
/// </summary>
public static class RiverLadders
{
    /// <summary>The scene index.</summary>
    public const int Index = 7;
    /// <summary>The level's title.</summary>
    public const string Title = "River 4 — Ladders to the crane";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Pick up the bundle of track ladders with the forks and bring it to the craft machine.";

    /// <summary>The ladders' places across the bundle (and across the machine's bed).</summary>
    static readonly float[] Rows = [-0.9f, -0.3f, 0.3f, 0.9f];
    /// <summary>How far beyond the dock the bed's ladders lie, and how much higher.</summary>
    static readonly Vector3 DockToBed = new(0, ParkedCraftMachine.BedFloor - 0.8f - ForkliftBundle.PalletHeight, 3.1f);

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host) => BuildLadders(host, Title, Task);

    /// <summary>Builds a ladders level (river or railroad: the task is the same).</summary>
    internal static void BuildLadders(Host host, string title, string task)
    {
        var arrival = detectGreenLight.Arrival;
        var ladder = new Material("track-ladder", Color.FromHex("#6E7680"));
        var layout = new ForkliftBundle.Layout(ForkliftBundle.Ladder(5f, 0.55f), ladder,
            Rows.Select(z => new Vector3(0, ForkliftBundle.PalletHeight, z)).ToArray(), new Vector3(5f, ForkliftBundle.PalletHeight + 0.1f, 2.4f), 1f);
        var plan = new ForkliftLevel.Plan(title, task,
            ForkliftStart: new Vector2(-1200f, -862f), ForkliftHeading: 200f,
            MachinePosition: new Vector3(arrival.X + 0.9f, BridgeSite.Ground, arrival.Z - DockToBed.Z), MachineHeading: 90f, RackHeight: 0f,
            VolumeFace: new Vector2(arrival.X, arrival.Z - 1.2f), DeliveryHeading: 180f,
            layout, [(new Vector2(arrival.X, -897f), 180f)]);
        var built = ForkliftLevel.Build(host, plan);

        // the low dock the bundle is set on, beside the machine's bed
        var dock = host.Create("loadingDock", built.Machine.Transform.Parent!.Owner);
        dock.Transform.Position = new Vector3(arrival.X, BridgeSite.Ground + 0.4f, arrival.Z);
        dock.Transform.LocalScale = new Vector3(5.6f, 0.8f, 2.6f);
        dock.AddComponent<MeshRenderer>(r => { r.Mesh = Content.Shapes.Cube; r.Material = new Material("dock", Color.FromHex("#5C6168")); });

        // the ladders' places on the bed, in the frame the bundle has when it stands on the dock
        var places = host.Create("ladderPlaces", dock.Transform.Parent!.Owner);
        places.Transform.Position = arrival;
        places.Transform.Rotation = MathUtil.FromEuler(0, 180f, 0);
        var copies = Rows.Select((z, i) => ForkliftBundle.Copy(host, places, "ladder" + (i + 1), layout, new Vector3(0, ForkliftBundle.PalletHeight, z) + DockToBed)).ToArray();

        built.Bundles[0].AddComponent<detectGreenLight>(d =>
        {
            d.waitLifter = built.Forklift.Root;
            d.trackRodsBundle1 = copies;
            d.carCam = built.Frame.CarCamera;
            d.mainCam = built.Frame.MainCamera;
        });
    }
}
