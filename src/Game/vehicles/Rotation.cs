using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Services;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The on-screen steering wheel at the left of the screen: dragging around its centre turns it (±270 degrees),
/// the turn divided by the controller's divider is the front wheels' angle, and let go it turns back to the
/// centre by itself. On the desktop the left/right keys turn it as a drag would.
/// </summary>
public sealed class Rotation : Behaviour
{
    public Texture? texture_steering;
    public static bool stopsteer = true;
    public float stx;
    public float sty;
    public Rect steeringRect;
    public Rect steeringRect2;
    public CarController carScript;
    public Vector2 p1;
    public float angle1;
    public float angle2;
    public float total;
    public bool isMouseUp;
    public bool isPaused;
    public int Platform;
    public int steeringTouchPoint;
    /// <summary>Another steering mode has the car: the wheel is not drawn, takes no input and stands centred.</summary>
    public bool handsOff;

    bool keyTurning;

    /// <summary>Puts the wheel's static back to its program-start value.</summary>
    public static void ResetStatics() => stopsteer = true;

    protected override void OnStart()
    {
        texture_steering = Host.Resources.Texture("steering");
        sty = Utilsss.getY(300, Host);
        stx = Utilsss.getX(30, Host);
        carScript = Owner.GetComponent<CarController>()!;
        float w = texture_steering?.Width ?? 0, h = texture_steering?.Height ?? 0;
        steeringRect = new Rect(stx, sty, Utilsss.getX(w - 100, Host), Utilsss.getX(h - 100, Host));
        steeringRect2 = new Rect(0, sty - 30, Utilsss.getX(w - 10, Host), Utilsss.getY(h + 40, Host));
        Platform = (int)Host.Services.Platform;
    }

    /// <summary>The wheel's centre in screen pixels, origin bottom-left.</summary>
    public Vector2 Centre => new(stx + steeringRect.Width / 2, Host.ScreenHeight - sty - steeringRect.Height / 2);

    protected override void OnFrame()
    {
        if (handsOff)
        {
            total = 0;
            isMouseUp = false;
            keyTurning = false;
            return;
        }
        if (isPaused) return;
        var input = Host.Input;
        if (Host.Services.Platform != RuntimePlatform.Desktop)
        {
            if (input.TouchCount == 0) OnUp();
            for (int i = 0; i < input.TouchCount; i++)
            {
                var t = input.GetTouch(i);
                if (t.Phase == TouchPhase.Began && isInBounds(t.Position))
                {
                    OnDown(t.Position);
                    steeringTouchPoint = i;
                }
                if (t.Phase == TouchPhase.Moved && isInBounds(t.Position)) OnDrag(t.Position);
                else if ((t.Phase == TouchPhase.Ended || t.Phase == TouchPhase.Canceled) && i == steeringTouchPoint) OnUp();
            }
        }
        else
        {
            float axis = input.GetAxis("Horizontal");
            if (axis != 0)
            {
                isMouseUp = false;
                total += axis * 8f;
                WriteSteer();
                keyTurning = true;
            }
            else if (keyTurning)
            {
                // the keys let go of the wheel as a finger would, so it turns back to the centre
                keyTurning = false;
                if (!input.PointerHeld) OnUp();
            }
            if (input.PointerDown) OnDown(input.PointerPosition);
            else if (input.PointerHeld) OnDrag(input.PointerPosition);
            else if (input.PointerUp) OnUp();
        }

        float back = Utilsss.getX(14, Host);
        if (isMouseUp && total > 0)
        {
            total -= back;
            if (total < 0)
            {
                total = 0;
                isMouseUp = false;
            }
            WriteSteer();
        }
        if (isMouseUp && total < 0)
        {
            total += back;
            if (total > 0)
            {
                total = 0;
                isMouseUp = false;
            }
            WriteSteer();
        }
    }

    protected override void OnGui()
    {
        total = Math.Clamp(total, -270f, 270f);
        var gui = Host.Gui;
        gui.Color = Color.White;
        gui.Depth = 2;
        var pivot = new Vector2(stx + steeringRect.Width / 2, sty + steeringRect.Height / 2);
        gui.RotateAroundPivot(total, pivot);
        if (stopsteer && !handsOff && !TimeController.isTimeOver && !TimeController.isGamePaused && texture_steering != null)
            gui.DrawTexture(steeringRect, texture_steering);
        gui.ResetMatrix();
    }

    void WriteSteer()
    {
        if (carScript != null) carScript.steer = total / carScript.divider;
    }

    /// <summary>Ignores input (and stops the turning back) while true.</summary>
    public void Pause(bool val) => isPaused = val;

    /// <summary>Grabs the wheel at a screen point.</summary>
    public void OnDown(Vector2 touch)
    {
        isMouseUp = false;
        p1 = touch;
        angle1 = GetAngleOfLineBetweenTwoPoints(Centre, p1);
    }

    /// <summary>One turn step towards a screen point.</summary>
    public void OnDrag(Vector2 touch)
    {
        angle2 = GetAngleOfLineBetweenTwoPoints(Centre, p1);
        total = Math.Clamp(total, -270f, 270f);
        int b = (int)angle2;
        int c = (int)angle1;
        if (b != c)
        {
            if (b < 0 && c < 0)
            {
                total += Math.Abs(b) - Math.Abs(c);
                WriteSteer();
            }
            if (c > 0 && b > 0)
            {
                total += Math.Abs(c) - Math.Abs(b);
                WriteSteer();
            }
        }
        angle1 = angle2;
        p1 = touch;
    }

    /// <summary>Lets go of the wheel; it turns back to the centre.</summary>
    public void OnUp()
    {
        isMouseUp = true;
        angle1 = angle2;
    }

    /// <summary>True when a screen point (origin bottom-left) lies in the wheel's touch area.</summary>
    public bool isInBounds(Vector2 position)
    {
        float x = position.X, y = Host.ScreenHeight - position.Y;
        var r = steeringRect2;
        return x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height;
    }

    /// <summary>The direction from p1 to p2 in degrees, between -180 and 180.</summary>
    public float GetAngleOfLineBetweenTwoPoints(Vector2 p1, Vector2 p2) =>
        MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X) * 57.295776f;
}
