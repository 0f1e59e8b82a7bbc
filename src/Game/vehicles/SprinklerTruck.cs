using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>A built sprinkler truck: its root (rigid body, controller, steering wheel) and the rain gun's spray.</summary>
public sealed record SprinklerTruck(SceneObject Root, RigidBody Body, CarController Controller, Rotation Steering, SceneObject Spray);
