using System.Globalization;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Tests.Concrete;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Level;

public sealed class GoalPointerTests : GameTest
{
    // the HUD of an 800 × 480 screen: 400 by 240 units either side of the middle
    const float HalfWidth = 400, HalfHeight = 240;
    const float Right = HalfWidth - GoalPointer.Margin, Top = HalfHeight - GoalPointer.TopMargin;

    static Camera View()
    {
        var host = new Host(new HostOptions { ScreenWidth = 800, ScreenHeight = 480, RethrowErrors = true });
        Camera cam = null!;
        host.Build(() => cam = host.Create("eye").AddComponent<Camera>(c => c.FieldOfView = 60f));
        return cam;
    }

    [Theory]
    [InlineData(0, 0, 50, true, 0, 0, 0, -1)]                  // straight ahead: in sight where it is
    [InlineData(200, 0, 50, false, Right, 0, 1, 0)]            // far off to the right: on the right edge, pointing right
    [InlineData(-200, 0, 50, false, -Right, 0, -1, 0)]         // and to the left
    [InlineData(0, 200, 50, false, 0, Top, 0, 1)]              // high above: under the top bar, pointing up
    [InlineData(0, -200, 50, false, 0, -GoalPointer.BottomMargin, 0, -1)] // far below: kept over the pads
    [InlineData(30, 0, -50, false, Right, 0.2 * Right, 0.98, 0.2)]   // behind on the right: the right edge, pointing out and round
    [InlineData(-30, 0, -50, false, -Right, 0.2 * Right, -0.98, 0.2)] // behind on the left
    public void AGoalIsShownWhereItIsOrOnTheEdgeTowardsIt(float x, float y, float z, bool inSight, float px, float py, float hx, float hy)
    {
        var (place, heading, seen) = GoalPointer.Locate(View(), new Vector3(x, y, z), HalfWidth, HalfHeight);

        Assert.Equal(inSight, seen);
        Assert.True(Vector2.Distance(place, new Vector2(px, py)) < 2f, $"at {place}");
        Assert.True(Vector2.Dot(heading, Vector2.Normalize(new Vector2(hx, hy))) > 0.99f, $"pointing {heading}");
    }

    [Fact]
    public void ThePourLevelsPointerLeadsToThePlantThenToTheBridgeAndHidesWhilePaused()
    {
        var level = new PourLevel();
        var pointer = level.Host.Registry.Of<GoalPointer>().Cast<GoalPointer>().Single();
        var truck = level.Task.Transform.Position;
        var plant = pointer.goals[0].Transform.Position;
        int metres = (int)MathF.Round(new Vector2(plant.X - truck.X, plant.Z - truck.Z).Length());
        level.Host.Step();
        Assert.True(pointer.label.Owner.ActiveInHierarchy);
        Assert.StartsWith("To the plant: ", pointer.label.Text);
        int shown = int.Parse(pointer.label.Text["To the plant: ".Length..^2], CultureInfo.InvariantCulture);
        Assert.InRange(shown, metres - 3, metres + 3);

        level.ArriveAtPlant();
        Assert.False(pointer.label.Owner.ActiveInHierarchy);
        level.Task.fillTruck();
        level.StepUntil(() => TimeController.Percentage == 50, seconds: 10);
        level.Host.Step();
        Assert.True(pointer.label.Owner.ActiveInHierarchy);
        Assert.StartsWith("To the bridge: ", pointer.label.Text);

        TimeController.isGamePaused = true;
        level.Host.Step();
        Assert.False(pointer.label.Owner.ActiveInHierarchy);
        Assert.False(pointer.pointer.ActiveInHierarchy);
    }
}
