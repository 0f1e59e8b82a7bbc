using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.QuarrySiteMarks;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Quarry — Excavator and dumper: the parked excavator digs at the face and swings its load into the dumper beside
/// it; with the dumper loaded the pads and wheel pass to the dumper, which drives down the haul road to the dump
/// site ("des5Cube"). The stream along the quarry's north edge is the hazard.
/// </summary>
public static class QuarryExcavator
{
    /// <summary>The scene index.</summary>
    public const int Index = 18;
    /// <summary>The level's title.</summary>
    public const string Title = "Quarry — Excavator and dumper";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Tap DIG to load the dumper, then drive the load down the haul road to the dump site.";
    /// <summary>The dumper's heading while it waits: its back to the dig, its nose down the haul road.</summary>
    public const float DumperHeading = 135f;

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = QuarrySiteBuilder.Build(host);
        var pit = site.At(QuarrySite.ExcavatorPit);
        var excavator = ExcavatorPrefab.Build(host, "excavator", pit, QuarrySiteBuilder.DigHeading);

        // the dumper stands with the middle of its bed where the excavator's swing ends
        var bed = site.At(QuarrySite.DumperBay);
        var dumperAt = bed - QuarrySiteBuilder.Along(DumperHeading, DumperPrefab.BedCentre) + new Vector3(0, DumperPrefab.RideHeight, 0);
        var dumper = DumperPrefab.Build(host, "dumper", dumperAt, DumperHeading);

        var dump = site.At(QuarrySite.DumpSite);
        var truckDes = GoalBeacon.Build(host, site.Root, "truckDes", dump, PrefabParts.ArrowGreen, 5f);
        Trigger(host, site.Root, "des5Cube", "Untagged", dump + new Vector3(0, 2, 0), new Vector3(8, 4, 8));
        dumper.Arrow.AddComponent<TargetPod>(t => t.destination1 = truckDes);
        dumper.Root.AddComponent<CarLoading>(c => c.truckDes = truckDes);
        dumper.Root.AddComponent<detectRiver>();

        var middle = (pit + dump) / 2;
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = Title,
            Task = Task,
            Car = dumper.Root,
            Water = site.WaterSurface,
            LeftView = new LevelFrameViewPoint(pit + new Vector3(-8, 14, -22), pit + new Vector3(0, 2, 4)),
            RightView = new LevelFrameViewPoint(site.At(QuarrySite.ViewRight), middle),
            UpView = new LevelFrameViewPoint(site.At(QuarrySite.ViewUp), middle + new Vector3(0, 0, 1)),
        });

        GoalPointerPrefab.Build(host, frame, dumper.Arrow.GetComponent<TargetPod>()!, [(truckDes, "To the dump site")]);

        // the dumper's pads wait in their own groups until it takes over
        var padGroup = host.Create("dumperPads", frame.Joystick);
        var extraGroup = host.Create("dumperExtras", frame.Joystick2);
        var pads = DrivingPadsPrefab.Build(host, padGroup, extraGroup, frame.HudCamera);
        DrivingPadsPrefab.Attach(dumper.Controller, pads, frame.HudCamera);
        frame.MainCamera.AddComponent<PadsFollowDriver>(p => { p.controller = dumper.Controller; p.controls = new[] { padGroup, extraGroup }; });

        var ready = RoundButton(host, "dig-ready", LevelFrameArt.Go);
        var busy = RoundButton(host, "dig-busy", Color.FromHex("#8A8F96"));
        var digGroup = host.Create("digControls", frame.Joystick);
        float halfWidth = frame.HudCamera.OrthographicSize * host.ScreenWidth / host.ScreenHeight;
        var dig = HudButton(host, digGroup, "digButton", "DIG", new Vector2(halfWidth - 110, -130), 120, ready);
        var again = HudText(host, digGroup, "fillAgain", "Tap DIG again!", new Vector2(halfWidth - 110, -40), 22, LevelFrameArt.Accent);
        again.SetActive(false);

        frame.MainCamera.AddComponent<VehicleController>(v =>
        {
            v.exc = new[] { excavator.Root, dumper.Root };
            v.dumper = dumper.Root;
            v.excavator1 = excavator.Root;
        });
        excavator.Root.AddComponent<excavatormovement>(e =>
        {
            e.hcamera = frame.HudCamera;
            e.joystick = dig;
            e.joyForward = ready;
            e.joyReverse = busy;
            e.excavatorbody = excavator.Body;
            e.excavatorinsand = excavator.Load;
            e.sandindumper = dumper.Load;
            e.fillAgainTextMesh = again;
            e.dumperArrow = dumper.Arrow;
        });
    }
}
