using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A mounted field sprayer on the tractor's hitch: a white tank on a yellow frame and a wide boom across the back
/// with seven nozzles whose water jets stay off until the boom is lowered. Its trigger volume covers the boom's
/// width and reaches the ground only once the sprayer is lowered.
/// </summary>
public static class SprayerPrefab
{
    /// <summary>Working width: the boom's trigger across the field.</summary>
    public const float Width = 8.4f;
    /// <summary>Number of nozzles along the boom.</summary>
    public const int Nozzles = 7;

    static readonly Color Yellow = Color.FromHex("#F2B705");
    static readonly Color White = Color.FromHex("#ECEDE8");
    static readonly Color Dark = Color.FromHex("#2A2C30");

    /// <summary>Hangs a sprayer on a tractor's hitch, raised, its jets off.</summary>
    public static TractorImplement Build(Host host, Tractor tractor)
    {
        var yellow = new Material("sprayer-yellow", Yellow);
        var white = new Material("sprayer-tank", White);
        var dark = new Material("sprayer-dark", Dark);

        var sprayer = PloughPrefab.Mount(host, tractor, "sprayer", Width);

        Part(host, sprayer, "frame", Shapes.Cube, yellow, new Vector3(0, 0.95f, -0.3f), new Vector3(1.3f, 0.15f, 1.1f));
        Part(host, sprayer, "mast", Shapes.Cube, yellow, new Vector3(0, 1.1f, 0.15f), new Vector3(1.1f, 0.9f, 0.12f));
        Part(host, sprayer, "tank", Shapes.Post, white, new Vector3(0, 1.55f, -0.35f), new Vector3(1.0f, 1.3f, 1.0f), new Vector3(0, 0, 90));
        Part(host, sprayer, "lid", Shapes.Post, yellow, new Vector3(0, 2.08f, -0.35f), new Vector3(0.35f, 0.08f, 0.35f));
        Part(host, sprayer, "pump", Shapes.Cube, dark, new Vector3(0.4f, 0.8f, 0.0f), new Vector3(0.3f, 0.25f, 0.3f));

        // the boom: a top and a bottom rail with diagonal bracing, carried behind the tank
        var boom = Pivot(host, sprayer, "boom", new Vector3(0, 0.55f, -1.3f));
        Part(host, boom, "rail-top", Shapes.Cube, yellow, new Vector3(0, 0.35f, 0), new Vector3(Width, 0.08f, 0.08f));
        Part(host, boom, "rail-bottom", Shapes.Cube, yellow, Vector3.Zero, new Vector3(Width, 0.08f, 0.08f));
        for (int i = 0; i < 8; i++)
        {
            float x = -Width / 2 + (i + 0.5f) * Width / 8;
            Part(host, boom, "brace", Shapes.Cube, yellow, new Vector3(x, 0.18f, 0), new Vector3(0.05f, 0.55f, 0.05f), new Vector3(0, 0, i % 2 == 0 ? 55 : -55));
        }
        Part(host, boom, "pipe", Shapes.Cube, dark, new Vector3(0, -0.06f, 0.05f), new Vector3(Width, 0.04f, 0.04f));
        Part(host, sprayer, "boom-arm", Shapes.Cube, yellow, new Vector3(0, 0.8f, -0.85f), new Vector3(0.12f, 0.12f, 0.9f), new Vector3(25, 0, 0));

        var jets = new SceneObject[Nozzles];
        for (int i = 0; i < Nozzles; i++)
        {
            float x = -Width / 2 + (i + 0.5f) * Width / Nozzles;
            Part(host, boom, "nozzle", Shapes.Cube, dark, new Vector3(x, -0.12f, 0.05f), new Vector3(0.06f, 0.1f, 0.06f));
            // each jet fans down and a little back from its nozzle
            var jet = Pivot(host, boom, "waterJet", new Vector3(x, -0.16f, 0.05f), new Vector3(100, 0, 0));
            jet.AddComponent<ParticleSystem>(p =>
            {
                p.EmissionRate = 45f; p.StartLifetime = 0.45f; p.StartSpeed = 2.2f; p.ConeAngle = 28f;
                p.GravityModifier = 0.4f; p.StartSize = 0.12f; p.EndSizeScale = 2.2f;
                p.StartColor = new Color(0.75f, 0.88f, 1f, 0.75f); p.EndColor = new Color(1, 1, 1, 0.1f); p.MaxParticles = 40;
            });
            jet.SetActive(false);
            jets[i] = jet;
        }
        return new TractorImplement(sprayer, jets);
    }
}
