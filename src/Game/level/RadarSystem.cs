using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Level;

/// <summary>
/// The radar: a square map drawn in the GUI pass with the player in its centre and a blip for every object of the
/// listed tags within range, world x to the right and world z upwards. Blips that would stick out of the circle
/// inscribed in the square are left out.
/// </summary>
public sealed class RadarSystem : Behaviour
{
    /// <summary>Where the radar sticks to the screen.</summary>
    public enum Alignment { None, LeftTop, RightTop, LeftBot, RightBot, MiddleTop, MiddleBot }

    public bool Show = true;
    public SceneObject? Player;
    public string[] EnemyTag = Array.Empty<string>();
    public Texture[] Navtexture = Array.Empty<Texture>();
    public Texture? NavBG;
    public Texture? NavCompass;
    public float Size = 150f;
    public float Distance = 100f;
    public float Scale = 1f;
    public float Alpha = 1f;
    public Color ColorMult = Color.White;
    public Alignment PositionAlignment = Alignment.None;
    public Vector2 PositionOffset;
    public bool MapRotation;
    public Vector2 inposition;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        Player ??= Owner;
        if (Scale <= 0) Scale = 1;
        inposition = Aligned(Host.Gui.ScreenWidth, Host.Gui.ScreenHeight) + PositionOffset;
    }

    /// <summary>The top-left corner the alignment gives on a screen of a size, before the offset.</summary>
    public Vector2 Aligned(int width, int height) => PositionAlignment switch
    {
        Alignment.RightTop => new Vector2(width - Size, 0),
        Alignment.LeftBot => new Vector2(0, height - Size),
        Alignment.RightBot => new Vector2(width - Size, height - Size),
        // the top edge sits one radar's height below the top of the screen
        Alignment.MiddleTop => new Vector2(width / 2 - Size / 2, Size),
        Alignment.MiddleBot => new Vector2(width / 2 - Size / 2, height - Size),
        _ => Vector2.Zero,
    };

    /// <summary>Where a world position shows on the radar, in GUI pixels; (0, 0) without a player.</summary>
    public Vector2 ConvertToNavPosition(Vector3 p)
    {
        if (Player == null) return Vector2.Zero;
        var q = Player.Transform.Position;
        return new Vector2(
            inposition.X + (p.X - q.X + Size * Scale * 0.5f) / Scale,
            inposition.Y + (Size * Scale * 0.5f - (p.Z - q.Z)) / Scale);
    }

    readonly List<SceneObject> blips = new();

    /// <inheritdoc/>
    protected override void OnGui()
    {
        if (!Show) return;
        var gui = Host.Gui;
        var centre = inposition + new Vector2(Size / 2, Size / 2);
        float yaw = Transform.EulerAngles.Y;
        gui.Color = new Color(ColorMult.R, ColorMult.G, ColorMult.B, Alpha);
        if (MapRotation) gui.RotateAroundPivot(-yaw, centre);
        int depth = gui.Depth;
        for (int i = 0; i < EnemyTag.Length && i < Navtexture.Length; i++)
            DrawNav(Host.FindAllWithTag(EnemyTag[i], blips), Navtexture[i]);
        if (NavBG != null)
        {
            // the background comes after the blips but lies under them, or a solid background would hide them all
            gui.Depth = depth + 1;
            gui.DrawTexture(new Rect(inposition.X, inposition.Y, Size, Size), NavBG);
            gui.Depth = depth;
        }
        gui.RotateAroundPivot(yaw, centre);
        if (NavCompass != null)
            gui.DrawTexture(new Rect(centre.X + 1 - NavCompass.Width / 2f, centre.Y + 1 - NavCompass.Height / 2f, NavCompass.Width, NavCompass.Height), NavCompass);
    }

    /// <summary>Draws one tag's blips with one texture.</summary>
    public void DrawNav(IEnumerable<SceneObject> objects, Texture texture)
    {
        if (Player == null) return;
        var q = Player.Transform.Position;
        var centre = inposition + new Vector2(Size / 2, Size / 2);
        float s = MathF.Max(Scale, 1);
        foreach (var o in objects)
        {
            var p = o.Transform.Position;
            if (Vector3.Distance(p, q) > Distance * Scale) continue;
            var at = ConvertToNavPosition(p);
            if (Vector2.Distance(at, centre) + texture.Width / 2 >= Size / 2) continue;
            float w = texture.Width / s, h = texture.Height / s;
            Host.Gui.DrawTexture(new Rect(at.X - w / 2, at.Y - h / 2, w, h), texture);
        }
    }
}
