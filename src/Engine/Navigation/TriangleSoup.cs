/*
 * Holds an indexed triangle mesh in flat parallel lists and reshapes it in place. Vertices and
 * triangles are added first and Weld can then merge them. BuildAdjacency must run before
 * FlipToDelaunay or SplitLongEdges, which walk the neighbour links and keep them up to date. Weld
 * and RemoveSlivers refill the triangle lists with blank links and new triangle numbers, so
 * adjacency has to be built again after either. Edge lengths are measured in the XZ plane, while
 * welding compares full 3D distance.
 */
using System.Numerics;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// The editable triangle mesh of a build: welding, adjacency, Delaunay edge flips, sliver removal
/// and longest-edge splitting. Triangles stay counter-clockwise seen from above throughout.
/// Edge e of triangle t runs from corner e to corner (e + 1) % 3.
/// </summary>
internal sealed class TriangleSoup
{
    // A triangle whose area is below this times its longest edge squared is a sliver.
    public const double SliverRatio = 1e-6;

    private readonly List<Vector3> _vertices = new();
    private readonly List<int> _corners = new();
    /// <summary>
    /// Parallel to _corners: entry 3 * t + e is the triangle across edge e of t, or -1 for a border
    /// edge or one not linked yet.
    /// </summary>
    private readonly List<int> _neighbours = new();
    /// <summary>
    /// One entry per triangle. Flips stay within one source, so the borders between sources survive
    /// them.
    /// </summary>
    private readonly List<int> _sources = new();
    /// <summary>
    /// Looked up with the values in _sources, to turn a source into the outline index named in
    /// messages.
    /// </summary>
    private readonly int[] _sourceOutline;

    /// <param name="sourceOutline">Outline index of each source (walkable outline) for messages.</param>
    public TriangleSoup(int[] sourceOutline)
    {
        _sourceOutline = sourceOutline;
    }

    public int TriangleCount => _sources.Count;

    /// <summary>
    /// This is the live list, not a copy; Weld refills it and renumbers the vertices, so indices
    /// held from before a weld are stale.
    /// </summary>
    public List<Vector3> Vertices => _vertices;

    public int AddVertex(Vector3 v)
    {
        _vertices.Add(v);
        return _vertices.Count - 1;
    }

    /// <summary>
    /// Nothing is checked here: the corners must be valid vertex indices in counter-clockwise
    /// order. The links start at -1 until BuildAdjacency or Set fills them.
    /// </summary>
    public void AddTriangle(int a, int b, int c, int source)
    {
        _corners.Add(a);
        _corners.Add(b);
        _corners.Add(c);
        _neighbours.Add(-1);
        _neighbours.Add(-1);
        _neighbours.Add(-1);
        _sources.Add(source);
    }

    public int Corner(int t, int e) => _corners[3 * t + e];

    public int Neighbour(int t, int e) => _neighbours[3 * t + e];

    public int Source(int t) => _sources[t];

    /// <summary>Merges vertices closer than <paramref name="distance"/> and drops triangles that collapse.</summary>
    public void Weld(float distance)
    {
        // A zero distance still needs a cell size to divide by; d2 is then 0, so exactly
        // coincident vertices alone merge.
        double cell = distance > 0 ? distance : 1e-6;
        var heads = new Dictionary<(long, long), int>();
        var chain = new List<int>();
        var kept = new List<Vector3>();
        var map = new int[_vertices.Count];
        double d2 = (double)distance * distance;
        for (int i = 0; i < _vertices.Count; i++)
        {
            var v = _vertices[i];
            long cx = (long)Math.Floor(v.X / cell), cz = (long)Math.Floor(v.Z / cell);
            int found = -1;
            // Cells are as wide as the weld distance, so a match can lie one cell over. At
            // distance 0.1, x = 0.25 falls in cell 2 and x = 0.34 in cell 3, though they are only
            // 0.09 apart.
            for (long ix = cx - 1; ix <= cx + 1 && found < 0; ix++)
            {
                for (long iz = cz - 1; iz <= cz + 1 && found < 0; iz++)
                {
                    if (!heads.TryGetValue((ix, iz), out int k))
                    {
                        continue;
                    }

                    for (; k >= 0; k = chain[k])
                    {
                        // Cells ignore height but this test includes Y, so points stacked at
                        // different heights stay separate. The first vertex kept wins and is not
                        // averaged with later ones.
                        if (Vector3.DistanceSquared(kept[k], v) <= d2)
                        {
                            found = k;
                            break;
                        }
                    }
                }
            }

            if (found < 0)
            {
                found = kept.Count;
                kept.Add(v);
                // Each cell is a linked list through chain: the new vertex points to the previous
                // head, or -1 at the end, and becomes the head itself.
                chain.Add(heads.TryGetValue((cx, cz), out int head) ? head : -1);
                heads[(cx, cz)] = found;
            }

            map[i] = found;
        }

        _vertices.Clear();
        _vertices.AddRange(kept);
        var corners = _corners.ToArray();
        var sources = _sources.ToArray();
        ClearTriangles();
        for (int t = 0; t < sources.Length; t++)
        {
            int a = map[corners[3 * t]], b = map[corners[3 * t + 1]], c = map[corners[3 * t + 2]];
            // A triangle with two corners merged into one vertex has no area left and is dropped.
            if (a != b && b != c && c != a)
            {
                AddTriangle(a, b, c, sources[t]);
            }
        }
    }

