using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Lets the player drag its object with the pointer: pressed, it notes the offset from the pointer's world point;
/// dragged, it keeps that offset; each step raises its event. The pointer's world point is taken at the depth of
/// <see cref="screenPoint"/>.
/// </summary>
public sealed class Drag7 : Behaviour
{
    public Vector3 screenPoint;
    /// <summary>The camera the pointer is seen through; the main camera when none is set.</summary>
    public Camera? mainCamera;
    public Vector3 offset;

    /// <summary>Raised when the object is pressed.</summary>
    public event Action? ActionDownEvent;
    /// <summary>Raised on each drag step.</summary>
    public event Action? ActionMoveEvent;
    /// <summary>Raised when the object is let go.</summary>
    public event Action? ActionUpEvent;

    bool held;

    /// <inheritdoc/>
    protected override void OnStart() => offset = Transform.Position - PointerPress.WorldPoint(View, screenPoint);

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var input = Host.Input;
        if (PointerPress.On(Owner, View))
        {
            held = true;
            offset = Transform.Position - PointerPress.WorldPoint(View, screenPoint);
            Host.Services.CursorVisible = false;
            ActionDownEvent?.Invoke();
        }
        else if (held && input.PointerHeld)
        {
            Transform.Position = PointerPress.WorldPoint(View, screenPoint) + offset;
            ActionMoveEvent?.Invoke();
        }
        else if (held && !input.PointerHeld)
        {
            held = false;
            Host.Services.CursorVisible = true;
            ActionUpEvent?.Invoke();
        }
    }

    Camera View => mainCamera ?? Camera.Main(Host)!;
}
