using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>A built dumper: its root (body, controller, steering wheel), the load in its bed and its guide arrow.</summary>
public sealed record Dumper(SceneObject Root, RigidBody Body, CarController Controller, Rotation Steering, SceneObject Bed, SceneObject Load, SceneObject Arrow);
