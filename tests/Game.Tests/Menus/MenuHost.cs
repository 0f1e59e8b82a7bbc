using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Services;
using Rivercross.Platform.Storage;

namespace Rivercross.Game.Tests.Menus;

/// <summary>A headless host with the game's scenes, a scripted pointer and a fresh program state.</summary>
static class MenuHost
{
    /// <summary>
    /// A host with every registered scene; indices that are not built yet get a stub scene with one object named
    /// "stub scene N", so that a test can see which scene was asked for.
    /// </summary>
    public static Host Create(out ScriptedPointer pointer, RuntimePlatform platform = RuntimePlatform.Desktop, SettingsStore? settings = null, params int[] stubs)
    {
        StaticState.Reset();
        var scenes = SceneTable.Create();
        foreach (int i in stubs)
            if (scenes.Get(i) == null) scenes.Register(i, "stub " + i, h => h.Create("stub scene " + i));
        pointer = new ScriptedPointer();
        var log = new Log();
        return new Host(new HostOptions
        {
            Scenes = scenes,
            RethrowErrors = true,
            InputSource = pointer,
            Platform = platform,
            Log = log,
            Settings = settings,
        });
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    public static Host Open(this Host host, int index)
    {
        host.LoadScene(index);
        host.Step();
        return host;
    }

    /// <summary>An active object by name, or a failed test.</summary>
    public static SceneObject Get(this Host host, string name) => host.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object \"{name}\"");
}
