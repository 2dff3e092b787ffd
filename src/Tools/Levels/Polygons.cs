using System.Numerics;
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Tools.Levels;

/// <summary>The level tool's own outline work: cleaning, simplifying and rounding; tests shared with the game are in <see cref="Polygon2D"/>, clipping in <see cref="BoxClipper"/>.</summary>
public static class Polygons
{
    public static float SignedArea(IReadOnlyList<Vector2> points) => (float)(Polygon2D.SignedArea2(points) / 2);

    /// <summary>Drops the repeated closing point, points on top of their neighbour and points on a straight line.</summary>
    public static List<Vector2> Clean(IEnumerable<Vector2> outline, float minEdge = 0.05f)
    {
        var points = new List<Vector2>();
        foreach (var p in outline)
        {
            if (points.Count == 0 || Vector2.Distance(points[^1], p) > minEdge)
            {
                points.Add(p);
            }
        }

        while (points.Count > 1 && Vector2.Distance(points[0], points[^1]) <= minEdge)
        {
            points.RemoveAt(points.Count - 1);
        }

        var removed = true;
        while (removed && points.Count > 3)
        {
            removed = false;
            for (var i = 0; i < points.Count && points.Count > 3; i++)
            {
                if (Math.Abs(Winding.Orient(points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count])) < 0.01)
                {
                    points.RemoveAt(i);
                    removed = true;
                    i--;
                }
            }
        }

        return points;
    }

    /// <summary>Removes the corners that cut off the least area until at most <paramref name="maxPoints"/> remain.</summary>
    public static List<Vector2> Simplify(List<Vector2> points, int maxPoints)
    {
        while (points.Count > maxPoints)
        {
            var best = 0;
            var bestArea = double.MaxValue;
            for (var i = 0; i < points.Count; i++)
            {
                var area = Math.Abs(Winding.Orient(points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]));
                if (area < bestArea)
                {
                    bestArea = area;
                    best = i;
                }
            }

            points.RemoveAt(best);
        }

        return points;
    }

    /// <summary>Rounds every point to 0.01, as the level file stores it, dropping points that then coincide.</summary>
    public static List<Vector2> Rounded(IEnumerable<Vector2> points) =>
        Clean(points.Select(p => new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2))), 0f);

    /// <summary>Distance from the point to the polygon's area: 0 inside.</summary>
    public static float DistanceTo(IReadOnlyList<Vector2> polygon, Vector2 point) =>
        Polygon2D.Contains(polygon, point) ? 0f : (float)Math.Sqrt(Polygon2D.DistanceSquaredToBorder(polygon, point));

    public static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b) => (float)Math.Sqrt(Polygon2D.DistanceSquaredToSegment(point, a, b));
}
