using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A built craft machine: its root and rigid body, the bed that carries loads, and, when it is driven, its
/// controller and steering wheel.
/// </summary>
public sealed record CraftMachine(SceneObject Root, RigidBody Body, SceneObject Bed, CarController? Controller, Rotation? Steering);
