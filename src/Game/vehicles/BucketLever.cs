using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The loader's bucket lever: the on-screen slider (or R to raise and F to lower on the desktop) sets how far the
/// lift arm <c>hand</c> is raised. The bucket stays level while the arm rises, and tips forward over the last
/// part of the lift, where the load pours.
/// </summary>
public sealed class BucketLever : Behaviour
{
    /// <summary>Share of the full lift the keys move in a second.</summary>
    public const float KeyRate = 0.7f;
    /// <summary>Lift beyond which the bucket tips, and its tip at the top.</summary>
    public const float TipFrom = 0.5f, TipAtTop = 80f;

    /// <summary>The lift arm.</summary>
    public SceneObject hand;
    /// <summary>The bucket on the arm's end.</summary>
    public SceneObject bucket;
    /// <summary>The on-screen lever (0 down, 1 up), or null for keys only.</summary>
    public UiSlider? slider;
    /// <summary>How far the arm is raised, 0 to 1.</summary>
    public float lift;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var input = Host.Input;
        float step = KeyRate * Host.Time.DeltaTime;
        if (slider != null) lift = slider.Value;
        if (input.KeyHeld(Key.R)) lift += step;
        if (input.KeyHeld(Key.F)) lift -= step;
        lift = Math.Clamp(lift, 0f, 1f);
        if (slider != null && slider.Value != lift) slider.SetValueWithoutNotify(lift);
        Apply();
    }

    /// <summary>Turns the arm and the bucket to the lever's lift.</summary>
    public void Apply()
    {
        float arm = WheelLoaderPrefab.ArmDown + (WheelLoaderPrefab.ArmUp - WheelLoaderPrefab.ArmDown) * lift;
        float tip = lift > TipFrom ? (lift - TipFrom) / (1 - TipFrom) * TipAtTop : 0f;
        hand.Transform.LocalRotation = MathUtil.FromEuler(arm, 0, 0);
        bucket.Transform.LocalRotation = MathUtil.FromEuler(-arm + tip, 0, 0);
    }
}
