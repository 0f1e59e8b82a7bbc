using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The look of the menu screens: a still camera over a slowly turning view, and buttons, panels and lettering
/// that hang in front of that camera. Buttons are cards with box colliders,
/// which the screens hit with a ray from the main camera; they are unlit, so the sun's turn never dims them.
/// </summary>
public static class MenuSkin
{
    /// <summary>How far in front of the camera the buttons hang.</summary>
    public const float ScreenDistance = 4f;
    /// <summary>The menu camera's vertical field of view.</summary>
    public const float FieldOfView = 50f;

    /// <summary>Half the height of the visible area at <see cref="ScreenDistance"/>.</summary>
    public static float HalfHeight => ScreenDistance * MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);

    /// <summary>
    /// The main camera of a menu, <paramref name="distance"/> back from <paramref name="centre"/> (seen from the bearing
    /// <paramref name="yaw"/>) and <paramref name="height"/> up, looking at it. It stays put: the view turns
    /// beneath it, so the buttons hung under the camera never move and pointer rays meet them where they are drawn.
    /// </summary>
    public static SceneObject Camera(Host host, Vector3 centre, float distance, float height, float yaw = 0f)
    {
        var cam = host.Create("Main Camera");
        cam.Tag = "MainCamera";
        var back = Vector3.Transform(new Vector3(0, 0, -distance), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
        cam.Transform.Position = centre + back + new Vector3(0, height, 0);
        cam.Transform.LookAt(centre + new Vector3(0, height * 0.25f, 0));
        cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.Near = 0.3f;
            c.Far = 2500f;
            c.Background = Color.FromHex("#8EC3EA");
        });
        return cam;
    }

    /// <summary>The sun of a menu view.</summary>
    public static void Sun(Host host, Vector3 euler)
    {
        var sun = host.Create("Sun");
        sun.Transform.LocalEulerAngles = euler;
        sun.AddComponent<Light>(l => { l.FogStart = 400f; l.FogEnd = 2200f; });
    }

    /// <summary>
    /// A button card named <paramref name="name"/> at (<paramref name="x"/>, <paramref name="y"/>) in front of the camera,
    /// <paramref name="size"/> in world units, with its label centred on it.
    /// </summary>
    public static SceneObject Button(Host host, SceneObject parent, string name, string label, float x, float y, Vector2 size, Color fill, float z = ScreenDistance)
    {
        var o = Card(host, parent, name, x, y, z, size, LevelFrameArt.Button(host, Px(size.X), Px(size.Y), fill));
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(size.X, size.Y, 0.02f));
        Text(host, o, "label", label, 0, 0, -0.01f, size.Y * 0.42f, LevelFrameArt.TextColor);
        return o;
    }

    /// <summary>A panel card (no collider) at (<paramref name="x"/>, <paramref name="y"/>) in front of the camera.</summary>
    public static SceneObject Panel(Host host, SceneObject parent, string name, float x, float y, Vector2 size, float z = ScreenDistance + 0.05f, float alpha = 0.92f) =>
        Card(host, parent, name, x, y, z, size, LevelFrameArt.Panel(host, Px(size.X), Px(size.Y), LevelFrameArt.PanelColor, LevelFrameArt.Accent, alpha));

    /// <summary>A textured, unlit card facing the camera.</summary>
    public static SceneObject Card(Host host, SceneObject parent, string name, float x, float y, float z, Vector2 size, Texture texture)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MenuShapes.Card(size.X, size.Y, name);
            r.Material = new Material(name, Color.White, texture) { Unlit = true, Transparent = true };
            r.CastShadows = false;
        });
        return o;
    }

    /// <summary>Centred lettering <paramref name="lineHeight"/> world units tall.</summary>
    public static TextMesh Text(Host host, SceneObject parent, string name, string text, float x, float y, float z, float lineHeight, Color color)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o.AddComponent<TextMesh>(t =>
        {
            t.Text = text;
            t.Color = color;
            t.FontSize = 48;
            t.CharacterSize = lineHeight / 48f;
            t.Anchor = TextAnchor.MiddleCenter;
            t.Alignment = TextAlignment.Center;
        });
    }

    /// <summary>A solid with a lit material.</summary>
    public static SceneObject Solid(Host host, SceneObject? parent, string name, Mesh mesh, Color color, Vector3 position, Vector3? scale = null, Vector3? euler = null)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = position;
        if (scale.HasValue) o.Transform.LocalScale = scale.Value;
        if (euler.HasValue) o.Transform.LocalEulerAngles = euler.Value;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, color); });
        return o;
    }

    // texture pixels for a card of a world size: sharp enough at the menus' distance
    static int Px(float worldUnits) => Math.Clamp((int)(worldUnits * 160f), 16, 1024);
}
