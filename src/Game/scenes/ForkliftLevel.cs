using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// What the forklift levels share: the bridge site, the forklift, the craft machine parked at its arrival point with
/// its "craft" volume in front of its loading side, the bundles on their pallets, the view that frames the machine
/// and the level frame with the forklift's pads.
/// </summary>
public static class ForkliftLevel
{
    /// <summary>Width, height and depth of the craft machine's volume.</summary>
    public static readonly Vector3 VolumeSize = new(5f, 2.4f, 2.5f);

    /// <summary>Where everything of one level stands.</summary>
    public sealed record Plan(string Title, string Task, Vector2 ForkliftStart, float ForkliftHeading,
        Vector3 MachinePosition, float MachineHeading, float RackHeight, Vector2 VolumeFace, float DeliveryHeading,
        ForkliftBundle.Layout Bundle, (Vector2 At, float Heading)[] Bundles);

    /// <summary>A forklift level as built.</summary>
    public sealed record Built(BridgeSite Site, Forklift Forklift, LevelFrame Frame, SceneObject Machine, SceneObject Volume, SceneObject[] Bundles, SceneObject MachineView);

    /// <summary>Builds the level; the bundles get their mission behaviours from the caller.</summary>
    public static Built Build(Host host, Plan plan)
    {
        var site = BridgeSiteBuilder.Build(host);
        float ground = BridgeSite.Ground;
        var task = host.Create("forkliftTask", site.Root);

        var machine = ParkedCraftMachine.Build(host, task, plan.MachinePosition, plan.MachineHeading, plan.RackHeight);
        var volume = host.Create("craftVolume", task);
        volume.Tag = CraftArrival.CraftTag;
        var delivery = MathUtil.FromEuler(0, plan.DeliveryHeading, 0);
        var dir = Vector3.Transform(Vector3.UnitZ, delivery);
        volume.Transform.Position = new Vector3(plan.VolumeFace.X, ground, plan.VolumeFace.Y) + dir * (VolumeSize.Z / 2);
        volume.Transform.Rotation = delivery;
        volume.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = VolumeSize; c.Center = new Vector3(0, VolumeSize.Y / 2, 0); });

        var bundles = new SceneObject[plan.Bundles.Length];
        for (int i = 0; i < bundles.Length; i++)
        {
            var (at, heading) = plan.Bundles[i];
            bundles[i] = ForkliftBundle.Build(host, task, "bundle" + (i + 1), new Vector3(at.X, ground, at.Y), heading, plan.Bundle);
            WayIn(host, task, bundles[i], plan.Bundle.Size);
        }

        var start = new Vector3(plan.ForkliftStart.X, ground + ForkliftPrefab.WheelRadius + 0.05f, plan.ForkliftStart.Y);
        var forklift = ForkliftPrefab.Build(host, "forklift", start, plan.ForkliftHeading);
        forklift.Root.AddComponent<detectRiver>();

        // the machine framed from beside and above, the forklift off to one side
        var side = Vector3.Transform(Vector3.UnitX, delivery);
        var look = plan.MachinePosition + new Vector3(0, 1.5f, 0);
        var machineView = host.Create("machineView", task);
        machineView.Transform.Position = look + side * 12f - dir * 3f + new Vector3(0, 8f, 0);
        machineView.Transform.LookAt(look);

        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = plan.Title,
            Task = plan.Task,
            Car = forklift.Root,
            Water = site.WaterSurface,
            Briefing = true,
            LeftView = new LevelFrameViewPoint(look - dir * 16f - side * 14f + new Vector3(0, 10, 0), look),
            RightView = new LevelFrameViewPoint(look - dir * 16f + side * 14f + new Vector3(0, 10, 0), look),
            UpView = YardFromAbove(plan, look.Y, dir),
        });
        frame.MainCamera.AddComponent<CraftMachineView>(v => { v.view = machineView; v.spectator = frame.Spectator; });
        var pads = DrivingPadsPrefab.Build(host, frame.Joystick, frame.Joystick2, frame.HudCamera);
        DrivingPadsPrefab.Attach(forklift.Controller, pads, frame.HudCamera);
        frame.AddHint(() => LiftHints.Forks(lifter.isPicked));
        return new Built(site, forklift, frame, machine, volume, bundles, machineView);
    }

    /// <summary>How far the tracks that lead the forks into a bundle reach out from its near end, and their gauge.</summary>
    public const float WayInLength = 4f, WayInGauge = 1.1f;

    // The forks' probe looks straight ahead and the bundle answers only at its far end, so the forks take it driven
    // in from its near end and nowhere else: two green tracks on the ground there show the way in.
    static void WayIn(Host host, SceneObject parent, SceneObject bundle, Vector3 size)
    {
        var marks = host.Create(bundle.Name + "WayIn", parent);
        marks.Transform.Position = bundle.Transform.Position;
        marks.Transform.Rotation = bundle.Transform.Rotation;
        var green = new Material("way-in", Color.FromHex("#39D353")) { Unlit = true };
        foreach (float x in new[] { -WayInGauge / 2, WayInGauge / 2 })
        {
            var track = host.Create("track", marks);
            track.Transform.LocalPosition = new Vector3(x, 0.03f, -size.Z / 2 - 0.6f - WayInLength / 2);
            track.Transform.LocalScale = new Vector3(0.2f, 0.04f, WayInLength);
            track.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = green; r.CastShadows = false; });
        }
        marks.AddComponent<WayInMarks>(w => w.bundle = bundle);
    }

    /// <summary>
    /// The view from above takes in the whole yard, the forklift's start, every bundle and the machine, so that a
    /// bundle lying far from the machine can be found from it; the delivery direction points up the screen.
    /// </summary>
    public static LevelFrameViewPoint YardFromAbove(Plan plan, float y, Vector3 dir)
    {
        var points = plan.Bundles.Select(b => b.At).Append(plan.ForkliftStart).Append(new Vector2(plan.MachinePosition.X, plan.MachinePosition.Z)).ToArray();
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        var middle = (min + max) / 2;
        var span = MathF.Max(max.X - min.X, max.Y - min.Y);
        // high enough that the yard's far corners stay clear of the pads along the screen's bottom
        var centre = new Vector3(middle.X, y, middle.Y);
        return new LevelFrameViewPoint(centre - dir + new Vector3(0, MathF.Max(55f, span * 1.5f), 0), centre);
    }
}
