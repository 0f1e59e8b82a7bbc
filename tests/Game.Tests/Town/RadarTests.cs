/*
 * Checks what RadarSystem draws by reading the commands that a stepped Host leaves in Gui. Radar
 * builds a host with one radar and its tagged objects and runs a frame, and Blips then picks out
 * the commands for their texture. A test that changes the radar afterwards has to step again
 * before it asserts, since the commands come from the latest frame. The radar is 100 px square at
 * the origin, so its centre is (50, 50) and its inscribed circle has a radius of 50 px.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Town;

public sealed class RadarTests : GameTest
{
    static readonly Texture Blip = new("blip", 10, 10);

    // a radar at the origin, 100 px square in the top-left corner, with blips tagged "cars" at the given x
    static (Host Host, RadarSystem Radar) Radar(float distance, float scale, params float[] blipsAt)
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        RadarSystem radar = null!;
        host.Build(() =>
        {
            radar = host.Create("player").AddComponent<RadarSystem>(r =>
            {
                r.EnemyTag = ["cars"];
                r.Navtexture = [Blip];
                r.Size = 100;
                r.Distance = distance;
                r.Scale = scale;
                r.PositionAlignment = RadarSystem.Alignment.LeftTop;
            });
            foreach (float x in blipsAt)
            {
                var car = host.Create("car");
                car.Tag = "cars";
                car.Transform.Position = new Vector3(x, 0, 0);
            }
        });
        // One frame has to run before anything is read: it fills the GUI commands and puts a zero
        // Scale right.
        host.Step();
        return (host, radar);
    }

    static List<GuiCommand> Blips(Host host) => host.Gui.Commands.Where(c => c.Texture == Blip).ToList();

    /// <summary>
    /// The blip at 40 reaches only 40 + 5 = 45 px from the centre, inside the circle, so the range
    /// alone decides here.
    /// </summary>
    [Fact]
    public void ABlipExactlyAtTheRangeIsDrawnAndOneJustBeyondIsNot()
    {
        var (host, _) = Radar(distance: 40, scale: 1, 40f, -40.01f);
        var blip = Assert.Single(Blips(host));
        // world x grows to the right from the centre at (50, 50)
        Assert.Equal(new Vector2(90, 50), blip.Rect.Center);
    }

    /// <summary>
    /// A range of 500 rules nothing out, so the circle decides: half the 10 px blip makes 44 reach
    /// 49 px, which fits in 50, while -46 reaches 51.
    /// </summary>
    [Fact]
    public void ABlipThatWouldStickOutOfTheInscribedCircleIsLeftOut()
    {
        var (host, _) = Radar(distance: 500, scale: 1, 44f, -46f);
        Assert.Equal(new Vector2(94, 50), Assert.Single(Blips(host)).Rect.Center);
    }

    [Fact]
    public void AZeroScaleActsAsOne()
    {
        var (host, radar) = Radar(distance: 40, scale: 0, 30f);
        Assert.Equal(1f, radar.Scale);
        var blip = Assert.Single(Blips(host));
        // At one unit a pixel the centre lies at 50 + 30 = 80, and half the blip's size off each
        // axis gives (75, 45).
        Assert.Equal(new Rect(75, 45, 10, 10), blip.Rect);
    }

    [Fact]
    public void AtHalfAUnitAPixelTheMapZoomsIn()
    {
        var (host, _) = Radar(distance: 100, scale: 0.5f, 20f);
        // 20 units are 40 pixels; the range is the distance times the scale
        Assert.Equal(new Vector2(90, 50), Assert.Single(Blips(host)).Rect.Center);
        // The range is now 30 * 0.5 = 15 units, short of the blip at 20.
        var (far, _) = Radar(distance: 30, scale: 0.5f, 20f);
        Assert.Empty(Blips(far));
    }

    /// <summary>
    /// The far edges take the radar's 100 px off an 800 by 480 screen: 800 - 100 = 700, 480 - 100 =
    /// 380, and the middle is 700 / 2 = 350.
    /// </summary>
    [Theory]
    [InlineData(RadarSystem.Alignment.None, 0, 0)]
    [InlineData(RadarSystem.Alignment.LeftTop, 0, 0)]
    [InlineData(RadarSystem.Alignment.RightTop, 700, 0)]
    [InlineData(RadarSystem.Alignment.LeftBot, 0, 380)]
    [InlineData(RadarSystem.Alignment.RightBot, 700, 380)]
    [InlineData(RadarSystem.Alignment.MiddleTop, 350, 100)]
    [InlineData(RadarSystem.Alignment.MiddleBot, 350, 380)]
    public void EachAlignmentPlacesTheRadarOnTheScreenBeforeItsOffset(RadarSystem.Alignment alignment, float x, float y)
    {
        var (host, radar) = Radar(distance: 40, scale: 1);
        radar.PositionAlignment = alignment;
        radar.PositionOffset = new Vector2(5, 7);
        host.Step();
        Assert.Equal(new Vector2(x + 5, y + 7), radar.inposition);
    }

    [Fact]
    public void TheBackgroundLiesUnderTheBlipsAndTheCompassTurnsWithTheHeadingWithoutMapRotation()
    {
        var (host, radar) = Radar(distance: 40, scale: 1, 20f);
        radar.NavBG = new Texture("bg", 64, 64);
        radar.NavCompass = new Texture("compass", 8, 8);
        radar.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        host.Step();

        var order = host.Gui.DrawOrder().Select(c => c.Texture!.Name).ToList();
        Assert.True(order.IndexOf("bg") < order.IndexOf("blip"), "the background must be drawn first");
        var compass = host.Gui.Commands.Single(c => c.Texture?.Name == "compass");
        var (topLeft, _, _, _) = compass.Corners;
        // turned a quarter clockwise about the centre, its top-left corner comes to the top right
        Assert.True(topLeft.X > 51 && topLeft.Y < 50, $"the compass is not turned: {topLeft}");
        // The heading is still 90 degrees, so an identity matrix shows that only the compass was
        // turned and not the blip.
        Assert.Equal(Matrix3x2.Identity, host.Gui.Commands.Single(c => c.Texture == Blip).Matrix);
    }
}
