using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>The quarry levels' markers and volumes: beacons on the ground, trigger boxes, pulsing rings and HUD buttons.</summary>
public static class QuarrySiteMarks
{
    /// <summary>
    /// A low concrete barrier along the stream's south bank, for the levels where the stream is no part of the task: a
    /// machine driven past its work keeps to the quarry floor instead of rolling into the stream bed and lying there.
    /// </summary>
    public static SceneObject StreamBarrier(Host host, SceneObject parent)
    {
        const float height = 0.9f, thickness = 0.6f;
        var o = host.Create("streamBarrier", parent);
        o.Transform.Position = new Vector3((QuarrySite.West + QuarrySite.East) / 2, QuarrySite.Ground + height / 2, QuarrySite.StreamSouth - thickness / 2 - 0.2f);
        var size = new Vector3(QuarrySite.East - QuarrySite.West, height, thickness);
        o.AddComponent<BoxCollider>(c => c.Size = size);
        var look = host.Create("barrier", o);
        look.Transform.LocalScale = size;
        look.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = new Material("stream-barrier", Color.FromHex("#C9C4B8"), host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(140, 1) }; });
        return o;
    }

    /// <summary>A glowing post and a ring on the ground that show where to go.</summary>
    public static SceneObject Beacon(Host host, SceneObject parent, string name, Vector3 ground, Color color, float radius = 4.5f)
    {
        var o = host.Create(name, parent);
        o.Transform.Position = ground;
        var glow = new Material(name + "-glow", color.WithAlpha(0.55f)) { Unlit = true, Transparent = true };
        var post = host.Create("post", o);
        post.Transform.LocalPosition = new Vector3(0, 4f, 0);
        post.Transform.LocalScale = new Vector3(0.5f, 8f, 0.5f);
        post.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = glow; r.CastShadows = false; });
        var ring = host.Create("ring", o);
        ring.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        ring.Transform.LocalScale = new Vector3(2 * radius, 0.05f, 2 * radius);
        ring.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = glow; r.CastShadows = false; });
        return o;
    }

    /// <summary>A trigger box of a name and tag, centred at a point and turned to a heading.</summary>
    public static SceneObject Trigger(Host host, SceneObject parent, string name, string tag, Vector3 centre, Vector3 size, float heading = 0)
    {
        var o = host.Create(name, parent);
        o.Tag = tag;
        o.Transform.Position = centre;
        o.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = size; });
        return o;
    }

    /// <summary>A round HUD button with a caption, on the HUD layer: its collider and sprite on the object itself.</summary>
    public static SceneObject HudButton(Host host, SceneObject parent, string name, string caption, Vector2 at, float size, Texture sprite)
    {
        var o = host.Create(name, parent);
        o.Layer = Layers.Hud;
        o.Transform.Position = parent.Transform.Position + new Vector3(at.X, at.Y, -2);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, size, 2));
        o.AddComponent<SpriteRenderer>(r => { r.Texture = sprite; r.Size = new Vector2(size, size); r.SortingOrder = 900; });
        HudText(host, o, "caption", caption, Vector2.Zero, 26, LevelFrameArt.DarkText).Transform.LocalPosition = new Vector3(0, 0, -0.5f);
        return o;
    }

    /// <summary>A line of HUD text centred on a point.</summary>
    public static SceneObject HudText(Host host, SceneObject parent, string name, string text, Vector2 at, int fontSize, Color color)
    {
        var o = host.Create(name, parent);
        o.Layer = Layers.Hud;
        o.Transform.Position = parent.Transform.Position + new Vector3(at.X, at.Y, -1);
        o.AddComponent<TextMesh>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.CharacterSize = 1f;
            t.Color = color;
            t.Anchor = TextAnchor.MiddleCenter;
            t.Alignment = Platform.Rendering.TextAlignment.Center;
        });
        return o;
    }

    /// <summary>A round button picture of a colour (the dig button's ready and busy looks).</summary>
    public static Texture RoundButton(Host host, string name, Color fill)
    {
        if (host.Resources.Texture(name) is { } made) return made;
        const int n = 96;
        var t = new Texture(name, n, n);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x - n / 2f + 0.5f, dy = y - n / 2f + 0.5f, r = MathF.Sqrt(dx * dx + dy * dy) / (n / 2f);
                var c = r > 1f ? new Color(0, 0, 0, 0) : r > 0.86f ? new Color(0.1f, 0.1f, 0.1f, 0.9f) : Color.Lerp(fill, Color.White, 0.25f * (1 - r));
                t.Set(x, y, c);
            }
        t.Version++;
        return host.Resources.Add(t);
    }
}
