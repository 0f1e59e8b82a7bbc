using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Hides an arrow's drawing while the crane's hook hangs close over the arrow's piece: the arrow has done its work
/// once the hook is there, and drawn on it would hide the hook just where it must go down. The arrow itself stays
/// switched on, so whatever shows and hides it for the task keeps doing so.
/// </summary>
public sealed class GuideArrowClearsTheHook : Behaviour
{
    /// <summary>How close over the piece, along the ground, the hook hides the drawing.</summary>
    public const float Radius = 2.5f;

    /// <summary>The crane's hook.</summary>
    public Transform hook = null!;
    /// <summary>The arrow's drawing.</summary>
    public SceneObject drawing = null!;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        var d = hook.Position - Transform.Position;
        bool over = new Vector2(d.X, d.Z).Length() < Radius;
        if (drawing.ActiveSelf == over) drawing.SetActive(!over);
    }
}
