/*
 * Taps through the four view buttons and checks which button, camera and spectator target each tap
 * leaves behind. Views 1 to 3 each follow a cube, while view 0 is the chase camera on the vehicle
 * and has no cube.
 */
using System.Numerics;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Level;

public sealed class ViewCycleTests : GameTest
{
    static readonly string[] Lines =
    {
        "Left Cube is the Target now...", "Right Cube is the Target now...", "Up Cube is the Target now...", "Front Cube is the Target now...",
    };

    [Fact]
    public void EachTapMovesTheCycleOneViewOnAroundAndAroundAgain()
    {
        var f = new FrameFixture();
        f.StartLevel();
        var buttons = f.Frame.ViewButtons;
        for (int tap = 0; tap < 8; tap++)
        {
            // Eight taps make two rounds. At tap 5 button 1 is showing, button 2 comes next, and
            // the line of button 1 has been logged 5 / 4 + 1 = 2 times.
            int shown = tap % 4;
            f.Tap(buttons[shown]);
            int next = (shown + 1) % 4;
            Assert.Equal(Enumerable.Range(0, 4).Select(k => k == next), buttons.Select(b => b.ActiveSelf));
            Assert.Equal(next == 0, f.Frame.CarCamera.ActiveSelf);
            Assert.Equal(tap / 4 + 1, f.Host.Log.Count(Lines[shown]));
            if (next != 0) Assert.Same(f.Frame.ViewCubes[shown].Transform, f.Frame.Spectator.Cube);
        }
    }

    [Fact]
    public void SideViewsGlideToTheirCubeAndFrontGivesTheChaseCameraTheVehiclesSettings()
    {
        var f = new FrameFixture();
        f.StartLevel();
        for (int i = 0; i < 3; i++) f.Tap(f.Frame.ViewButtons[i]);
        f.Seconds(1);
        Assert.True(Vector3.Distance(f.Frame.ViewCubes[2].Transform.Position, f.Frame.MainCamera.Transform.Position) < 1e-3f);

        // Spoiling the distance and target first proves that the fourth tap writes them again,
        // rather than finding old values still in place.
        f.Frame.Chase.Distance = 1;
        f.Frame.Chase.Target = null;
        f.Tap(f.Frame.ViewButtons[3]);
        Assert.Equal(11, f.Frame.Chase.Distance);
        Assert.Equal(5, f.Frame.Chase.Height);
        Assert.Same(f.Car.Transform, f.Frame.Chase.Target);
        Assert.Same(f.Car.GetComponent<RigidBody>(), f.Frame.Chase.TargetBody);
        Assert.Null(f.Frame.Spectator.Cube);
        f.Seconds(1);
        Assert.True(Vector3.Distance(f.Frame.CarCamera.Transform.Position, f.Frame.MainCamera.Transform.Position) < 1e-3f);
    }
}
