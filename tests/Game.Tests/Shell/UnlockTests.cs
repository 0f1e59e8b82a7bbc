/*
 * Pins the rules for unlock counts, key defaults and the scene index ranges of the two level
 * lists. The tests call the static rules directly on in-memory settings, with no host or scene.
 */
using Rivercross.Game.Shell;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Game.Tests.Shell;

public sealed class UnlockTests
{
    /// <summary>
    /// An absent or zero count opens as 1, and 7, one past the last level, goes back to 6. A larger
    /// count such as 19 is kept.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    [InlineData(7, 6)]
    [InlineData(19, 19)]
    public void OpeningAListNormalisesItsKey(int? stored, int open)
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        if (stored.HasValue) settings.SetInt(StoredKeys.LevelOpen2, stored.Value);
        Assert.Equal(open, Unlocks.Normalise(settings, log, StoredKeys.LevelOpen2));
        Assert.Equal(open, settings.GetInt(StoredKeys.LevelOpen2));
        // The log shows the value before the change, with an absent key as 0, and then the result.
        Assert.Equal(new[] { (stored ?? 0).ToString(), "levelOPn..... = " + open }, log.Lines);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(19, 6)]
    public void AListNeverOpensMoreThanItsSixButtons(int levelOpen, int buttons) =>
        Assert.Equal(buttons, Unlocks.ButtonsOpen(levelOpen));

    [Theory]
    [InlineData(StoredKeys.Steer, 15)]
    [InlineData(StoredKeys.LevelOpen, 0)]
    [InlineData(StoredKeys.MyCash, 0)]
    [InlineData(StoredKeys.FourWheelDrive, 0)]
    public void AbsentKeysReadAsTheirDefaults(string key, int value) =>
        Assert.Equal(value, StoredKeys.Get(SettingsStore.InMemory(new Log()), key));

    /// <summary>
    /// The first list covers 4 to 9 and the second 10 to 15; 3 and 16 sit just outside.
    /// </summary>
    [Theory]
    [InlineData(4, true, false)]
    [InlineData(9, true, false)]
    [InlineData(10, false, true)]
    [InlineData(15, false, true)]
    [InlineData(16, false, false)]
    [InlineData(3, false, false)]
    public void SceneIndicesBelongToTheirLists(int index, bool first, bool second)
    {
        Assert.Equal(first, SceneIndex.IsFirstListLevel(index));
        Assert.Equal(second, SceneIndex.IsSecondListLevel(index));
    }
}
