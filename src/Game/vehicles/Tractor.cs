using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A built farm tractor: its root (rigid body, vehicle controller), the hitch an implement hangs from, the cab's
/// fittings (beacon at child 2, exhaust smoke at child 7) and the engine (the root's child 3, with its sound).
/// </summary>
public sealed record Tractor(SceneObject Root, RigidBody Body, VehicleDriver Driver, SceneObject Hitch, SceneObject Fittings, SceneObject Engine);
