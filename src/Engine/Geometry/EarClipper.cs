/*
 * Triangulates by cutting one corner at a time from a ring of linked positions. Triangulate walks
 * the ring, asks IsEar about each corner, emits the triangle and unlinks its tip; after a full lap
 * without an ear, FallbackCorner picks the corner instead. Each cut removes one node, so n corners
 * give n - 2 triangles: 5 give 3.
 */
namespace ScrapSaucer.Engine.Geometry;

/// <summary>
/// Cuts a polygon (vertex ids, counter-clockwise seen from above by the <see cref="Winding"/> rule,
/// bridge ends repeated) into triangles wound the same way. Never loops forever: when no proper ear is left it clips a
/// collinear corner (a zero-area triangle the refinement flips away) or, for broken input, the
/// most convex corner.
/// </summary>
internal static class EarClipper
{
    public static void Triangulate(List<int> polygon, double[] x, double[] z, List<int> trianglesOut)
    {
        int n = polygon.Count;
        if (n < 3)
        {
            return;
        }

        // The links hold positions in the polygon list, not vertex ids, because a bridge end's id
        // occurs at more than one position.
        var prev = new int[n];
        var next = new int[n];
        for (int i = 0; i < n; i++)
        {
            prev[i] = (i + n - 1) % n;
            next[i] = (i + 1) % n;
        }

        double minX = double.MaxValue, maxX = double.MinValue, minZ = double.MaxValue, maxZ = double.MinValue;
        foreach (int id in polygon)
        {
            minX = Math.Min(minX, x[id]);
            maxX = Math.Max(maxX, x[id]);
            minZ = Math.Min(minZ, z[id]);
            maxZ = Math.Max(maxZ, z[id]);
        }

        double extent = Math.Max(maxX - minX, maxZ - minZ);
        // Scales with the square of the size, as Orient's areas do: an extent of 10 gives 1e-10.
        double areaTolerance = 1e-12 * extent * extent;
        int remaining = n;
        int ear = 0;
        // Marks where the current lap began; each cut resets it, since removing a corner can turn
        // its neighbours into ears.
        int stop = ear;
        while (remaining > 3)
        {
            if (IsEar(polygon, prev, next, ear, x, z, areaTolerance))
            {
                Emit(polygon, prev[ear], ear, next[ear], trianglesOut);
                ear = Remove(prev, next, ear);
                stop = ear;
                remaining--;
                continue;
            }

            ear = next[ear];
            if (ear != stop)
            {
                continue;
            }

            ear = FallbackCorner(polygon, prev, next, ear, x, z, areaTolerance);
            Emit(polygon, prev[ear], ear, next[ear], trianglesOut);
            ear = Remove(prev, next, ear);
            stop = ear;
            remaining--;
        }

        // The last three corners go out untested, so this triangle can be flat.
        Emit(polygon, prev[ear], ear, next[ear], trianglesOut);
    }

    private static bool IsEar(List<int> polygon, int[] prev, int[] next, int node, double[] x, double[] z, double areaTolerance)
    {
        int a = polygon[prev[node]], b = polygon[node], c = polygon[next[node]];
        if (Winding.Orient(x[a], z[a], x[b], z[b], x[c], z[c]) <= areaTolerance)
        {
            return false;
        }

        double minX = Math.Min(x[a], Math.Min(x[b], x[c])), maxX = Math.Max(x[a], Math.Max(x[b], x[c]));
        double minZ = Math.Min(z[a], Math.Min(z[b], z[c])), maxZ = Math.Max(z[a], Math.Max(z[b], z[c]));
        // Walks the ring from after c to before a, so corners already cut no longer block.
        for (int k = next[next[node]]; k != prev[node]; k = next[k])
        {
            int p = polygon[k];
            // Comparing ids skips the twin of a repeated bridge end, which would otherwise lie on
            // the triangle's corner and block it.
            if (p == a || p == b || p == c || x[p] < minX || x[p] > maxX || z[p] < minZ || z[p] > maxZ)
            {
                continue;
            }

            // The negative tolerance counts points on the border as inside, so an ear never passes
            // through another vertex.
            if (Winding.Orient(x[a], z[a], x[b], z[b], x[p], z[p]) >= -areaTolerance
                && Winding.Orient(x[b], z[b], x[c], z[c], x[p], z[p]) >= -areaTolerance
                && Winding.Orient(x[c], z[c], x[a], z[a], x[p], z[p]) >= -areaTolerance)
            {
                return false;
            }
        }

        return true;
    }

    private static int FallbackCorner(List<int> polygon, int[] prev, int[] next, int start, double[] x, double[] z, double areaTolerance)
    {
        int best = start;
        double bestArea = double.MinValue;
        int node = start;
        do
        {
            int a = polygon[prev[node]], b = polygon[node], c = polygon[next[node]];
            double area = Winding.Orient(x[a], z[a], x[b], z[b], x[c], z[c]);
            // The first flat corner wins at once, before any convex one is preferred.
            if (Math.Abs(area) <= areaTolerance)
            {
                return node;
            }

            if (area > bestArea)
            {
                bestArea = area;
                best = node;
            }

            node = next[node];
        }
        while (node != start);

        return best;
    }

    /// <summary>
    /// Returns the following node, where the search resumes.
    /// </summary>
    private static int Remove(int[] prev, int[] next, int node)
    {
        int p = prev[node], nx = next[node];
        next[p] = nx;
        prev[nx] = p;
        return nx;
    }

    private static void Emit(List<int> polygon, int a, int b, int c, List<int> trianglesOut)
    {
        trianglesOut.Add(polygon[a]);
        trianglesOut.Add(polygon[b]);
        trianglesOut.Add(polygon[c]);
    }
}
