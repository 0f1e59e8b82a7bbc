using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Shell;

/// <summary>The ray from a camera through the pointer, as every screen and level casts it.</summary>
public static class PointerRay
{
    /// <summary>
    /// Casts the ray from <paramref name="camera"/> through the pointer position. It reaches only the layers that
    /// camera shows, so a ray through the HUD camera hits only on-screen controls.
    /// </summary>
    public static bool Cast(Camera camera, out Ray ray, out RaycastHit hit)
    {
        var host = camera.Host;
        ray = camera.ScreenPointToRay(host.Input.PointerPosition);
        return host.Physics.Raycast(ray, out hit, camera.Far, true, camera.CullingMask);
    }
}
