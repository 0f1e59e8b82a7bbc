using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>A person moved by something else (a joystick, a controller): walks while it moves over the ground, stands while it does not.</summary>
public sealed class WalkerStride : Behaviour
{
    /// <summary>Ground speed above which the person walks, m/s.</summary>
    public float WalkAbove = 0.3f;

    Vector3 last;
    bool walking;

    /// <inheritdoc/>
    protected override void OnStart() => last = Transform.Position;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        float dt = Host.Time.DeltaTime;
        if (dt <= 0) return;
        var p = Transform.Position;
        var moved = new Vector2(p.X - last.X, p.Z - last.Z);
        last = p;
        bool now = moved.Length() / dt > WalkAbove;
        if (now == walking) return;
        walking = now;
        Owner.GetComponent<AnimationPlayer>()?.CrossFade(walking ? "walk" : "idle", 0.2f);
    }
}
