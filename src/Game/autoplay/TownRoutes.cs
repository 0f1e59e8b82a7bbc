using System.Numerics;

namespace Rivercross.Game.Autoplay;

/// <summary>Routes through the town's right-hand lanes: the corners of the lanes joined by rounded turns.</summary>
public static class TownRoutes
{
    /// <summary>Radius of a turn from one lane into another.</summary>
    public const float TurnRadius = 12f;

    /// <summary>A route through lane corners (points where two lane lines meet), with each corner rounded into an arc.</summary>
    public static List<Vector2> Lanes(params Vector2[] corners)
    {
        var route = new List<Vector2> { corners[0] };
        for (int i = 1; i < corners.Length - 1; i++)
        {
            var a = Vector2.Normalize(corners[i] - corners[i - 1]);
            var b = Vector2.Normalize(corners[i + 1] - corners[i]);
            float r = MathF.Min(TurnRadius, MathF.Min(Vector2.Distance(corners[i], corners[i - 1]), Vector2.Distance(corners[i], corners[i + 1])) * 0.5f);
            var enter = corners[i] - a * r;
            var leave = corners[i] + b * r;
            // a quarter circle from the lane coming in to the lane going out, in a few steps
            for (int k = 0; k <= 6; k++)
            {
                float t = k / 6f;
                var q = Vector2.Lerp(Vector2.Lerp(enter, corners[i], t), Vector2.Lerp(corners[i], leave, t), t);
                route.Add(q);
            }
        }
        route.Add(corners[^1]);
        return route;
    }
}
