/*
 * Builds small scene tables that leave out the scene a button leads to, presses that button and
 * checks the refusal from outside: a log line, an unchanged current scene and a hidden loading
 * panel. Each test then presses a second button whose scene is registered, which shows that the
 * screen still takes input and can still load. Both drive the host with a scripted pointer, and
 * RethrowErrors turns an exception in a frame into a test failure.
 */
using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Game.Shell;
using Rivercross.Game.Tests.Level;
using Rivercross.Game.Tests.Menus;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// A button or dialog that leads to a scene the build does not have: the load is logged and refused, and the screen
/// stays usable — no loading panel over it for a load that never comes.
/// </summary>
public sealed class UnknownSceneIndexTests : GameTest
{
    const int LastLevel = 40;

    [Fact]
    public void TheNextButtonOfTheLastLevelLogsAndTheLevelRunsOn()
    {
        // Just index 40 and the main menu are registered, so the Next button, which asks for 40 +
        // 1 = 41, finds no scene.
        var scenes = new SceneRegistry();
        LevelFrame frame = null!;
        scenes.Register(LastLevel, "last level", h => frame = BuildLevel(h));
        scenes.Register(SceneIndex.MainMenu, "menu", _ => { });
        var input = new TestInput();
        var host = new Host(new HostOptions { Scenes = scenes, InputSource = input, RethrowErrors = true });
        host.LoadScene(LastLevel);
        host.Step();
        frame.Dialogs.Dia_Success();
        // Taken after the first load, because the index alone can't tell a reload of level 40 from
        // no load at all.
        int generation = host.SceneGeneration;

        Tap(host, input, frame.ScreenPointOf(frame.DialogButtons["success/Btn_Next"]));

        Assert.Contains($"Scene index {LastLevel + 1} is not registered; staying in the current scene.", host.Log.Lines);
        Assert.Equal((LastLevel, generation), (host.CurrentSceneIndex, host.SceneGeneration));
        Assert.False(frame.LoadingPanel.ActiveSelf, "a loading panel for a load that never comes");
        // Restart loads the same index again, so the generation has to rise by exactly one while
        // the index stays at 40.
        Tap(host, input, frame.ScreenPointOf(frame.DialogButtons["success/Btn_Restart"]));
        Assert.Equal((LastLevel, generation + 1), (host.CurrentSceneIndex, host.SceneGeneration));
    }

    [Fact]
    public void AListButtonOfALevelTheBuildLacksLogsAndTheListStaysUsable()
    {
        var scenes = new SceneRegistry();
        // The chooser and the list are registered but none of the levels, so the first level
        // button leads nowhere while Back still has a scene to go to.
        scenes.Register(SceneIndex.ListChooser, "chooser", h => h.Create("chooser"));
        scenes.Register(SceneIndex.FirstList, "river levels", RiverLevelList.Build);
        var settings = SettingsStore.InMemory(new Log());
        settings.SetInt(StoredKeys.LevelOpen, 6);
        var pointer = new ScriptedPointer();
        var host = new Host(new HostOptions { Scenes = scenes, InputSource = pointer, RethrowErrors = true, Settings = settings });
        host.LoadScene(SceneIndex.FirstList);
        host.Step();
        var screen = host.Registry.LiveOf<LevelListScreen>()[0];

        pointer.TapUi(host, screen.levels[0]);

        Assert.Contains($"Scene index {Navigation.FirstListLevel(0)} is not registered; staying in the current scene.", host.Log.Lines);
        Assert.Equal(SceneIndex.FirstList, host.CurrentSceneIndex);
        Assert.False(screen.loading.ActiveSelf, "a loading panel for a load that never comes");
        // The tapped button must still be drawn after the refusal.
        Assert.True(screen.levels[0].GetComponent<Rivercross.Platform.Interface.UiImage>()!.Enabled);
        pointer.TapUi(host, host.Get("back"));
        Assert.Equal(SceneIndex.ListChooser, host.CurrentSceneIndex);
    }

    /// <summary>
    /// The least that a level frame needs here: a car with a body, a collider and camera settings.
    /// The body is kinematic, so gravity doesn't pull it down though no ground is made for it.
    /// </summary>
    static LevelFrame BuildLevel(Host h)
    {
        var car = h.Create("car");
        car.Transform.Position = new Vector3(0, 2, 0);
        car.AddComponent<RigidBody>(b => b.IsKinematic = true);
        car.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 2, 4));
        car.AddComponent<ChaseCameraSettings>();
        return LevelFrame.Build(h, new LevelFrameOptions { Title = "Last level", Task = "Nothing.", Car = car });
    }

    /// <summary>
    /// Press and release fall in separate frames, so the host sees the pointer held for one whole
    /// step and then let go. The point has to be worked out before the call, while the button is
    /// where it will be pressed.
    /// </summary>
    static void Tap(Host host, TestInput input, Vector2 at)
    {
        input.Pointer = at;
        input.Held = true;
        host.Step();
        input.Held = false;
        host.Step();
    }
}
