/*
 * Checks when a scene load takes effect, what outlives it, and how the host handles an unknown
 * scene or a quit. MakeHost registers a menu and a level scene but loads neither, so each test
 * first calls LoadScene itself. The level's Loader later asks for the menu from within a frame.
 */
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Tests.Core;

public class SceneLoadingTests
{
    sealed class Loader : Behaviour
    {
        public int Target;
        public int Frames;
        protected internal override void OnFrame()
        {
            Frames++;
            // The equality test makes the request once, in the second frame.
            if (Frames == 2) Host.LoadScene(Target);
        }
    }

    sealed class Marker : Behaviour
    {
        public static int Destroyed;
        protected internal override void OnDestroyed() => Destroyed++;
    }

    static Host MakeHost()
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "menu", h => h.Create("menuThing").AddComponent<Marker>());
        scenes.Register(1, "level", h => h.Create("levelThing").AddComponent<Loader>(l => l.Target = 0));
        return new Host(new HostOptions { Scenes = scenes, RethrowErrors = true });
    }

    [Fact]
    public void ALoadRequestedDuringAFrameTakesEffectAfterItAndDiscardsAllButSurvivors()
    {
        var host = MakeHost();
        // Outside a frame the load is done by the time the call returns, so "levelThing" can be
        // found without a step.
        host.LoadScene(1);
        var music = host.Create("music");
        music.KeepAcrossLoads();
        var level = host.Find("levelThing")!;
        Assert.Equal(1, host.CurrentSceneIndex);
        host.Step(2);
        // The Loader asked for the menu during the second of these frames, and by the end of the
        // step the level is gone.
        Assert.True(level.IsDestroyed);
        Assert.Equal(0, host.CurrentSceneIndex);
        Assert.NotNull(host.Find("menuThing"));
        Assert.Same(music, host.Find("music"));
        // The two roots are the surviving "music" and the newly built "menuThing".
        Assert.Equal(2, host.RootObjects.Count);
    }

    [Fact]
    public void AnUnknownIndexIsLoggedAndTheCurrentSceneRunsOn()
    {
        var host = MakeHost();
        host.LoadScene(0);
        // Reported in the log rather than thrown, even though RethrowErrors is on.
        host.LoadScene(42);
        host.Step();
        Assert.Equal(0, host.CurrentSceneIndex);
        Assert.NotNull(host.Find("menuThing"));
        Assert.Contains(host.Log.Lines, l => l.Contains("42") && l.Contains("not registered"));
    }

    [Fact]
    public void QuitEndsTheFrameLoop()
    {
        var host = MakeHost();
        host.LoadScene(0);
        host.Quit();
        long before = host.Time.FrameCount;
        host.Step(10);
        Assert.Equal(before, host.Time.FrameCount);
    }
}
