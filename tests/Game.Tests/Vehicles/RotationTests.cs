/*
 * Drives the steering wheel of a simulated car through frames of a test host and checks two linked
 * values: the wheel's turn in `total` and the resulting `steer` on the controller, which is
 * `total` divided by 18. Each test builds its own VehicleFixture, changes the player's held input
 * or the wheel itself, steps the host, then reads both. Input set between steps is only seen when
 * the next frame polls it.
 */
using System.Numerics;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Vehicles;

[Collection("Game")]
public sealed class RotationTests
{
    /// <summary>
    /// The return speed scales with screen width from a base of 800. At 800, 100 / 14 is 7.1, so 7
    /// frames leave 2 and the eighth lands on zero; at 1600 the step is 28 and 4 frames suffice.
    /// </summary>
    [Theory]
    [InlineData(800, 100f, 8)]
    [InlineData(1600, 100f, 4)]
    [InlineData(800, -30f, 3)]
    public void ALetGoWheelTurnsBackAtFourteenReferencePixelsAFrame(int width, float start, int frames)
    {
        var f = new VehicleFixture(width);
        f.Wheel.total = start;
        f.Wheel.OnUp();

        f.Host.Step(frames - 1);
        Assert.NotEqual(0f, f.Wheel.total);
        f.Host.Step();
        Assert.Equal(0f, f.Wheel.total);
        Assert.Equal(0f, f.Controller.steer);
        Assert.False(f.Wheel.isMouseUp);
    }

    [Fact]
    public void HeldKeysTurnTheWheelUpToItsStopAndTheSteerLimit()
    {
        var f = new VehicleFixture();
        f.Input.Keys.Add(Key.D);
        f.Host.Step(120);

        Assert.Equal(270f, f.Wheel.total);
        // 270 / 18 is 15, and the range leaves up to 8 / 18 above it.
        Assert.InRange(f.Controller.steer, 15f, 15f + 8f / 18f);
    }

    [Fact]
    public void LettingGoOfTheKeysLetsGoOfTheWheel()
    {
        var f = new VehicleFixture();
        f.Input.Keys.Add(Key.A);
        f.Host.Step(30);
        Assert.True(f.Wheel.total < -50f);

        f.Input.Keys.Clear();
        f.Host.Step(60);

        Assert.Equal(0f, f.Wheel.total);
        Assert.Equal(0f, f.Controller.steer);
    }

    /// <summary>
    /// Angles grow anticlockwise with y up, so falling angles turn clockwise. The 150 to 140 move
    /// counts nothing; the loop then adds eleven moves of 10 degrees, about 110 in total.
    /// </summary>
    [Fact]
    public void DraggingClockwiseOverTheTopTurnsRightAndTheFirstStepCountsNothing()
    {
        var f = new VehicleFixture();
        var c = f.Wheel.Centre;
        Vector2 At(float deg) => c + 60f * new Vector2(MathF.Cos(deg * MathF.PI / 180), MathF.Sin(deg * MathF.PI / 180));

        f.Input.Pointer = At(150);
        f.Input.Held = true;
        f.Host.Step();
        f.Input.Pointer = At(140);
        f.Host.Step();
        Assert.Equal(0f, f.Wheel.total);

        for (float a = 130; a >= 30; a -= 10)
        {
            f.Input.Pointer = At(a);
            f.Host.Step();
        }

        Assert.InRange(f.Wheel.total, 100f, 120f);
        Assert.Equal(f.Wheel.total / 18f, f.Controller.steer, 4);
    }

    [Fact]
    public void TheTouchAreaHoldsItsTopLeftEdgesButNotItsBottomRightOnes()
    {
        var f = new VehicleFixture();
        // The rectangle measures y from the top while `isInBounds` takes a point measured from the
        // bottom, hence the `h -` flips.
        var r = f.Wheel.steeringRect2;
        float h = f.Host.ScreenHeight;

        Assert.True(f.Wheel.isInBounds(new Vector2(r.X, h - r.Y)));
        Assert.False(f.Wheel.isInBounds(new Vector2(r.X + r.Width, h - r.Y)));
        Assert.False(f.Wheel.isInBounds(new Vector2(r.X, h - (r.Y + r.Height))));
    }
}
