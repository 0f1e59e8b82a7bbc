using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>A camera as data: projection, depth, viewport and the layers it shows; converts between screen and world.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Orthographic instead of perspective.</summary>
    public bool Orthographic;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    /// <summary>Half the view height in world units, for orthographic cameras.</summary>
    public float OrthographicSize = 5f;
    /// <summary>Near clip distance.</summary>
    public float Near = 0.3f;
    /// <summary>Far clip distance.</summary>
    public float Far = 1000f;
    /// <summary>Cameras draw in increasing depth.</summary>
    public float Depth;
    /// <summary>Viewport in normalised screen coordinates (x, y from bottom-left, width, height).</summary>
    public Vector4 Viewport = new(0, 0, 1, 1);
    /// <summary>Bit mask of layers shown.</summary>
    public int CullingMask = -1;
    /// <summary>Clear the colour buffer with <see cref="Background"/> (else only depth).</summary>
    public bool ClearColor = true;
    /// <summary>Background colour (sky).</summary>
    public Color Background = new(0.55f, 0.75f, 0.95f, 1f);

    /// <summary>The viewport in pixels: x, y (bottom-left), width, height.</summary>
    public Vector4 PixelRect
    {
        get
        {
            float w = Host.ScreenWidth, h = Host.ScreenHeight;
            return new Vector4(Viewport.X * w, Viewport.Y * h, MathF.Max(1, Viewport.Z * w), MathF.Max(1, Viewport.W * h));
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect { get { var r = PixelRect; return r.Z / r.W; } }

    /// <summary>True if this camera shows a layer.</summary>
    public bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The ray from the camera through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var r = PixelRect;
        float nx = (screen.X - r.X) / r.Z * 2f - 1f;
        float ny = (screen.Y - r.Y) / r.W * 2f - 1f;
        var rot = Transform.Rotation;
        if (Orthographic)
        {
            var offset = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, Near);
            return new Ray(Transform.Position + Vector3.Transform(offset, rot), Transform.Forward);
        }
        float t = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var dir = Vector3.Normalize(new Vector3(nx * t * Aspect, ny * t, 1f));
        return new Ray(Transform.Position, Vector3.Transform(dir, rot));
    }

    /// <summary>World point to screen: x, y in pixels (origin bottom-left) and z the depth along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var r = PixelRect;
        float nx, ny;
        if (Orthographic)
        {
            nx = local.X / (OrthographicSize * Aspect);
            ny = local.Y / OrthographicSize;
        }
        else
        {
            float t = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            nx = local.X / (z * t * Aspect);
            ny = local.Y / (z * t);
        }
        return new Vector3(r.X + (nx + 1f) * 0.5f * r.Z, r.Y + (ny + 1f) * 0.5f * r.W, local.Z);
    }

    /// <summary>Screen point with depth (as <see cref="WorldToScreenPoint"/> returns) back to the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        float nx = (screen.X - r.X) / r.Z * 2f - 1f;
        float ny = (screen.Y - r.Y) / r.W * 2f - 1f;
        Vector3 local;
        if (Orthographic) local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, screen.Z);
        else
        {
            float t = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
            local = new Vector3(nx * t * Aspect * screen.Z, ny * t * screen.Z, screen.Z);
        }
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main(Host host) => host.FindWithTag("MainCamera")?.GetComponent<Camera>();
}
