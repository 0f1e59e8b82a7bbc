using Rivercross.Game.Level;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>Hands the level's one-shot control-mode requests to the vehicle controller: each is taken once and cleared.</summary>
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
}
