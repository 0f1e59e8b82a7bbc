using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;

namespace Rivercross.Platform.Vehicles;

/// <summary>
/// The vehicle controller's on-screen steering wheel, a UI element: dragging round its centre turns it up to
/// <see cref="MaxTurn"/> degrees either way; let go, it turns back to the centre by itself.
/// </summary>
public sealed class UiSteeringWheel : UiSelectable, ISteeringWheel
{
    /// <summary>Degrees of wheel turn for full lock.</summary>
    public float MaxTurn = 180f;
    /// <summary>Degrees per second the released wheel turns back.</summary>
    public float ReturnRate = 360f;

    float grabAngle;
    float grabTurn;

    /// <summary>The wheel's turn in degrees, positive to the right.</summary>
    public float Turn { get; private set; }

    /// <inheritdoc/>
    public float Steer => MaxTurn > 0 ? Math.Clamp(Turn / MaxTurn, -1f, 1f) : 0f;

    /// <inheritdoc/>
    protected internal override void HandlePress(UiPointer pointer)
    {
        grabAngle = AngleOf(pointer.Position);
        grabTurn = Turn;
    }

    /// <inheritdoc/>
    protected internal override void HandleDrag(UiPointer pointer)
    {
        // screen angles grow anticlockwise; turning the wheel clockwise steers right
        float delta = MathUtil.DeltaAngle(grabAngle, AngleOf(pointer.Position));
        Turn = Math.Clamp(grabTurn - delta, -MaxTurn, MaxTurn);
        grabAngle = AngleOf(pointer.Position);
        grabTurn = Turn;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (!IsPressed) Turn = MathUtil.MoveTowards(Turn, 0f, ReturnRate * Host.Time.UnscaledDeltaTime);
    }

    float AngleOf(Vector2 screen)
    {
        var rect = Owner.GetComponent<RectTransform>()?.ScreenRect ?? default;
        var d = screen - rect.Center;
        return MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
    }
}
