using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays the farm levels: taps start, taps the button that lowers the implement, then drives the tractor up and
/// down the field in lanes one working width apart (every other lane on the way out, the rest on the way back, so
/// the turns stay wide), holding each lane with the arrow keys and the speed with the pedal keys.
/// </summary>
public sealed class FarmDriver : ScriptedDriver
{
    const float Cruise = 6f, Turning = 3f, Lookahead = 5f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var driver = host.Registry.LiveOf<VehicleDriver>().First();
        var plough = host.Registry.LiveOf<ploughFarm>().FirstOrDefault();
        var spray = host.Registry.LiveOf<SprayFarm>().FirstOrDefault();
        var button = (plough?.btn ?? spray!.btn).GetComponent<UiButton>()!;

        Status = "lowering the implement";
        foreach (var f in Wait(10)) yield return f;
        foreach (var f in TapUi(button)) yield return f;

        float width = plough != null ? PloughPrefab.Width : SprayerPrefab.Width;
        var route = RoutePath.Lanes(Flat(driver.Transform.Position), Lanes(width), FarmSite.FieldSouth - 7f, FarmSite.FieldNorth + 7f);
        while (!Ended(host) && !route.Finished)
        {
            Status = $"working the field, {route.Progress:P0} of the way";
            var aim = route.Ahead(Flat(driver.Transform.Position), Lookahead);
            yield return Drive(driver, aim, route.InTurn ? Turning : Cruise);
        }
        Status = Ended(host) ? "done" : "route finished";
        while (true) yield return InputFrame.Idle;
    }

    /// <summary>
    /// Lane centres a working width apart across the field, the outer ones just inside its edges, in the order they
    /// are driven: every other lane from the west, then the rest back from the east.
    /// </summary>
    public static List<float> Lanes(float width)
    {
        float span = FarmSite.FieldEast - FarmSite.FieldWest;
        int count = (int)MathF.Ceiling(span / (width - 0.4f));
        var xs = Enumerable.Range(0, count).Select(i => count == 1 ? 0f : FarmSite.FieldWest + width / 2 - 0.2f + i * (span - width + 0.4f) / (count - 1)).ToList();
        var order = Enumerable.Range(0, count).Where(i => i % 2 == 0).Concat(Enumerable.Range(0, count).Where(i => i % 2 == 1).Reverse());
        return order.Select(i => xs[i]).ToList();
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    // arrow keys move the steering towards what the aim asks for and let it settle back once it is there
    static InputFrame Drive(VehicleDriver driver, Vector2 aim, float speed)
    {
        var p = driver.Transform.Position;
        var f = driver.Transform.Forward;
        var to = aim - new Vector2(p.X, p.Z);
        float error = MathUtil.DeltaAngle(MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg, MathF.Atan2(to.X, to.Y) * MathUtil.Rad2Deg);
        float want = Math.Clamp(error / 25f, -1f, 1f);
        var frame = new InputFrame();
        if (want > 0.05f && driver.Steer < want) frame.Keys.Add(Key.D);
        if (want < -0.05f && driver.Steer > want) frame.Keys.Add(Key.A);
        float wanted = MathF.Abs(error) > 30f ? MathF.Min(speed, Turning) : speed;
        float v = driver.ForwardSpeed;
        if (v < wanted) frame.Keys.Add(Key.W);
        else if (v > wanted + 1.5f) frame.Keys.Add(Key.S);
        return frame;
    }

    /// <summary>Presses and releases the pointer on a UI button, as a click.</summary>
    static IEnumerable<InputFrame> TapUi(UiButton button)
    {
        var at = button.Owner.GetComponent<RectTransform>()!.ScreenRect.Center;
        yield return new InputFrame { Pointer = at, PointerHeld = false };
        yield return new InputFrame { Pointer = at, PointerHeld = true };
        yield return new InputFrame { Pointer = at, PointerHeld = true };
        yield return new InputFrame { Pointer = at, PointerHeld = false };
    }
}
