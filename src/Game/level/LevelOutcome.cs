namespace Rivercross.Game.Level;

/// <summary>How a level ended, as far as its dialogs know: the last ending dialog that opened.</summary>
public enum LevelOutcome
{
    /// <summary>Still running (or only paused).</summary>
    None,
    /// <summary>A success dialog opened.</summary>
    Success,
    /// <summary>The failure dialog opened.</summary>
    Failed,
    /// <summary>The time-up dialog opened.</summary>
    TimeUp,
    /// <summary>The game-over dialog opened.</summary>
    GameOver,
}
