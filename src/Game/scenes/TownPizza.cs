using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Town — Pizza delivery: at the pizza stall by the depot road the player picks the order (large pizzas) and pays
/// at the cash counter, which brings the delivery car to the kerb; the delivery man walks to it and gets in, the
/// engine starts on the drive button, and he drives up the centre avenue through the traffic to the customer's
/// bay. Hitting traffic costs lives, hitting a person ends the level.
/// </summary>
public static partial class TownPizza
{
    /// <summary>The scene index.</summary>
    public const int Index = 27;
    /// <summary>The level's title.</summary>
    public const string Title = "Town — Pizza delivery";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Take the large pizza, pay at the till, walk to the car and drive it to the customer.";
    /// <summary>The town bay of the customer.</summary>
    public const int CustomerBay = 1;
    /// <summary>Where the car waits at the kerb, and where the delivery man starts (in front of the stall).</summary>
    public static readonly Vector3 CarAt = new(TownSite.LaneOffset, 0, -134f), ManAt = new(18.2f, 0, -131f);

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = TownSiteBuilder.Build(host);
        var town = TownSiteTraffic.Populate(host, site);

        var (car, controller, _) = PizzaCarPrefab.Build(host, "pizzaCar", CarAt + new Vector3(0, TownVehicleKit.OriginHeight + 0.3f, 0), 0);
        car.SetActive(false);
        var (man, figure) = DeliveryManPrefab.Build(host, "deliveryMan", ManAt, 270);
        var seated = DeliveryManPrefab.Seated(host, car.Transform.Find("model")!.Owner, PizzaCarPrefab.Seat + new Vector3(0, TownVehicleKit.OriginHeight, 0));
        man.AddComponent<DeliveryManSeat>(s => { s.figure = figure; s.seat = car.Transform.Find("seat")!; });

        var frame = TownSiteLevel.Frame(host, site, man, Title, Task);
        // the chase camera waits for the car: the shop and the walk have cameras of their own
        TownSiteLevel.ChaseWaitsFor(frame, car);

        var shop = Stall(host, site);
        var walkCamera = WalkCamera(host, figure, man);
        shop.Camera.Owner.AddComponent<TownPizzaShopView>(v => v.street = walkCamera);
        var joystick = WalkJoystickPrefab.Build(host, frame.Joystick, man);
        var joystickCanvas = joystick.Owner.Transform.Parent!.Owner;
        joystickCanvas.SetActive(false);

        var padsGroup = host.Create("carcontrol", frame.Joystick2);
        padsGroup.Layer = Layers.Hud;
        var pads = DrivingPadsPrefab.Build(host, padsGroup, padsGroup, frame.HudCamera);
        DrivingPadsPrefab.Attach(controller, pads, frame.HudCamera);
        var pictures = new[] { pads.GasPad, pads.BreakPad, pads.GearPad, pads.Joystick, pads.CameraButton };
        foreach (var p in pictures) p.GetComponent<SpriteRenderer>()!.Enabled = false;
        padsGroup.SetActive(false);

        TownSiteLevel.Radar(host, car);
        var rules = TownSiteLevel.Collisions(host, frame, car, town.Cars);
        rules.Enabled = false;

        var (bayVolume, customer) = CustomerBayAndLady(host, site);
        var (notice, driveOverlay, speed, rpm) = Hud(host, frame, shop.Counter, controller);

        var shopCounter = shop.Counter.AddComponent<checklistSelect>(c =>
        {
            c.cam = shop.Camera;
            c.car = car;
            c.gamecontroll = frame.Joystick2;
            c.txtwrongitem = notice;
            c.carsedan = car;
            c.cameracar = walkCamera;
            c.canvas = joystickCanvas;
            c.cbalance = shop.Balance;
        });
        shop.Counter.AddComponent<TownPizzaOrder>(o => o.notice = notice);
        _ = shopCounter;

        // the walker's arrow rides on his walking figure, so that it goes when he gets in and only the car's arrow is left
        var arrowMen = PrefabParts.Arrow(host, figure, "arrowmen", new Vector3(0, 2.6f, 0), size: 0.6f);
        arrowMen.AddComponent<TargetPod>(t => t.destination1 = car);
        var arrowCar = PrefabParts.Arrow(host, car, "arrowcar", new Vector3(0, 2.4f, 0), size: 0.6f);
        arrowCar.AddComponent<TargetPod>(t => t.destination1 = bayVolume);
        arrowCar.SetActive(false);
        GoalPointerPrefab.Build(host, frame, arrowCar.GetComponent<TargetPod>()!, [(bayVolume, "To the customer")]);

        man.AddComponent<maincharacter>(m =>
        {
            m.arrowmen = arrowMen;
            m.pizzalady = customer;
            m.canvas = driveOverlay;
            m.carcamera = frame.CarCamera;
            m.joystick = joystick.Owner;
            m.arrowcar = arrowCar;
            m.character = figure;
            m.charactersit = seated;
            m.gas = pads.GasPad;
            m.brake = pads.BreakPad;
            m.handbrake = pads.GearPad;
            m.right = pads.Joystick;
            m.left = pads.CameraButton;
            m.kkmh = speed;
            m.rpm = rpm;
            m.carcontrol = padsGroup;
        });
        BoardingVolume(host, site, car);
    }

    // the volume beside the driver's door that seats the delivery man
    static void BoardingVolume(Host host, TownSite site, SceneObject car)
    {
        var v = host.Create("Cubecollidecar", site.Root);
        v.Transform.Position = car.Transform.TransformPoint(new Vector3(PizzaCarPrefab.HalfWidth + 0.7f, 0, 0.2f)) with { Y = TownSite.Ground + 1f };
        v.Transform.Rotation = car.Transform.Rotation;
        v.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.2f, 2f, 2f); });
        var glow = host.Create("glow", v);
        glow.Transform.LocalPosition = new Vector3(0, -0.97f, 0);
        glow.Transform.LocalScale = new Vector3(1.4f, 0.04f, 1.4f);
        glow.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = new Material("door-glow", Color.FromHex("#F2C230").WithAlpha(0.6f)) { Unlit = true, Transparent = true }; r.CastShadows = false; });
    }

    // the customer's bay on the centre avenue and the customer waiting on the kerb, shown when the pizza arrives
    static (SceneObject Volume, SceneObject Lady) CustomerBayAndLady(Host host, TownSite site)
    {
        var (_, volume, _) = TownSiteLevel.Spot(host, site, TownSite.Bay(CustomerBay), "Parkingpizadelivery2", "pizzaBay", true);
        var holder = host.Create("customer", site.Root);
        var lady = PersonPrefab.Build(host, holder, "pizzalady", "customer", 4, holder, site.At(TownSite.BayKerb(CustomerBay)), site.HeadingOf(TownSite.BayKerb(CustomerBay)) - 90, walking: false);
        lady.Owner.SetActive(false);
        return (volume, lady.Owner);
    }

    // behind and above the delivery man while he walks; it goes with his walking figure when he gets in
    static SceneObject WalkCamera(Host host, SceneObject figure, SceneObject man)
    {
        var o = host.Create("cameracar", figure);
        o.AddComponent<Camera>(c => { c.CullingMask = Layers.World; c.Far = 900f; c.Near = 0.2f; c.FieldOfView = 60f; c.Depth = 4; });
        o.AddComponent<ChaseCamera>(c => { c.Distance = 5.5f; c.Height = 2.8f; c.LookHeight = 1.2f; c.Target = man.Transform; });
        o.SetActive(false);
        return o;
    }
}
