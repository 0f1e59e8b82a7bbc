using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Smooth the deck": taps start, then rolls up the deck on one lane with the gas key, backs down it again
/// with the brake key (the brake reverses once the roller stands), changes lane and goes again, holding each lane
/// with the arrow keys, until every patch is smooth.
/// </summary>
public sealed class SmoothDeckDriver : ScriptedDriver
{
    const float Speed = 4f, ReverseSpeed = 3f;
    const float NorthTurn = RiverSmoothDeck.DeckNorth - 9f, SouthTurn = RiverSmoothDeck.DeckSouth + 5f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var driver = host.Registry.LiveOf<VehicleDriver>().First();
        float[] lanes = [RiverSmoothDeck.BridgeX - RiverSmoothDeck.StripSpacing, RiverSmoothDeck.BridgeX + RiverSmoothDeck.StripSpacing];
        int lane = 0;
        while (!Ended(host))
        {
            Status = $"lane {lane + 1} up";
            while (!Ended(host) && driver.Transform.Position.Z < NorthTurn) yield return Drive(driver, lanes[lane], forward: true);
            Status = $"lane {lane + 1} back";
            while (!Ended(host) && driver.Transform.Position.Z > SouthTurn) yield return Drive(driver, lanes[lane], forward: false);
            lane = 1 - lane;
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    // Keeps to a lane by aiming at a point on it ahead in the way of travel (further and gentler when backing); arrow keys move the steering
    // towards what that aim asks for and let it settle back when it is there.
    static InputFrame Drive(VehicleDriver driver, float laneX, bool forward)
    {
        var p = driver.Transform.Position;
        var f = driver.Transform.Forward;
        var way = forward ? new Vector2(f.X, f.Z) : new Vector2(-f.X, -f.Z);
        var aim = new Vector2(laneX, p.Z + (forward ? 10f : -14f)) - new Vector2(p.X, p.Z);
        float error = MathUtil.DeltaAngle(MathF.Atan2(way.X, way.Y) * MathUtil.Rad2Deg, MathF.Atan2(aim.X, aim.Y) * MathUtil.Rad2Deg);
        // backing up, the steering turns the roller the other way
        float want = forward ? Math.Clamp(error / 20f, -1f, 1f) : -Math.Clamp(error / 40f, -0.5f, 0.5f);
        var frame = new InputFrame();
        if (want > 0.05f && driver.Steer < want) frame.Keys.Add(Key.D);
        if (want < -0.05f && driver.Steer > want) frame.Keys.Add(Key.A);
        float v = driver.ForwardSpeed * (forward ? 1 : -1);
        if (v < (forward ? Speed : ReverseSpeed)) frame.Keys.Add(forward ? Key.W : Key.S);
        return frame;
    }
}
