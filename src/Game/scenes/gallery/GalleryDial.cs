using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>A GUI-pass picture turned about its centre by the steering axis (resting a little turned, so the rotation shows), with a label.</summary>
public sealed class GalleryDial : Behaviour
{
    /// <summary>The picture.</summary>
    public Texture? Picture;
    /// <summary>Angle at rest, degrees.</summary>
    public float RestAngle = 25f;
    /// <summary>Extra degrees at full steering.</summary>
    public float SteerAngle = 120f;

    /// <inheritdoc/>
    protected override void OnGui()
    {
        var gui = Host.Gui;
        float size = gui.ScreenHeight * 0.22f;
        var rect = new Rect(gui.ScreenWidth - size - 20f, 20f, size, size);
        gui.RotateAroundPivot(RestAngle + Host.Input.GetAxis("Horizontal") * SteerAngle, rect.Center);
        gui.DrawTexture(rect, Picture);
        gui.ResetMatrix();
        gui.Color = new Color(0.05f, 0.05f, 0.1f);
        gui.Label(new Rect(rect.X, rect.YMax + 4f, size, 24f), "GUI dial", size * 0.12f, Platform.Interface.TextAlignment.UpperCenter);
        gui.Color = Color.White;
    }
}
