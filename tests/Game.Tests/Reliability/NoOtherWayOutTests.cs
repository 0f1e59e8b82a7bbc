using System.Reflection;
using Rivercross.Game.Scenes;

namespace Rivercross.Game.Tests.Reliability;

/// <summary>
/// Addresses and the feedback mail leave the game only through the host's services, which validate them: the game
/// itself can start no process and call no native code.
/// </summary>
public sealed class NoOtherWayOutTests
{
    static readonly Assembly Game = typeof(SceneTable).Assembly;

    [Fact]
    public void TheGameReferencesNoProcessApi() =>
        Assert.DoesNotContain(Game.GetReferencedAssemblies(), a => a.Name == "System.Diagnostics.Process");

    [Fact]
    public void TheGameDeclaresNoNativeCalls()
    {
        var native = Game.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            .Select(m => m.DeclaringType!.Name + "." + m.Name);
        Assert.Empty(native);
    }
}
