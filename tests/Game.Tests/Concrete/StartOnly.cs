using Rivercross.Game.Autoplay;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Concrete;

/// <summary>A player who taps start and then keeps their hands off.</summary>
sealed class StartOnly : ScriptedDriver
{
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        while (true) yield return InputFrame.Idle;
    }
}
