using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Level;

public sealed class ViewCycleTests : GameTest
{
    [Fact]
    public void EachTapMovesTheCycleOneViewOnAndFrontReturnsToTheChaseCamera()
    {
        var f = new FrameFixture();
        f.StartLevel();
        var buttons = f.Frame.ViewButtons;
        var cubes = f.Frame.ViewCubes;
        string[] lines = { "Left Cube is the Target now...", "Right Cube is the Target now...", "Up Cube is the Target now..." };
        for (int i = 0; i < 3; i++)
        {
            f.Tap(buttons[i]);
            Assert.Equal(Enumerable.Range(0, 4).Select(k => k == i + 1), buttons.Select(b => b.ActiveSelf));
            Assert.False(f.Frame.CarCamera.ActiveSelf);
            Assert.Same(cubes[i].Transform, f.Frame.Spectator.Cube);
            Assert.True(f.Host.Log.Contains(lines[i]));
        }
        f.Seconds(1);
        Assert.True(System.Numerics.Vector3.Distance(cubes[2].Transform.Position, f.Frame.MainCamera.Transform.Position) < 1e-3f);

        f.Frame.Chase.Distance = 1;
        f.Tap(buttons[3]);
        Assert.True(buttons[0].ActiveSelf && !buttons[3].ActiveSelf);
        Assert.True(f.Frame.CarCamera.ActiveSelf);
        Assert.True(f.Host.Log.Contains("Front Cube is the Target now..."));
        Assert.Equal(11, f.Frame.Chase.Distance);
        Assert.Equal(5, f.Frame.Chase.Height);
        Assert.Same(f.Car.Transform, f.Frame.Chase.Target);
        Assert.Same(f.Car.GetComponent<Platform.Physics.RigidBody>(), f.Frame.Chase.TargetBody);
        Assert.Null(f.Frame.Spectator.Cube);
    }
}
