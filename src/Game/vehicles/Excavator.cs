using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>A built excavator: its root (kinematic body, dig animation), the swinging upper body, the boom's parts and the load in the bucket.</summary>
public sealed record Excavator(SceneObject Root, AnimationPlayer Animation, SceneObject Body, SceneObject Boom, SceneObject Arm, SceneObject Bucket, SceneObject Load);
