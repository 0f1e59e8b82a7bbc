using System.Numerics;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// A route on the ground plane as points about a metre apart, with the way along it: the driver asks for a point
/// a little ahead of where the vehicle is and steers at it. Lanes joined by half circles cover a field.
/// </summary>
public sealed class RoutePath
{
    readonly List<Vector2> points;
    readonly List<bool> turning;
    int index;

    RoutePath(List<Vector2> points, List<bool> turning)
    {
        this.points = points;
        this.turning = turning;
    }

    /// <summary>True once the vehicle has come to the route's end.</summary>
    public bool Finished => index >= points.Count - 2;

    /// <summary>True while the stretch just ahead is a turn.</summary>
    public bool InTurn => turning[Math.Min(index + 3, turning.Count - 1)];

    /// <summary>How far along the route the vehicle is, 0 to 1.</summary>
    public float Progress => points.Count < 2 ? 1f : index / (float)(points.Count - 1);

    /// <summary>Moves on to the point nearest the vehicle (looking a little way ahead only) and returns the point <paramref name="lookahead"/> metres on.</summary>
    public Vector2 Ahead(Vector2 position, float lookahead)
    {
        int best = index;
        float bestD = float.MaxValue;
        for (int i = index; i < Math.Min(points.Count, index + 12); i++)
        {
            float d = Vector2.DistanceSquared(points[i], position);
            if (d < bestD) { bestD = d; best = i; }
        }
        index = best;
        return points[Math.Min(points.Count - 1, index + (int)MathF.Round(lookahead))];
    }

    /// <summary>
    /// Up and down a field: from <paramref name="start"/> onto the first lane, then each lane in turn from one end to
    /// the other (<paramref name="south"/> to <paramref name="north"/> or back, alternating, the first going north),
    /// each joined to the next by a half circle beyond the end.
    /// </summary>
    public static RoutePath Lanes(Vector2 start, IReadOnlyList<float> lanes, float south, float north)
    {
        var pts = new List<Vector2>();
        var turns = new List<bool>();
        void Line(Vector2 a, Vector2 b)
        {
            int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b)));
            for (int i = 0; i < n; i++) { pts.Add(Vector2.Lerp(a, b, i / (float)n)); turns.Add(false); }
        }
        Line(start, new Vector2(lanes[0], south));
        for (int l = 0; l < lanes.Count; l++)
        {
            bool up = l % 2 == 0;
            float from = up ? south : north, to = up ? north : south;
            Line(new Vector2(lanes[l], from), new Vector2(lanes[l], to));
            if (l + 1 == lanes.Count) { pts.Add(new Vector2(lanes[l], to)); turns.Add(false); break; }
            // half circle from this lane's end to the next lane's start, bulging away from the field
            var centre = new Vector2((lanes[l] + lanes[l + 1]) / 2, to);
            float radius = MathF.Abs(lanes[l + 1] - lanes[l]) / 2;
            float side = MathF.Sign(lanes[l] - lanes[l + 1]);
            int n = Math.Max(4, (int)MathF.Ceiling(MathF.PI * radius));
            for (int i = 0; i < n; i++)
            {
                float a = MathF.PI * i / n;
                pts.Add(centre + new Vector2(side * radius * MathF.Cos(a), (up ? 1 : -1) * radius * MathF.Sin(a)));
                turns.Add(true);
            }
        }
        return new RoutePath(pts, turns);
    }
}
