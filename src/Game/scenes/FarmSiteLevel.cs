using System.Numerics;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// What both farm levels build: the farm, the tractor on the south headland with an implement on its hitch, the level
/// frame with the tractor's pedals in the second control group, the implement's button in the first, and the empty
/// object the dialogs take in the button's place once it is gone.
/// </summary>
public sealed record FarmSiteLevel(FarmSite Site, Tractor Tractor, TractorImplement Implement, LevelFrame Frame, UiButton Button, SceneObject Empty)
{
    /// <summary>Builds the shared parts of a farm level; the level adds its task to the implement.</summary>
    public static FarmSiteLevel Build(Host host, string title, string task, Material tileLook, string buttonCaption,
        Func<Host, Tractor, TractorImplement> implement)
    {
        var site = FarmSiteBuilder.Build(host, tileLook);
        var tractor = TractorPrefab.Build(host, "tractor", FarmSite.TractorStart + new Vector3(0, TractorPrefab.RideHeight + 0.1f, 0), 0f);
        var tool = implement(host, tractor);

        var centre = new Vector3(0, FarmSite.Ground, 0);
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = title,
            Task = task,
            Car = tractor.Root,
            LeftView = new LevelFrameViewPoint(new Vector3(FarmSite.FieldWest - 24, 16, -30), centre),
            RightView = new LevelFrameViewPoint(new Vector3(FarmSite.FieldEast + 24, 16, 30), centre),
            UpView = new LevelFrameViewPoint(new Vector3(0, 85, -12), centre + new Vector3(0, 0, 1)),
            ViewDistance = 600f,
        });
        frame.MainCamera.AddComponent<FarmSiteView>(v => v.fieldView = site.FieldView);
        VehiclePedalsPrefab.Build(host, frame.Joystick2, tractor.Driver);
        var button = FarmSiteBuilder.ImplementButton(host, frame, buttonCaption);
        var empty = host.Create("noAction", frame.HudRoot);
        return new FarmSiteLevel(site, tractor, tool, frame, button, empty);
    }
}
