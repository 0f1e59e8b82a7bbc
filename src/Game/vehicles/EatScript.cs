using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Reacts to a press on its object only: hands the pressed world point to its <see cref="FinalScene"/> and raises
/// <see cref="ActionDownEvent"/>. It never drags and never raises its other two events.
/// </summary>
public sealed class EatScript : Behaviour
{
    public Vector3 screenPoint;
    /// <summary>The camera the pointer is seen through; the main camera when none is set.</summary>
    public Camera? mainCamera;
    public Vector3 offset;
    public FinalScene fsScript;

    /// <summary>Raised when the object is pressed.</summary>
    public event Action? ActionDownEvent;
    /// <summary>Never raised: there is no drag.</summary>
    public event Action? ActionMoveEvent;
    /// <summary>Never raised: there is no release.</summary>
    public event Action? ActionUpEvent;

    /// <inheritdoc/>
    protected override void OnCreated() => fsScript = Owner.AddComponent<FinalScene>();

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!PointerPress.On(Owner, View)) return;
        offset = PointerPress.WorldPoint(View, screenPoint);
        fsScript.AddMask(offset.X, offset.Y);
        Host.Services.CursorVisible = false;
        ActionDownEvent?.Invoke();
    }

    // the two events exist for subscribers alike on both pointer behaviours
    internal bool HasSubscribers => ActionMoveEvent != null || ActionUpEvent != null;

    Camera View => mainCamera ?? Camera.Main(Host)!;
}
