using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// In a level where the driven vehicle changes (the dialogs' <c>car</c>), the one set of on-screen controls goes with
/// it: the dashboard reads the new vehicle, its steering takes the mode the last one had, and the timer's front view
/// and time-up hold follow it. On the main camera.
/// </summary>
public sealed class DrivenVehicleFollower : Behaviour
{
    /// <summary>The vehicles that may be driven; each shares the same pedal buttons.</summary>
    public VehicleDriver[] vehicles = Array.Empty<VehicleDriver>();
    /// <summary>The dashboard.</summary>
    public VehicleGauges? gauges;

    VehicleDriver? current;

    /// <summary>Gives every vehicle the pedal buttons, wheel and mode requests of the first.</summary>
    public static void SharePedals(VehicleDriver from, params VehicleDriver[] to)
    {
        foreach (var d in to)
        {
            d.Gas = from.Gas;
            d.Brake = from.Brake;
            d.Handbrake = from.Handbrake;
            d.Left = from.Left;
            d.Right = from.Right;
            d.ArrowButtons = from.ArrowButtons;
            d.SteeringWheel = from.SteeringWheel;
            d.WheelObject = from.WheelObject;
            d.TakeRequest = from.TakeRequest;
            d.InputBlocked = from.InputBlocked;
        }
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var main = Owner;
        var car = main.GetComponent<GameDialogs>()?.car;
        if (car == null || current?.Owner == car) return;
        var next = Array.Find(vehicles, v => v.Owner == car);
        if (next == null) return;
        if (current != null)
        {
            next.UseAccelerometer = current.UseAccelerometer;
            next.UseSteeringWheel = current.UseSteeringWheel;
            next.ShowSteeringControls();
        }
        current = next;
        if (gauges != null) gauges.Vehicle = next;
        if (main.GetComponent<TimeController>() is { } timer) timer.Car = car;
    }
}
