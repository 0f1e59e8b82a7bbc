using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>A built road roller: its root (rigid body, vehicle controller), the drum and the rear axle.</summary>
public sealed record RoadRoller(SceneObject Root, RigidBody Body, VehicleDriver Driver, SceneObject Drum, SceneObject RearAxle);
