/*
 * Drives the menu scenes with a ScriptedPointer and checks where each tap leads by reading the
 * host's current scene index. From scene 0 the play object leads to scene 1, whose river and
 * railroad pictures open the level lists, scenes 2 and 3. World objects are tapped through the
 * main camera, canvas elements through TapUi; either way a tap runs one pressed and one released
 * frame before the index is read. The last test also plays a level through and reads the saved
 * unlock back with a second host.
 */
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Game.Tests.Menus;

/// <summary>Walks through the menus with the pointer alone, as a newcomer with a mouse would.</summary>
[Collection("Game")]
public class MenuWalkTests
{
    /// <summary>
    /// Looks at the first live level list, so a list scene must be loaded before this is called.
    /// </summary>
    static int EnabledCount(Host host) =>
        host.Registry.LiveOf<LevelListScreen>()[0].levels.Count(b => b.GetComponent<UiButton>()!.Enabled);

    /// <summary>
    /// Takes a zero-based index: 0 is level one, and 2 is level three.
    /// </summary>
    static SceneObject Level(Host host, int k) => host.Registry.LiveOf<LevelListScreen>()[0].levels[k];

    [Fact]
    public void AFreshInstallReachesBothListsWithOnlyLevelOneOpenAndComesBack()
    {
        // The range starts at 4 and holds twelve numbers, so it covers scenes 4 to 15.
        var host = MenuHost.Create(out var pointer, stubs: Enumerable.Range(4, 12).ToArray()).Open(0);
        pointer.Tap(host, host.Get("play"));
        Assert.Equal(1, host.CurrentSceneIndex);

        foreach (var (site, list) in new[] { ("river", 2), ("railroad", 3) })
        {
            pointer.TapUi(host, host.Get(site));
            Assert.Equal(list, host.CurrentSceneIndex);
            host.Step();
            Assert.Equal(1, EnabledCount(host));
            var locked = Level(host, 1);
            // Only the river list has its second level tapped; staying on scene 2 shows that the
            // disabled button loads nothing.
            if (list == 2)
            {
                pointer.TapUi(host, locked);
                Assert.Equal(list, host.CurrentSceneIndex);
            }
            pointer.TapUi(host, host.Get("back"));
            Assert.Equal(1, host.CurrentSceneIndex);
        }
        pointer.TapUi(host, host.Get("back"));
        Assert.Equal(0, host.CurrentSceneIndex);
    }

    [Theory]
    [InlineData("river", 2)]
    [InlineData("railroad", 3)]
    public void TheGreenCaptionUnderASitePictureOpensItsList(string site, int list)
    {
        var host = MenuHost.Create(out var pointer).Open(1);
        var caption = host.Get(site).Child("caption")!;
        // the caption's lower half lies below the picture
        var below = host.Ui.ScreenCentreOf(caption)!.Value - new System.Numerics.Vector2(0, 15);
        // Taps the raw point rather than the element, because TapUi would hit the caption's centre
        // instead of its lower half.
        pointer.Tap(host, below);
        Assert.Equal(list, host.CurrentSceneIndex);
    }

    [Fact]
    public void AWonRailroadLevelThreeUnlocksLevelFourAndTheSettingsFileKeepsIt()
    {
        // A fresh GUID in the name keeps the settings of one run from leaking into another.
        string folder = Path.Combine(Path.GetTempPath(), "rivercross-walk-" + Guid.NewGuid().ToString("N"));
        try
        {
            var settings = SettingsStore.Open(folder, new Log());
            // Opens the first three railroad levels beforehand, so the third picture can be tapped
            // and winning it has a fourth to unlock.
            settings.SetInt("LevelOpen2", 3);
            var host = MenuHost.Create(out var pointer, settings: settings).Open(0);
            pointer.Tap(host, host.Get("play"));
            pointer.TapUi(host, host.Get("railroad"));
            Assert.Equal(3, host.CurrentSceneIndex);

            // glide the carousel two slides on, then tap the centred picture
            pointer.TapUi(host, host.Get("next"));
            // Gives the glide a second of frames to settle before the next tap.
            host.Step(60);
            pointer.TapUi(host, host.Get("next"));
            host.Step(90);
            pointer.TapUi(host, Level(host, 2));
            Assert.Equal(12, host.CurrentSceneIndex);

            // From here the level's own driver supplies the input; the pointer gets it back once
            // the level has ended.
            host.InputSource = AutoplayRegistry.For(12)!;
            var dialogs = () => host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;
            // The cap of 18000 frames, 300 seconds at 60 frames a second, ends the loop even if
            // the level is never decided.
            for (int i = 0; i < 60 * 300 && dialogs().Outcome == LevelOutcome.None; i++) host.Step();
            Assert.Equal(LevelOutcome.Success, dialogs().Outcome);

            host.InputSource = pointer;
            host.Step(5);
            pointer.TapSeenBy(host, host.Walk().First(o => o.Name == "Btn_Main" && o.ActiveInHierarchy));
            Assert.Equal(0, host.CurrentSceneIndex);
            pointer.Tap(host, host.Get("play"));
            pointer.TapUi(host, host.Get("railroad"));
            host.Step();
            Assert.Equal(4, EnabledCount(host));

            // a new run of the program reads the same file
            var again = MenuHost.Create(out _, settings: SettingsStore.Open(folder, new Log())).Open(3);
            again.Step();
            Assert.Equal(4, again.Settings.GetInt("LevelOpen2"));
            Assert.Equal(4, EnabledCount(again));
        }
        finally
        {
            // Runs after a failed assertion too, and checks first because the folder may not have
            // been created yet.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
