/*
 * Lays all outline and hole points out under consecutive ids, then grows one merged boundary by
 * splicing the holes in one at a time. For each hole, candidate bridges are tried nearest first,
 * and the first that leaves both corners on the walkable side and touches no other edge is taken.
 * Each splice changes the boundary the next hole is tested against, so the holes' order affects
 * the result. The coordinate arrays are only read and must follow the same id layout.
 */
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// Joins the holes of a walkable outline into its boundary by bridge edges, giving one polygon
/// (a list of vertex ids, each bridge end appearing twice) that ear clipping can cut.
/// </summary>
internal static class HoleBridger
{
    /// <summary>Vertex ids: the outline's points first, then each hole's in order.</summary>
    public static List<int> Bridge(PreparedOutline outline, double[] x, double[] z)
    {
        var holes = outline.Holes;
        // Running totals: an outline of 4 points with holes of 4 and 3 gives 4, 8, 11, so hole h
        // owns ids holeStart[h] up to, but not including, holeStart[h + 1].
        var holeStart = new int[holes.Count + 1];
        holeStart[0] = outline.Count;
        for (int h = 0; h < holes.Count; h++)
        {
            holeStart[h + 1] = holeStart[h] + holes[h].Count;
        }

        // Each hole adds its own points plus two repeated bridge ends, hence the extra 2 per hole.
        var merged = new List<int>(holeStart[^1] + 2 * holes.Count);
        for (int i = 0; i < outline.Count; i++)
        {
            merged.Add(i);
        }

        // Right-most holes first, so a bridge rarely has to pass a hole that is still open.
        var order = new int[holes.Count];
        for (int h = 0; h < order.Length; h++)
        {
            order[h] = h;
        }

        // Array.Sort is not stable, so equal MaxX values fall back to the index to keep the result
        // repeatable.
        Array.Sort(order, (a, b) =>
        {
            int c = holes[b].MaxX.CompareTo(holes[a].MaxX);
            return c != 0 ? c : a.CompareTo(b);
        });

        var open = new bool[holes.Count];
        Array.Fill(open, true);
        foreach (int h in order)
        {
            // The hole stays marked open during its own call, so its edges can block a bridge that
            // would cut through it; afterwards they are tested as part of merged.
            BridgeOne(merged, holes[h], holeStart[h], holeStart, open, x, z);
            open[h] = false;
        }

        return merged;
    }

    private static void BridgeOne(List<int> merged, PreparedOutline hole, int first, int[] holeStart, bool[] open, double[] x, double[] z)
    {
        int count = hole.Count;
        var holeOrder = new int[count];
        for (int i = 0; i < count; i++)
        {
            holeOrder[i] = i;
        }

        Array.Sort(holeOrder, (a, b) => x[first + b].CompareTo(x[first + a]));
        // Positions in merged are sorted, not ids: an id repeated by an earlier bridge has
        // different neighbours at each occurrence, and only some may face the hole. One allocation
        // serves every attempt, since merged grows only just before returning.
        var positions = new int[merged.Count];
        var dist = new double[merged.Count];
        foreach (int local in holeOrder)
        {
            int m = first + local;
            int mPrev = first + (local + count - 1) % count;
            int mNext = first + (local + 1) % count;
            for (int k = 0; k < merged.Count; k++)
            {
                positions[k] = k;
                int id = merged[k];
                dist[k] = Sq(x[id] - x[m]) + Sq(z[id] - z[m]);
            }

            Array.Sort(dist, positions);
            for (int c = 0; c < positions.Length; c++)
            {
                int k = positions[c];
                int p = merged[k];
                int prev = merged[(k + merged.Count - 1) % merged.Count];
                int next = merged[(k + 1) % merged.Count];
                // The bridge must leave both corners into walkable ground. This relies on hole
                // points running the opposite way round to the outline's, keeping that ground on
                // their left.
                if (!InWedge(x, z, p, next, prev, m) || !InWedge(x, z, m, mNext, mPrev, p))
                {
                    continue;
                }

                if (Blocked(merged, holeStart, open, x, z, m, p))
                {
                    continue;
                }

                // Walks the hole once round back to its starting point, then returns to p. With
                // merged 0 1 2 3, k = 1, hole ids 4 to 7 and local = 2, the result is 0 1 6 7 4 5
                // 6 1 2 3.
                var splice = new List<int>(count + 2);
                for (int j = 0; j <= count; j++)
                {
                    splice.Add(first + (local + j) % count);
                }

                splice.Add(p);
                merged.InsertRange(k + 1, splice);
                return;
            }
        }

        throw new ArgumentException($"Navigation outline {hole.Index} (hole) could not be joined to the outline around it.", "outlines");
    }

    // True when the direction from p towards t points into the walkable side at corner p,
    // whose neighbours on the boundary are `prev` (before) and `next` (after), walkable side on the left.
    private static bool InWedge(double[] x, double[] z, int p, int next, int prev, int t)
    {
        double toNext = Winding.Orient(x[p], z[p], x[next], z[next], x[t], z[t]);
        double fromPrev = Winding.Orient(x[p], z[p], x[t], z[t], x[prev], z[prev]);
        // A convex corner needs t inside both edges, while a reflex or straight one needs only
        // one. The strict comparisons reject a bridge running along an edge of a convex corner.
        bool convex = Winding.Orient(x[prev], z[prev], x[p], z[p], x[next], z[next]) > 0;
        return convex ? toNext > 0 && fromPrev > 0 : toNext > 0 || fromPrev > 0;
    }

    private static bool Blocked(List<int> merged, int[] holeStart, bool[] open, double[] x, double[] z, int m, int p)
    {
        for (int k = 0; k < merged.Count; k++)
        {
            if (Hits(x, z, m, p, merged[k], merged[(k + 1) % merged.Count]))
            {
                return true;
            }
        }

        for (int h = 0; h < open.Length; h++)
        {
            if (!open[h])
            {
                continue;
            }

            int start = holeStart[h], end = holeStart[h + 1];
            for (int a = start; a < end; a++)
            {
                int b = a + 1 < end ? a + 1 : start;
                if (Hits(x, z, m, p, a, b))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Hits(double[] x, double[] z, int m, int p, int a, int b)
    {
        // Edges meeting the bridge at one of its ends necessarily touch it there, so they are
        // skipped by id.
        if (a == m || a == p || b == m || b == p)
        {
            return false;
        }

        // Scales with the bridge: a length of 10 gives a tolerance of 1e-8.
        double tolerance = 1e-9 * Math.Sqrt(Sq(x[p] - x[m]) + Sq(z[p] - z[m]));
        return SegmentGeometry.Touch(x[m], z[m], x[p], z[p], x[a], z[a], x[b], z[b], tolerance);
    }

    private static double Sq(double v) => v * v;
}
