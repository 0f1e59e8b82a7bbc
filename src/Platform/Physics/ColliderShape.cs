using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rivercross.Platform.Physics;

/// <summary>A convex shape of a collider, placed in its body's frame; knows the collider it came from.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly ColliderState State;

    public ColliderShape(RigidBodyShape inner, in JVector translation, in JMatrix rotation, ColliderState state)
        : base(inner, translation, rotation) => State = state;

    /// <summary>
    /// Casts in the inner shape's own frame, so boxes and spheres use their exact ray tests instead of the
    /// general support-map search (several times slower). The placement is a pure rotation, so distances hold.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var m = Transformation;
        var o = JVector.TransposedTransform(origin - Translation, m);
        var d = JVector.TransposedTransform(direction, m);
        if (!OriginalShape.LocalRayCast(o, d, out var n, out lambda))
        {
            normal = JVector.Zero;
            return false;
        }
        normal = JVector.Transform(n, m);
        return true;
    }
}
