using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>Whether the pointer went down on an object this frame, as a camera sees it, and where that press points in the world.</summary>
public static class PointerPress
{
    /// <summary>True when the primary button went down this frame over one of the object's colliders, seen through a camera.</summary>
    public static bool On(SceneObject target, Camera camera)
    {
        var host = target.Host;
        if (!host.Input.PointerDown) return false;
        return host.Physics.Raycast(camera.ScreenPointToRay(host.Input.PointerPosition), out var hit) && hit.Object == target;
    }

    /// <summary>A camera's world point for the pointer at a depth (the z of <paramref name="screenPoint"/>).</summary>
    public static Vector3 WorldPoint(Camera camera, Vector3 screenPoint)
    {
        var p = camera.Host.Input.PointerPosition;
        return camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, screenPoint.Z));
    }
}
