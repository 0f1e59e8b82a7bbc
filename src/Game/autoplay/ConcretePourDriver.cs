using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays the concrete pours: taps start, drives the mixer truck into the plant's bay, taps Fill, waits for the
/// load, drives round to the foot of the south ramp, climbs onto the bridge and along the span to the pour bay,
/// and taps Pour.
/// </summary>
public sealed class ConcretePourDriver : ScriptedDriver
{
    const float Cruise = 7f, Careful = 3.5f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var task = host.Registry.LiveOf<concreteLoaderTruck>().First();
        var hud = host.Registry.Of<LevelStart>().Cast<LevelStart>().First().cam;
        var steering = new Steering(task.Owner.GetComponent<CarController>()!);
        var plantBay = host.Find("BridgeSite/mixerBay");
        var bridgeBay = host.Find("BridgeSite/bridgeCube")!;
        float x = ConcretePourLevel.BridgeX;

        Status = "to the plant";
        var bay = concreteLoaderTruck.PlantBay;
        while (plantBay != null && plantBay.ActiveSelf && !Ended(host))
        {
            float d = Vector2.Distance(steering.Position, bay);
            yield return steering.Towards(bay, d < 12 ? Careful : Cruise);
        }

        Status = "filling";
        foreach (var f in TapWhenShown(host, hud, task.fillBtn)) yield return f;
        while (TimeController.Percentage < 50 && !Ended(host)) yield return InputFrame.Idle;

        Status = "to the bridge";
        // the plant leaves the truck facing west: out along the yard, then a right turn onto the bridge's line,
        // which it follows up the ramp and along the span
        var turnIn = new Vector2(x + 22, bay.Y);
        while (!Ended(host) && steering.Position.X > turnIn.X)
            yield return steering.Towards(turnIn, Careful + 1.5f);
        float bayZ = bridgeBay.Transform.Position.Z;
        while (!Ended(host) && bridgeBay.ActiveSelf)
        {
            float z = steering.Position.Y;
            var ahead = new Vector2(x, z + 15f);
            float speed = z < ConcretePourLevel.RampFootZ - 10 ? Careful + 1.5f : z > bayZ - 20 ? Careful : Careful + 1.5f;
            yield return steering.Towards(ahead, speed);
        }

        Status = "pouring";
        foreach (var f in TapWhenShown(host, hud, task.ConBtn)) yield return f;
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    static IEnumerable<InputFrame> TapWhenShown(Host host, Camera hud, SceneObject button)
    {
        while (!button.ActiveInHierarchy && !Ended(host)) yield return InputFrame.Idle;
        foreach (var f in Wait(20)) yield return f;
        foreach (var f in Tap(hud, button)) yield return f;
    }
}
