using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Level;

/// <summary>
/// The main camera's answer to the view messages "SetTar", "SetTar2" and "SetTar3": it glides to the view cube it is
/// given and looks the way the cube looks. While the chase camera is on, it rides with the chase camera.
/// </summary>
public sealed class SpectatorView : Behaviour
{
    /// <summary>The chase camera object; while it is active the view follows it.</summary>
    public SceneObject chaseCamera;
    /// <summary>Seconds a change of view takes.</summary>
    public float GlideSeconds = 0.6f;

    Transform? cube;
    Transform? goal;
    Vector3 fromPosition;
    Quaternion fromRotation;
    float progress = 1f;

    /// <summary>The view cube the camera is on, or null while it follows the chase camera.</summary>
    public Transform? Cube => chaseCamera.ActiveInHierarchy ? null : cube;

    /// <summary>Left view.</summary>
    public void SetTar(Transform target) => cube = target;

    /// <summary>Right view.</summary>
    public void SetTar2(Transform target) => cube = target;

    /// <summary>View from above.</summary>
    public void SetTar3(Transform target) => cube = target;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        var wanted = chaseCamera.ActiveInHierarchy ? chaseCamera.Transform : cube;
        if (wanted == null) return;
        if (wanted != goal)
        {
            // the first goal is taken at once; later changes glide from where the view is now
            progress = goal == null ? 1f : 0f;
            goal = wanted;
            fromPosition = Transform.Position;
            fromRotation = Transform.Rotation;
        }
        if (progress < 1f) progress = MathF.Min(1f, progress + Host.Time.UnscaledDeltaTime / MathF.Max(GlideSeconds, 1e-3f));
        float t = progress * progress * (3f - 2f * progress);
        Transform.Position = Vector3.Lerp(fromPosition, goal.Position, t);
        Transform.Rotation = Quaternion.Slerp(fromRotation, goal.Rotation, t);
    }
}
