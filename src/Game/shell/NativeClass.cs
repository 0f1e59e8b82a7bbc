namespace Rivercross.Game.Shell;

/// <summary>A handle to a native class: its static methods return native objects.</summary>
public sealed class NativeClass
{
    readonly NativeBridge bridge;

    internal NativeClass(NativeBridge bridge, string name)
    {
        this.bridge = bridge;
        Name = name;
    }

    /// <summary>The class's full name.</summary>
    public string Name { get; }

    /// <summary>Calls a static method without arguments that returns an object of the class.</summary>
    public NativeObject CallStatic(string method)
    {
        bridge.Record(Name, method, Array.Empty<string>());
        return new NativeObject(bridge, Name);
    }
}
