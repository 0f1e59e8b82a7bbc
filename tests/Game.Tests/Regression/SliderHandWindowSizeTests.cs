using Rivercross.Game.Autoplay;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The scripted hand slid a slider's handle a fixed number of real pixels per frame, so on a bigger window, where
/// the slider is drawn bigger, the crane's boom and rope ran slower and the level played out differently. It slides
/// by the canvas's layout pixels now: the same share of the track per frame at every window size.
/// </summary>
public sealed class SliderHandWindowSizeTests : GameTest
{
    static int FramesToSlideAcross(int width, int height)
    {
        StaticState.Reset();
        var host = new Host(new HostOptions { Scenes = SceneTable.Create(), RethrowErrors = true, ScreenWidth = width, ScreenHeight = height });
        host.LoadScene(RiverPillarsAndSlabs.Index);
        host.Step(3);
        var task = host.Registry.Of<fixBlocks>().Cast<fixBlocks>().Single();
        var boom = task.slider2.GetComponent<UiSlider>()!;
        return SliderHand.Slide(boom, boom.MaxValue, 2f).Count();
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void A_slide_across_the_track_takes_as_many_frames_as_on_the_reference_screen(int width, int height)
    {
        int reference = FramesToSlideAcross(800, 480);
        Assert.True(reference > 20, $"the slide took only {reference} frames");
        Assert.InRange(FramesToSlideAcross(width, height), reference - 1, reference + 1);
    }
}
