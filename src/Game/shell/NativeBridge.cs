using Rivercross.Platform.Core;
using Rivercross.Platform.Services;

namespace Rivercross.Game.Shell;

/// <summary>
/// The bridge to the phone's native plugins (the exit dialog and the mail composer). This build carries no native
/// side: a call is written to the log and kept in <see cref="Calls"/>, and only a host that reports the phone
/// platform makes calls at all; elsewhere every call does nothing.
/// </summary>
public sealed class NativeBridge
{
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Host, NativeBridge> PerHost = new();

    readonly Host host;

    NativeBridge(Host host) => this.host = host;

    /// <summary>The bridge of a host.</summary>
    public static NativeBridge Of(Host host) => PerHost.GetValue(host, static h => new NativeBridge(h));

    /// <summary>True where the native plugins exist: on the phone platform only.</summary>
    public bool Available => host.Input.Platform == RuntimePlatform.Android;

    /// <summary>The calls made so far, oldest first.</summary>
    public List<NativeCall> Calls { get; } = new();

    /// <summary>A handle to a native class by its full name, or null where there is no native side.</summary>
    public NativeClass? Class(string fullName) => Available ? new NativeClass(this, fullName) : null;

    internal void Record(string className, string method, string[] args)
    {
        Calls.Add(new NativeCall(className, method, args));
        host.Log.Write("native " + className + "." + method + "(" + args.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " arguments)");
    }
}
