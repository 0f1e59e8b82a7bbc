using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Scenes;

/// <summary>
/// What the town levels share around their vehicle: the level frame with the town's views, the radar showing the
/// traffic and the walkers, the collision rules with their life icons, and the spots where a vehicle stops
/// (a trigger volume with its bay and a marker that glows on the road).
/// </summary>
public static class TownSiteLevel
{
    /// <summary>Lives a town vehicle starts with.</summary>
    public const int Lives = 5;
    /// <summary>Height of a town vehicle's root above the road when it rests on its wheels: where a bay holds it.</summary>
    public const float RestingHeight = 0.78f;

    /// <summary>The level frame round a town vehicle, with the town's three views.</summary>
    public static LevelFrame Frame(Host host, TownSite site, SceneObject car, string title, string task, bool briefing = false)
    {
        var centre = site.At(TownSite.TownCentre);
        return LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = title,
            Task = task,
            Car = car,
            Water = site.WaterSurface,
            Briefing = briefing,
            LeftView = new LevelFrameViewPoint(site.At(TownSite.ViewLeft), centre),
            RightView = new LevelFrameViewPoint(site.At(TownSite.ViewRight), centre),
            UpView = new LevelFrameViewPoint(site.At(TownSite.ViewUp), centre + new Vector3(0, 0, 1)),
            ViewDistance = 900f,
        });
    }

    /// <summary>The radar on a vehicle: traffic in red, people in yellow, in the screen's top-left corner under the timer.</summary>
    public static RadarSystem Radar(Host host, SceneObject vehicle)
    {
        TownSiteRadarArt.Register(host);
        var res = host.Resources;
        var radar = vehicle.AddComponent<RadarSystem>(r =>
        {
            r.Player = vehicle;
            r.EnemyTag = ["cars", "civilian", "passanger"];
            r.Navtexture = [res.Texture(TownSiteRadarArt.CarBlip)!, res.Texture(TownSiteRadarArt.PersonBlip)!, res.Texture(TownSiteRadarArt.PassengerBlip)!];
            r.NavBG = res.Texture(TownSiteRadarArt.Background);
            r.NavCompass = res.Texture(TownSiteRadarArt.Compass);
            r.Size = 150;
            r.Scale = 0.5f;
            r.Distance = 160;
            r.Alpha = 0.9f;
            r.PositionAlignment = RadarSystem.Alignment.LeftBot;
            r.PositionOffset = new Vector2(12, -200);
            r.MapRotation = true;
        });
        // sized for the reference screen and grown with the window, above the steering wheel and under the views
        vehicle.AddComponent<RadarFit>(f => { f.radar = radar; f.Offset = radar.PositionOffset; });
        return radar;
    }

    /// <summary>The collision rules on a vehicle with <see cref="Lives"/> life icons on the HUD under the prize.</summary>
    public static heicalcollision Collisions(Host host, LevelFrame frame, SceneObject vehicle, SceneObject[] traffic)
    {
        TownSiteRadarArt.Register(host);
        var lives = host.Create("lives", frame.RightEdge);
        lives.Layer = Layers.Hud;
        lives.Transform.LocalPosition = frame.RewardGroup.Transform.LocalPosition + new Vector3(-60, -38, 0);
        var icons = new SceneObject[Lives];
        for (int i = 0; i < Lives; i++)
        {
            var icon = host.Create("life" + (i + 1), lives);
            icon.Layer = Layers.Hud;
            icon.Transform.LocalPosition = new Vector3(30 + i * 30, 0, -1);
            icon.AddComponent<SpriteRenderer>(s => { s.Texture = host.Resources.Texture(TownSiteRadarArt.Life); s.Size = new Vector2(26, 24); s.SortingOrder = 40; });
            icons[i] = icon;
        }
        lives.SetActive(false);
        // the icons show with the HUD when the level starts
        frame.TimerGroup.AddComponent<ShowWith>(s => s.Other = lives);
        var reason = frame.FailedPanel.Transform.Find("message")!.Owner.GetComponent<TextMesh>()!;
        reason.Text = "Mind the traffic and the people.";
        frame.MainCamera.AddComponent<TownSiteCrashView>();
        return vehicle.AddComponent<heicalcollision>(h =>
        {
            h.carcontrol = frame.Joystick;
            h.cartitlecontrolbutton = frame.CarUi;
            h.carcamera = frame.CarCamera;
            h.levelFailText = reason;
            h.tag = 1;
            h.playerLife = icons;
            h.traficCars = traffic;
            h.lifeCount = Lives;
        });
    }

    /// <summary>
    /// A stop: the trigger volume named <paramref name="volumeName"/> over a bay anchor (its centre
    /// <paramref name="ahead"/> along the bay), with the bay point <paramref name="bayName"/> the vehicle is parked
    /// at, under a spot object that may start hidden.
    /// </summary>
    public static (SceneObject Spot, SceneObject Volume, SceneObject Bay) Spot(Host host, TownSite site, string anchor, string volumeName, string bayName, bool activeAtStart, float length = 9f, float ahead = 0f)
    {
        var a = site.Anchor(anchor).Transform;
        var spot = host.Create(volumeName + "Spot", site.Root);
        spot.Transform.Position = a.Position;
        spot.Transform.Rotation = a.Rotation;
        var volume = host.Create(volumeName, spot);
        volume.Transform.LocalPosition = new Vector3(0, 1.5f, ahead);
        volume.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4.5f, 3f, length); });
        var glow = host.Create("marker", volume);
        glow.Transform.LocalPosition = new Vector3(0, -1.45f, -ahead);
        glow.Transform.LocalScale = new Vector3(3.6f, 0.05f, 12f);
        glow.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = new Material("stop-glow", Color.FromHex("#39D353").WithAlpha(0.45f)) { Unlit = true, Transparent = true }; r.CastShadows = false; });
        var bay = host.Create(bayName, spot);
        bay.Transform.LocalPosition = new Vector3(0, RestingHeight, 0);
        spot.SetActive(activeAtStart);
        return (spot, volume, bay);
    }

    /// <summary>The point of a bay anchor's own space in the world (x to its right, z ahead).</summary>
    public static Vector3 Beside(TownSite site, string anchor, Vector3 local) => site.Anchor(anchor).Transform.TransformPoint(local);

    /// <summary>
    /// A level that starts on foot: the chase camera, the timer and the dialogs follow the vehicle the player will
    /// board, and the chase camera stays off until then, the walk having a camera of its own.
    /// </summary>
    public static void ChaseWaitsFor(LevelFrame frame, SceneObject vehicle)
    {
        frame.Chase.Apply(vehicle.GetComponent<ChaseCameraSettings>()!);
        frame.Chase.Target = vehicle.Transform;
        frame.Chase.TargetBody = vehicle.GetComponent<RigidBody>();
        frame.CarCamera.SetActive(false);
        frame.Timer.Car = vehicle;
        frame.Dialogs.car = vehicle;
    }

    /// <summary>Gives the loading rules the pedals and the tilt controls they pass on when the player changes vehicle.</summary>
    public static void HandOverPedals(CarLoading loading, VehiclePedals pedals, LevelFrame frame)
    {
        loading.gas = pedals.Gas.Owner;
        loading.brake = pedals.Brake.Owner;
        loading.handbrake = pedals.Handbrake.Owner;
        loading.right = pedals.Right.Owner;
        loading.left = pedals.Left.Owner;
        loading.cartiltControlls = frame.CarUi;
    }
}
