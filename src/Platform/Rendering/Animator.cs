/*
 * Poses every live animation player first, then simulates the live particle systems, so particles
 * see transforms already moved for this frame.
 */
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>Advances animation players and particle systems once per frame, in game time, after tweens.</summary>
internal static class Animator
{
    internal static void UpdateAll(Host host, float dt)
    {
        // With time frozen no player reaches Apply, so poses set by hand stay.
        if (dt <= 0f) return;
        var players = host.Registry.Of<AnimationPlayer>();
        for (int i = 0; i < players.Count; i++)
        {
            var p = (AnimationPlayer)players[i];
            // Passing player and step as arguments lets the lambda stay static, avoiding a closure
            // per call.
            if (p.IsLive) host.Call(p, dt, static (b, d) => ((AnimationPlayer)b).Advance(d));
        }
        var systems = host.Registry.Of<ParticleSystem>();
        for (int i = 0; i < systems.Count; i++)
        {
            var s = (ParticleSystem)systems[i];
            if (s.IsLive) host.Call(s, dt, static (b, d) => ((ParticleSystem)b).Simulate(d));
        }
    }
}
