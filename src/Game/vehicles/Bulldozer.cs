using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>A built bulldozer: its root (rigid body, controller, steering wheel) and the parts a level may need.</summary>
public sealed record Bulldozer(SceneObject Root, RigidBody Body, CarController Controller, Rotation Steering, SceneObject Blade, SceneObject CabCamera);
