using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Town — Car carrier: the carrier stands at the gate of the lot on the north bank with its ramps down. The first
/// car comes from the depot over the bridge, turns in the lot and climbs the long ramp to the upper deck; the second
/// waits in the lot and takes the short ramp to the lower deck; then the loaded carrier drives back over the bridge
/// into town. Leaving the road into the river fails the level.
/// </summary>
public static class TownCarCarrier
{
    /// <summary>The scene index.</summary>
    public const int Index = 25;
    /// <summary>The level's title.</summary>
    public const string Title = "Town — Car carrier";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Drive both cars up the ramps onto the carrier, then take the loaded carrier over the bridge.";

    /// <summary>Where the carrier stands (the middle of its frame on the ground) and the way it faces: out of the lot.</summary>
    public static readonly Vector3 CarrierAt = new(-19f, TownSite.Ground, TownSite.NorthRoadZ - TownSite.LaneOffset);
    /// <summary>The carrier's heading.</summary>
    public const float CarrierHeading = 90f;
    /// <summary>Where the second car waits in the lot, and its heading.</summary>
    public static readonly Vector3 SecondCarAt = new(-62f, TownSite.Ground, 216f);
    /// <summary>The second car's heading.</summary>
    public const float SecondCarHeading = 180f;
    /// <summary>The loaded carrier's destination, in the southbound lane just over the bridge.</summary>
    public static readonly Vector3 Destination = new(-TownSite.LaneOffset, TownSite.Ground, 112f);

    static readonly Color FirstPaint = Color.FromHex("#C8352B"), SecondPaint = Color.FromHex("#2B5FA8");

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = TownSiteBuilder.Build(host);
        TownSiteTraffic.Populate(host, site);
        var lift = new Vector3(0, TownVehicleKit.OriginHeight + 0.1f, 0);

        var car1 = CarrierCarPrefab.Build(host, "car1", site.At(TownSite.DepotStart) + lift, site.HeadingOf(TownSite.DepotStart), FirstPaint);
        var car2 = CarrierCarPrefab.Build(host, "car2", SecondCarAt + lift, SecondCarHeading, SecondPaint);
        car2.Root.SetActive(false);
        var parked = CarrierTruckPrefab.BuildParked(host, "dummyTruck", CarrierAt, CarrierHeading, FirstPaint);
        var truck = CarrierTruckPrefab.BuildLoaded(host, "finalTruck", CarrierAt + lift, CarrierHeading, FirstPaint, SecondPaint);
        truck.Root.SetActive(false);

        var frame = TownSiteLevel.Frame(host, site, car1.Root, Title, Task);
        var pedals = VehiclePedalsPrefab.Build(host, frame.Joystick, car1.Driver);
        DrivenVehicleFollower.SharePedals(car1.Driver, car2.Driver, truck.Driver);
        frame.MainCamera.AddComponent<DrivenVehicleFollower>(f => { f.vehicles = [car1.Driver, car2.Driver, truck.Driver]; f.gauges = pedals.Gauges; });

        var marks = host.Create("carrierMarks", site.Root);
        var t = parked.Root.Transform;
        var carDes1 = QuarrySiteMarks.Beacon(host, marks, "carDes1", t.TransformPoint(new Vector3(0, CarrierTruckPrefab.UpperDeck, CarrierTruckPrefab.UpperSlot)), Color.FromHex("#39D353"), 1.6f);
        var carDes3 = QuarrySiteMarks.Beacon(host, marks, "carDes3", t.TransformPoint(new Vector3(0, CarrierTruckPrefab.LowerDeck, CarrierTruckPrefab.LowerSlot)), Color.FromHex("#39D353"), 1.6f);
        carDes3.SetActive(false);
        var truckDes = QuarrySiteMarks.Beacon(host, marks, "truckDes", Destination, Color.FromHex("#39D353"), 5f);
        truckDes.SetActive(false);

        // the slots on the decks, the checkpoint at the top of the long ramp, and the camera heights on the ramps' way
        QuarrySiteMarks.Trigger(host, marks, "des1Cube", "Untagged", t.TransformPoint(new Vector3(0, CarrierTruckPrefab.UpperDeck + 0.9f, 2.6f)), new Vector3(2.4f, 1.4f, 3f), CarrierHeading);
        QuarrySiteMarks.Trigger(host, marks, "des2Cube", "Untagged", t.TransformPoint(new Vector3(0, CarrierTruckPrefab.UpperDeck + 0.9f, CarrierTruckPrefab.DeckBack + 1f)), new Vector3(2.4f, 1.4f, 1f), CarrierHeading);
        QuarrySiteMarks.Trigger(host, marks, "des3Cube", "Untagged", t.TransformPoint(new Vector3(0, CarrierTruckPrefab.LowerDeck + 0.8f, 0.6f)), new Vector3(2.4f, 1.2f, 3f), CarrierHeading);
        QuarrySiteMarks.Trigger(host, marks, "des4Cube", "Untagged", new Vector3(-TownSite.LaneOffset, 1.5f, (TownSite.RiverSouth + TownSite.RiverNorth) / 2), new Vector3(6f, 3f, 2f));
        // the destination lies across the lane that the first car takes north over the bridge: it is there only
        // with its beacon, once the carrier is loaded, so that a car on the wrong side of the road does not end the level
        QuarrySiteMarks.Trigger(host, truckDes, "des5Cube", "Untagged", Destination + new Vector3(0, 1.5f, 0), new Vector3(7f, 3f, 4f));
        var height1 = QuarrySiteMarks.Trigger(host, marks, "heightCube", "Untagged", t.TransformPoint(new Vector3(0, 1.2f, -16f)), new Vector3(3.2f, 2.4f, 1.2f), CarrierHeading);
        var height2 = QuarrySiteMarks.Trigger(host, marks, "heightCube2", "Untagged", SecondCarAt + new Vector3(0, 1.2f, 0), new Vector3(4f, 2.4f, 6f));
        height2.SetActive(false);

        var truckLife = QuarrySiteMarks.HudText(host, frame.HudRoot, "truckLife", "Carrier loaded: take it over the bridge!", new Vector2(0, 150), 24, LevelFrameArt.TextColor);
        truckLife.SetActive(false);

        foreach (var v in new[] { car1, car2, truck })
        {
            v.Root.AddComponent<CarLoading>(c =>
            {
                c.truckDes = truckDes;
                c.truckLife = truckLife;
                c.slope1 = parked.LongRamp;
                c.slope2 = parked.ShortRamp;
                c.carDes1 = carDes1;
                c.carDes3 = carDes3;
                c.heightcube1 = height1;
                c.heightcube2 = height2;
                c.carCam = frame.CarCamera;
                c.dummyTruck = parked.Root;
                c.dummyCar1 = parked.FirstCarParked;
                c.finalTruck = truck.Root;
                c.Car1 = car1.Root;
                c.Car2 = car2.Root;
                TownSiteLevel.HandOverPedals(c, pedals, frame);
            });
            TownSiteLevel.Radar(host, v.Root);
        }
    }
}
