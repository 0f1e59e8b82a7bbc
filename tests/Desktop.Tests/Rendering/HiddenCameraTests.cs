using System.Numerics;
using Rivercross.Desktop.Rendering;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Desktop.Tests.Rendering;

public class HiddenCameraTests
{
    // the first camera full-screen; the second one drawn after it with the given viewport and clearing
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, true, true)]        // a full-screen view that clears: the first is wiped
    [InlineData(0f, 0f, 1f, 1f, false, false)]      // drawn over it without clearing (a HUD camera): both seen
    [InlineData(0.36f, 0.6f, 0.28f, 0.3f, true, false)] // a picture in the picture
    [InlineData(0f, 0f, 1f, 0.999f, true, false)]   // a row of the first still shows
    public void A_camera_is_skipped_only_when_a_later_one_clears_all_of_its_pixels(float x, float y, float w, float h, bool clears, bool hidden)
    {
        var host = new Host(new HostOptions { RethrowErrors = true, ScreenWidth = 1280, ScreenHeight = 720 });
        var main = host.Create("main").AddComponent<Camera>(c => c.Depth = 0);
        var over = host.Create("over").AddComponent<Camera>(c => { c.Depth = 3; c.Viewport = new Vector4(x, y, w, h); c.ClearColor = clears; });
        var sorted = new List<Camera> { over, main };
        Renderer.SortByDepth(sorted);

        Assert.Equal(hidden, Renderer.HiddenBehindLater(sorted, 0));
        Assert.False(Renderer.HiddenBehindLater(sorted, 1));
    }
}
