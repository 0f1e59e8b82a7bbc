using System.Collections;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>
/// The sprinkler's spray: every dry patch ("rod") a drop hits loses its dry look and its collider, counts 2 and shows
/// wet half a second later. Forty-nine patches make 98: the sprinkler stops and a second later the level is won.
/// </summary>
public sealed class wetSand : Behaviour
{
    /// <summary>A body of material that sinks a little with every wetted patch (used in one scene only).</summary>
    public SceneObject? concrete;
    /// <summary>The patch hit most recently.</summary>
    public SceneObject? selectedPatch;

    /// <summary>The scene whose <see cref="concrete"/> sinks.</summary>
    public const int SinkingScene = 7;

    /// <inheritdoc/>
    protected override void OnStart() => TimeController.Percentage = 0;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (TimeController.Percentage >= 98)
        {
            TimeController.Percentage = 100;
            StartSequence(nameof(levelComplete));
        }
    }

    /// <inheritdoc/>
    protected override void OnParticleHit(SceneObject other)
    {
        if (other.Tag != "rod") return;
        selectedPatch = other;
        TimeController.Percentage += 2;
        other.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!.Enabled = false;
        other.GetComponent<MeshCollider>()!.Enabled = false;
        if (Host.CurrentSceneIndex == SinkingScene)
        {
            var s = concrete!.Transform.LocalScale;
            concrete.Transform.LocalScale = new Vector3(s.X, s.Y - 0.0005f, s.Z);
        }
        StartSequence(nameof(sandWeter));
        Host.Log.Write("its working....");
    }

    /// <summary>Half a second on, the patch held then shows wet.</summary>
    public IEnumerator sandWeter()
    {
        yield return new Wait(0.5f);
        selectedPatch!.GetComponent<MeshRenderer>()!.Enabled = true;
    }

    /// <summary>The sprinkler stops; a second later the success dialog opens.</summary>
    public IEnumerator levelComplete()
    {
        Owner.GetComponentInParent<RigidBody>()!.IsKinematic = true;
        yield return new Wait(1f);
        Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!.Dia_Success();
    }
}
