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
/// Town — Taxi: the driver walks from the depot to the parked taxi and gets in, then picks up a passenger at each of
/// three stops (in any order) and, once all three are aboard, sets them down at three stops on the far side of
/// town. Traffic goes round the blocks and people walk the pavements: hitting them costs lives, hitting a person
/// ends the level.
/// </summary>
public static class TownTaxi
{
    /// <summary>The scene index.</summary>
    public const int Index = 16;
    /// <summary>The level's title.</summary>
    public const string Title = "Town — Taxi";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Walk to the taxi, pick up the three passengers, then drive them to their stops.";

    /// <summary>The spot volumes in order: three pick-ups, then three drop-offs.</summary>
    public static readonly string[] SpotNames = ["Parking", "Parking2", "Parking3", "Parking4", "Parking5", "Parking6"];
    /// <summary>The town bay of each spot.</summary>
    public static readonly int[] SpotBays = [1, 2, 3, 4, 5, 6];
    /// <summary>Where a passenger waits at a stop, in the bay's own space (x to the kerb side, z ahead).</summary>
    public static readonly Vector3 KerbWait = new(4.3f, 0, TaxiPrefab.DoorOutside.Z);
    /// <summary>Length of a stop's volume along the lane.</summary>
    public const float SpotLength = 5f;
    /// <summary>Where the driver starts: on the verge east of the depot road, and the way the driver faces.</summary>
    public static readonly Vector3 WalkerStart = new(13f, 0, -125f);
    /// <summary>The heading the driver starts with.</summary>
    public const float WalkerHeading = 270f;

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = TownSiteBuilder.Build(host);
        var town = TownSiteTraffic.Populate(host, site);

        var taxi = TaxiPrefab.Build(host, "taxi", site.At(TownSite.DepotStart) + new Vector3(0, TownVehicleKit.OriginHeight + 0.1f, 0), site.HeadingOf(TownSite.DepotStart));
        var door = Door(host, site, taxi.Root);
        var walker = FootPlayerPrefab.Build(host, "player", WalkerStart, WalkerHeading);
        var footCam = FootCamera(host, walker);

        var cab = host.Create("innerCamera");
        cab.Tag = "innerCamera";
        cab.AddComponent<Camera>(c => { c.FieldOfView = 70f; c.Near = 0.1f; c.Far = 600f; c.Depth = 5; c.CullingMask = Layers.World; c.Viewport = new Vector4(0.36f, 0.6f, 0.28f, 0.3f); });
        cab.AddComponent<HiddenAtStart>(h => h.mount = taxi.Root.Transform.Find("cabView"));

        var frame = TownSiteLevel.Frame(host, site, walker, Title, Task, briefing: true);
        // the chase camera waits for the taxi: the driver has a camera of its own until boarding
        TownSiteLevel.ChaseWaitsFor(frame, taxi.Root);
        // below the life icons, which take the top right corner here
        ConcretePourLevel.CameraButton(host, frame.MainCamera).Transform.LocalPosition = new Vector3(0.82f, 0.15f, 1f);

        var joystick = WalkJoystickPrefab.Build(host, frame.Joystick, walker);
        var carControls = host.Create("carcontrolls", frame.Joystick2);
        var pedals = VehiclePedalsPrefab.Build(host, carControls, taxi.Driver);
        carControls.SetActive(false);

        TownSiteLevel.Radar(host, walker);
        TownSiteLevel.Radar(host, taxi.Root).Enabled = false;
        var rules = TownSiteLevel.Collisions(host, frame, taxi.Root, town.Cars);
        rules.carcontrol = carControls;
        foreach (var icon in rules.playerLife) icon.SetActive(false);

        walker.AddComponent<taxiPicker>(t =>
        {
            t.playerLife = rules.playerLife;
            t.gas = pedals.Gas.Owner;
            t.brake = pedals.Brake.Owner;
            t.handbrake = pedals.Handbrake.Owner;
            t.right = pedals.Right.Owner;
            t.left = pedals.Left.Owner;
            t.carcontrolls = carControls;
            t.carTiltControlls = frame.CarUi;
            t.joyStick = joystick.Owner;
            t.carCam = frame.CarCamera;
            t.mainCam = footCam;
            t.car = taxi.Root;
        });
        _ = door;

