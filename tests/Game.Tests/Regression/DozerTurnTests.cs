using System.Numerics;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The bulldozer steered like a car on its hidden wheels: on full lock at a crawl it still went round a circle
/// nearly thirty metres across, so coming back onto a heap close by took a long loop.
/// </summary>
[Collection("Game")]
public sealed class DozerTurnTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1.5f, 0f, 6f)] // near a pivot turn at walking pace
    [InlineData(6f, 20f, 40f)] // at top speed only the front pair steers, as before
    public void OnFullLockTheDozerTurnsTightAtACrawlAndWideAtSpeed(float speed, float minAcross, float maxAcross)
    {
        var (play, hand, car, body) = HandDriver.Start(RailroadLevelling.Index);
        var steering = new Steering(car);
        float turned = 0, path = 0, last = 0, lowestUp = 1, slowest = float.MaxValue;
        Vector2 was = default;
        for (int i = 0; i < 60 * 12; i++)
        {
            float v = HandDriver.Forward(car, body);
            // up to speed straight ahead, then full lock; measured over the last six seconds
            Key[] lockKeys = i < 60 * 3 ? [] : [Key.D];
            hand.Keys = v < speed ? [.. lockKeys, Key.W] : v > speed + 1f ? [.. lockKeys, Key.S] : lockKeys;
            play.Host.Step();
            float yaw = car.Transform.EulerAngles.Y;
            if (i >= 60 * 6)
            {
                turned += MathUtil.DeltaAngle(last, yaw);
                path += Vector2.Distance(was, steering.Position);
                lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
                slowest = MathF.Min(slowest, body.Velocity.Length());
            }
            last = yaw;
            was = steering.Position;
        }
        float across = 2 * path / (turned * MathUtil.Deg2Rad);
        output.WriteLine($"at {speed} m/s: circle {across:F1} m across, slowest {slowest:F2} m/s, lowest up {lowestUp:F3}");

        Assert.True(turned > 0, $"turned {turned:F0} degrees on right lock");
        Assert.InRange(across, minAcross, maxAcross);
        Assert.True(slowest > MathF.Min(speed, 5f) - 0.5f, $"slowed to {slowest:F2} m/s in the turn");
        Assert.True(lowestUp > 0.95f, $"leaned to up {lowestUp:F3}");
    }
}
