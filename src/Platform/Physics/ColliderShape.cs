using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rivercross.Platform.Physics;

/// <summary>A convex shape of a collider, placed in its body's frame; knows the collider it came from.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly ColliderState State;

    public ColliderShape(RigidBodyShape inner, in JVector translation, in JMatrix rotation, ColliderState state)
        : base(inner, translation, rotation) => State = state;
}
