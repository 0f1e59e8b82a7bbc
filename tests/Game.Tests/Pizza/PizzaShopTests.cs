/*
 * Tests checklistSelect at a counter seen from above. Shop registers and loads scene 27 with a
 * single tagged box under the screen's centre, and the tag decides what a press on it does. Press
 * holds the button for a number of frames and then releases it for one. Results are read from the
 * settings, the log, the static pizza counters and the objects that the behaviour switches on.
 */
using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Tests.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Pizza;

public sealed class PizzaShopTests : GameTest
{
    // a counter seen from above: a tagged box under the screen's centre, and the shop behaviour over it
    sealed class Shop
    {
        public readonly Host Host;
        public readonly TestInput Input = new();
        public SceneObject Item = null!;
        public checklistSelect Counter = null!;
        public TextMesh Balance = null!;
        public Shop(string tag)
        {
            var scenes = new SceneRegistry();
            // Building inside a registered scene lets a test load the scene again on the same
            // host, as a return visit with the settings kept.
            scenes.Register(27, "shop", h =>
            {
                var cam = h.Create("shopCamera");
                cam.Transform.Position = new Vector3(0, 10, 0);
                cam.Transform.LookAt(Vector3.Zero);
                Item = h.Create("item");
                Item.Tag = tag;
                Item.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 0.2f, 2));
                var car = h.Create("car");
                // Starts kinematic and inactive, so the cash counter test can see the car both
                // appear and later be released.
                car.AddComponent<RigidBody>(b => b.IsKinematic = true);
                car.SetActive(false);
                Balance = h.Create("cbalance").AddComponent<TextMesh>();
                Counter = h.Create("counter").AddComponent<checklistSelect>(c =>
                {
                    c.cam = cam.AddComponent<Camera>();
                    c.carsedan = car;
                    c.cameracar = h.Create("cameracar");
                    c.canvas = h.Create("canvas");
                    c.cbalance = Balance;
                    c.cameracar.SetActive(false);
                    c.canvas.SetActive(false);
                });
            });
            Host = new Host(new HostOptions { Scenes = scenes, InputSource = Input, RethrowErrors = true });
            Host.LoadScene(27);
            // Runs one frame, so the shop has started before a test reads or presses anything.
            Host.Step();
        }

        /// <summary>
        /// The closing released frame ends the press, so a following call counts as a new one.
        /// </summary>
        public void Press(Vector2 at, int heldFrames)
        {
            Input.Pointer = at;
            Input.Held = true;
            Host.Step(heldFrames);
            Input.Held = false;
            Host.Step();
        }

        public Vector2 Centre => new(Host.ScreenWidth / 2f, Host.ScreenHeight / 2f);
    }

    [Fact]
    public void TheStartingCashComesOncePerRunAndEveryVisitClearsTheExpenses()
    {
        var first = new Shop("pizza1");
        Assert.Equal(500, first.Host.Settings.GetInt("myCash", 0));
        Assert.Equal(100, first.Host.Settings.GetInt("levelbonus", 0));
        Assert.Equal("500", first.Balance.Text);

        // Values unlike the starting ones show which of them the second visit overwrites: the cash
        // stays at 740, the expenses go to 0.
        first.Host.Settings.SetInt("myCash", 740);
        first.Host.Settings.SetInt("expns", 35);
        first.Host.LoadScene(27);
        first.Host.Step(2);

        Assert.Equal(740, first.Host.Settings.GetInt("myCash", 0));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, first.Host.Settings.GetInt("expns", -1));
    }

    [Theory]
    [InlineData("pizza1", "Total Number of Small Pizza1")]
    [InlineData("pizza2", "Total Number of MediuumPizza1")]
    [InlineData("pizza3", "Total Number of Large Pizza1")]
    public void APressHeldOnAPizzaCountsOnce(string tag, string line)
    {
        var shop = new Shop(tag);

        shop.Press(shop.Centre, heldFrames: 30);

        Assert.Equal(1, shop.Host.Log.Count(line));
        // The sum of all three sizes being 1 shows that the press did not also count towards
        // another size.
        Assert.Equal(1, checklistSelect.countsmallpiza + checklistSelect.countMediumpiza + checklistSelect.countlargepiza);
    }

    /// <summary>
    /// The first case presses on the box with a tag that means nothing to the shop; the second has
    /// a pizza tag but presses at 2 percent of the width, beside the box.
    /// </summary>
    [Theory]
    [InlineData("Untagged", 0.5f)]
    [InlineData("pizza3", 0.02f)]
    public void EmptySpaceAndOtherTagsChangeNothing(string tag, float across)
    {
        var shop = new Shop(tag);

        shop.Press(new Vector2(shop.Host.ScreenWidth * across, shop.Host.ScreenHeight * 0.5f), heldFrames: 2);

        Assert.Equal(0, checklistSelect.countsmallpiza + checklistSelect.countMediumpiza + checklistSelect.countlargepiza);
        Assert.False(shop.Counter.carsedan.ActiveSelf);
        Assert.DoesNotContain(shop.Host.Log.Lines, l => l.StartsWith("Total Number"));
    }

    [Fact]
    public void TheCashCounterBringsTheCarOutAndReleasesItASecondLater()
    {
        var shop = new Shop("gotocashcounter");

        shop.Press(shop.Centre, heldFrames: 1);
        var body = shop.Counter.carsedan.GetComponent<RigidBody>()!;
        // Captured before more frames run, because the same body is expected to be released by the
        // end.
        bool heldAtFirst = body.IsKinematic;
        // 62 frames are about 1.03 seconds, just past the one-second delay.
        shop.Host.Step(62);

        Assert.True(shop.Counter.carsedan.ActiveSelf && shop.Counter.cameracar.ActiveSelf && shop.Counter.canvas.ActiveSelf);
        Assert.True(heldAtFirst);
        Assert.False(body.IsKinematic);
    }
}