    /// <summary>Links triangles across shared edges; refuses an edge met three times or twice in one direction.</summary>
    public void BuildAdjacency()
    {
        for (int i = 0; i < _neighbours.Count; i++)
        {
            _neighbours[i] = -1;
        }

        var edges = new Dictionary<long, (int First, int Second)>(_corners.Count);
        for (int t = 0; t < TriangleCount; t++)
        {
            for (int e = 0; e < 3; e++)
            {
                int a = Corner(t, e), b = Corner(t, (e + 1) % 3);
                long key = EdgeKey(a, b);
                if (!edges.TryGetValue(key, out var entry))
                {
                    edges[key] = (3 * t + e, -1);
                    continue;
                }

                int other = entry.First / 3;
                // Counter-clockwise triangles on opposite sides of an edge run along it in
                // opposite directions. If the first one also starts at a, both lie on the same
                // side and overlap; a filled Second means a third triangle on the edge.
                if (entry.Second >= 0 || Corner(other, entry.First % 3) == a)
                {
                    throw Overlap(other, t, a);
                }

                edges[key] = (entry.First, 3 * t + e);
                _neighbours[3 * t + e] = other;
                _neighbours[entry.First] = t;
            }
        }
    }

    /// <summary>
    /// Lawson flips towards the constrained Delaunay triangulation of each source; also flips a
    /// sliver away when the flip gives two proper triangles. A flip never makes an edge longer than
    /// <paramref name="maxEdge"/> unless it shortens the diagonal.
    /// </summary>
    public void FlipToDelaunay(double maxEdge)
    {
        var stack = new Stack<int>();
        for (int t = 0; t < TriangleCount; t++)
        {
            for (int e = 0; e < 3; e++)
            {
                stack.Push(3 * t + e);
            }
        }

        // Caps the number of edges examined, so rounding cannot keep the loop running for ever;
        // two triangles allow 1152. When it runs out, flipping simply stops with the mesh still
        // valid.
        long budget = 64L * TriangleCount + 1024;
        while (stack.Count > 0 && budget-- > 0)
        {
            int te = stack.Pop();
            int t = te / 3, e = te % 3;
            // Stack entries may predate a flip, which is harmless because the edge is judged on
            // the current corners and links.
            if (!ShouldFlip(t, e, maxEdge, out int other))
            {
                continue;
            }

            Flip(t, e, other);
            for (int k = 0; k < 3; k++)
            {
                stack.Push(3 * t + k);
                stack.Push(3 * other + k);
            }
        }
    }

    /// <summary>Removes triangles whose area is below <see cref="SliverRatio"/> times their longest edge squared.</summary>
    public void RemoveSlivers()
    {
        // Vertices stay in place even if no triangle uses them any more, so vertex indices remain
        // valid.
        var corners = _corners.ToArray();
        var sources = _sources.ToArray();
        ClearTriangles();
        for (int t = 0; t < sources.Length; t++)
        {
            var a = _vertices[corners[3 * t]];
            var b = _vertices[corners[3 * t + 1]];
            var c = _vertices[corners[3 * t + 2]];
            if (!IsSliver(a, b, c))
            {
                AddTriangle(corners[3 * t], corners[3 * t + 1], corners[3 * t + 2], sources[t]);
            }
        }
    }

