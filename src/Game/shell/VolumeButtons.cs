using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Shell;

/// <summary>
/// The sound row of the pause panel: − and + step the volume, the sound button mutes and unmutes, and the text shows
/// the volume now. For players without a keyboard (M, −, + do the same).
/// </summary>
public sealed class VolumeButtons : Behaviour
{
    /// <summary>Camera the pointer ray is cast through.</summary>
    public Camera? cam;
    /// <summary>Steps the volume down.</summary>
    public SceneObject? down;
    /// <summary>Steps the volume up.</summary>
    public SceneObject? up;
    /// <summary>Mutes or unmutes.</summary>
    public SceneObject? mute;
    /// <summary>Shows the volume.</summary>
    public TextMesh? text;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var desk = SoundDesk.Of(Host);
        if (desk == null) return;
        if (cam != null && Host.Input.PointerDown && PointerRay.Cast(cam, out _, out var hit))
        {
            if (hit.Object == down) desk.SetVolume(desk.Volume - SoundDesk.VolumeStep);
            else if (hit.Object == up) desk.SetVolume(desk.Volume + SoundDesk.VolumeStep);
            else if (hit.Object == mute) desk.SetMuted(!desk.Muted);
        }
        if (text != null) text.Text = desk.Muted ? "SOUND OFF" : "VOLUME " + desk.Volume + "%";
    }
}
