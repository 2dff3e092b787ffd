/*
 * Turns the outlines gathered by Add into a finished NavMesh. Build first prepares each outline on
 * its own, then relates them so that each walkable one carries its holes, and triangulates the
 * walkable ones one by one into a shared TriangleSoup. The soup is then welded, flipped, cleaned
 * and split as a whole, and Compact copies it into the arrays that NavMesh keeps. A triangle
 * remembers its outline only by a group number, the outline's position in the walkable list, so
 * that list must keep its order until Compact has read the areas.
 */
using System.Numerics;
using ScrapSaucer.Engine.Geometry;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// Collects outlines and builds a <see cref="NavMesh"/>: checks each outline, joins holes into
/// the walkable outline around them, ear-clips, welds, flips towards Delaunay, drops slivers and
/// splits long edges. Walkable outlines may touch along edges (their triangles then connect) but
/// not overlap at the same height. A bad outline is refused with an <see cref="ArgumentException"/>
/// naming it and the reason.
/// </summary>
public sealed class NavMeshBuilder
{
    private readonly List<NavOutline> _outlines = new();

    public IReadOnlyList<NavOutline> Outlines => _outlines;

    public NavMeshBuilder Add(NavOutline outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        _outlines.Add(outline);
        return this;
    }

    /// <summary>Adds a walkable outline; points are (world x, world z).</summary>
    public NavMeshBuilder AddOutline(IReadOnlyList<Vector2> points, int area = 0, float height = 0f)
        => Add(new NavOutline(points, isHole: false, area, height));

    /// <summary>Adds a hole, cut out of the walkable outline that contains it.</summary>
    public NavMeshBuilder AddHole(IReadOnlyList<Vector2> points, float height = 0f)
        => Add(new NavOutline(points, isHole: true, 0, height));

    /// <summary>
    /// Leaves the collected outlines in place, so a later call builds from them again along with
    /// those added since.
    /// </summary>
    public NavMesh Build(NavMeshBuildSettings? settings = null)
    {
        settings ??= NavMeshBuildSettings.Default;
        // Written as a negated comparison so that NaN, which fails every comparison, is refused
        // along with negative values.
        if (!(settings.WeldDistance >= 0) || float.IsInfinity(settings.WeldDistance))
        {
            throw new ArgumentException($"Weld distance {settings.WeldDistance} must be zero or a positive number.", nameof(settings));
        }

        double weld = settings.WeldDistance;
        var prepared = new List<PreparedOutline>(_outlines.Count);
        for (int i = 0; i < _outlines.Count; i++)
        {
            prepared.Add(OutlineChecker.Prepare(i, _outlines[i], weld));
        }

        OutlineChecker.Relate(prepared, weld);

        var walkable = new List<PreparedOutline>();
        foreach (var o in prepared)
        {
            if (!o.IsHole)
            {
                walkable.Add(o);
            }
        }

        // Maps group numbers back to outline indices: with a walkable outline, a hole and another
        // walkable outline added in that order, groups 0 and 1 map to 0 and 2.
        var sourceOutline = new int[walkable.Count];
        for (int g = 0; g < walkable.Count; g++)
        {
            sourceOutline[g] = walkable[g].Index;
        }

        var soup = new TriangleSoup(sourceOutline);
        var triangles = new List<int>();
        for (int g = 0; g < walkable.Count; g++)
        {
            Triangulate(walkable[g], g, soup, triangles);
        }

        // Zero, negative and NaN lengths all fail the test and become infinity, which means no
        // cap.
        double maxEdge = settings.MaxEdgeLength > 0 ? settings.MaxEdgeLength : double.PositiveInfinity;
        soup.Weld(settings.WeldDistance);
        // Neighbours are rebuilt after the weld and after each sliver removal, since both change
        // which triangles share edges. The last rebuild must stay last, because Compact copies the
        // neighbours as they stand.
        soup.BuildAdjacency();
        soup.FlipToDelaunay(double.PositiveInfinity);
        soup.RemoveSlivers();
        soup.BuildAdjacency();
        soup.SplitLongEdges(maxEdge, settings.MaxTriangles);
        soup.FlipToDelaunay(maxEdge);
        soup.RemoveSlivers();
        soup.BuildAdjacency();
        return Compact(soup, walkable);
    }

    private static void Triangulate(PreparedOutline outline, int group, TriangleSoup soup, List<int> triangles)
    {
        int total = outline.Count;
        foreach (var hole in outline.Holes)
        {
            total += hole.Count;
        }

        var x = new double[total];
        var z = new double[total];
        int k = 0;
        Append(outline, x, z, ref k);
        foreach (var hole in outline.Holes)
        {
            Append(hole, x, z, ref k);
        }

        // Polygon and triangle indices refer to x and z, where the outer points come first and
        // each hole's points follow.
        var polygon = HoleBridger.Bridge(outline, x, z);
        triangles.Clear();
        EarClipper.Triangulate(polygon, x, z, triangles);
        // Triangle indices start at 0 for each outline, so they are shifted past the vertices
        // already in the soup: with 8 present, triangle 0, 1, 2 is stored as 8, 9, 10.
        int first = soup.Vertices.Count;
        for (int i = 0; i < total; i++)
        {
            // Hole points take the height of the surrounding outline, not their own.
            soup.AddVertex(new Vector3((float)x[i], outline.Height, (float)z[i]));
        }

        for (int i = 0; i < triangles.Count; i += 3)
        {
            soup.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2], group);
        }
    }

    private static void Append(PreparedOutline o, double[] x, double[] z, ref int k)
    {
        for (int i = 0; i < o.Count; i++, k++)
        {
            x[k] = o.X[i];
            z[k] = o.Z[i];
        }
    }

    private static NavMesh Compact(TriangleSoup soup, List<PreparedOutline> walkable)
    {
        // Numbers vertices in the order triangles first use them, -1 meaning not used yet. A first
        // triangle with corners 7, 3, 9 becomes 0, 1, 2, and vertices without a triangle are left
        // out.
        var remap = new int[soup.Vertices.Count];
        Array.Fill(remap, -1);
        var vertices = new List<Vector3>();
        int n = soup.TriangleCount;
        var indices = new int[3 * n];
        var neighbours = new int[3 * n];
        var areas = new byte[n];
        for (int t = 0; t < n; t++)
        {
            for (int e = 0; e < 3; e++)
            {
                int v = soup.Corner(t, e);
                if (remap[v] < 0)
                {
                    remap[v] = vertices.Count;
                    vertices.Add(soup.Vertices[v]);
                }

                indices[3 * t + e] = remap[v];
                neighbours[3 * t + e] = soup.Neighbour(t, e);
            }

            areas[t] = (byte)walkable[soup.Source(t)].Area;
        }

        return new NavMesh(vertices.ToArray(), indices, neighbours, areas);
    }
}
