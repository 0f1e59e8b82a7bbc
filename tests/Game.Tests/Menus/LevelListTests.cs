/*
 * Tests the three screens on the way to a level: the chooser in scene 1 and the two lists in
 * scenes 2 and 3, all run by LevelListScreen. The stored keys LevelOpen and LevelOpen2 decide how
 * many of a list's six buttons are enabled and how many show a lock. Open fills the settings
 * before the scene loads, since the screen reads and corrects its key when it starts. Buttons,
 * Enabled and Locked then read the live screen.
 */
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Game.Tests.Menus;

[Collection("Game")]
public class LevelListTests
{
    /// <summary>
    /// Scene indices 4 to 15: six levels for the first list, then six for the second.
    /// </summary>
    static readonly int[] Levels = Enumerable.Range(4, 12).ToArray();

    static Host Open(int scene, out ScriptedPointer pointer, params (string Key, int Value)[] stored)
    {
        var settings = SettingsStore.InMemory(new Log());
        foreach (var (k, v) in stored) settings.SetInt(k, v);
        return MenuHost.Create(out pointer, settings: settings, stubs: Levels).Open(scene);
    }

    static SceneObject[] Buttons(Host host) => host.Registry.LiveOf<LevelListScreen>()[0].levels;

    static bool[] Enabled(Host host) => Buttons(host).Select(b => b.GetComponent<UiButton>()!.Enabled).ToArray();

    /// <summary>
    /// The lock picture must remain the first child of its button, as it is found by position.
    /// </summary>
    static bool[] Locked(Host host) => Buttons(host).Select(b => b.Transform.GetChild(0).Owner.ActiveSelf).ToArray();

    [Theory]
    [InlineData(2, "LevelOpen", 0, 1, 1)]   // a fresh install opens level 1
    [InlineData(3, "LevelOpen2", 0, 1, 1)]
    [InlineData(2, "LevelOpen", 3, 3, 3)]
    [InlineData(3, "LevelOpen2", 7, 6, 6)]  // finishing level 6 stored 7
    [InlineData(2, "LevelOpen", 14, 6, 14)] // a success beyond the lists: six open, the key kept
    public void AListOpensAsManyButtonsAsItsKeyUnlocks(int scene, string key, int storedBefore, int open, int storedAfter)
    {
        var host = Open(scene, out _, (key, storedBefore));
        host.Step();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i < open), Enabled(host));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i >= open), Locked(host));
        // Zero is written back as 1 in both lists. The 7 of the second list becomes 6, while the
        // 14 of the first stays as stored, although each opens six buttons.
        Assert.Equal(storedAfter, host.Settings.GetInt(key));
        Assert.Contains("levelOPn..... = " + storedAfter, host.Log.Lines);
    }

    [Fact]
    public void TheChooserNormalisesTheFirstListsKeyAndAlwaysOpensBothSites()
    {
        var host = Open(1, out _);
        Assert.Equal(1, host.Settings.GetInt("LevelOpen"));
        // The chooser writes only the first list's key; the second one appears when its own list
        // opens.
        Assert.False(host.Settings.HasKey("LevelOpen2"));
        Assert.Equal(new[] { true, true }, Enabled(host));
    }

    [Theory]
    [InlineData(2, 0, 4)]
    [InlineData(2, 5, 9)]
    [InlineData(3, 0, 10)]
    [InlineData(3, 5, 15)]
    public void LevelButtonKLoadsItsLevelBehindTheLoadingPanel(int scene, int k, int expected)
    {
        var host = Open(scene, out _, ("LevelOpen", 6), ("LevelOpen2", 6));
        // Button, screen and image are fetched before the click, because afterwards another scene
        // is loaded and the lookup through the live screen would no longer reach them.
        var button = Buttons(host)[k];
        var screen = host.Registry.LiveOf<LevelListScreen>()[0];
        var image = button.GetComponent<UiImage>()!;
        host.Step();
        button.GetComponent<UiButton>()!.Click(); // between frames the load takes effect at once
        Assert.True(screen.loading.ActiveSelf);
        Assert.False(image.Enabled);
        Assert.Equal(expected, host.CurrentSceneIndex);
    }

    [Theory]
    [InlineData(1, "button1", 3)]
    [InlineData(2, "button5", 9)]
    [InlineData(3, "button0", 10)]
    [InlineData(3, "backbuttton", 1)]
    public void TheButtonMethodsAnswerByName(int scene, string method, int expected)
    {
        var host = Open(scene, out _, ("LevelOpen", 6), ("LevelOpen2", 6));
        host.Step();
        Assert.True(Messages.CallOn(host.Registry.LiveOf<LevelListScreen>()[0], method, null, hasArg: false));
        Assert.Equal(expected, host.CurrentSceneIndex);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void BackButtonAndBackKeyReturnOneScreen(int scene, int expected)
    {
        var host = Open(scene, out var pointer);
        pointer.TapUi(host, host.Get("back"));
        Assert.Equal(expected, host.CurrentSceneIndex);

        // The button has already left the screen, so the scene is opened again to try the key from
        // the same place.
        host.Open(scene);
        pointer.Back(host);
        Assert.Equal(expected, host.CurrentSceneIndex);
    }

    [Fact]
    public void ALockedLevelIgnoresATapButStillClicks()
    {
        var host = Open(2, out var pointer);
        var screen = host.Registry.LiveOf<LevelListScreen>()[0];
        // Nothing is stored, so only the first button is open and the second is locked.
        pointer.TapUi(host, Buttons(host)[1]);
        Assert.Equal(2, host.CurrentSceneIndex);
        Assert.False(screen.loading.ActiveSelf);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("levelOPn"));

        // The same kind of tap on the open button does load level 4, which shows that the lock
        // stopped the first tap and not a missed pointer.
        pointer.TapUi(host, Buttons(host)[0]);
        Assert.Equal(4, host.CurrentSceneIndex);
    }

    [Fact]
    public void OnThePhoneEachListCreatesTheNativeExitDialog()
    {
        StaticState.Reset();
        var host = MenuHost.Create(out _, RuntimePlatform.Android).Open(2);
        var screen = host.Registry.LiveOf<LevelListScreen>()[0];
        Assert.NotNull(screen.exitClassObject);
        Assert.Contains(NativeBridge.Of(host).Calls, c => c.Method == "CreateExitDialog");
    }
}
