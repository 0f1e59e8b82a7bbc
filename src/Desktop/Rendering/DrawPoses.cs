using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// Where the frame draws what rides an interpolated rigid body: between its last two physics steps rather than at
/// the last one, so motion stays smooth when a frame runs no step or two. Gathered once a frame; a mesh under such
/// a body is moved by the body's offset from its transform.
/// </summary>
public sealed class DrawPoses
{
    readonly Dictionary<Transform, Matrix4x4> offsets = new(ReferenceEqualityComparer.Instance);

    /// <summary>Bodies moved this frame.</summary>
    public int Count => offsets.Count;

    /// <summary>Reads the draw pose of every live interpolated body.</summary>
    public void Gather(Host host)
    {
        offsets.Clear();
        var bodies = host.Registry.Of<RigidBody>();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = (RigidBody)bodies[i];
            if (!b.Interpolate || b.IsKinematic || !b.IsLive) continue;
            b.GetInterpolatedPose(out var p, out var q);
            var t = b.Transform;
            var pos = t.Position;
            // a body put somewhere new between steps is drawn where it is
            if (Vector3.DistanceSquared(p, pos) > 4f) continue;
            if (Vector3.DistanceSquared(p, pos) < 1e-10f && MathF.Abs(Quaternion.Dot(q, t.Rotation)) > 0.9999999f) continue;
            offsets[t] = Offset(pos, t.Rotation, p, q);
        }
    }

    /// <summary>
    /// The row-vector matrix taking a world pose of something fixed to a body at (<paramref name="from"/>,
    /// <paramref name="fromRotation"/>) to where it is when the body stands at (<paramref name="to"/>, <paramref name="toRotation"/>).
    /// </summary>
    public static Matrix4x4 Offset(Vector3 from, Quaternion fromRotation, Vector3 to, Quaternion toRotation) =>
        Matrix4x4.CreateTranslation(-from)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(Quaternion.Concatenate(Quaternion.Inverse(fromRotation), toRotation)))
        * Matrix4x4.CreateTranslation(to);

    /// <summary>The world matrix to draw a transform with: moved with the nearest interpolated body it rides.</summary>
    public Matrix4x4 Apply(Transform t, Matrix4x4 world)
    {
        if (offsets.Count == 0) return world;
        for (var a = t; a != null; a = a.Parent)
            if (offsets.TryGetValue(a, out var m)) return world * m;
        return world;
    }
}
