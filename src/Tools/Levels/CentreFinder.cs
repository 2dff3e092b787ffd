namespace ScrapSaucer.Tools.Levels;

/// <summary>Finds the place of an extract where the most buildings lie within a square of a given half side.</summary>
public static class CentreFinder
{
    /// <summary>The best centre among the buildings and a grid over them, in Mercator metres, and how many it holds.</summary>
    public static ((double X, double Y) Centre, int Count) Best(IReadOnlyList<(double X, double Y)> buildings, double halfSide)
    {
        if (buildings.Count == 0)
        {
            return ((0, 0), 0);
        }

        double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue, sumX = 0, sumY = 0;
        foreach (var (x, y) in buildings)
        {
            minX = Math.Min(minX, x);
            minY = Math.Min(minY, y);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
            sumX += x;
            sumY += y;
        }

        var mean = (sumX / buildings.Count, sumY / buildings.Count);
        var candidates = new List<(double X, double Y)>(buildings) { mean };
        var step = halfSide / 4;
        for (var x = minX; x <= maxX + step; x += step)
        {
            for (var y = minY; y <= maxY + step; y += step)
            {
                candidates.Add((x, y));
            }
        }

        var best = mean;
        var bestCount = -1;
        var bestDistance = double.MaxValue;
        foreach (var candidate in candidates)
        {
            var count = CountWithin(buildings, candidate, halfSide);
            var distance = Distance(candidate, mean);
            if (count > bestCount || (count == bestCount && distance < bestDistance))
            {
                best = candidate;
                bestCount = count;
                bestDistance = distance;
            }
        }

        return (best, bestCount);
    }

    public static int CountWithin(IReadOnlyList<(double X, double Y)> buildings, (double X, double Y) centre, double halfSide)
    {
        var count = 0;
        foreach (var (x, y) in buildings)
        {
            if (Math.Abs(x - centre.X) <= halfSide && Math.Abs(y - centre.Y) <= halfSide)
            {
                count++;
            }
        }

        return count;
    }

    private static double Distance((double X, double Y) a, (double X, double Y) b) => Math.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y)));
}
