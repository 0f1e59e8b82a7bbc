using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Town;

public sealed class RadarFitTests : GameTest
{
    // a fitted radar in the bottom-left corner and a car 30 m east of the player, on a screen of the given size
    static (RadarSystem Radar, SceneObject Car) Fitted(int width, int height)
    {
        var host = new Host(new HostOptions { RethrowErrors = true, ScreenWidth = width, ScreenHeight = height });
        RadarSystem radar = null!;
        SceneObject car = null!;
        host.Build(() =>
        {
            var player = host.Create("player");
            radar = player.AddComponent<RadarSystem>(r => r.PositionAlignment = RadarSystem.Alignment.LeftBot);
            player.AddComponent<RadarFit>(f => { f.radar = radar; f.Offset = new Vector2(12, -200); });
            car = host.Create("car");
            car.Transform.Position = new Vector3(30, 0, 0);
        });
        host.Step();
        host.Step();
        return (radar, car);
    }

    [Theory]
    [InlineData(800, 480, 150f, 130f)]
    [InlineData(1280, 720, 225f, 195f)]
    [InlineData(1920, 1080, 337.5f, 292.5f)]
    public void TheRadarGrowsWithTheScreenAndShowsTheSameStretchOfTheWorld(int width, int height, float size, float top)
    {
        var (radar, car) = Fitted(width, height);
        Assert.Equal(size, radar.Size, 3);
        Assert.Equal(top, radar.inposition.Y, 3);
        // the car shows at the same share of the radar's width on every screen
        float across = (radar.ConvertToNavPosition(car.Transform.Position).X - radar.inposition.X) / radar.Size;
        Assert.Equal(0.5f + 30f / 75f, across, 3);
        Assert.Equal(80f, radar.Distance * radar.Scale, 3);
    }
}
