using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>A built mobile crane: its root (rigid body, controller, steering wheel) and its working parts.</summary>
public sealed record Crane(SceneObject Root, RigidBody Body, CarController Controller, Rotation Steering, craneAnimations Animations,
    CraneSlew Slew, SceneObject Superstructure, SceneObject Arm, SceneObject Rope, SceneObject Hook, SceneObject CraneWait);
