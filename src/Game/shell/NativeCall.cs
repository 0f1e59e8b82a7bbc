namespace Rivercross.Game.Shell;

/// <summary>One call made through the native bridge: the class, the method and its string arguments in order.</summary>
public sealed record NativeCall(string ClassName, string Method, IReadOnlyList<string> Arguments);
