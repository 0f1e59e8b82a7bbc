using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Shell;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Vehicles;

/// <summary>
/// The control-mode buttons change the steering a player sees and uses — the wheel, the arrow pads or tilt (the
/// keys on a computer) — and the choice is kept for the next level, pad-driven or pedal-driven.
/// </summary>
[Collection("Game")]
public sealed class ControlModeTests
{
    /// <summary>A hand that starts each level, taps what it is told to, holds the pointer on a pad or holds keys.</summary>
    sealed class Hand : ScriptedDriver
    {
        public readonly Queue<SceneObject> Taps = new();
        public SceneObject? Holding;
        public readonly HashSet<Key> Keys = new();

        protected override IEnumerable<InputFrame> Play(Host host)
        {
            foreach (var f in StartLevel(host)) yield return f;
            var cam = host.Registry.LiveOf<TimeController>().Single().cam;
            while (true)
            {
                if (Taps.Count > 0)
                {
                    foreach (var f in Tap(cam, Taps.Dequeue())) yield return f;
                    continue;
                }
                var frame = InputFrame.Holding(Keys.ToArray());
                if (Holding != null)
                {
                    var s = cam.WorldToScreenPoint(Holding.Transform.Position);
                    frame.Pointer = new(s.X, s.Y);
                    frame.PointerHeld = true;
                }
                yield return frame;
            }
        }
    }

    sealed class Level
    {
        public readonly LevelPlay Play;
        public readonly Hand Hand;

        public Level(int scene)
        {
            Hand = new Hand();
            Play = new LevelPlay(scene, Hand);
            Started();
        }

        public void Load(int scene)
        {
            Play.Host.LoadScene(scene);
            Started();
        }

        void Started()
        {
            Play.RunUntil(() => Play.Host.Registry.LiveOf<TimeController>().Count > 0, maxFrames: 300);
            Play.Host.Step(5);
        }

        public Host Host => Play.Host;
        public TimeController Timer => Host.Registry.LiveOf<TimeController>().Single();
        public PadSteering? Pads => Host.Registry.LiveOf<PadSteering>().SingleOrDefault(p => p.carScript.Enabled);
        public VehicleDriver? Pedals => Host.Registry.LiveOf<VehicleDriver>().SingleOrDefault();

        /// <summary>Opens the mode buttons with the settings button and taps one.</summary>
        public void Choose(Func<TimeController, SceneObject> button)
        {
            Hand.Taps.Enqueue(Timer.settings);
            Play.Host.Step(30);
            Hand.Taps.Enqueue(button(Timer));
            Play.Host.Step(10);
        }

        public SteeringMode? Stored => ControlModeRequests.Stored(Host.Settings);
    }

    [Theory]
    [InlineData(RiverPillarsAndSlabs.Index)]
    [InlineData(RiverConcretePour.Index)]
    [InlineData(RiverLadders.Index)]
    [InlineData(RiverLayLadders.Index)]
    [InlineData(RailroadLevelling.Index)]
    [InlineData(QuarryWetGround.Index)]
    [InlineData(QuarryClearStones.Index)]
    public void EachModeShowsItsOwnControlAndSteersThePadVehicle(int scene)
    {
        var level = new Level(scene);
        var pads = level.Pads!;
        var car = pads.carScript;
        Assert.Equal(SteeringMode.Wheel, pads.Mode);
        Assert.False(pads.wheel!.handsOff);
        Assert.False(pads.arrows!.ActiveInHierarchy);

        level.Choose(t => t.carbutton);
        Assert.Equal(SteeringMode.Buttons, level.Stored);
        Assert.True(pads.arrows.ActiveInHierarchy);
        Assert.True(pads.wheel!.handsOff);
        Assert.False(pads.tiltNote!.ActiveInHierarchy);
        // the right arrow held swings the front wheels to full lock; let go, they run back
        level.Hand.Holding = pads.rightPad;
        level.Host.Step(40);
        Assert.Equal(270f / car.divider, car.steer, 3);
        level.Hand.Holding = null;
        level.Host.Step(40);
        Assert.Equal(0f, car.steer, 3);

        level.Choose(t => t.cartilt);
        Assert.Equal(SteeringMode.Tilt, level.Stored);
        Assert.Equal(1, level.Host.Settings.GetInt(StoredKeys.Steering, 0));
        Assert.False(pads.arrows.ActiveInHierarchy);
        Assert.True(pads.tiltNote.ActiveInHierarchy);
        // on a computer the keys stand in for tilting; they build up to lock over two thirds of a second
        level.Hand.Keys.Add(Key.A);
        level.Host.Step(50);
        Assert.Equal(-270f / car.divider, car.steer, 1); // a creeping car takes a hair off the lock the keys give
        level.Hand.Keys.Clear();

        level.Choose(t => t.carsteer);
        Assert.Equal(SteeringMode.Wheel, level.Stored);
        Assert.Equal(0, level.Host.Settings.GetInt(StoredKeys.Steering, 0));
        Assert.False(pads.wheel!.handsOff);
        Assert.False(pads.tiltNote.ActiveInHierarchy);
        Assert.False(pads.arrows.ActiveInHierarchy);
    }

    [Fact]
    public void TheNextLevelStartsInTheModeChosenLast()
    {
        var level = new Level(RailroadLevelling.Index);
        level.Choose(t => t.carbutton);

        level.Load(QuarryWetGround.Index);
        Assert.Equal(SteeringMode.Buttons, level.Pads!.Mode);
        Assert.True(level.Pads.arrows!.ActiveInHierarchy);

        // the pedal-driven roller starts with its arrows of its own; the wheel chosen elsewhere replaces them
        level.Choose(t => t.carsteer);
        level.Load(RiverSmoothDeck.Index);
        var pedals = level.Pedals!;
        Assert.Equal(SteeringMode.Wheel, pedals.Mode);
        Assert.True(pedals.WheelObject!.ActiveInHierarchy);
        Assert.False(pedals.ArrowButtons!.ActiveInHierarchy);

        level.Choose(t => t.cartilt);
        Assert.True(pedals.TiltNote!.ActiveInHierarchy);
        level.Load(RailroadLevelling.Index);
        Assert.Equal(SteeringMode.Tilt, level.Pads!.Mode);
        Assert.True(level.Pads.tiltNote!.ActiveInHierarchy);
        Assert.True(level.Pads.wheel!.handsOff);
    }
}
