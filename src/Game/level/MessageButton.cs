using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Level;

/// <summary>
/// An on-screen button bound to an operation: when the pointer goes down on it, the named method is called on the
/// target object's behaviours (the dialog, view and water buttons of the level frame).
/// </summary>
public sealed class MessageButton : Behaviour
{
    /// <summary>Object whose behaviours answer the press.</summary>
    public SceneObject target;
    /// <summary>Method called on a press.</summary>
    public string method = "";
    /// <summary>Camera the pointer ray is cast through.</summary>
    public Camera cam;
    /// <summary>A key that presses the button too (none by default).</summary>
    public Key key = Key.None;

    long shownInFrame = -1;

    /// <summary>How many presses this button answered.</summary>
    public int Presses { get; private set; }

    /// <inheritdoc/>
    protected override void OnEnabled() => shownInFrame = Host.Time.FrameCount;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // a button that appeared in this frame (the next view button in the same spot) does not take the tap that showed it
        if (shownInFrame == Host.Time.FrameCount) return;
        if (Tapped() || KeyPressed())
        {
            Presses++;
            target.SendMessage(method);
        }
    }

    bool Tapped() => Host.Input.PointerDown && PointerRay.Cast(cam, out _, out var hit) && hit.Object == Owner;

    // the key stands for a tap, so it works only while the button could be tapped
    bool KeyPressed() => key != Key.None && Host.Input.KeyDown(key) && Owner.GetComponent<Collider>()?.Enabled != false;
}
