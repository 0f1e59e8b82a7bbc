/*
 * Builds a small level scene in a headless host and drives it through a scripted pointer and
 * keyboard. The constructor registers the scene, its successor and two empty scenes, then loads
 * the first, which runs Build and fills Frame, Car and Water. Each later load of a level scene
 * runs Build again and replaces those fields, so a test must read them afresh after a restart.
 * Tests normally call StartLevel first, since the car and timer are off until the start button is
 * tapped.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Services;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Level;

/// <summary>A level scene with nothing but the level frame around a boxy car, and a player who taps its HUD.</summary>
sealed class FrameFixture
{
    public readonly Host Host;
    public readonly TestInput Input = new();
    public LevelFrame Frame = null!;
    public SceneObject Car = null!;
    public SceneObject Water = null!;
    /// <summary>
    /// Counts the level scenes built so far: 1 after the constructor, 2 after a restart. The empty
    /// menu and chooser scenes don't add to it.
    /// </summary>
    public int Builds;

    public FrameFixture(int sceneIndex = 12, bool briefing = false, Action<LevelFrame>? configure = null,
        RuntimePlatform platform = RuntimePlatform.Desktop, bool water = true)
    {
        var scenes = new SceneRegistry();
        scenes.Register(sceneIndex, "test level", h => Build(h, briefing, configure, water));
        // Gives the Next button a scene to land on: from 12 it loads 13.
        scenes.Register(sceneIndex + 1, "next level", h => Build(h, briefing, configure, water));
        scenes.Register(0, "menu", _ => { });
        scenes.Register(1, "chooser", _ => { });
        Host = new Host(new HostOptions { Scenes = scenes, InputSource = Input, RethrowErrors = true, Platform = platform });
        Host.LoadScene(sceneIndex);
    }

    void Build(Host h, bool briefing, Action<LevelFrame>? configure, bool water)
    {
        Builds++;
        Car = h.Create("car");
        Car.Transform.Position = new Vector3(10, 2, 20);
        Car.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.Mass = 1000; });
        Car.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 2, 4));
        Car.AddComponent<ChaseCameraSettings>(s => { s.Distance = 11; s.Height = 5; });
        Water = h.Create("waterSurface");
        Frame = LevelFrame.Build(h, new LevelFrameOptions
        {
            Title = "Test level",
            Task = "Do the test.",
            Car = Car,
            Water = water ? Water : null,
            Briefing = briefing,
        }, configure);
    }

    public TimeController Timer => Frame.Timer;
    public GameDialogs Dialogs => Frame.Dialogs;

    /// <summary>Presses the pointer on a HUD object for one frame and lets go in the next.</summary>
    public void Tap(SceneObject hudObject)
    {
        // The point is worked out before the press, because the press itself may load a scene and
        // replace Frame.
        Input.Pointer = Frame.ScreenPointOf(hudObject);
        Input.Held = true;
        Host.Step();
        Input.Held = false;
        Host.Step();
    }

    /// <summary>Presses and releases a key.</summary>
    public void Press(Key key)
    {
        Input.Keys.Add(key);
        Host.Step();
        Input.Keys.Remove(key);
        Host.Step();
    }

    /// <summary>Taps the start button and waits until the timer runs.</summary>
    public void StartLevel()
    {
        Tap(Frame.StartButton);
        // StartTime is NaN until the timer starts. The level comes on about a tenth of a second
        // after the tap, some 6 frames, so 30 leaves room and still ends the loop if it never
        // starts.
        for (int i = 0; i < 30 && double.IsNaN(Timer.StartTime); i++) Host.Step();
        Assert.False(double.IsNaN(Timer.StartTime), "the timer never started");
    }

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 1 gives 60 steps and 0.01 still gives one.
    /// </summary>
    public void Seconds(float s) => Host.Step((int)MathF.Ceiling(s * 60f));
}
