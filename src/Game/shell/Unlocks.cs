using System.Globalization;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Game.Shell;

/// <summary>The unlock rules of the two level lists: normalised when a list opens, raised on success.</summary>
public static class Unlocks
{
    /// <summary>
    /// What a list screen does once, when it opens, with its own key: a fresh install gets level 1, and the 7 that
    /// finishing level 6 stores goes back to 6. Returns the screen's count of unlocked levels.
    /// </summary>
    public static int Normalise(SettingsStore settings, Log log, string key)
    {
        int v = settings.GetInt(key, 0);
        log.Write(v.ToString(CultureInfo.InvariantCulture));
        if (v == 0) settings.SetInt(key, 1);
        if (settings.GetInt(key, 0) == 7) settings.SetInt(key, 6);
        int open = settings.GetInt(key, 0);
        log.Write("levelOPn..... = " + open.ToString(CultureInfo.InvariantCulture));
        return open;
    }

    /// <summary>Raises a key to a value; never lowers it, so replaying an earlier level changes nothing.</summary>
    public static void Raise(SettingsStore settings, string key, int value)
    {
        if (settings.GetInt(key, 0) < value) settings.SetInt(key, value);
    }

    /// <summary>The value success in a first-list scene raises "LevelOpen" to: finishing level n unlocks n + 1.</summary>
    public static int FirstListTarget(int sceneIndex) => sceneIndex - 2;

    /// <summary>The value success in a second-list scene raises "LevelOpen2" to.</summary>
    public static int SecondListTarget(int sceneIndex) => sceneIndex - 8;

    /// <summary>
    /// How many of a list's six buttons an unlock count opens. A success dialog opened from a scene beyond the lists
    /// stores more than 7, which normalisation keeps; a list still never addresses more than its six buttons.
    /// </summary>
    public static int ButtonsOpen(int levelOpen) => Math.Clamp(levelOpen, 0, SceneIndex.LevelsPerList);
}
