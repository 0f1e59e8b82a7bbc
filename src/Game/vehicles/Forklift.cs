using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>A built forklift: its root (rigid body, controller, steering wheel, probe), its forks and its mast.</summary>
public sealed record Forklift(SceneObject Root, RigidBody Body, CarController Controller, Rotation Steering, lifter Probe, SceneObject Forks, ForkliftMast Mast);
