using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.QuarrySiteMarks;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Quarry — Sand to the mixer: the wheel loader fills its bucket at the sand pile and pours the load into the
/// mixer's hopper, then a second load from the gravel pile once the mixer has taken the first. Beside the access road
/// a target waits for a load of sand as a side task. Sand spilled on the ground is lost.
/// </summary>
public static class QuarrySandToMixer
{
    /// <summary>The scene index.</summary>
    public const int Index = 19;
    /// <summary>The level's title.</summary>
    public const string Title = "Quarry — Sand to the mixer";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Fill the bucket at a pile, then raise the BUCKET lever (or R, F) over the mixer to pour. Two loads.";
    /// <summary>The loader's heading at the start: facing the piles.</summary>
    public const float StartHeading = 200f;
    /// <summary>The size of the road target, and the marker rings' frame (the rings pulse in scale units of it).</summary>
    public static readonly Vector3 RoadTargetSize = new(7, 0.06f, 7), RingFrame = new(0.08f, 0.02f, 0.08f);

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = QuarrySiteBuilder.Build(host);
        site.SandPileObject.Tag = "sand";
        site.ConPileObject.Tag = "con";
        site.MixerHopper.Tag = "mixer";

        var road = site.At(QuarrySite.RoadTarget);
        var (rod, roadSand, destination) = RoadTarget(host, site.Root, road);
        Ring(host, site.Root, "sandIndicator", road, Color.FromHex("#F2A81D"));
        var mixerAt = site.MixerHopper.Transform.Position;
        Ring(host, site.Root, "sandIndicator2", new Vector3(mixerAt.X, QuarrySite.Ground, mixerAt.Z + 5.5f), Color.FromHex("#39D353"));
        BobbingArrow(host, site.Root, site.At(QuarrySite.SandPile));
        _ = rod;

        var loader = WheelLoaderPrefab.Build(host, "wheelLoader", site.At(QuarrySite.LoaderStart) + new Vector3(0, WheelLoaderPrefab.RideHeight, 0), StartHeading);
        loader.Bucket.AddComponent<fillSand>(f => f.hand = loader.Hand);
        foreach (var pour in loader.Pours)
            pour.AddComponent<detectCollision>(d => { d.roadSand = roadSand; d.destination = destination; d.concrete = site.MixerContent; });

        var mixer = site.At(QuarrySite.Mixer);
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = Title,
            Task = Task,
            Car = loader.Root,
            Water = site.WaterSurface,
            LeftView = new LevelFrameViewPoint(mixer + new Vector3(-17, 9, 16), mixer + new Vector3(0, 2, 4)),
            RightView = new LevelFrameViewPoint(mixer + new Vector3(30, 16, 26), site.At(QuarrySite.SandPile)),
            UpView = new LevelFrameViewPoint(new Vector3(-20, 90, -60), new Vector3(-20, 0, -59)),
        });
        VehiclePedalsPrefab.Build(host, frame.Joystick, loader.Driver);
        MixerGuide(host, site, loader, frame);
        BucketLeverPrefab.Build(host, frame.Joystick2, loader);
    }

    // while the bucket holds a load the mixer carries a tall beacon and the HUD points to it from the loader
    static void MixerGuide(Host host, QuarrySite site, WheelLoader loader, LevelFrame frame)
    {
        var hopper = site.MixerHopper.Transform.Position;
        var mixerDes = GoalBeacon.Build(host, site.Root, "mixerDes", new Vector3(hopper.X, QuarrySite.Ground, hopper.Z), PrefabParts.ArrowGreen, 3f);
        var guide = host.Create("mixerGuide", loader.Root);
        guide.Transform.LocalPosition = new Vector3(0, 3f, 0);
        var pod = guide.AddComponent<TargetPod>(t => t.destination1 = mixerDes);
        mixerDes.SetActive(false);
        guide.SetActive(false);
        loader.Root.AddComponent<ShownWhileLoaded>(s => { s.loads = loader.Pours.Select(p => p.Transform.Parent!.Owner).ToArray(); s.marks = [mixerDes, guide]; });
        // on the left edge the pointer keeps clear of the BUCKET lever and its caption
        GoalPointerPrefab.Build(host, frame, pod, [(mixerDes, "To the mixer")], p => p.leftMargin = 140f);
    }

    // the side target on the access road: a solid pad tagged "rod", the sand layer that grows on it (x scale 0
    // until the first load) and the glowing marker
    static (SceneObject Rod, SceneObject RoadSand, SceneObject Destination) RoadTarget(Host host, SceneObject root, Vector3 at)
    {
        var gravel = new Material("access-road", Color.White, host.Resources.Texture(SiteTextures.Gravel)) { Tiling = new Vector2(2, 12) };
        var strip = host.Create("accessRoad", root);
        strip.Transform.Position = at + new Vector3(0, 0.01f, -20);
        strip.Transform.LocalScale = new Vector3(8, 0.02f, 70);
        strip.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = gravel; });

        var rod = host.Create("roadTarget", root);
        rod.Tag = "rod";
        rod.Transform.Position = at + new Vector3(0, RoadTargetSize.Y / 2, 0);
        rod.Transform.LocalScale = RoadTargetSize;
        rod.AddComponent<BoxCollider>();
        rod.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = new Material("road-target", Color.FromHex("#6C6966")); });

        var layerFrame = host.Create("roadSandFrame", root);
        layerFrame.Transform.Position = at + new Vector3(0, RoadTargetSize.Y, 0);
        layerFrame.Transform.LocalScale = new Vector3(6.5f / detectCollision.FullLayer.X, 0.2f, 6.5f / detectCollision.FullLayer.Z);
        var roadSand = host.Create("roadSand", layerFrame);
        roadSand.Transform.LocalScale = new Vector3(0, 0.01f, detectCollision.FullLayer.Z);
        roadSand.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.StandingCube; r.Material = new Material("road-sand", Color.FromHex("#E2BB73"), host.Resources.Texture(SiteTextures.Sand)); });

        var destination = Beacon(host, root, "destination", at, Color.FromHex("#F2A81D"), 3.5f);
        return (rod, roadSand, destination);
    }

    // a marker ring whose scale pulses up to (70, 22.4, 70) in the units of its frame
    static void Ring(Host host, SceneObject root, string name, Vector3 at, Color color)
    {
        var frame = host.Create(name + "Frame", root);
        frame.Transform.Position = at;
        frame.Transform.LocalScale = RingFrame;
        var ring = host.Create(name, frame);
        ring.Transform.LocalScale = new Vector3(56, 18, 56);
        ring.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.MarkerFrame; r.Material = new Material(name, color) { Unlit = true }; r.CastShadows = false; });
    }

    // the arrow over the sand pile, pointing down at it and bobbing between 7 and 4.37 above the ground
    static void BobbingArrow(Host host, SceneObject root, Vector3 pile)
    {
        var mount = host.Create("arrowMount", root);
        mount.Transform.Position = pile;
        var arrow = PrefabParts.Arrow(host, mount, "arrow", new Vector3(0, 7f, 0), configure: f => f.bob = 0);
        arrow.Transform.LocalRotation = MathUtil.FromEuler(90, 0, 0);
        arrow.Transform.LocalScale = new Vector3(2, 2, 2);
    }
}
