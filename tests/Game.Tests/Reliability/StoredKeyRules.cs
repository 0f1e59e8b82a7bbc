using Rivercross.Game.Shell;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Reliability;

/// <summary>What each stored key may hold by the game's rules, for a scene table.</summary>
sealed class StoredKeyRules
{
    readonly HashSet<int> levelOpen = new(), levelOpen2 = new();

    public StoredKeyRules(SceneRegistry scenes)
    {
        // a list's count runs 0..7 (7 after its last level, put back to 6 when the list opens); a success dialog in a
        // scene beyond both lists raises it to that scene's target, which is kept
        for (int v = 0; v <= SceneIndex.LevelsPerList + 1; v++) { levelOpen.Add(v); levelOpen2.Add(v); }
        foreach (var e in scenes.Indexed)
            if (e.Index >= SceneIndex.FirstFurtherLevel)
            {
                levelOpen.Add(Unlocks.FirstListTarget(e.Index));
                levelOpen2.Add(Unlocks.SecondListTarget(e.Index));
            }
    }

    /// <summary>What is wrong with a stored value, or null.</summary>
    public string? Check(string key, int value) => key switch
    {
        StoredKeys.LevelOpen => levelOpen.Contains(value) ? null : "is no unlock count of the first list",
        StoredKeys.LevelOpen2 => levelOpen2.Contains(value) ? null : "is no unlock count of the second list",
        StoredKeys.MyCash or StoredKeys.Expns or StoredKeys.LevelBonus => value >= 0 ? null : "is below zero",
        StoredKeys.Choice => value >= 0 ? null : "is no vehicle index",
        StoredKeys.Steer => value > 0 ? null : "is no steering range",
        StoredKeys.FourWheelDrive => value is 0 or 1 ? null : "is neither 0 nor 1",
        StoredKeys.Steering => null,
        StoredKeys.Volume => value is >= 0 and <= 100 ? null : "is no volume",
        StoredKeys.Mute => value is 0 or 1 ? null : "is neither 0 nor 1",
        StoredKeys.SteerMode => value is >= 0 and <= 3 ? null : "is no steering mode",
        _ => "is not a key of the game",
    };
}
