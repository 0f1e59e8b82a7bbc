using System.Numerics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// View and projection matrices for our left-handed scene (+X right, +Y up, +Z forward), in
/// System.Numerics' row-vector form, mapping to OpenGL's clip space (depth −1 at near, +1 at far)
/// without mirroring: view-space +X lands on the right of the screen.
/// </summary>
public static class ViewMath
{
    /// <summary>World to view: the inverse of the camera's pose (scale ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out var view);
        return view;
    }

    /// <summary>Perspective projection with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>Orthographic projection showing <paramref name="halfHeight"/> world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1f / (halfHeight * aspect), 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, 2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>The projection of a camera for its viewport.</summary>
    public static Matrix4x4 Projection(Camera cam)
    {
        float near = MathF.Max(cam.Near, 0.001f), far = MathF.Max(cam.Far, near + 0.01f);
        return cam.Orthographic
            ? Orthographic(MathF.Max(cam.OrthographicSize, 1e-4f), cam.Aspect, near, far)
            : Perspective(Math.Clamp(cam.FieldOfView, 1f, 179f), cam.Aspect, near, far);
    }

    /// <summary>A row-vector matrix in the layout raylib and rlgl take (translation in M14/M24/M34).</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>Where a world point lands in normalised device coordinates (x right, y up, z depth), and whether it is in front.</summary>
    public static (Vector3 Ndc, bool InFront) Project(Vector3 world, Matrix4x4 viewProjection)
    {
        var c = Vector4.Transform(new Vector4(world, 1), viewProjection);
        if (c.W <= 1e-6f) return (Vector3.Zero, false);
        return (new Vector3(c.X, c.Y, c.Z) / c.W, true);
    }
}
