using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>A built town vehicle driven by the vehicle controller: its root, rigid body, controller, body ("carMesh") and model.</summary>
public sealed record TownVehicle(SceneObject Root, RigidBody Body, VehicleDriver Driver, SceneObject CarMesh, SceneObject Model);
