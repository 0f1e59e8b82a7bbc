using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Keeps a guide arrow's drawing readable from the camera that shows it. The arrow's own object points the way (a
/// <see cref="TargetPod"/> or the level turns it); the drawing on this child lies in the plane facing the camera and
/// points where that way runs on the screen, so it is never seen edge-on. A way straight ahead of the camera reads as
/// an arrow pointing up the screen, a way back towards the camera as one pointing down it. Far from the camera the
/// drawing grows so that it keeps a size on the screen, and near it shrinks so that it never takes more than a set
/// part of the screen's height (an arrow over a piece the crane works beside); it can bob along its own tip.
/// </summary>
public sealed class GuideArrowFacing : Behaviour
{
    /// <summary>How strongly a way along the camera's ground heading turns the drawing up (or down) the screen.</summary>
    public const float AheadLift = 1.2f;
    /// <summary>The drawing's length from the tail of its rim to the tip, at a scale of one.</summary>
    public const float DrawingLength = 2.4f;

    /// <summary>The way the arrow points, in its parent's own axes (its forward unless a level says otherwise).</summary>
    public Vector3 along = Vector3.UnitZ;
    /// <summary>Beyond this distance from the camera the drawing grows with the distance (0: never grows).</summary>
    public float growFrom = 30f;
    /// <summary>The most it grows.</summary>
    public float maxGrowth = 4f;
    /// <summary>The most of the screen's height the drawing may take, however near the camera (0: no limit).</summary>
    public float maxScreenHeight = 0.16f;
    /// <summary>How far it bobs to and fro along its tip, in world units (0: still).</summary>
    public float bob;
    /// <summary>Bobs per second.</summary>
    public float bobRate = 1.4f;

    Vector3 baseScale;
    Vector3 restPosition;
    Quaternion lastRotation = Quaternion.Identity;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        baseScale = Transform.LocalScale;
        restPosition = Transform.LocalPosition;
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        var parent = Transform.Parent;
        if (parent == null || ViewingCamera(Host, Owner.Layer) is not { } view) return;
        var eye = view.Transform.Position;
        var at = parent.TransformPoint(restPosition);
        var way = parent.TransformDirection(along);
        if (way.LengthSquared() < 1e-8f) return;
        way = Vector3.Normalize(way);

        var toEye = eye - at;
        float distance = toEye.Length();
        if (distance < 1e-3f) return;
        var facing = toEye / distance;
        var drawn = ScreenWay(way, facing, view.Transform.Up, view.Transform.Forward);
        var rotation = drawn is { } d ? MathUtil.LookRotation(d, facing) : lastRotation;
        lastRotation = rotation;
        Transform.Rotation = rotation;

        float growth = growFrom > 0 ? Math.Clamp(distance / growFrom, 1f, maxGrowth) : 1f;
        if (maxScreenHeight > 0)
        {
            float length = DrawingLength * MaxOf(baseScale) * MaxOf(parent.LossyScale);
            float seen = 2f * distance * MathF.Tan(view.FieldOfView * 0.5f * MathUtil.Deg2Rad);
            if (length > 1e-6f) growth = MathF.Min(growth, maxScreenHeight * seen / length);
        }
        Transform.LocalScale = baseScale * growth;
        // a drawing shrunk near the camera bobs as far as its size, so it does not swing across the view
        float swing = bob == 0 ? 0 : bob * MathF.Min(1f, growth) * MathF.Sin((float)(Host.Time.Time * bobRate * MathF.Tau));
        Transform.Position = at + Vector3.Transform(Vector3.UnitZ, rotation) * swing;
    }

    static float MaxOf(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>
    /// The direction on the plane facing the eye that draws a way: its part across the line of sight, lifted up the
    /// screen as much as the way runs along the camera's ground heading. Null when the two cancel out.
    /// </summary>
    public static Vector3? ScreenWay(Vector3 way, Vector3 facing, Vector3 cameraUp, Vector3 cameraForward)
    {
        var across = way - Vector3.Dot(way, facing) * facing;
        var up = cameraUp - Vector3.Dot(cameraUp, facing) * facing;
        var heading = new Vector3(cameraForward.X, 0, cameraForward.Z);
        var flatWay = new Vector3(way.X, 0, way.Z);
        if (up.LengthSquared() > 1e-8f && heading.LengthSquared() > 1e-8f)
            across += AheadLift * Vector3.Dot(flatWay, Vector3.Normalize(heading)) * Vector3.Normalize(up);
        return across.LengthSquared() < 1e-6f ? null : Vector3.Normalize(across);
    }

    /// <summary>The camera a layer is seen through: the topmost live perspective camera that fills most of the screen.</summary>
    public static Camera? ViewingCamera(Host host, int layer)
    {
        Camera? best = null;
        foreach (var c in host.Registry.Of<Camera>())
        {
            var cam = (Camera)c;
            if (!cam.IsLive || cam.Orthographic || !cam.Shows(layer) || cam.Viewport.Z * cam.Viewport.W < 0.5f) continue;
            if (best == null || cam.Depth > best.Depth) best = cam;
        }
        return best;
    }
}
