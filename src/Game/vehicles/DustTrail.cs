using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Dust kicked up behind a machine's wheels or tracks on dry ground: none while it stands, a thin haze at a crawl
/// and a thick plume at work speed. Only drawn; the puffs touch nothing.
/// </summary>
public sealed class DustTrail : Behaviour
{
    /// <summary>The pale brown of dry earth and quarry sand.</summary>
    public static readonly Color DryEarth = Color.FromHex("#C9A878");

    /// <summary>The machine's body, whose ground speed sets the plume.</summary>
    public RigidBody body;
    /// <summary>The puffs.</summary>
    public ParticleSystem puffs;
    /// <summary>Puffs a second at <see cref="FullSpeed"/> and above.</summary>
    public float MaxRate = 28f;
    /// <summary>Ground speed in m/s of the thickest plume.</summary>
    public float FullSpeed = 4f;

    /// <summary>Puts a dust trail of the ground's colour at a point of the machine (in its own frame).</summary>
    public static DustTrail Attach(Host host, SceneObject machine, RigidBody body, Vector3 at, Color ground)
    {
        var o = host.Create("dust", machine);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var puffs = o.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 0f; p.StartLifetime = 1.6f; p.StartSpeed = 1.1f; p.ConeAngle = 50f; p.ShapeRadius = 0.4f;
            p.GravityModifier = -0.03f; p.StartSize = 0.6f; p.EndSizeScale = 3.2f;
            p.StartColor = ground.WithAlpha(0.5f); p.EndColor = new Color(1, 1, 1, 0); p.MaxParticles = 80;
        });
        return o.AddComponent<DustTrail>(d => { d.body = body; d.puffs = puffs; });
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var v = body.Velocity;
        float ground = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        puffs.EmissionRate = MaxRate * Math.Clamp((ground - 0.4f) / FullSpeed, 0f, 1f);
    }
}
