using System.Numerics;

namespace ScrapSaucer.Tools.Levels;

/// <summary>Searches a 1-unit grid in square rings outward from a point.</summary>
public static class SiteSearch
{
    /// <summary>The accepted grid point nearest to <paramref name="from"/> within <paramref name="maxDistance"/>, or null.</summary>
    public static Vector2? Nearest(Vector2 from, float maxDistance, Func<Vector2, bool> accept) =>
        Cheapest(from, maxDistance, p => accept(p) ? 0 : null, stopAt: 0) is { } found ? found.Point : null;

    /// <summary>
    /// The grid point of lowest cost (null: not allowed) within <paramref name="maxDistance"/>, the nearest among
    /// equals; the search ends at the first ring holding a point of cost <paramref name="stopAt"/> or less.
    /// </summary>
    public static (Vector2 Point, int Cost)? Cheapest(Vector2 from, float maxDistance, Func<Vector2, int?> cost, int stopAt)
    {
        (Vector2 Point, int Cost)? best = null;
        var bestDistance = float.MaxValue;
        var rings = (int)MathF.Ceiling(maxDistance);
        for (var ring = 0; ring <= rings; ring++)
        {
            for (var dx = -ring; dx <= ring; dx++)
            {
                for (var dz = -ring; dz <= ring; dz++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring)
                    {
                        continue;
                    }

                    var point = from + new Vector2(dx, dz);
                    var distance = Vector2.Distance(point, from);
                    if (distance > maxDistance || cost(point) is not { } c)
                    {
                        continue;
                    }

                    if (best is null || c < best.Value.Cost || (c == best.Value.Cost && distance < bestDistance))
                    {
                        best = (point, c);
                        bestDistance = distance;
                    }
                }
            }

            if (best is { } found && found.Cost <= stopAt)
            {
                return found;
            }
        }

        return best;
    }
}
