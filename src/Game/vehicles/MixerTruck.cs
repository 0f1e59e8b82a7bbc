using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>A built mixer truck: its root and the working parts the concrete pour moves.</summary>
public sealed record MixerTruck(SceneObject Root, RigidBody Body, CarController Controller, Rotation Steering,
    SceneObject Dumper, SceneObject BackDoor, SceneObject Drum, SceneObject Load, SceneObject FullLoad,
    SceneObject Arrow, SceneObject PourEffect, SceneObject CabMount, SceneObject ViewMarker);
