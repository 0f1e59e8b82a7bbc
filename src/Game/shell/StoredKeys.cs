using Rivercross.Platform.Storage;

namespace Rivercross.Game.Shell;

/// <summary>Every stored setting of the game: its key and the value an absent key reads as.</summary>
public static class StoredKeys
{
    /// <summary>Unlocked levels of the first list (1–6 after a list opens).</summary>
    public const string LevelOpen = "LevelOpen";
    /// <summary>Unlocked levels of the second list.</summary>
    public const string LevelOpen2 = "LevelOpen2";
    /// <summary>The player's cash; nothing ever deducts from it.</summary>
    public const string MyCash = "myCash";
    /// <summary>Index in the vehicle switcher's list of the vehicle that keeps its controls.</summary>
    public const string Choice = "choice";
    /// <summary>Steering range of the car controller.</summary>
    public const string Steer = "steer";
    /// <summary>1 means four-wheel drive.</summary>
    public const string FourWheelDrive = "fourwheeldrive";
    /// <summary>Non-zero means tilt steering for the wheel visuals.</summary>
    public const string Steering = "steering";
    /// <summary>Delivery expenses.</summary>
    public const string Expns = "expns";
    /// <summary>Level bonus.</summary>
    public const string LevelBonus = "levelbonus";

    /// <summary>Sound volume, 0–100.</summary>
    public const string Volume = "rcVolume";
    /// <summary>1 means the sound is muted.</summary>
    public const string Mute = "rcMute";
    /// <summary>The steering the player chose last: 0 none yet, 1 the wheel, 2 the arrow buttons, 3 tilt.</summary>
    public const string SteerMode = "rcSteerMode";

    /// <summary>Default of "steer"; every other key but the volume defaults to 0.</summary>
    public const int SteerDefault = 15;
    /// <summary>Default of the volume.</summary>
    public const int VolumeDefault = 80;

    /// <summary>Every key, in the order of the table above.</summary>
    public static readonly IReadOnlyList<string> All = new[] { LevelOpen, LevelOpen2, MyCash, Choice, Steer, FourWheelDrive, Steering, Expns, LevelBonus, Volume, Mute, SteerMode };

    /// <summary>What a key reads as when nothing is stored under it.</summary>
    public static int Default(string key) => key switch { Steer => SteerDefault, Volume => VolumeDefault, _ => 0 };

    /// <summary>Reads a key with its own default.</summary>
    public static int Get(SettingsStore settings, string key) => settings.GetInt(key, Default(key));
}
