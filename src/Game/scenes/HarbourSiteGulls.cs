using System.Collections;
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Gulls over the water: every so often a gull sets off (a <see cref="Bullet"/> that drifts ahead and is gone two
/// seconds later); while it lives its body glides a long way ahead of it and its wings flap.
/// </summary>
public sealed class HarbourSiteGulls : Behaviour
{
    /// <summary>How far a gull's body glides ahead in its two seconds, metres.</summary>
    public const float Glide = 18f;
    /// <summary>Seconds of game time between two gulls setting off.</summary>
    public float Every = 0.7f;

    readonly Random rng = new(28);
    Material? feathers, tips;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        feathers = new Material("gull", Color.FromHex("#F4F5F6"));
        tips = new Material("gull-tips", Color.FromHex("#3A3F45"));
        StartSequence(Flights());
    }

    IEnumerator Flights()
    {
        while (true)
        {
            Launch();
            yield return new Wait(Every);
        }
    }

    void Launch()
    {
        // over the water beyond the quay, at rooftop height and above
        var world = new Vector3(Range(-70, 80), Range(9, 22), Range(HarbourSite.North + 6, 110));
        var gull = Host.Create("gull", Owner);
        gull.Transform.Position = world;
        gull.Transform.Rotation = MathUtil.FromEuler(Range(-6, 6), Range(0, 360), 0);
        var body = Host.Create("body", gull);
        PrefabParts.Part(Host, body, "trunk", Shapes.Cube, feathers!, Vector3.Zero, new Vector3(0.16f, 0.14f, 0.5f));
        PrefabParts.Part(Host, body, "head", Shapes.Cube, feathers!, new Vector3(0, 0.06f, 0.3f), new Vector3(0.12f, 0.12f, 0.14f));
        foreach (int side in new[] { -1, 1 })
        {
            var wing = PrefabParts.Pivot(Host, body, side < 0 ? "wingL" : "wingR", new Vector3(side * 0.08f, 0.04f, 0));
            PrefabParts.Part(Host, wing, "inner", Shapes.Cube, feathers!, new Vector3(side * 0.3f, 0, 0), new Vector3(0.6f, 0.03f, 0.24f));
            PrefabParts.Part(Host, wing, "tip", Shapes.Cube, tips!, new Vector3(side * 0.72f, 0, -0.03f), new Vector3(0.26f, 0.03f, 0.16f));
        }
        var flap = new AnimationClip("flap") { WrapMode = AnimationWrapMode.Loop };
        foreach (var (t, a) in new[] { (0f, 18f), (0.2f, -14f), (0.4f, 18f) })
        {
            flap.Key("wingL", t, euler: new Vector3(0, 0, a));
            flap.Key("wingR", t, euler: new Vector3(0, 0, -a));
        }
        var flapping = body.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        flapping.AddClip(flap);
        flapping.Play("flap");
        var glide = new AnimationClip("glide") { WrapMode = AnimationWrapMode.ClampForever };
        glide.Key("body", 0f, position: Vector3.Zero);
        glide.Key("body", Bullet.LifeSeconds, position: new Vector3(0, -1.5f, Glide));
        var gliding = gull.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        gliding.AddClip(glide);
        gliding.Play("glide");
        gull.AddComponent<Bullet>();
    }

    float Range(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
}
