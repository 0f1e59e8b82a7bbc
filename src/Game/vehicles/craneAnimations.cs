using System.Collections;
using System.Globalization;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The crane's working parts follow its two on-screen sliders: the rope slider pays out the hoist rope and lowers the
/// hook with it, the boom slider runs the telescopic section out and down along the boom. A crane that ends up in
/// the river fails the level.
/// </summary>
public sealed class craneAnimations : Behaviour
{
    /// <summary>The rope slider: its value is the rope's length.</summary>
    public UiSlider slider;
    /// <summary>The boom slider: its value is the boom's extension.</summary>
    public UiSlider slider2;
    /// <summary>The hoist rope, stretched along its local y axis.</summary>
    public SceneObject rope;
    /// <summary>The hook.</summary>
    public SceneObject huk;
    /// <summary>The telescopic boom section.</summary>
    public SceneObject arm;

    /// <summary>Drop of the telescopic section per unit it runs out.</summary>
    public const float BoomDrop = 0.295f;

    /// <summary>The rope slider moved: the rope takes its length and the hook hangs at its end.</summary>
    public void ropeAni()
    {
        float v = slider.Value;
        Host.Log.Write("rope......" + v.ToString(CultureInfo.InvariantCulture));
        var s = rope.Transform.LocalScale;
        rope.Transform.LocalScale = new Vector3(s.X, v, s.Z);
        var p = huk.Transform.LocalPosition;
        huk.Transform.LocalPosition = new Vector3(p.X, 2 - v, p.Z);
    }

    /// <summary>The boom slider moved: the section runs out to the slider's value (the value passed in is not used).</summary>
    public void armAni(float newValue)
    {
        float v = slider2.Value;
        Host.Log.Write("slider2......" + v.ToString(CultureInfo.InvariantCulture));
        var p = arm.Transform.LocalPosition;
        arm.Transform.LocalPosition = new Vector3(p.X, -BoomDrop * v, v);
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "water") StartSequence(nameof(levelFail));
    }

    IEnumerator levelFail()
    {
        yield return new Wait(0.3f);
        GetComponent<RigidBody>()!.IsKinematic = true;
        Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!.Dia_Failed();
    }
}
