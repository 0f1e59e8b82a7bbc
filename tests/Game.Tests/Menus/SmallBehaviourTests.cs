/*
 * Steps bare hosts, each holding one object with one behaviour, and compares its transform with a
 * value worked out from the frame count. Together the tests separate motion counted per frame from
 * motion that follows game time.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Menus;

[Collection("Game")]
public class SmallBehaviourTests
{
    static float Yaw(SceneObject o) => MathUtil.ToEuler(o.Transform.LocalRotation).Y;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheSiteViewTurnsByAFixedStepPerFrameAtAnyTimeScale(float timeScale)
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        var o = host.Create("pivot");
        o.AddComponent<cuberotatecamera>();
        host.Time.TimeScale = timeScale;
        host.Step(10);
        // Ten frames at 0.8 degrees each give 8, and the same holds with the time scale at 0.
        Assert.Equal(8f, Yaw(o), 3);
    }

    [Fact]
    public void TheTurntableTurnsEighteenDegreesPerSecondOfGameTime()
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        var o = host.Create("turntable");
        o.AddComponent<rotationexcavator>();
        // Sixty frames make one second of game time, hence 18 degrees; the 30 frames at time scale
        // 0 add nothing.
        host.Step(60);
        Assert.Equal(18f, Yaw(o), 1);
        host.Time.TimeScale = 0;
        host.Step(30);
        Assert.Equal(18f, Yaw(o), 1);
    }

    [Fact]
    public void TheBalloonKeepsRisingByATenthPerFrame()
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        var o = host.Create("balloon");
        o.Transform.LocalPosition = new Vector3(1, 2, 3);
        o.AddComponent<DelItSelf>();
        host.Step(600);
        // Starts at 2 and gains 600 times 0.1, which gives 62.
        Assert.Equal(62f, o.Transform.LocalPosition.Y, 2);
        Assert.False(o.IsDestroyed);
    }
}
