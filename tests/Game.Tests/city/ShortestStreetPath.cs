/*
 * Computes a reference length for street routes, independent of the navigation mesh. The
 * constructor keeps the outward corners of the buildings as nodes and records which pairs see each
 * other. Length tries the straight line first, then links both ends to the corners they see and
 * runs Dijkstra. Both steps rest on Visible, which combines edge crossings with inside tests, and
 * the geometry helpers below share one tolerance so that touching a wall does not count as
 * entering it.
 */
using System.Numerics;

namespace ScrapSaucer.Game.Tests.City;

/// <summary>
/// The exact shortest way between two street points, found without the navigation mesh: Dijkstra over the visibility
/// graph of the buildings' corners. A way may touch a wall or run along it, never pass inside a building.
/// </summary>
internal sealed class ShortestStreetPath
{
    /// <summary>
    /// A distance in world units. Orient returns an area, so its results are compared with this
    /// times the segment's length.
    /// </summary>
    private const double Slack = 1e-4;

    private readonly IReadOnlyList<Vector2[]> _cutouts;
    private readonly List<Vector2> _nodes = new();
    private readonly List<bool[]> _sees = new();

    public ShortestStreetPath(IReadOnlyList<Vector2[]> cutouts)
    {
        _cutouts = cutouts;
        foreach (var cutout in cutouts)
        {
            for (var i = 0; i < cutout.Length; i++)
            {
                // Only corners that stick out into the street can be where a shortest way bends.
                var prev = cutout[(i + cutout.Length - 1) % cutout.Length];
                var next = cutout[(i + 1) % cutout.Length];
                // Multiplying by the winding makes the test work for outlines listed in either
                // direction. For the square (0,0), (4,0), (4,4), (0,4), the turn at (4,0) gives 16
                // and the winding is 1, so it is kept. An inward corner gives a negative product
                // and a point on a straight wall gives 0; both are dropped.
                if (Orient(prev, cutout[i], next) * Winding(cutout) > 0)
                {
                    _nodes.Add(cutout[i]);
                }
            }
        }

        // All rows must exist before the pairs are filled, because each result is also written to
        // the row of the later node.
        for (var a = 0; a < _nodes.Count; a++)
        {
            _sees.Add(new bool[_nodes.Count]);
        }

        for (var a = 0; a < _nodes.Count; a++)
        {
            for (var b = a + 1; b < _nodes.Count; b++)
            {
                _sees[a][b] = _sees[b][a] = Visible(_nodes[a], _nodes[b]);
            }
        }
    }

