using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>The vehicle controller's on-screen controls as built: the canvas, its buttons, the wheel and the dashboard.</summary>
public sealed record VehiclePedals(SceneObject Canvas, PedalButton Gas, PedalButton Brake, PedalButton Handbrake,
    PedalButton Left, PedalButton Right, SceneObject Arrows, UiSteeringWheel Wheel, VehicleGauges Gauges);
