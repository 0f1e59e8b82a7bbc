namespace Rivercross.Game.Tests.Reliability;

/// <summary>A fault the monkey found, with what it takes to replay it.</summary>
sealed class MonkeyFailure(string message, Exception? inner = null) : Exception(message, inner);
