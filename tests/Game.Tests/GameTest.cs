namespace Rivercross.Game.Tests;

/// <summary>Base of the game tests: one at a time, each from the statics of a fresh program run.</summary>
[Collection("Game")]
public abstract class GameTest
{
    /// <summary>Resets the game's program-wide statics.</summary>
    protected GameTest() => StaticState.Reset();
}