    /// <summary>True when a point is a building corner (within <paramref name="within"/>).</summary>
    public bool IsCorner(Vector2 p, float within)
    {
        foreach (var cutout in _cutouts)
        {
            foreach (var c in cutout)
            {
                if (Vector2.Distance(c, p) <= within)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// A point on a wall, or within the tolerance of one, counts as street.
    /// </summary>
    public bool IsInsideBuilding(Vector2 p)
    {
        foreach (var cutout in _cutouts)
        {
            if (StrictlyInside(cutout, p))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Returns positive infinity when no chain of visible corners joins the two points.
    /// </summary>
    public double Length(Vector2 from, Vector2 to)
    {
        if (Visible(from, to))
        {
            return Vector2.Distance(from, to);
        }

        var n = _nodes.Count;
        var fromSees = new bool[n];
        var toSees = new bool[n];
        for (var i = 0; i < n; i++)
        {
            fromSees[i] = Visible(from, _nodes[i]);
            toSees[i] = Visible(_nodes[i], to);
        }

        var distance = new double[n];
        var done = new bool[n];
        for (var i = 0; i < n; i++)
        {
            distance[i] = fromSees[i] ? Vector2.Distance(from, _nodes[i]) : double.PositiveInfinity;
        }

        var best = double.PositiveInfinity;
        while (true)
        {
            var u = -1;
            for (var i = 0; i < n; i++)
            {
                // A plain scan for the nearest unfinished node. It may pick one at infinite
                // distance, which the check below turns into the end of the search.
                if (!done[i] && (u < 0 || distance[i] < distance[u]))
                {
                    u = i;
                }
            }

            // Distances never shrink from here on, so once the nearest node is no closer than the
            // best full route, nothing can improve it. This also stops the search when only
            // unreachable nodes remain, as infinity is not below the best.
            if (u < 0 || distance[u] >= best)
            {
                return best;
            }

            done[u] = true;
            if (toSees[u])
            {
                best = Math.Min(best, distance[u] + Vector2.Distance(_nodes[u], to));
            }

            for (var v = 0; v < n; v++)
            {
                if (!done[v] && _sees[u][v])
                {
                    distance[v] = Math.Min(distance[v], distance[u] + Vector2.Distance(_nodes[u], _nodes[v]));
                }
            }
        }
    }

    /// <summary>
    /// Crossing tests alone are not enough: the diagonal of a square building from (0,0) to (4,4)
    /// only touches corners and properly crosses no edge. Its midpoint (2,2) is inside, so the line
    /// is blocked. A line along the wall from (0,0) to (4,0) has its midpoint on the edge and stays
    /// visible.
    /// </summary>
    private bool Visible(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var cuts = new List<double> { 0, 1 };
        foreach (var cutout in _cutouts)
        {
            if (!BoxesMeet(cutout, min, max))
            {
                continue;
            }

            for (var i = 0; i < cutout.Length; i++)
            {
                var p = cutout[i];
                var q = cutout[(i + 1) % cutout.Length];
                if (ProperlyCross(a, b, p, q))
                {
                    return false;
                }

                // A corner on the line splits it: each piece is then wholly inside a building or wholly out.
                var along = Vector2.Dot(p - a, b - a) / Math.Max(1e-12, (b - a).LengthSquared());
                if (along > 0 && along < 1 && Math.Abs(Orient(a, b, p)) <= Slack * Vector2.Distance(a, b))
                {
                    cuts.Add(along);
                }
            }
        }

        cuts.Sort();
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            var mid = Vector2.Lerp(a, b, (float)((cuts[i] + cuts[i + 1]) / 2));
            if (IsInsideBuilding(mid))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A quick way to skip buildings far from the line. The boxes are widened by the tolerance so
    /// that a building that is only touched is still examined.
    /// </summary>
    private static bool BoxesMeet(Vector2[] cutout, Vector2 min, Vector2 max)
    {
        var cmin = cutout[0];
        var cmax = cutout[0];
        foreach (var c in cutout)
        {
            cmin = Vector2.Min(cmin, c);
            cmax = Vector2.Max(cmax, c);
        }

        return cmin.X <= max.X + Slack && min.X <= cmax.X + Slack && cmin.Y <= max.Y + Slack && min.Y <= cmax.Y + Slack;
    }

    /// <summary>
    /// True only if each segment's ends lie clearly on opposite sides of the other. An end within
    /// the tolerance of the line is no crossing and is left to the midpoint test.
    /// </summary>
    private static bool ProperlyCross(Vector2 a, Vector2 b, Vector2 p, Vector2 q)
    {
        double ab = Vector2.Distance(a, b), pq = Vector2.Distance(p, q);
        double o1 = Orient(a, b, p), o2 = Orient(a, b, q), o3 = Orient(p, q, a), o4 = Orient(p, q, b);
        return ((o1 > Slack * ab && o2 < -Slack * ab) || (o1 < -Slack * ab && o2 > Slack * ab))
            && ((o3 > Slack * pq && o4 < -Slack * pq) || (o3 < -Slack * pq && o4 > Slack * pq));
    }

    private static bool StrictlyInside(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            if (DistanceToSegment(p, a, b) <= Slack * 10)
            {
                return false;
            }

            // Counts the edges to the right of the point; an odd number means inside. Treating one
            // end as above and the other as not counts a shared corner once and skips level edges,
            // so the division is never by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static double DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the segment. For p (5,3) and the edge (0,0) to
        // (4,0), 20 / 16 = 1.25 becomes 1, so the distance is measured to the end (4,0).
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(1e-12f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Gives 1 for a counterclockwise outline, -1 for a clockwise one and 0 for one without area,
    /// from the sign of twice the enclosed area.
    /// </summary>
    private static double Winding(Vector2[] polygon)
    {
        double area = 0;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            area += (double)polygon[j].X * polygon[i].Y - (double)polygon[i].X * polygon[j].Y;
        }

        return Math.Sign(area);
    }

    /// <summary>
    /// Positive when c lies to the left of the way from a to b, negative to the right, 0 on the
    /// line. The size is the distance from that line times the length of ab. Converting to double
    /// before subtracting limits rounding errors.
    /// </summary>
    private static double Orient(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);
}
