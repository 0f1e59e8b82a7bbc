using System.Numerics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Content;

/// <summary>The steering wheel picture ("steering"): a dark rim with grips, three spokes and a yellow hub.</summary>
public static class SteeringTexture
{
    /// <summary>The resource name the steering wheel loads.</summary>
    public const string Name = "steering";

    /// <summary>Makes the 256 × 256 wheel picture.</summary>
    public static Texture Create()
    {
        var rim = Color.FromHex("#2B2D31");
        var grip = Color.FromHex("#3D4046");
        var spoke = Color.FromHex("#55595F");
        var hub = Color.FromHex("#F2B705");
        var tex = new Texture(Name, 256, 256);
        return tex.Fill((u, v) =>
        {
            var p = new Vector2(u - 0.5f, 0.5f - v) * 2f;
            float r = p.Length();
            float a = MathF.Atan2(p.Y, p.X);
            Color c = Color.Clear;
            if (r < 0.98f && r > 0.78f)
            {
                // rim with finger grips, lighter on top
                bool ridge = MathF.Abs(MathF.Sin(a * 18f)) > 0.8f;
                c = ridge ? grip : rim;
                float edge = MathF.Min(0.98f - r, r - 0.78f);
                if (edge < 0.02f) c = Color.Lerp(Color.Black, c, edge / 0.02f);
            }
            else if (r <= 0.78f)
            {
                // three spokes: left, right and down
                foreach (float sa in new[] { 0f, MathF.PI, -MathF.PI / 2 })
                {
                    var dir = new Vector2(MathF.Cos(sa), MathF.Sin(sa));
                    float along = Vector2.Dot(p, dir);
                    float across = MathF.Abs(dir.X * p.Y - dir.Y * p.X);
                    if (along > 0 && across < 0.09f) c = spoke;
                }
                if (r < 0.26f) c = r < 0.2f ? hub : rim;
                if (r < 0.06f) c = rim;
            }
            return c;
        });
    }
}
