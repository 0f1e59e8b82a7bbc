using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.TouchControls;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Pizza delivery": taps start, taps the large pizza and then the till through the shop's camera, walks the
/// delivery man to the glowing spot by the car's door, taps the drive button, and drives up the centre avenue on
/// the pads and the wheel, stopping for anything in its lane, until the car stands in the customer's bay.
/// </summary>
public sealed class PizzaDeliveryDriver : ScriptedDriver
{
    /// <summary>Cruising speed and the speed the car creeps into the bay with, m/s.</summary>
    public const float Cruise = 8f, Creep = 3f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        Status = "shop";
        var shop = host.Find("TownSite/pizzaStall/shopCamera")!.GetComponent<Camera>()!;
        foreach (var f in Tap(shop, host.Find("TownSite/pizzaStall/pizza3")!)) yield return f;
        foreach (var f in Wait(20)) yield return f;
        foreach (var f in Tap(shop, host.Find("TownSite/pizzaStall/till")!)) yield return f;

        Status = "walking to the car";
        var man = host.Find("deliveryMan")!;
        var figure = man.Transform.Find("body")!.Owner;
        var door = host.Find("TownSite/Cubecollidecar")!.Transform.Position;
        while (host.Registry.LiveOf<Joystick>().Count == 0 && !Ended(host)) yield return InputFrame.Idle;
        while (figure.ActiveSelf && !Ended(host)) yield return WalkSteering.Towards(man, door);

        Status = "starting the car";
        SceneObject? drive = null;
        while ((drive = host.Find(TownPizza.DriveButton)) == null && !Ended(host)) yield return InputFrame.Idle;
        foreach (var f in Wait(10)) yield return f;
        var hud = host.Find("HudCamera")!.GetComponent<Camera>()!;
        if (drive != null) foreach (var f in Tap(hud, drive)) yield return f;
        var car = host.Registry.Of<CarController>().Cast<CarController>().First();
        while (!car.Enabled && !Ended(host)) yield return InputFrame.Idle;

        var steering = new Steering(car);
        var bay = host.FindIncludingInactive("Parkingpizadelivery2")!.Transform.Position;
        var customer = host.FindIncludingInactive("pizzalady")!;
        while (!Ended(host))
        {
            if (customer.ActiveSelf)
            {
                Status = "delivered";
                yield return InputFrame.Holding(Key.S);
                continue;
            }
            var p = steering.Position;
            float left = bay.Z - p.Y;
            var aim = new Vector2(bay.X, p.Y + MathF.Min(10f, MathF.Max(left, 2f)));
            string? blocker = Blocker(host, car);
            Status = blocker != null ? "waiting for " + blocker : "driving, " + MathF.Round(left) + " m to go";
            if (blocker != null) yield return InputFrame.Holding(Key.S);
            else yield return steering.Towards(aim, left < 14f ? Creep : Cruise);
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    // a car or a person in a corridor ahead as long as the stopping distance
    static string? Blocker(Host host, CarController car)
    {
        var t = car.Transform;
        float v = MathF.Max(0, Vector3.Dot(car.Owner.GetComponent<RigidBody>()!.Velocity, t.Forward));
        float reach = PizzaCarPrefab.Length / 2 + 4f + v * 1.6f;
        foreach (var tag in new[] { "cars", "civilian" })
            foreach (var o in host.FindAllWithTag(tag))
            {
                var d = o.Transform.Position - t.Position;
                float ahead = Vector3.Dot(d, t.Forward), side = Vector3.Dot(d, t.Right);
                float width = tag == "cars" ? (MathF.Abs(Vector3.Dot(o.Transform.Forward, t.Forward)) < 0.5f ? 7f : 3.2f) : 2.4f;
                if (ahead > 0 && ahead < reach && MathF.Abs(side) < width) return o.Name;
            }
        return null;
    }
}
