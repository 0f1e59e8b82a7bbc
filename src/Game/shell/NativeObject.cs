namespace Rivercross.Game.Shell;

/// <summary>A handle to a native object: its methods take strings and return nothing.</summary>
public sealed class NativeObject
{
    readonly NativeBridge bridge;

    internal NativeObject(NativeBridge bridge, string className)
    {
        this.bridge = bridge;
        ClassName = className;
    }

    /// <summary>The full name of the object's class.</summary>
    public string ClassName { get; }

    /// <summary>Calls a method with string arguments, in order.</summary>
    public void Call(string method, params string[] args) => bridge.Record(ClassName, method, args);
}
