using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Shell;

/// <summary>
/// Stretches an object's horizontal scale or position by the ratio of the actual screen aspect to the design aspect,
/// once, before its first frame; or stretches a background sprite to fill an orthographic camera.
/// </summary>
public sealed class MultiResSceneObject : Behaviour
{
    /// <summary>Adapt the local x scale.</summary>
    public bool MultiresScale;
    /// <summary>Adapt the local x position.</summary>
    public bool MultiresPosition;
    /// <summary>Camera of the background stretch; the main camera when not set.</summary>
    public Camera? camera;
    /// <summary>Design width.</summary>
    public int DefaultScreenWidth = 800;
    /// <summary>Design height.</summary>
    public int DefaultScreenHeight = 480;
    /// <summary>Stretch the sprite to fill the camera instead.</summary>
    public bool isBackground;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        camera ??= Camera.Main(Host);
        if (isBackground)
        {
            ResizeSpriteToScreen();
            return;
        }
        float w = Host.ScreenWidth, h = Host.ScreenHeight;
        if (MultiresScale)
        {
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(s.X * DefaultScreenHeight / DefaultScreenWidth * w / h, s.Y, s.Z);
        }
        if (MultiresPosition)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X * DefaultScreenHeight / DefaultScreenWidth * w / h, p.Y, p.Z);
        }
    }

    void ResizeSpriteToScreen()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite == null || camera == null) return;
        Transform.LocalScale = Vector3.One;
        var scale = Transform.LossyScale;
        float sw = sprite.Size.X * scale.X, sh = sprite.Size.Y * scale.Y;
        float vh = 2f * camera.OrthographicSize;
        float vw = vh / Host.ScreenHeight * Host.ScreenWidth;
        Transform.LocalScale = new Vector3(vw / sw, vh / sh, 1f);
    }
}
