/*
 * Checks that a zero or negative window size is raised to at least 1 in both directions, so that a
 * camera's rays and aspect ratio stay finite.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Tests.Regression;

public class ZeroSizedScreenTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 300)]
    public void AMinimisedWindowsZeroSizeNeverReachesTheCameras(int w, int h)
    {
        var host = new Host();
        var cam = host.Create("cam").AddComponent<Camera>();
        host.ScreenWidth = w;
        host.ScreenHeight = h;
        Assert.True(host.ScreenWidth >= 1 && host.ScreenHeight >= 1);
        var ray = cam.ScreenPointToRay(new Vector2(0, 0));
        Assert.True(MathUtil.IsFinite(ray.Direction));
        Assert.True(float.IsFinite(cam.Aspect));
    }
}
