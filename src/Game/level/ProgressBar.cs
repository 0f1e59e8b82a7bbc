using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Level;

/// <summary>Stretches a bar from its left end to show the level's progress beside the "42%" text.</summary>
public sealed class ProgressBar : Behaviour
{
    /// <summary>The fill quad (a unit quad, centred), a child of the bar's frame.</summary>
    public SceneObject fill;
    /// <summary>Full length of the bar in the frame's units.</summary>
    public float Length = 100f;
    /// <summary>Thickness of the fill.</summary>
    public float Thickness = 10f;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        float p = Math.Clamp(TimeController.Percentage / 100f, 0f, 1f);
        float w = MathF.Max(p * Length, 0.01f);
        var t = fill.Transform;
        t.LocalScale = new Vector3(w, Thickness, 1f);
        t.LocalPosition = new Vector3(-Length / 2f + w / 2f, 0f, t.LocalPosition.Z);
    }
}
