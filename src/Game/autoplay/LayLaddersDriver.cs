using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Lay the ladders": taps start and drives the craft machine straight along the bridge's line, in under the
/// loading rack (the bundle comes onto the bed by itself), up the south ramp and along the span at a steady pace,
/// until the twelfth slab is laid.
/// </summary>
public sealed class LayLaddersDriver : ScriptedDriver
{
    const float Cruise = 6f, OnBridge = 4f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var laying = host.Registry.LiveOf<fixSlaps>().First();
        var steering = new Steering(laying.Owner.GetComponent<CarController>()!);
        float x = LayLaddersLevel.BridgeX;
        while (!Ended(host))
        {
            float z = steering.Position.Y;
            Status = fixRods.isPicked ? $"laying, {TimeController.Percentage:0}%" : "to the rack";
            float speed = z < LayLaddersLevel.RampFootZ - 8 ? Cruise : OnBridge;
            yield return steering.Towards(new Vector2(x, z + 14f), speed);
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }
}
