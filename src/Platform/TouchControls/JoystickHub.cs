using System.Runtime.CompilerServices;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.TouchControls;

/// <summary>
/// The move and move-end events of every on-screen joystick of one host (one hub per host, so tests that run
/// side by side do not hear each other's joysticks). Reach it with <see cref="Of"/>; subscribers unsubscribe
/// when they are disabled or destroyed.
/// </summary>
public sealed class JoystickHub
{
    static readonly ConditionalWeakTable<Host, JoystickHub> Hubs = new();

    /// <summary>The hub of a host.</summary>
    public static JoystickHub Of(Host host) => Hubs.GetValue(host, static _ => new JoystickHub());

    /// <summary>Raised every frame a joystick is off centre (dragged or steered by keys).</summary>
    public event Action<JoystickEvent>? Move;
    /// <summary>Raised once when a joystick returns to the centre (released).</summary>
    public event Action<JoystickEvent>? MoveEnd;

    internal void RaiseMove(JoystickEvent e) => Move?.Invoke(e);
    internal void RaiseMoveEnd(JoystickEvent e) => MoveEnd?.Invoke(e);
}
