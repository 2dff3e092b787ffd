namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// Finds the place of an extract where the most buildings lie within a square of a given half side. The
/// buildings are counted into cells once; every cell corner is then tried from running sums, so the work
/// grows with the buildings and the cells, never with their product.
/// </summary>
public static class CentreFinder
{
    // A corner's square covers 2 x CellsPerHalfSide cells each way.
    private const int CellsPerHalfSide = 8;
    private const long MaxCells = 4_000_000;

    /// <summary>The best centre on a grid of an eighth of the half side, in Mercator metres, and how many it holds.</summary>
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

        var mean = (X: sumX / buildings.Count, Y: sumY / buildings.Count);

        // On a vast extract the cells grow (and the square is matched less closely) to keep the grid in memory.
        var cell = halfSide / CellsPerHalfSide;
        while (((long)((maxX - minX) / cell) + 2) * ((long)((maxY - minY) / cell) + 2) > MaxCells)
        {
            cell *= 2;
        }

        var reach = Math.Max(1, (int)Math.Round(halfSide / cell));
        var columns = (int)((maxX - minX) / cell) + 1;
        var rows = (int)((maxY - minY) / cell) + 1;

        // sums[(row + 1) * (columns + 1) + column + 1]: buildings in the cells below and left of that corner.
        var stride = columns + 1;
        var sums = new int[stride * (rows + 1)];
        foreach (var (x, y) in buildings)
        {
            var column = Math.Min(columns - 1, (int)((x - minX) / cell));
            var row = Math.Min(rows - 1, (int)((y - minY) / cell));
            sums[((row + 1) * stride) + column + 1]++;
        }

        for (var row = 1; row <= rows; row++)
        {
            for (var column = 1; column <= columns; column++)
            {
                sums[(row * stride) + column] += sums[((row - 1) * stride) + column] + sums[(row * stride) + column - 1] - sums[((row - 1) * stride) + column - 1];
            }
        }

        var best = mean;
        var bestCount = -1;
        var bestDistance = double.MaxValue;
        for (var row = 0; row <= rows; row++)
        {
            var low = Math.Max(0, row - reach);
            var high = Math.Min(rows, row + reach);
            for (var column = 0; column <= columns; column++)
            {
                var left = Math.Max(0, column - reach);
                var right = Math.Min(columns, column + reach);
                var count = sums[(high * stride) + right] - sums[(low * stride) + right] - sums[(high * stride) + left] + sums[(low * stride) + left];
                if (count < bestCount)
                {
                    continue;
                }

                var corner = (X: minX + (column * cell), Y: minY + (row * cell));
                var distance = ((corner.X - mean.X) * (corner.X - mean.X)) + ((corner.Y - mean.Y) * (corner.Y - mean.Y));
                if (count > bestCount || distance < bestDistance)
                {
                    best = corner;
                    bestCount = count;
                    bestDistance = distance;
                }
            }
        }

        return (best, bestCount);
    }
}
