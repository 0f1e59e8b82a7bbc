using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>A built wheel loader: its root (body, vehicle controller), the lift arm <c>hand</c>, the bucket and its two loads' pour effects.</summary>
public sealed record WheelLoader(SceneObject Root, RigidBody Body, VehicleDriver Driver, SceneObject Hand, SceneObject Bucket, SceneObject[] Pours);
