using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Playthroughs;

/// <summary>One level scene loaded headless from the game's scene table, played by an input source.</summary>
sealed class LevelPlay
{
    public readonly Host Host;

    public LevelPlay(int sceneIndex, IInputSource input)
    {
        StaticState.Reset();
        Host = new Host(new HostOptions { Scenes = SceneTable.Create(), InputSource = input, RethrowErrors = true });
        Host.LoadScene(sceneIndex);
    }

    public GameDialogs Dialogs => Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;
    public TimeController Timer => Host.FindWithTag("MainCamera")!.GetComponent<TimeController>()!;

    /// <summary>Runs 1/60 s frames until the level ends or <paramref name="seconds"/> of game time pass; returns the game time used.</summary>
    public double RunUntilEnded(double seconds)
    {
        double start = Host.Time.Time;
        while (Dialogs.Outcome == LevelOutcome.None && Host.Time.Time - start < seconds) Host.Step();
        return Host.Time.Time - start;
    }

    /// <summary>Runs frames of a fixed real length until a condition holds or a frame cap is reached.</summary>
    public void RunUntil(Func<bool> done, int maxFrames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < maxFrames && !done(); i++) Host.RunFrame(frameSeconds);
    }
}