    /// <summary>
    /// Splits edges longer than <paramref name="maxEdge"/> at their midpoints, always an edge that is
    /// the longest of both its triangles (longest-edge bisection), so the mesh stays conforming and
    /// every new edge is shorter than the one it replaces.
    /// </summary>
    public void SplitLongEdges(double maxEdge, int maxTriangles)
    {
        // The negated test also turns away NaN; an infinite limit means no splitting.
        if (!(maxEdge > 0) || double.IsPositiveInfinity(maxEdge))
        {
            return;
        }

        double max2 = maxEdge * maxEdge;
        bool changed = true;
        while (changed)
        {
            changed = false;
            // Triangles appended during this pass wait for the next one.
            int count = TriangleCount;
            for (int t = 0; t < count; t++)
            {
                int e = LongestEdge(t, out double len2);
                if (len2 <= max2)
                {
                    continue;
                }

                int n = Neighbour(t, e);
                // The neighbour has a longer edge, which is over the limit too and must be split
                // first. The longest edge in the mesh always qualifies, so a pass that finds a
                // long edge makes progress.
                if (n >= 0 && !IsLongestOf(n, len2))
                {
                    continue;
                }

                Split(t, e);
                changed = true;
                if (TriangleCount > maxTriangles)
                {
                    throw new ArgumentException(
                        $"The navigation mesh would need more than {maxTriangles} triangles at a longest edge of {maxEdge}; raise the edge length.",
                        "settings");
                }
            }
        }
    }

    public static bool IsSliver(Vector3 a, Vector3 b, Vector3 c)
    {
        double area = Math.Abs(NavGeometry.Orient(a, b, c)) * 0.5;
        double longest2 = Math.Max(NavGeometry.DistanceSquaredXZ(a, b), Math.Max(NavGeometry.DistanceSquaredXZ(b, c), NavGeometry.DistanceSquaredXZ(c, a)));
        // Written as a negation so a NaN area counts as a sliver. Coincident corners need the
        // second test, since 0 >= 0 would pass the first. With a longest edge of 10 the area limit
        // is 0.0001, a height of 0.00002.
        return !(area >= SliverRatio * longest2) || longest2 <= 0;
    }

    /// <summary>
    /// The smaller index goes in the high half, so both directions share a key: 3 to 7 and 7 to 3
    /// both give (3 &lt;&lt; 32) | 7.
    /// </summary>
    private static long EdgeKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private ArgumentException Overlap(int first, int second, int vertex)
    {
        var v = _vertices[vertex];
        int a = _sourceOutline[Source(first)], b = _sourceOutline[Source(second)];
        string who = a == b ? $"Navigation outline {a} overlaps itself" : $"Navigation outlines {Math.Min(a, b)} and {Math.Max(a, b)} overlap";
        return new ArgumentException($"{who} near ({v.X}, {v.Z}).", "outlines");
    }

    private void ClearTriangles()
    {
        _corners.Clear();
        _neighbours.Clear();
        _sources.Clear();
    }

    private bool ShouldFlip(int t, int e, double maxEdge, out int other)
    {
        other = Neighbour(t, e);
        // Border edges and edges between sources are constraints and are never flipped.
        if (other < 0 || Source(other) != Source(t))
        {
            return false;
        }

        int oe = EdgeTowards(other, t);
        var p = _vertices[Corner(t, e)];
        var q = _vertices[Corner(t, (e + 1) % 3)];
        var r1 = _vertices[Corner(t, (e + 2) % 3)];
        var r2 = _vertices[Corner(other, (oe + 2) % 3)];
        // Both resulting triangles must be counter-clockwise and proper; in a quad that is not
        // convex, the new diagonal would fall outside it.
        if (NavGeometry.Orient(p, r2, r1) <= 0 || NavGeometry.Orient(r2, q, r1) <= 0
            || IsSliver(p, r2, r1) || IsSliver(r2, q, r1))
        {
            return false;
        }

        double newDiagonal2 = NavGeometry.DistanceSquaredXZ(r1, r2);
        double oldDiagonal2 = NavGeometry.DistanceSquaredXZ(p, q);
        // Decided before the length limit, which therefore does not hold back a flip that clears a
        // sliver. The flip cannot be undone, because the check above refuses to recreate the
        // sliver.
        if (IsSliver(p, q, r1) || IsSliver(q, p, r2))
        {
            return true;
        }

        if (newDiagonal2 > maxEdge * maxEdge && newDiagonal2 >= oldDiagonal2)
        {
            return false;
        }

        double scale = Math.Max(oldDiagonal2, newDiagonal2);
        // The margin grows with the fourth power of length, so it works alike at any mesh scale.
        // It keeps four nearly cocircular points from flipping back and forth; a unit square has a
        // margin of 4e-10.
        return NavGeometry.InCircle(p, q, r1, r2) > 1e-10 * scale * scale;
    }

