using Rivercross.Game.Autoplay;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Playthroughs;

/// <summary>A player who taps start and then holds the same keys for good (the gas alone: straight ahead).</summary>
sealed class StartThenHold(params Key[] keys) : ScriptedDriver
{
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        while (true) yield return InputFrame.Holding(keys);
    }
}
