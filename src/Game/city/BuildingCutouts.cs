using System.Numerics;
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Game.City;

/// <summary>
/// Turns building outlines into holes the navigation mesh accepts: holes closer than <see cref="MergeGap"/> (touching
/// row houses, overlapping blocks) become one hole over their convex hull, and holes are kept a little inside the
/// walkable rectangle, cut off at its border. Runs once at level load.
/// </summary>
public static class BuildingCutouts
{
    /// <summary>Gaps narrower than this are not worth walking through and would only leave slivers.</summary>
    public const float MergeGap = 0.4f;

    /// <summary>How far a hole stays inside the walkable rectangle, so the two never touch.</summary>
    public const float BorderGap = 0.05f;

    private const double MinArea2 = 1e-3;

    /// <param name="halfExtent">Half the walkable rectangle's width and depth, centred on the origin.</param>
    public static List<Vector2[]> Plan(IReadOnlyList<Vector2[]> outlines, Vector2 halfExtent)
    {
        var inner = halfExtent - new Vector2(BorderGap);
        var holes = new List<Vector2[]>(outlines.Count);
        foreach (var outline in outlines)
        {
            // Cutting a concave outline at the border could leave it touching itself: cut its hull instead.
            holes.Add(Reaches(outline, inner) ? Polygon2D.ConvexHull(outline) : outline);
        }

        while (MergeNear(holes))
        {
        }

        var result = new List<Vector2[]>(holes.Count);
        foreach (var hole in holes)
        {
            var kept = Reaches(hole, inner) ? BoxClipper.ClipPolygon(hole, inner) : hole;
            if (kept.Length >= 3 && Math.Abs(Polygon2D.SignedArea2(kept)) > MinArea2)
            {
                result.Add(kept);
            }
        }

        return result;
    }

    // One round: joins every group of holes that come near each other into its hull; false when none did.
    private static bool MergeNear(List<Vector2[]> holes)
    {
        int n = holes.Count;
        var boxes = new (Vector2 Min, Vector2 Max)[n];
        var order = new int[n];
        for (int i = 0; i < n; i++)
        {
            boxes[i] = Bounds(holes[i]);
            order[i] = i;
        }

        Array.Sort(order, (a, b) => boxes[a].Min.X.CompareTo(boxes[b].Min.X));
        var parent = new int[n];
        for (int i = 0; i < n; i++)
        {
            parent[i] = i;
        }

        bool merged = false;
        for (int oi = 0; oi < n; oi++)
        {
            int i = order[oi];
            for (int oj = oi + 1; oj < n; oj++)
            {
                int j = order[oj];
                if (boxes[j].Min.X > boxes[i].Max.X + MergeGap)
                {
                    break;
                }

                if (boxes[j].Min.Y > boxes[i].Max.Y + MergeGap || boxes[i].Min.Y > boxes[j].Max.Y + MergeGap
                    || Find(parent, i) == Find(parent, j) || !Polygon2D.OverlapOrNear(holes[i], holes[j], MergeGap))
                {
                    continue;
                }

                parent[Find(parent, i)] = Find(parent, j);
                merged = true;
            }
        }

        if (!merged)
        {
            return false;
        }

        var groups = new Dictionary<int, List<Vector2>>();
        for (int i = 0; i < n; i++)
        {
            int root = Find(parent, i);
            if (!groups.TryGetValue(root, out var points))
            {
                groups[root] = points = new List<Vector2>();
            }

            points.AddRange(holes[i]);
        }

        var joined = new List<Vector2[]>(groups.Count);
        for (int i = 0; i < n; i++)
        {
            int root = Find(parent, i);
            if (!groups.TryGetValue(root, out var points))
            {
                continue;
            }

            // A lone hole keeps its own shape; a group becomes the hull around all of it.
            joined.Add(points.Count == holes[i].Length ? holes[i] : Polygon2D.ConvexHull(points));
            groups.Remove(root);
        }

        holes.Clear();
        holes.AddRange(joined);
        return true;
    }

    private static int Find(int[] parent, int i)
    {
        while (parent[i] != i)
        {
            parent[i] = parent[parent[i]];
            i = parent[i];
        }

        return i;
    }

    private static bool Reaches(Vector2[] polygon, Vector2 inner)
    {
        var (min, max) = Bounds(polygon);
        return min.X <= -inner.X || min.Y <= -inner.Y || max.X >= inner.X || max.Y >= inner.Y;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] polygon)
    {
        var min = polygon[0];
        var max = polygon[0];
        foreach (var p in polygon)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }
}
