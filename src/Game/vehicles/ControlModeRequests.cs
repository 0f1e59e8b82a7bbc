using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Storage;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Hands the level's one-shot control-mode requests to the vehicle controller: each is taken once and cleared. The
/// choice itself is kept in the stored settings, so every driven level starts in the steering the player chose.
/// </summary>
public static class ControlModeRequests
{
    /// <summary>True once when the mode was requested; the request is cleared.</summary>
    public static bool Take(SteeringMode mode)
    {
        switch (mode)
        {
            case SteeringMode.Tilt when TimeController.controlltilt:
                TimeController.controlltilt = false;
                return true;
            case SteeringMode.Buttons when TimeController.controllbutton:
                TimeController.controllbutton = false;
                return true;
            case SteeringMode.Wheel when TimeController.controllsteer:
                TimeController.controllsteer = false;
                return true;
            default:
                return false;
        }
    }

    /// <summary>True while the level holds its vehicles: paused, ended by a dialog, or out of time.</summary>
    public static bool LevelHolds() => TimeController.isGamePaused || TimeController.isTimeOver;

    /// <summary>The steering the player chose last, or null before any choice (each vehicle keeps its own then).</summary>
    public static SteeringMode? Stored(SettingsStore settings) => settings.GetInt(StoredKeys.SteerMode, 0) switch
    {
        1 => SteeringMode.Wheel,
        2 => SteeringMode.Buttons,
        3 => SteeringMode.Tilt,
        _ => null,
    };

    /// <summary>Keeps a choice of steering; "steering" says whether it is tilt, as the wheel visuals read it.</summary>
    public static void Store(SettingsStore settings, SteeringMode mode)
    {
        settings.SetInt(StoredKeys.SteerMode, mode switch { SteeringMode.Wheel => 1, SteeringMode.Buttons => 2, _ => 3 });
        settings.SetInt(StoredKeys.Steering, mode == SteeringMode.Tilt ? 1 : 0);
    }
}
