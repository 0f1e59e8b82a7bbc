using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>
/// CPU particles emitted from the object's origin in a cone around its forward (+Z): rate and bursts,
/// lifetime, speed, gravity, size and colour over life. With <see cref="CollisionEnabled"/> each particle's
/// move is ray cast every frame and each scene object hit is reported once per frame to the behaviours
/// on this object (<c>OnParticleHit</c>). Advanced in game time after tweens.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Seconds of one emission cycle (bursts are timed within it).</summary>
    public float Duration = 5f;
    /// <summary>Start a new cycle when one ends (else emission stops after one cycle).</summary>
    public bool Loop = true;
    /// <summary>Starts playing when the object becomes active.</summary>
    public bool PlayOnAwake = true;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate = 10f;
    /// <summary>Bursts within each cycle.</summary>
    public List<ParticleBurst> Bursts = new();
    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime = 2f;
    /// <summary>Speed at emission, units per second.</summary>
    public float StartSpeed = 5f;
    /// <summary>Half-angle of the emission cone in degrees (0 = straight along forward).</summary>
    public float ConeAngle = 25f;
    /// <summary>Radius of the disc particles start on, around the origin and across forward.</summary>
    public float ShapeRadius;
    /// <summary>Multiple of the physics gravity applied to particles (0 = none).</summary>
    public float GravityModifier;
    /// <summary>Size (diameter) at emission in world units.</summary>
    public float StartSize = 0.3f;
    /// <summary>Size multiplier at the end of life (1 = constant size).</summary>
    public float EndSizeScale = 1f;
    /// <summary>Colour at emission.</summary>
    public Color StartColor = Color.White;
    /// <summary>Colour multiplier at birth (colour over life blends from this to <see cref="EndColor"/>).</summary>
    public Color BeginColor = Color.White;
    /// <summary>Colour multiplier at death.</summary>
    public Color EndColor = Color.White;
    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles = 1000;
    /// <summary>Particles live in world space (they stay behind when the object moves); else they move with it.</summary>
    public bool SimulateInWorldSpace = true;
    /// <summary>Ray cast each particle's move and report hits.</summary>
    public bool CollisionEnabled;
    /// <summary>Layers particles collide with.</summary>
    public int CollisionMask = -1;
    /// <summary>Particles also hit trigger colliders.</summary>
    public bool CollideWithTriggers;
    /// <summary>What a particle does when it hits.</summary>
    public ParticleHitResponse HitResponse = ParticleHitResponse.Die;
    /// <summary>Share of speed kept by a bouncing particle (0–1).</summary>
    public float Bounciness = 0.5f;
    /// <summary>Seed of the emission randomness, so runs repeat.</summary>
    public int Seed = 12345;
    /// <summary>Texture of each particle; null for a soft round dot.</summary>
    public Texture? Texture;

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsPlaying => playing || count > 0;
    /// <summary>True while emitting.</summary>
    public bool IsEmitting => playing;
    /// <summary>Number of live particles.</summary>
    public int ParticleCount => count;
    /// <summary>The live particles (the first <see cref="ParticleCount"/>); read-only for renderers.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    Particle[] particles = Array.Empty<Particle>();
    int count;
    bool playing;
    float cycleTime;
    float emitCarry;
    Random? random;
    readonly List<SceneObject> hitsThisFrame = new();
    readonly HashSet<SceneObject> hitSet = new();

    /// <summary>Starts emitting from the beginning of a cycle (already emitting: nothing changes).</summary>
    public void Play()
    {
        if (playing) return;
        playing = true;
        cycleTime = 0f;
        emitCarry = 0f;
        EmitBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; live particles finish their lives (or die at once with <paramref name="clear"/>).</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits a number of particles at once, playing or not (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int n)
    {
        if (IsRemoved) return;
        for (int i = 0; i < n && count < MaxParticles; i++) EmitOne();
    }

    /// <summary>World position of a particle.</summary>
    public Vector3 WorldPosition(in Particle p) => SimulateInWorldSpace ? p.Position : Transform.TransformPoint(p.Position);

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Stop(clear: true);

    /// <summary>Emits, moves, ages and (with collisions on) ray casts the particles by a step of game time.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (playing) AdvanceEmission(dt);
        if (count == 0) return;
        var gravity = Host.Physics.Gravity * GravityModifier;
        if (!SimulateInWorldSpace) gravity = Transform.InverseTransformDirection(gravity);
        hitsThisFrame.Clear();
        hitSet.Clear();
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { Kill(ref i); continue; }
            p.Velocity += gravity * dt;
            var next = p.Position + p.Velocity * dt;
            if (CollisionEnabled && Collide(ref p, next)) { if (HitResponse == ParticleHitResponse.Die) { Kill(ref i); continue; } }
            else p.Position = next;
            float t = p.NormalizedAge;
            p.Size = p.StartSize * (1f + (EndSizeScale - 1f) * t);
            p.Color = p.StartColor * Color.Lerp(BeginColor, EndColor, t);
        }
        if (hitsThisFrame.Count > 0) ReportHits();
    }

    void AdvanceEmission(float dt)
    {
        float before = cycleTime;
        cycleTime += dt;
        float duration = MathF.Max(1e-3f, Duration);
        emitCarry += MathF.Max(0f, EmissionRate) * dt;
        int n = (int)emitCarry;
        emitCarry -= n;
        Emit(n);
        if (cycleTime < duration) { EmitBursts(before, cycleTime); return; }
        EmitBursts(before, duration);
        if (!Loop) { playing = false; cycleTime = duration; return; }
        while (cycleTime >= duration) cycleTime -= duration;
        EmitBursts(-1f, cycleTime);
    }

    /// <summary>Emits the bursts timed in (from, to] of the cycle.</summary>
    void EmitBursts(float from, float to)
    {
        foreach (var b in Bursts)
            if (b.Time > from && b.Time <= to) Emit(b.Count);
    }

    void EmitOne()
    {
        if (particles.Length <= count) Array.Resize(ref particles, Math.Max(16, Math.Min(MaxParticles, Math.Max(count + 1, particles.Length * 2))));
        random ??= new Random(Seed);
        float cone = Math.Clamp(ConeAngle, 0f, 180f) * MathUtil.Deg2Rad;
        float cosT = 1f - (float)random.NextDouble() * (1f - MathF.Cos(cone));
        float sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
        float phi = (float)random.NextDouble() * MathF.Tau;
        var dir = new Vector3(sinT * MathF.Cos(phi), sinT * MathF.Sin(phi), cosT);
        var offset = Vector3.Zero;
        if (ShapeRadius > 0)
        {
            float r = ShapeRadius * MathF.Sqrt((float)random.NextDouble());
            float a = (float)random.NextDouble() * MathF.Tau;
            offset = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
        }
        Vector3 pos, vel;
        if (SimulateInWorldSpace) { pos = Transform.TransformPoint(offset); vel = Transform.TransformDirection(dir) * StartSpeed; }
        else { pos = offset; vel = dir * StartSpeed; }
        particles[count++] = new Particle
        {
            Position = pos, Velocity = vel, Lifetime = MathF.Max(1e-3f, StartLifetime),
            Size = StartSize, StartSize = StartSize, StartColor = StartColor, Color = StartColor * BeginColor,
        };
    }

    void Kill(ref int i)
    {
        particles[i] = particles[--count];
        i--;
    }

    /// <summary>Ray casts a particle's move; on a hit records the object and, when bouncing, reflects the particle.</summary>
    bool Collide(ref Particle p, Vector3 next)
    {
        var from = WorldPosition(p);
        var to = SimulateInWorldSpace ? next : Transform.TransformPoint(next);
        if (!ParticleRaycast.Cast(this, from, to, out var point, out var normal, out var other)) return false;
        if (hitSet.Add(other)) hitsThisFrame.Add(other);
        if (HitResponse == ParticleHitResponse.Bounce)
        {
            var v = SimulateInWorldSpace ? p.Velocity : Transform.TransformDirection(p.Velocity);
            v = Vector3.Reflect(v, normal) * Math.Clamp(Bounciness, 0f, 1f);
            var at = point + normal * 1e-3f;
            p.Velocity = SimulateInWorldSpace ? v : Transform.InverseTransformDirection(v);
            p.Position = SimulateInWorldSpace ? at : Transform.InverseTransformPoint(at);
        }
        return true;
    }

    void ReportHits()
    {
        var comps = Owner.Components.ToArray();
        foreach (var other in hitsThisFrame)
            foreach (var c in comps)
                if (c is Behaviour b && b.IsLive) Host.Call(b, other, static (b, o) => b.OnParticleHit(o));
        hitsThisFrame.Clear();
        hitSet.Clear();
    }
}
