/*
 * Checks where the HUD's goal pointer stands, which way it points and when it hides. Most tests
 * are plain geometry: they give GoalPointer.Locate or Arrange a camera and a goal and compare the
 * result in HUD units, measured from the middle of the screen. Locate places the pointer alone,
 * while Arrange also places its words and lets it hang over a beacon that runs too high. The last
 * test plays the pour level and follows the live pointer from one goal to the next.
 */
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
    /// <summary>
    /// The furthest the pointer's middle may go: the half screen less the margin kept on that side.
    /// </summary>
    const float Right = HalfWidth - GoalPointer.Margin, Top = HalfHeight - GoalPointer.TopMargin;

    static Camera View(int width = 800, int height = 480)
    {
        // Each call makes a host of its own, with the camera left at the origin looking along +Z.
        // With a 60° field of view, a point at depth z shows y / (z · tan 30°) · 240 units above
        // the middle, so at depth 50 the screen's upper edge is about 28.9 up.
        var host = new Host(new HostOptions { ScreenWidth = width, ScreenHeight = height, RethrowErrors = true });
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
        // Both are unit vectors, so a dot product above 0.99 allows roughly 8 degrees of error.
        Assert.True(Vector2.Dot(heading, Vector2.Normalize(new Vector2(hx, hy))) > 0.99f, $"pointing {heading}");
    }

    // the pointer's picture turned any way, and the words' backing, in HUD units
    const float PointerReach = 38f, WordsHalfWidth = 105f, WordsHalfHeight = 15f;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ThePointerAndItsWordsStayUnderTheTopBarAtAnyWindowSize(int width, int height)
    {
        var view = View(width, height);
        // The HUD is 480 units high at any window size and only its width follows the shape: 800 ×
        // 600 gives a half width of 320, 1280 × 720 about 427. The bar value is the underside of
        // the top bar.
        float halfWidth = HalfHeight * width / height, bar = HalfHeight - GoalPointer.TopBarDepth;
        // (goal, top of its beacon's arrow or none): high above, up under the bar, a beacon near and tall, far off to each side, behind
        (Vector3 Goal, Vector3? Top)[] goals =
        [
            (new(0, 200, 50), null), (new(10, 25, 50), null), (new(-40, 24, 50), null),
            (new(-8, -6, 25), new(-8, 14, 25)), (new(12, -6, 20), new(12, 14, 20)), (new(0, -6, 14), new(0, 14, 14)),
            (new(300, 30, 50), null), (new(-300, 30, 50), null), (new(30, 10, -50), null),
        ];
        foreach (var (goal, top) in goals)
        {
            var (place, _, inSight, hanging, words) = GoalPointer.Arrange(view, goal, top, halfWidth, HalfHeight);
            string at = $"goal {goal}: pointer {place}, words {words}";
            Assert.True(words.Y + WordsHalfHeight <= bar, at);
            Assert.True(MathF.Abs(words.X) + WordsHalfWidth <= halfWidth, at);
            // A goal in sight whose beacon shows needs no pointer, so only the words are checked
            // for it.
            if (inSight && !hanging) continue;
            Assert.True(place.Y + PointerReach <= bar, at);
            Assert.True(MathF.Abs(place.X) + PointerReach <= halfWidth, at);
            // They are apart if either axis separates them: 105 + 38 − 12 = 131 units across, or
            // 15 + 38 − 12 = 41 up. The 12 is the overlap tolerated, as the reach is that of the
            // picture turned any way.
            bool apart = MathF.Abs(place.X - words.X) >= WordsHalfWidth + PointerReach - 12f || MathF.Abs(place.Y - words.Y) >= WordsHalfHeight + PointerReach - 12f;
            Assert.True(apart, "the words cover the pointer: " + at);
        }
    }

    [Theory]
    [InlineData(-200, 0, 50)]  // far off to the left
    [InlineData(-30, 0, -50)]  // behind on the left
    [InlineData(-36, 0, 50)]   // on the screen, but where the lever stands
    public void AWiderLeftMarginKeepsTheEdgePointerOffALeverThere(float x, float y, float z)
    {
        var (place, heading, inSight) = GoalPointer.Locate(View(), new Vector3(x, y, z), HalfWidth, HalfHeight, leftMargin: 140f);

        Assert.False(inSight);
        // The left limit becomes −400 + 140 = −260. The third goal would show at about −299, on
        // the screen but beyond that limit, so it is treated as out of sight and moved to the
        // edge.
        Assert.Equal(-HalfWidth + 140f, place.X, 2);
        Assert.True(heading.X < -0.9f, $"pointing {heading}");
    }

    [Fact]
    public void ABeaconWhoseArrowRunsUpUnderTheTopBarHasThePointerHangOverIt()
    {
        var view = View(1280, 720);
        float halfWidth = HalfHeight * 1280 / 720;
        var goal = new Vector3(12, -6, 20);

        // The goal is 20 deep, so the screen's upper edge is about 11.5 up. This beacon's top at
        // 14 runs past it, while the next one's, at −2, shows below the middle.
        var near = GoalPointer.Arrange(view, goal, goal + new Vector3(0, 20, 0), halfWidth, HalfHeight);
        var low = GoalPointer.Arrange(view, goal, goal + new Vector3(0, 4, 0), halfWidth, HalfHeight);
        var plain = GoalPointer.Locate(view, goal, halfWidth, HalfHeight);

        Assert.True(near.InSight && near.Hanging);
        Assert.True(near.Place.Y > plain.Place.Y, "over the goal");
        // Hanging lifts the pointer but must keep it above the goal's own place on the screen.
        Assert.True(MathF.Abs(near.Place.X - plain.Place.X) < 1f);
        Assert.True(Vector2.Dot(near.Heading, -Vector2.UnitY) > 0.99f, "pointing down at it");
        Assert.True(low.InSight && !low.Hanging, "a beacon whose arrow shows needs no pointer");
    }

    [Fact]
    public void ThePourLevelsPointerLeadsToThePlantThenToTheBridgeAndHidesWhilePaused()
    {
        var level = new PourLevel();
        var pointer = level.Host.Registry.Of<GoalPointer>().Cast<GoalPointer>().Single();
        var truck = level.Task.Transform.Position;
        var plant = pointer.goals[0].Transform.Position;
        // Distance over the ground, height left out, taken before the first step; the range of 3
        // either way below allows for movement and rounding.
        int metres = (int)MathF.Round(new Vector2(plant.X - truck.X, plant.Z - truck.Z).Length());
        level.Host.Step();
        Assert.True(pointer.label.Owner.ActiveInHierarchy);
        Assert.StartsWith("To the plant: ", pointer.label.Text);
        // Cuts off the words in front and the last two characters, leaving the bare number.
        int shown = int.Parse(pointer.label.Text["To the plant: ".Length..^2], CultureInfo.InvariantCulture);
        Assert.InRange(shown, metres - 3, metres + 3);

        level.ArriveAtPlant();
        Assert.False(pointer.label.Owner.ActiveInHierarchy);
        level.Task.fillTruck();
        // The pointer stays hidden at the plant until filling brings the percentage to 50; the
        // extra step lets it pick up the next goal.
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
