/*
 * Runs behaviour methods by name through reflection. Send hands each live behaviour of an active
 * object to CallOn, which looks the method up with Find, fits the argument with Convert and
 * invokes it; StartByName does the same for one behaviour but returns the started sequence. In
 * both, a returned IEnumerator is started on the behaviour's host, and an exception thrown inside
 * the method is reported there instead of reaching the caller.
 */
using System.Collections;
using System.Reflection;
using Rivercross.Platform.Timing;

namespace Rivercross.Platform.Core;

/// <summary>Calls behaviour methods by name, with a cache of the reflected methods. No receiver: nothing happens.</summary>
public static class Messages
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// A null value records a failed lookup, so a missing method is searched for only once per key;
    /// read and written under its own lock.
    /// </summary>
    static readonly Dictionary<(Type, string, int), MethodInfo?> Cache = new();

    /// <summary>Calls the method on every behaviour of an active object that has it.</summary>
    public static void Send(SceneObject target, string method, object? arg, bool hasArg)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.IsRemoved) CallOn(b, method, arg, hasArg);
    }

    /// <summary>Calls the method on one behaviour if it has it; returns whether it did.</summary>
    public static bool CallOn(Behaviour b, string method, object? arg, bool hasArg)
    {
        var m = Find(b.GetType(), method, hasArg);
        if (m == null) return false;
        var args = m.GetParameters().Length == 1 ? new[] { Convert(arg, m.GetParameters()[0].ParameterType) } : null;
        try
        {
            var result = m.Invoke(b, args);
            if (result is IEnumerator routine) b.Host.Sequences.Start(b, routine, method);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            b.Host.ReportError(e.InnerException, b);
        }
        // Also true when the method threw, since it was found and run.
        return true;
    }

    /// <summary>
    /// Null can mean no such method, one that threw, or one that ran but returned no IEnumerator.
    /// </summary>
    internal static Sequence? StartByName(Behaviour b, string method, object? arg)
    {
        var m = Find(b.GetType(), method, arg != null);
        if (m == null) return null;
        var args = m.GetParameters().Length == 1 ? new[] { Convert(arg, m.GetParameters()[0].ParameterType) } : null;
        object? result;
        try { result = m.Invoke(b, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            b.Host.ReportError(e.InnerException, b);
            return null;
        }
        return result is IEnumerator routine ? b.Host.Sequences.Start(b, routine, method) : null;
    }

    static MethodInfo? Find(Type type, string name, bool hasArg)
    {
        var key = (type, name, hasArg ? 1 : 0);
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var cached)) return cached;
            MethodInfo? found = null;
            // Goes up one type at a time because reflection on a derived type leaves out private
            // methods of its bases.
            for (var t = type; t != null && found == null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name || m.IsGenericMethodDefinition) continue;
                    int n = m.GetParameters().Length;
                    if (hasArg ? n == 1 : n == 0) { found = m; break; }
                }
                // A parameterless method here wins over a one-parameter method in a base type, and
                // the argument is then dropped.
                if (found == null && hasArg)
                    foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                        if (m.Name == name && m.GetParameters().Length == 0) { found = m; break; }
            }
            Cache[key] = found;
            return found;
        }
    }

    /// <summary>
    /// For an int parameter, "12" becomes 12 and "abc" falls back to 0; a failed conversion to a
    /// reference type gives null.
    /// </summary>
    static object? Convert(object? arg, Type to)
    {
        if (arg == null || to.IsInstanceOfType(arg)) return arg;
        try { return System.Convert.ChangeType(arg, to, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception) { return to.IsValueType ? Activator.CreateInstance(to) : null; }
    }
}
