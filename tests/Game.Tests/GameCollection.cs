namespace Rivercross.Game.Tests;

/// <summary>Game tests share the game's program-wide statics, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
