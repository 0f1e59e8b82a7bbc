using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Town — Truck delivery: the truck drives from the depot up the centre avenue through the town, over the bridge and
/// the zebra crossing on the north bank, and into the delivery yard, whose bay "Parking" takes it in and holds it;
/// the volume "truckDesCube" in the bay ends the level.
/// </summary>
public static class TownTruckDelivery
{
    /// <summary>The scene index.</summary>
    public const int Index = 26;
    /// <summary>The level's title.</summary>
    public const string Title = "Town — Truck delivery";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Deliver the load: over the bridge to the yard on the north bank, and into its bay.";

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = TownSiteBuilder.Build(host);
        TownSiteTraffic.Populate(host, site);
        var truck = DeliveryTruckPrefab.Build(host, "deliveryTruck", site.At(TownSite.DepotStart) + new Vector3(0, TownVehicleKit.OriginHeight + 0.1f, 0), 0);
        var frame = TownSiteLevel.Frame(host, site, truck.Root, Title, Task);
        var pedals = VehiclePedalsPrefab.Build(host, frame.Joystick, truck.Driver);

        var yard = site.Anchor(TownSite.YardBay).Transform;
        var bay = host.Create("Parking", site.Root);
        bay.Tag = "parking";
        bay.Transform.Position = yard.Position + new Vector3(0, 0.04f, 0);
        bay.Transform.Rotation = yard.Rotation;
        // short, so that the truck rolling in is taken the last few metres into the bay
        bay.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(5f, 0.06f, 6f); });
        var parkingRef = host.Create("parkingRef", bay);
        parkingRef.Transform.LocalPosition = Vector3.Zero;
        var delivered = host.Create("delivered", site.Root);
        delivered.Transform.Position = yard.Position + new Vector3(0, 6.5f, 0);
        delivered.Transform.Rotation = yard.Rotation;
        delivered.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = new Material("delivered", Color.FromHex("#39D353")) { Unlit = true }; });
        delivered.Transform.LocalScale = new Vector3(1.2f, 0.3f, 1.2f);
        delivered.SetActive(false);

        // the end lies under the front of the bay: a truck reaches it only once the bay has taken it in
        var end = host.Create("truckDesCube", site.Root);
        end.Transform.Position = yard.TransformPoint(new Vector3(0, 1.5f, 3.5f));
        end.Transform.Rotation = yard.Rotation;
        end.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 3f, 2f); });

        var crossing = host.Create("parkingcube", site.Root);
        crossing.Transform.Position = TownSite.LanePoint(site.At(TownSite.Crossing2), 0) + new Vector3(0, 1.5f, 0);
        crossing.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6f, 3f, 2f); });

        var root = truck.Root;
        root.AddComponent<Level2>(l =>
        {
            l.gas = pedals.Gas.Owner; l.brake = pedals.Brake.Owner; l.handbrake = pedals.Handbrake.Owner;
            l.left = pedals.Left.Owner; l.right = pedals.Right.Owner;
            l.rpm = pedals.Gauges.Owner;
        });
        root.AddComponent<Detection>(d => { d.parking = delivered; d.parkingRef = parkingRef; });
        root.AddComponent<stopCar>();
        root.AddComponent<calculateTime>();
        // the bay shows on the radar as the truck nears the yard, and a green post over it is seen from the bridge
        var radar = TownSiteLevel.Radar(host, root);
        radar.EnemyTag = [.. radar.EnemyTag, bay.Tag];
        radar.Navtexture = [.. radar.Navtexture, host.Resources.Texture(TownSiteRadarArt.PassengerBlip)!];
        QuarrySiteMarks.Beacon(host, site.Root, "yardBeacon", yard.Position, Color.FromHex("#39D353"), 3f);
    }
}