        var loading = taxi.Root.AddComponent<CarLoading>(c =>
        {
            c.carCam = frame.CarCamera;
            TownSiteLevel.HandOverPedals(c, pedals, frame);
        });
        Stops(host, site, loading);
    }

    // The six stops with their bays and passengers: those picked up wait on the kerb and walk to the taxi's door;
    // those set down get out at the door (hidden until then) and walk to the kerb.
    static void Stops(Host host, TownSite site, CarLoading loading)
    {
        var paths = host.Create("passengerPaths", site.Root);
        var bays = new SceneObject[6];
        var passengers = new SceneObject[6];
        for (int i = 0; i < 6; i++)
        {
            string anchor = TownSite.Bay(SpotBays[i]);
            bool pickUp = i < 3;
            var (_, _, bay) = TownSiteLevel.Spot(host, site, anchor, SpotNames[i], "pCube" + (i + 1), activeAtStart: pickUp, length: SpotLength);
            bays[i] = bay;

            var door = TownSiteLevel.Beside(site, anchor, TaxiPrefab.DoorOutside);
            var kerb = TownSiteLevel.Beside(site, anchor, KerbWait);
            var path = host.Create("passangerPath" + (i + 1), paths);
            host.Create("point0", path).Transform.Position = pickUp ? door : kerb;
            float heading = site.HeadingOf(anchor) + (pickUp ? 270f : 90f);
            var person = PersonPrefab.Build(host, paths, "passanger" + (i + 1), "passanger", 2 + i, path, pickUp ? kerb : door, heading, walking: false);
            // a passenger looks over the taxi's roof, so that walking up to its door it does not wait for it to leave
            person.frontoffSets = new Vector3(0, 2.6f, 0);
            passengers[i] = person.Owner;
            if (!pickUp) person.Owner.SetActive(false);
        }
        loading.pCube1 = bays[0]; loading.pCube2 = bays[1]; loading.pCube3 = bays[2];
        loading.pCube4 = bays[3]; loading.pCube5 = bays[4]; loading.pCube6 = bays[5];
        loading.passanger1 = passengers[0]; loading.passanger2 = passengers[1]; loading.passanger3 = passengers[2];
        loading.passanger4 = passengers[3]; loading.passanger5 = passengers[4]; loading.passanger6 = passengers[5];
    }

    // The taxi's door on the kerb side: what the driver walks into to get in, glowing until then.
    static SceneObject Door(Host host, TownSite site, SceneObject taxi)
    {
        var door = host.Create("taxiDoor", site.Root);
        door.Tag = "car";
        door.Transform.Position = taxi.Transform.TransformPoint(new Vector3(TaxiPrefab.HalfWidth + 0.35f, 0, 0.2f)) with { Y = TownSite.Ground };
        door.Transform.Rotation = taxi.Transform.Rotation;
        door.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.4f, 1.6f, 1.1f); c.Center = new Vector3(0, 0.8f, 0); });
        var glow = host.Create("glow", door);
        glow.Transform.LocalPosition = new Vector3(0.1f, 0.02f, 0);
        glow.Transform.LocalScale = new Vector3(1.4f, 0.04f, 1.4f);
        glow.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = new Material("door-glow", Color.FromHex("#F2C230").WithAlpha(0.6f)) { Unlit = true, Transparent = true }; r.CastShadows = false; });
        return door;
    }

    // The driver's own view while on foot: behind and above the driver, over the level's main camera.
    static SceneObject FootCamera(Host host, SceneObject walker)
    {
        var o = host.Create("walkerCamera");
        o.AddComponent<Camera>(c => { c.CullingMask = Layers.World; c.Far = 900f; c.Near = 0.2f; c.FieldOfView = 60f; c.Depth = 1; });
        o.AddComponent<ChaseCamera>(c => { c.Distance = 5.5f; c.Height = 2.6f; c.LookHeight = 1.3f; c.Target = walker.Transform; });
        return o;
    }
}