    // t = (p, q, r1) across edge e, other = (q, p, r2) become (p, r2, r1) and (r2, q, r1).
    private void Flip(int t, int e, int other)
    {
        int oe = EdgeTowards(other, t);
        int p = Corner(t, e), q = Corner(t, (e + 1) % 3), r1 = Corner(t, (e + 2) % 3);
        int r2 = Corner(other, (oe + 2) % 3);
        int nA = Neighbour(t, (e + 1) % 3);
        int nB = Neighbour(t, (e + 2) % 3);
        int nC = Neighbour(other, (oe + 1) % 3);
        int nD = Neighbour(other, (oe + 2) % 3);
        Set(t, p, r2, r1, nC, other, nB);
        Set(other, r2, q, r1, nD, nA, t);
        // Only the outer edges q-r1 and p-r2 change owner; nB still borders t and nD still borders
        // other. The shared source needs no update.
        Relink(nA, t, other);
        Relink(nC, other, t);
    }

    // t = (p, q, r) split at midpoint m of edge e; the neighbour (q, p, s) across it is split too.
    private void Split(int t, int e)
    {
        int p = Corner(t, e), q = Corner(t, (e + 1) % 3), r = Corner(t, (e + 2) % 3);
        int n = Neighbour(t, e);
        int nA = Neighbour(t, (e + 1) % 3);
        int nB = Neighbour(t, (e + 2) % 3);
        // The midpoint averages Y as well, so the new vertex lies on the old edge in height too.
        int m = AddVertex((_vertices[p] + _vertices[q]) * 0.5f);
        int t2 = TriangleCount;
        AddTriangle(m, q, r, Source(t));
        if (n < 0)
        {
            Set(t, p, m, r, -1, t2, nB);
            Set(t2, m, q, r, -1, nA, t);
            Relink(nA, t, t2);
            return;
        }

        int ne = EdgeTowards(n, t);
        int s = Corner(n, (ne + 2) % 3);
        int nD = Neighbour(n, (ne + 1) % 3);
        int nC = Neighbour(n, (ne + 2) % 3);
        int n2 = TriangleCount;
        AddTriangle(m, p, s, Source(n));
        // All old corners and links were read above, because these calls overwrite them. Each half
        // keeps the source of the triangle it came from.
        Set(t, p, m, r, n2, t2, nB);
        Set(t2, m, q, r, n, nA, t);
        Set(n, q, m, s, t2, n2, nC);
        Set(n2, m, p, s, t, nD, n);
        Relink(nA, t, t2);
        Relink(nD, n, n2);
    }

    private void Set(int t, int a, int b, int c, int n0, int n1, int n2)
    {
        _corners[3 * t] = a;
        _corners[3 * t + 1] = b;
        _corners[3 * t + 2] = c;
        _neighbours[3 * t] = n0;
        _neighbours[3 * t + 1] = n1;
        _neighbours[3 * t + 2] = n2;
    }

    private void Relink(int t, int from, int to)
    {
        // Border edges have no triangle to update.
        if (t < 0)
        {
            return;
        }

        for (int e = 0; e < 3; e++)
        {
            if (_neighbours[3 * t + e] == from)
            {
                _neighbours[3 * t + e] = to;
                return;
            }
        }
    }

    private int EdgeTowards(int t, int neighbour)
    {
        for (int e = 0; e < 3; e++)
        {
            if (_neighbours[3 * t + e] == neighbour)
            {
                return e;
            }
        }

        // Links must be mutual: if t names a neighbour, that neighbour must name t.
        throw new InvalidOperationException("Navigation mesh adjacency is inconsistent.");
    }

    private int LongestEdge(int t, out double len2)
    {
        int best = 0;
        len2 = -1;
        for (int e = 0; e < 3; e++)
        {
            double l = NavGeometry.DistanceSquaredXZ(_vertices[Corner(t, e)], _vertices[Corner(t, (e + 1) % 3)]);
            // On a tie the lowest-numbered edge is kept.
            if (l > len2)
            {
                len2 = l;
                best = e;
            }
        }

        return best;
    }

    private bool IsLongestOf(int t, double len2)
    {
        LongestEdge(t, out double longest2);
        // Compares lengths, not edges, so a tie passes; the small slack lets near-ties through as
        // well.
        return len2 >= longest2 * (1 - 1e-9);
    }
}
