namespace Rivercross.Game;

/// <summary>
/// The game's program-wide statics live on the behaviour classes that own them. A fresh program run starts with
/// their initial values; tests call <see cref="Reset"/> to get the same start without a new process.
/// </summary>
public static class StaticState
{
    /// <summary>Puts every static of the game back to its value at program start.</summary>
    public static void Reset()
    {
        Vehicles.CarController.ResetStatics();
        Vehicles.Rotation.ResetStatics();
        // one line per class with statics: e.g. TimeController.ResetStatics();
        Shell.Mybutton.ResetStatics();
        Shell.excavatorselectionscript.ResetStatics();
        Level.TimeController.ResetStatics();
        Level.GameDialogs.ResetStatics();
        Vehicles.lifter.ResetStatics();
        Missions.Construction.fixRods.ResetStatics();
        Platform.Vehicles.PedalButton.ResetStatics();
        Missions.Construction.fillSand.ResetStatics();
        Missions.Transport.CollisionDetection.ResetStatics();
        Missions.Transport.checklistSelect.ResetStatics();
    }
}
