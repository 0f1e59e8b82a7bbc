using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Tweening;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Builds a bundle for the forks: the pieces first (children 0 to N−1), then the bobbing marker (child N), then the
/// pallet's stringers and straps, with an eleventh child for the forks to hide. The bundle's
/// root is the pallet's foot; its own scale lets the machine's fixed feed point fall where the machine takes the
/// pieces. Its collider covers only the bundle's far end, so that the forks' probe, which reaches a fixed way ahead,
/// meets it once the tines are well under the load.
/// </summary>
public static class ForkliftBundle
{
    /// <summary>Height of the pallet's stringers the pieces rest on.</summary>
    public const float PalletHeight = 0.25f;
    /// <summary>Height the collider reaches at least: over the forks' probe.</summary>
    public const float ProbeHeight = 1.2f;
    /// <summary>Depth of the far end that the collider covers.</summary>
    public const float FarEnd = 0.4f;

    /// <summary>What a bundle holds: its pieces' look, where each piece lies (metres from the pallet's foot, in the bundle's axes) and the bundle's size.</summary>
    public sealed record Layout(Mesh PieceMesh, Material PieceMaterial, Vector3[] Pieces, Vector3 Size, float Scale);

    /// <summary>Builds a bundle lying on the ground at <paramref name="foot"/>, its far end towards <paramref name="heading"/>.</summary>
    public static SceneObject Build(Host host, SceneObject parent, string name, Vector3 foot, float heading, Layout layout)
    {
        float s = layout.Scale;
        var root = host.Create(name, parent);
        root.Tag = "slap";
        root.Transform.Position = foot;
        root.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        root.Transform.LocalScale = new Vector3(s);
        // still until the forks take it
        root.AddComponent<RigidBody>(b => { b.Mass = 900f; b.IsKinematic = true; });
        var size = layout.Size;
        root.AddComponent<BoxCollider>(c =>
        {
            // never lower than the probe's height, however flat the load
            float h = MathF.Max(size.Y, ProbeHeight);
            c.Size = new Vector3(size.X, h, FarEnd) / s;
            c.Center = new Vector3(0, h / 2, size.Z / 2 - FarEnd / 2) / s;
        });

        for (int i = 0; i < layout.Pieces.Length; i++)
            Piece(host, root, "piece" + i, layout.PieceMesh, layout.PieceMaterial, layout.Pieces[i] / s, s);

        Marker(host, root, new Vector3(0, size.Y + 1.6f, 0), s);

        var wood = new Material("pallet-wood", Color.FromHex("#8A6A43"));
        var strap = new Material("strap", Color.FromHex("#2F6FB0"));
        foreach (float x in new[] { -0.42f * 2.2f, 0f, 0.42f * 2.2f })
            Block(host, root, "stringer", wood, new Vector3(x * MathF.Min(1f, size.X / 2.2f), PalletHeight / 2, 0), new Vector3(0.14f, PalletHeight, size.Z), s);
        foreach (float x in new[] { -0.3f, 0.3f })
            Block(host, root, "strap", strap, new Vector3(x * size.X, size.Y / 2 + PalletHeight / 2, 0), new Vector3(0.06f, size.Y - PalletHeight + 0.04f, size.Z + 0.04f), s);
        // a small bundle's eleventh child is the frame on the ground round it, which goes when the forks take it
        if (root.Transform.ChildCount == 10)
        {
            var frame = host.Create("pickupFrame", root);
            frame.Transform.LocalPosition = new Vector3(0, 0.02f, 0) / s;
            frame.Transform.LocalScale = new Vector3(size.X + 1f, 0.06f, size.Z + 1f) / s;
            frame.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.MarkerFrame; r.Material = new Material("pickup-frame", Color.FromHex("#39D353")) { Unlit = true }; r.CastShadows = false; });
        }
        return root;
    }

    /// <summary>A piece's copy where the machine shows it, a hidden child of <paramref name="parent"/>.</summary>
    public static SceneObject Copy(Host host, SceneObject parent, string name, Layout layout, Vector3 localPosition, float heading = 0f)
    {
        var o = Piece(host, parent, name, layout.PieceMesh, layout.PieceMaterial, localPosition, 1f);
        o.Transform.LocalRotation = MathUtil.FromEuler(0, heading, 0);
        o.SetActive(false);
        return o;
    }

    static SceneObject Piece(Host host, SceneObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, float parentScale)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalScale = new Vector3(1f / parentScale);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }

    static void Block(Host host, SceneObject parent, string name, Material material, Vector3 centre, Vector3 size, float s)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = centre / s;
        o.Transform.LocalScale = size / s;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = material; });
    }

    // a green arrow pointing down at the bundle, bobbing
    static void Marker(Host host, SceneObject parent, Vector3 at, float s)
    {
        var glow = new Material("bundle-marker", Color.FromHex("#39D353")) { Unlit = true };
        var marker = host.Create("marker", parent);
        marker.Transform.LocalPosition = at / s;
        marker.Transform.LocalScale = new Vector3(1f / s);
        var stem = host.Create("stem", marker);
        stem.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        stem.Transform.LocalScale = new Vector3(0.25f, 0.8f, 0.25f);
        stem.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = glow; r.CastShadows = false; });
        var head = host.Create("head", marker);
        head.Transform.LocalRotation = MathUtil.FromEuler(0, 0, 45);
        head.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.2f);
        head.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = glow; r.CastShadows = false; });
        host.Tweens.MoveBy(marker, new Vector3(0, 0.5f / s, 0)).Local().Time(0.7f).Ease(EaseType.InOutSine).Loop(LoopType.PingPong);
    }

    /// <summary>A rebar mat of <paramref name="length"/> by <paramref name="width"/>: bars along its length tied by cross bars.</summary>
    public static Mesh RebarMat(float length, float width, float bar = 0.05f)
    {
        var parts = new List<Mesh>();
        for (int i = 0; i < 5; i++)
            parts.Add(Shapes.Box(new Vector3(length, bar, bar), new Vector3(0, bar / 2, -width / 2 + bar / 2 + i * (width - bar) / 4)));
        for (int i = 0; i < 6; i++)
            parts.Add(Shapes.Box(new Vector3(bar, bar, width), new Vector3(-length / 2 + bar / 2 + i * (length - bar) / 5, bar * 1.5f, 0)));
        return Shapes.Merge("rebar-mat", parts.ToArray());
    }

    /// <summary>A track ladder: two rails along its length with rungs between them.</summary>
    public static Mesh Ladder(float length, float width)
    {
        const float rail = 0.1f, rung = 0.06f;
        var parts = new List<Mesh>
        {
            Shapes.Box(new Vector3(length, rail, rail), new Vector3(0, rail / 2, -width / 2 + rail / 2)),
            Shapes.Box(new Vector3(length, rail, rail), new Vector3(0, rail / 2, width / 2 - rail / 2)),
        };
        int rungs = (int)(length / 0.5f);
        for (int i = 0; i <= rungs; i++)
            parts.Add(Shapes.Box(new Vector3(rung, rung, width - 2 * rail), new Vector3(-length / 2 + 0.1f + i * (length - 0.2f) / rungs, rail / 2, 0)));
        return Shapes.Merge("ladder", parts.ToArray());
    }
}
