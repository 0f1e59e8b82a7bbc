/*
 * Checks particle emission and collision by stepping a host and looking at counts, positions and
 * reported hits. The collision test sprays particles down on two slabs and groups the hits by
 * frame; the emission test uses no colliders and a lifetime longer than the run, so its count is
 * simply what has been emitted.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    sealed class HitLog : Behaviour
    {
        public readonly List<(long Frame, SceneObject Other)> Hits = new();
        /// <summary>
        /// The frame number is stored with the object so that repeats within one frame can be told
        /// from hits in different frames.
        /// </summary>
        protected internal override void OnParticleHit(SceneObject other) => Hits.Add((Host.Time.FrameCount, other));
    }

    readonly Host host = new(new HostOptions { RethrowErrors = true });

    SceneObject Slab(string name, float x)
    {
        var o = host.Create(name);
        o.Transform.Position = new Vector3(x, 0, 0);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(4, 1, 8));
        return o;
    }

    [Fact]
    public void HitsAreReportedOncePerFramePerObjectHowEverManyParticlesHit()
    {
        ParticleSystem ps = null!;
        HitLog log = null!;
        SceneObject left = null!, right = null!;
        host.Build(() =>
        {
            // The slabs are 4 wide, so they span x -4 to 0 and 0 to 4 and meet right under the
            // spray. Their tops are at y 0.5.
            left = Slab("left", -2f);
            right = Slab("right", 2f);
            var spray = host.Create("spray");
            spray.Transform.Position = new Vector3(0, 3, 0);
            // The spray looks straight down, parallel to the Y axis, so Z is given as the up
            // direction instead.
            spray.Transform.LookAt(new Vector3(0, 0, 0), Vector3.UnitZ);
            ps = spray.AddComponent<ParticleSystem>(p =>
            {
                p.EmissionRate = 3000f;
                p.StartSpeed = 30f;
                p.ConeAngle = 30f;
                p.CollisionEnabled = true;
            });
            log = spray.AddComponent<HitLog>();
        });
        host.Step(30);
        Assert.NotEmpty(log.Hits);
        // Entries compare by frame and object together, so equal counts mean that no object was
        // reported twice in one frame.
        Assert.Equal(log.Hits.Count, log.Hits.Distinct().Count());
        var frames = log.Hits.GroupBy(h => h.Frame).ToList();
        // At speed 30 the 2.5 units down to the slabs take about 5 of the 30 frames, which leaves
        // enough frames for more than 20 with hits.
        Assert.True(frames.Count > 20);
        Assert.Contains(frames, f => f.Any(h => h.Other == left) && f.Any(h => h.Other == right));
        Assert.True(ps.ParticleCount < 500, "particles that hit die (without dying 1500 would be alive)");
        // The slab tops are at 0.5; the 0.1 below that is tolerance for particles at the surface.
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Position.Y > 0.4f));
    }

    [Fact]
    public void EmitsAtItsRateAndBurstsAndStopsAfterOneCycleWithoutLoop()
    {
        ParticleSystem ps = null!;
        host.Build(() => ps = host.Create("fx").AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 60f;
            p.StartLifetime = 10f;
            p.Duration = 1f;
            p.Loop = false;
            p.Bursts.Add(new ParticleBurst(0.5f, 25));
        }));
        host.Step(30);
        // Half a second at 60 a second gives 30, give or take one. The burst of 25 is due at this
        // very moment, so it may or may not be counted yet.
        Assert.InRange(ps.ParticleCount, 29, 31 + 25);
        host.Step(60);
        // Emission ends with the 1-second cycle: 60 + 25 = 85, although 1.5 seconds have passed.
        Assert.InRange(ps.ParticleCount, 84, 86);
        Assert.False(ps.IsEmitting);
        // Emission is over, but the particles live 10 seconds, so the system still counts as
        // playing.
        Assert.True(ps.IsPlaying);
        ps.Owner.SetActive(false);
        // No step runs in between, so switching the object off must clear the particles at once.
        Assert.Equal(0, ps.ParticleCount);
    }
}
