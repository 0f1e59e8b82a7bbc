using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.TouchControls;
using PadEvent = Rivercross.Platform.TouchControls.JoystickEvent;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// Keeps what the "Move_Turn_Joystick" raises and lowers within its travel: after a move with a vertical push, a
/// <see cref="character"/> at or above 1.2 or at or below −0.5 (local height) is put back at that limit.
/// </summary>
public sealed class JoystickEvent : Behaviour
{
    /// <summary>The joystick whose moves are limited.</summary>
    public const string LimitedJoystick = "Move_Turn_Joystick";
    /// <summary>Highest and lowest local height.</summary>
    public const float Top = 1.2f, Bottom = -0.5f;
    /// <summary>Where the limited object stands across and along, in its parent's space.</summary>
    public const float RestX = -5.722046e-08f, RestZ = 0.90004933f;

    public SceneObject character;
    public SceneObject huk;

    JoystickHub? hub;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        hub = JoystickHub.Of(Host);
        hub.Move += OnMove;
        hub.MoveEnd += OnMoveEnd;
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => Unsubscribe();

    /// <inheritdoc/>
    protected override void OnDestroyed() => Unsubscribe();

    void Unsubscribe()
    {
        if (hub == null) return;
        hub.Move -= OnMove;
        hub.MoveEnd -= OnMoveEnd;
        hub = null;
    }

    void OnMove(PadEvent e)
    {
        if (e.JoystickName != LimitedJoystick || e.Axis.Y == 0) return;
        var t = character.Transform;
        if (t.LocalPosition.Y >= Top) t.LocalPosition = new Vector3(RestX, Top, RestZ);
        if (t.LocalPosition.Y <= Bottom) t.LocalPosition = new Vector3(RestX, Bottom, RestZ);
    }

    // the end of a move leaves the object where it is
    void OnMoveEnd(PadEvent e) { }
}
