using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A six-share plough on the tractor's hitch: a blue headstock and two cross beams, six steel legs with curved
/// mouldboards, a depth wheel at the side and the dust it throws up. Its trigger volume covers the width the shares
/// work and reaches the ground only once the plough is lowered.
/// </summary>
public static class PloughPrefab
{
    /// <summary>Working width: the trigger's size across the field.</summary>
    public const float Width = 4.4f;
    /// <summary>Carried height in the hitch's frame (lowered it is at the farm task's working height).</summary>
    public const float RaisedY = -1.1f;

    static readonly Color Blue = Color.FromHex("#2E5E9E");
    static readonly Color Steel = Color.FromHex("#B9BDC3");
    static readonly Color Dark = Color.FromHex("#2A2C30");

    /// <summary>Hangs a plough on a tractor's hitch, raised.</summary>
    public static TractorImplement Build(Host host, Tractor tractor)
    {
        var blue = new Material("plough-blue", Blue);
        var steel = new Material("plough-steel", Steel);
        var dark = new Material("plough-dark", Dark);

        var plough = Mount(host, tractor, "plough", Width);

        Part(host, plough, "headstock", Shapes.Cube, blue, new Vector3(0, 0.95f, 0.1f), new Vector3(0.9f, 0.7f, 0.2f));
        Part(host, plough, "top-link", Shapes.Cube, dark, new Vector3(0, 1.3f, 0.45f), new Vector3(0.1f, 0.1f, 0.8f), new Vector3(-20, 0, 0));
        Part(host, plough, "spine", Shapes.Cube, blue, new Vector3(0, 0.75f, -0.9f), new Vector3(0.22f, 0.2f, 2.0f));
        foreach (float z in new[] { -0.6f, -1.6f })
            Part(host, plough, "beam", Shapes.Cube, blue, new Vector3(0, 0.75f, z), new Vector3(Width - 0.2f, 0.18f, 0.2f));
        for (int i = 0; i < 6; i++)
        {
            float x = -Width / 2 + 0.37f + i * (Width - 0.74f) / 5;
            float z = i % 2 == 0 ? -0.6f : -1.6f;
            var share = Pivot(host, plough, "share", new Vector3(x, 0, z));
            Part(host, share, "leg", Shapes.Cube, dark, new Vector3(0, 0.4f, 0), new Vector3(0.08f, 0.75f, 0.12f));
            // the mouldboard curls the soil over: three plates turned a little more each
            for (int k = 0; k < 3; k++)
                Part(host, share, "mouldboard", Shapes.Cube, steel, new Vector3(0.08f + k * 0.07f, 0.06f + k * 0.1f, 0.1f - k * 0.04f),
                    new Vector3(0.05f, 0.14f, 0.45f), new Vector3(0, 20f + k * 12f, -k * 18f));
            Part(host, share, "point", Shapes.Cube, steel, new Vector3(0, -0.02f, 0.28f), new Vector3(0.1f, 0.05f, 0.25f), new Vector3(15, 0, 0));
        }
        var wheel = Part(host, plough, "depthWheel", Shapes.WheelCylinder, dark, new Vector3(Width / 2 + 0.25f, 0.3f, -1.1f), new Vector3(0.2f, 0.6f, 0.6f));
        Part(host, wheel, "rim", Shapes.WheelCylinder, steel, Vector3.Zero, new Vector3(1.05f, 0.5f, 0.5f));

        var dust = Pivot(host, plough, "dust", new Vector3(0, 0.1f, -1.2f), new Vector3(-90, 0, 0));
        dust.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 0.5f;
            p.EmissionRate = 40f; p.StartLifetime = 1.3f; p.StartSpeed = 1.6f; p.ConeAngle = 35f; p.ShapeRadius = Width / 2;
            p.GravityModifier = 0.15f; p.StartSize = 0.5f; p.EndSizeScale = 2.6f;
            p.StartColor = new Color(0.55f, 0.42f, 0.28f, 0.7f); p.EndColor = new Color(1, 1, 1, 0); p.MaxParticles = 120;
        });
        return new TractorImplement(plough, new[] { dust });
    }

    /// <summary>An implement's moving part on the hitch, carried, with its working volume across <paramref name="width"/>.</summary>
    internal static SceneObject Mount(Host host, Tractor tractor, string name, float width)
    {
        var o = Pivot(host, tractor.Hitch, name, new Vector3(0, RaisedY, 0));
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(width, 0.5f, 1.4f); c.Center = new Vector3(0, 0.1f, -1.3f); });
        return o;
    }
}
