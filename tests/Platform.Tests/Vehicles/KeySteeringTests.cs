using Rivercross.Platform.Vehicles;

namespace Rivercross.Platform.Tests.Vehicles;

public class KeySteeringTests
{
    const float Dt = 1f / 60f;

    static (float Steer, float Seconds) HoldUntilSettled(float keys, float speed, float from = 0f)
    {
        float steer = from, t = 0;
        for (int i = 0; i < 600; i++)
        {
            float next = KeySteering.Step(steer, keys, speed, Dt);
            if (next == steer) break;
            steer = next;
            t += Dt;
        }
        return (steer, t);
    }

    [Theory]
    // speed m/s, lock reached, at least / at most seconds to reach it
    [InlineData(0f, 1f, 0.6f, 0.75f)]
    [InlineData(6f, 0.667f, 0.4f, 0.5f)]
    [InlineData(12f, 0.5f, 0.3f, 0.4f)]
    public void HeldKeysBuildUpGentlyToLessLockAtSpeed(float speed, float lockReached, float atLeast, float atMost)
    {
        var (steer, seconds) = HoldUntilSettled(1f, speed);
        Assert.Equal(lockReached, steer, 2);
        Assert.InRange(seconds, atLeast, atMost);
        Assert.Equal(-lockReached, HoldUntilSettled(-1f, -speed).Steer, 2);
    }

    [Theory]
    // keys, speed m/s, from, settles at, within seconds
    [InlineData(0f, 0f, 1f, 0f, 0.32f)]   // let go: back to the centre
    [InlineData(-1f, 0f, 1f, -1f, 0.32f + 0.7f)] // turned the other way: through the centre quickly, then built up
    [InlineData(1f, 12f, 1f, 0.5f, 0.15f)] // speeding up with lock on: down to what the speed allows
    public void ComingBackIsPrompt(float keys, float speed, float from, float settles, float within)
    {
        var (steer, seconds) = HoldUntilSettled(keys, speed, from);
        Assert.Equal(settles, steer, 2);
        Assert.True(seconds <= within, $"took {seconds} s");
    }
}
