using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Quarry;

/// <summary>A quarry scene loaded headless from the scene table and started, with a player's pointer and keys.</summary>
sealed class QuarryLevel
{
    public readonly Host Host;
    public readonly TestInput Input = new();

    public QuarryLevel(int sceneIndex, Action<Host>? beforeLoad = null)
    {
        StaticState.Reset();
        Host = new Host(new HostOptions { Scenes = SceneTable.Create(), InputSource = Input, RethrowErrors = true });
        beforeLoad?.Invoke(Host);
        Host.LoadScene(sceneIndex);
        Host.Step(2);
        var start = Host.Registry.Of<LevelStart>().Cast<LevelStart>().Single();
        start.StartSequence(start.levelStart());
        Host.Step(12);
    }

    public T One<T>() where T : Component => Host.Registry.Of<T>().Cast<T>().Single();

    public GameDialogs Dialogs => Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;

    /// <summary>Presses the pointer on an object as a camera shows it for one frame and lets go in the next.</summary>
    public void Tap(Platform.Rendering.Camera camera, SceneObject target)
    {
        var s = camera.WorldToScreenPoint(target.Transform.Position);
        Input.Pointer = new Vector2(s.X, s.Y);
        Input.Held = true;
        Host.Step();
        Input.Held = false;
        Host.Step();
    }

    /// <summary>Runs frames until a condition holds (at most <paramref name="seconds"/> of frames).</summary>
    public void StepUntil(Func<bool> done, double seconds = 10)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) Host.Step();
    }
}
