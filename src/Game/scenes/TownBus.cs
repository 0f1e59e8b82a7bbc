using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Town — City bus: from the depot the bus stops at the zebra crossing, picks up two passengers at the first stop
/// (bay 1, centre avenue) and one at the second (bay 2, main street), then sets two down at the third stop and one
/// at the fourth, both on the north street (bays 4 and 5). Traffic goes round the blocks and people walk the
/// pavements; hitting anything costs a life, hitting a person ends the level.
/// </summary>
public static class TownBus
{
    /// <summary>The scene index.</summary>
    public const int Index = 24;
    /// <summary>The level's title.</summary>
    public const string Title = "Town — City bus";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Pick up at the two green stops, then set the passengers down on the north street.";
    /// <summary>The bays of the four stops, in route order.</summary>
    public static readonly int[] StopBays = [1, 2, 4, 5];

    // a stop's volume lies under the front of the bay, so that the bus that noses into it is parked without a jump
    const float StopLength = 4f, StopAhead = CityBusPrefab.Length / 2 - 2.5f + StopLength / 2;

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = TownSiteBuilder.Build(host);
        var traffic = TownSiteTraffic.Populate(host, site);
        var bus = CityBusPrefab.Build(host, "cityBus", site.At(TownSite.DepotStart) + new Vector3(0, TownVehicleKit.OriginHeight + 0.1f, 0), 0);
        var frame = TownSiteLevel.Frame(host, site, bus.Root, Title, Task);
        var pedals = VehiclePedalsPrefab.Build(host, frame.Joystick, bus.Driver);

        var (_, _, pCube1) = TownSiteLevel.Spot(host, site, TownSite.Bay(StopBays[0]), "busParking", "pCube1", true, StopLength, StopAhead);
        var (_, _, pCube3) = TownSiteLevel.Spot(host, site, TownSite.Bay(StopBays[1]), "busParking2", "pCube3", true, StopLength, StopAhead);
        var (dropOff1, _, pCube4) = TownSiteLevel.Spot(host, site, TownSite.Bay(StopBays[2]), "busParking3", "pCube4", false, StopLength, StopAhead);
        var (_, _, pCube6) = TownSiteLevel.Spot(host, site, TownSite.Bay(StopBays[3]), "busParking4", "pCube6", false, StopLength, StopAhead);
        // the bus has no third drop-off: its spare bay rides with the first drop-off spot
        var pCube2 = host.Create("pCube2", site.Root);
        var pCube5 = host.Create("pCube5", dropOff1);

        var people = host.Create("passengers", site.Root);
        var p1 = Boarding(host, site, people, 1, StopBays[0], 2.5f);
        var p2 = Boarding(host, site, people, 2, StopBays[0], 4.5f);
        var p3 = Boarding(host, site, people, 3, StopBays[1], 3.5f);
        var p4 = Alighting(host, site, people, 4, StopBays[2], -1f);
        var p5 = Alighting(host, site, people, 5, StopBays[2], 1f);
        var p6 = Alighting(host, site, people, 6, StopBays[3], 0f);

        var crossing = host.Create("parkingcube", site.Root);
        crossing.Transform.Position = TownSite.LanePoint(site.At(TownSite.Crossing1), 0) + new Vector3(0, 1.5f, 0);
        crossing.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6f, 3f, 2f); });

        var root = bus.Root;
        root.AddComponent<CarLoading>(c =>
        {
            c.carCam = frame.CarCamera;
            c.passanger1 = p1; c.passanger2 = p2; c.passanger3 = p3;
            c.passanger4 = p4; c.passanger5 = p5; c.passanger6 = p6;
            c.pCube1 = pCube1; c.pCube2 = pCube2; c.pCube3 = pCube3;
            c.pCube4 = pCube4; c.pCube5 = pCube5; c.pCube6 = pCube6;
            c.gas = pedals.Gas.Owner; c.brake = pedals.Brake.Owner; c.handbrake = pedals.Handbrake.Owner;
            c.left = pedals.Left.Owner; c.right = pedals.Right.Owner;
            c.cartiltControlls = frame.CarUi;
        });
        TownSiteLevel.Radar(host, root);
        TownSiteLevel.Collisions(host, frame, root, traffic.Cars);
        root.AddComponent<stopCar>();
    }

    // a passenger waiting on the kerb beside a stop, who walks to the front door when the bus stands in the bay
    static SceneObject Boarding(Host host, TownSite site, SceneObject parent, int n, int bay, float along)
    {
        var path = host.Create("path" + n, parent);
        host.Create("door", path).Transform.Position = TownSiteLevel.Beside(site, TownSite.Bay(bay), CityBusPrefab.DoorOutside);
        var at = TownSiteLevel.Beside(site, TownSite.Bay(bay), new Vector3(6.2f, 0.05f, along));
        var walker = PersonPrefab.Build(host, parent, "passanger" + n, "passanger", n + 3, path, at, site.HeadingOf(TownSite.Bay(bay)) - 90, walking: false);
        walker.frontoffSets = PassengerLookAhead;
        return walker.Owner;
    }

    // a passenger riding the bus, shown at the door when the bus stands at their stop, who walks off to the kerb
    static SceneObject Alighting(Host host, TownSite site, SceneObject parent, int n, int bay, float along)
    {
        var path = host.Create("path" + n, parent);
        host.Create("kerb", path).Transform.Position = TownSiteLevel.Beside(site, TownSite.Bay(bay), new Vector3(6.5f, 0.05f, CityBusPrefab.DoorOutside.Z + along * 1.6f));
        var at = TownSiteLevel.Beside(site, TownSite.Bay(bay), CityBusPrefab.DoorOutside + new Vector3(0, 0.05f, along * 0.6f));
        var walker = PersonPrefab.Build(host, parent, "passanger" + n, "passanger", n + 3, path, at, site.HeadingOf(TownSite.Bay(bay)) + 90, walking: false);
        walker.frontoffSets = PassengerLookAhead;
        walker.Owner.SetActive(false);
        return walker.Owner;
    }

    // passengers look over the bus's roof, so that walking up to its door they do not wait for it to leave
    static readonly Vector3 PassengerLookAhead = new(0, 4.5f, 0);
}
