using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The slab bundle the craft machine carries, tagged "slap": a stack of precast slabs under two straps on timber
/// bearers, with a guide arrow over it (its fifth child, which goes out when the bundle is taken). The stack's own object
/// (<see cref="Stack"/>) is scaled in height, so that it can shrink as slabs are laid. The bundle's probe face is
/// its far end only, so that a carrier driving in underneath takes it once it lies over the bed.
/// </summary>
public sealed record CraftMachineBundle(SceneObject Root, SceneObject Stack)
{
    /// <summary>The bundle's footprint and its full height.</summary>
    public static readonly Vector3 Size = new(3.4f, 1.8f, 6f);
    /// <summary>The stack's height scale when full, in its frame (full height <see cref="Size"/>.Y).</summary>
    public const float FullScale = 0.36f;

    /// <summary>Builds a bundle whose underside's centre is at <paramref name="bottom"/>, lying along <paramref name="heading"/>.</summary>
    public static CraftMachineBundle Build(Host host, SceneObject? parent, Vector3 bottom, float heading)
    {
        var root = host.Create("slabBundle", parent);
        root.Tag = "slap";
        root.Transform.Position = bottom;
        root.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        root.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; b.Mass = 4000f; });
        root.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(Size.X, Size.Y, 0.3f); c.Center = new Vector3(0, Size.Y / 2, Size.Z / 2 - 0.15f); });

        var slabs = new Material("bundle-slabs", Color.FromHex("#C9C6BD"), host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(1, 8) };
        var strap = new Material("bundle-strap", Color.FromHex("#D4342B"));
        var timber = new Material("bundle-timber", Color.FromHex("#7A5230"));
        // child 0: the stack's frame, five metres to a unit of height scale
        var frame = host.Create("load", root);
        frame.Transform.LocalScale = new Vector3(1, Size.Y / FullScale, 1);
        var stack = host.Create("slapsBundle", frame);
        stack.Transform.LocalScale = new Vector3(1, FullScale, 1);
        Part(host, stack, "slabs", Shapes.StandingCube, slabs, Vector3.Zero, new Vector3(Size.X, 1, Size.Z));
        // the straps ride on the stack and go down with it
        foreach (float dz in new[] { -Size.Z / 4, Size.Z / 4 })
            Part(host, stack, "strap", Shapes.StandingCube, strap, new Vector3(0, -0.01f, dz), new Vector3(Size.X + 0.04f, 1.02f, 0.12f));
        // children 1–3: the timber bearers under it
        foreach (float dz in new[] { -2.2f, 0f, 2.2f })
            Part(host, root, "bearer", Shapes.Cube, timber, new Vector3(0, -0.05f, dz), new Vector3(Size.X - 0.2f, 0.1f, 0.25f));
        // child 4: the guide arrow
        var arrow = host.Create("arrow", root);
        arrow.Transform.LocalPosition = new Vector3(0, Size.Y + 2.4f, 0);
        var green = new Material("bundle-arrow", Color.FromHex("#39D353")) { Unlit = true };
        Part(host, arrow, "shaft", Shapes.Cube, green, new Vector3(0, 0.6f, 0), new Vector3(0.4f, 1.4f, 0.4f));
        Part(host, arrow, "head-left", Shapes.Cube, green, new Vector3(-0.3f, -0.3f, 0), new Vector3(0.34f, 1.1f, 0.34f), new Vector3(0, 0, 40));
        Part(host, arrow, "head-right", Shapes.Cube, green, new Vector3(0.3f, -0.3f, 0), new Vector3(0.34f, 1.1f, 0.34f), new Vector3(0, 0, -40));
        host.Tweens.MoveBy(arrow, y: 0.6f).Time(0.5f).Ease(Platform.Tweening.EaseType.InOutQuad).Loop(Platform.Tweening.LoopType.PingPong).Local();
        return new CraftMachineBundle(root, stack);
    }
}
