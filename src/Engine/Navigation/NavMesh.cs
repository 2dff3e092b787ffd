using System.Numerics;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// Walkable ground as counter-clockwise triangles (seen from above) with adjacency across shared
/// edges, an area index per triangle and a grid index. Queries allocate nothing after the first
/// call and share scratch state, so a mesh is queried from one thread at a time.
/// </summary>
public sealed class NavMesh
{
    /// <summary>Area mask that accepts every area.</summary>
    public const int AllAreas = -1;

    /// <summary>How far a path's start and end may lie from the mesh when no limit is given.</summary>
    public const float DefaultEndpointSearchRadius = 2f;

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _neighbours;
    private readonly byte[] _areas;
    private readonly float[] _minX;
    private readonly float[] _maxX;
    private readonly float[] _minY;
    private readonly float[] _maxY;
    private readonly float[] _minZ;
    private readonly float[] _maxZ;
    private readonly int[] _stamp;
    private readonly NavGrid _grid;
    private readonly NavPathfinder _pathfinder;
    private readonly NavPathQueue _paths;
    private int _stampGeneration;

    internal NavMesh(Vector3[] vertices, int[] indices, int[] neighbours, byte[] areas)
    {
        _vertices = vertices;
        _indices = indices;
        _neighbours = neighbours;
        _areas = areas;
        int n = areas.Length;
        _minX = new float[n];
        _maxX = new float[n];
        _minY = new float[n];
        _maxY = new float[n];
        _minZ = new float[n];
        _maxZ = new float[n];
        for (int t = 0; t < n; t++)
        {
            Vector3 a = vertices[indices[3 * t]], b = vertices[indices[3 * t + 1]], c = vertices[indices[3 * t + 2]];
            var min = Vector3.Min(a, Vector3.Min(b, c));
            var max = Vector3.Max(a, Vector3.Max(b, c));
            _minX[t] = min.X;
            _minY[t] = min.Y;
            _minZ[t] = min.Z;
            _maxX[t] = max.X;
            _maxY[t] = max.Y;
            _maxZ[t] = max.Z;
        }

        _stamp = new int[n];
        _grid = new NavGrid(vertices, indices, _minX, _maxX, _minZ, _maxZ);
        Vertices = Array.AsReadOnly(vertices);
        Indices = Array.AsReadOnly(indices);
        Areas = Array.AsReadOnly(areas);
        _pathfinder = new NavPathfinder(this);
        // A search of its own: a request spread over frames must keep its state while direct queries run between.
        _paths = new NavPathQueue(this, new NavPathfinder(this));
    }

    /// <summary>
    /// Search work (triangles expanded) the agents' path requests may spend in one frame, the rest carried to the next
    /// frames; a millisecond's work is about 3,000. Unlimited until set.
    /// </summary>
    public int PathBudgetPerFrame
    {
        get => _paths.BudgetPerFrame;
        set => _paths.BudgetPerFrame = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A frame's path budget must be positive.");
    }

    internal NavPathQueue Paths => _paths;

    /// <summary>Gives the agents' requests this frame's budget and spends it on those waiting.</summary>
    public void BeginPathFrame(long frame) => _paths.BeginFrame(frame);

    /// <summary>
    /// Triangles one path search may expand; past it the path is partial, ending at the reached point nearest the
    /// goal, so no request takes long on a big map.
    /// </summary>
    public int MaxSearchExpansions
    {
        get => _pathfinder.MaxExpansions;
        set => _pathfinder.MaxExpansions = Math.Max(1, value);
    }

    /// <summary>Vertex positions, for drawing.</summary>
    public IReadOnlyList<Vector3> Vertices { get; }

    /// <summary>Three vertex indices per triangle, counter-clockwise seen from above.</summary>
    public IReadOnlyList<int> Indices { get; }

    /// <summary>Area index (0..31) of each triangle.</summary>
    public IReadOnlyList<byte> Areas { get; }

    public int TriangleCount => _areas.Length;

    /// <summary>Triangle across edge <paramref name="edge"/> (from corner edge to corner edge+1), or -1 on the border.</summary>
    public int NeighbourOf(int triangle, int edge) => _neighbours[3 * triangle + edge];

    public int AreaOf(int triangle) => _areas[triangle];

    public Vector3 Corner(int triangle, int corner) => _vertices[_indices[3 * triangle + corner]];

    internal int VertexOf(int triangle, int corner) => _indices[3 * triangle + corner];

    /// <summary>
    /// Nearest point of the mesh to <paramref name="point"/> among triangles whose area is in the mask,
    /// accepted when it is at most <paramref name="maxDistance"/> away (3D distance). A returned point
    /// is itself on the mesh: sampling it with a distance of 0 succeeds.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavHit hit)
    {
        hit = default;
        if (TriangleCount == 0 || !(maxDistance >= 0) || !IsFinite(point))
        {
            return false;
        }

        double limit = maxDistance + (double)Tolerance(point);
        var origin = Vec3d.From(point);
        int cx = _grid.CellX(point.X), cz = _grid.CellZ(point.Z);
        int best = -1;
        double bestD2 = limit * limit;
        Vec3d bestPoint = default;
        NextStamp();
        for (int ring = 0; ; ring++)
        {
            double lower = _grid.RingLowerBound(point, cx, cz, ring);
            if (double.IsPositiveInfinity(lower) || lower * lower > bestD2)
            {
                break;
            }

            int x0 = cx - ring, x1 = cx + ring, z0 = cz - ring, z1 = cz + ring;
            for (int z = Math.Max(z0, 0); z <= Math.Min(z1, _grid.Depth - 1); z++)
            {
                if (z == z0 || z == z1)
                {
                    for (int x = Math.Max(x0, 0); x <= Math.Min(x1, _grid.Width - 1); x++)
                    {
                        ScanCell(x, z, point, origin, areaMask, ref best, ref bestD2, ref bestPoint);
                    }

                    continue;
                }

                if (x0 >= 0)
                {
                    ScanCell(x0, z, point, origin, areaMask, ref best, ref bestD2, ref bestPoint);
                }

                if (x1 < _grid.Width)
                {
                    ScanCell(x1, z, point, origin, areaMask, ref best, ref bestD2, ref bestPoint);
                }
            }
        }

        if (best < 0)
        {
            return false;
        }

        var found = (origin + bestPoint).ToVector3();
        hit = new NavHit(found, (float)Math.Sqrt(bestD2), best, _areas[best]);
        return true;
    }

    /// <summary>
    /// Height of the mesh straight below or above <paramref name="point"/>: among triangles in the
    /// mask whose ground-plane shadow contains it, the one nearest in height.
    /// </summary>
    public bool TryGetHeight(Vector3 point, int areaMask, out float height)
    {
        height = 0;
        int t = LocateTriangle(point, areaMask, out double h);
        if (t < 0)
        {
            return false;
        }

        height = (float)h;
        return true;
    }

    /// <summary>
    /// Path from near <paramref name="start"/> to near <paramref name="end"/> (each snapped onto the
    /// mesh within <see cref="DefaultEndpointSearchRadius"/>) written into <paramref name="cornersOut"/>:
    /// the start, the turning corners, then the end. When the end cannot be reached, the path is
    /// partial and ends at the reachable point nearest to it.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 end, int areaMask, List<Vector3> cornersOut, out bool partial)
        => FindPath(start, end, areaMask, DefaultEndpointSearchRadius, cornersOut, out partial);

    /// <summary>As the shorter form, with an explicit limit for snapping the start and end onto the mesh.</summary>
    public bool FindPath(Vector3 start, Vector3 end, int areaMask, float endpointSearchRadius, List<Vector3> cornersOut, out bool partial)
    {
        ArgumentNullException.ThrowIfNull(cornersOut);
        return _pathfinder.FindPath(start, end, areaMask, endpointSearchRadius, cornersOut, out partial);
    }

    /// <summary>Distance below which two points of the mesh count as one; grows with distance from the origin.</summary>
    internal float Tolerance(Vector3 p)
    {
        float m = MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z)));
        return 1e-5f + 2.5e-7f * m;
    }

    internal int EdgeTowards(int triangle, int neighbour)
    {
        for (int e = 0; e < 3; e++)
        {
            if (_neighbours[3 * triangle + e] == neighbour)
            {
                return e;
            }
        }

        return -1;
    }

    /// <summary>Distance from the point to the triangle's box: never more than to the triangle, and cheap.</summary>
    internal float BoxDistanceSquared(int triangle, Vector3 point)
    {
        float dx = MathF.Max(0, MathF.Max(_minX[triangle] - point.X, point.X - _maxX[triangle]));
        float dy = MathF.Max(0, MathF.Max(_minY[triangle] - point.Y, point.Y - _maxY[triangle]));
        float dz = MathF.Max(0, MathF.Max(_minZ[triangle] - point.Z, point.Z - _maxZ[triangle]));
        return dx * dx + dy * dy + dz * dz;
    }

    internal Vector3 ClosestPointOnTriangle(int triangle, Vector3 point)
    {
        var origin = Vec3d.From(point);
        var q = NavGeometry.ClosestPointOnTriangle(
            default,
            Vec3d.From(Corner(triangle, 0)) - origin,
            Vec3d.From(Corner(triangle, 1)) - origin,
            Vec3d.From(Corner(triangle, 2)) - origin);
        return (origin + q).ToVector3();
    }

    internal int LocateTriangle(Vector3 point, int areaMask, out double height)
    {
        height = 0;
        if (TriangleCount == 0 || !IsFinite(point))
        {
            return -1;
        }

        float tol = Tolerance(point);
        var cell = _grid.Cell(_grid.CellX(point.X), _grid.CellZ(point.Z));
        int best = -1;
        double bestGap = double.MaxValue;
        foreach (int t in cell)
        {
            if (((areaMask >> _areas[t]) & 1) == 0
                || point.X < _minX[t] - tol || point.X > _maxX[t] + tol
                || point.Z < _minZ[t] - tol || point.Z > _maxZ[t] + tol)
            {
                continue;
            }

            if (NavGeometry.HeightInTriangle(Corner(t, 0), Corner(t, 1), Corner(t, 2), point.X, point.Z, tol, out double h)
                && Math.Abs(h - point.Y) < bestGap)
            {
                bestGap = Math.Abs(h - point.Y);
                best = t;
                height = h;
            }
        }

        return best;
    }

    /// <summary>
    /// True when the straight ground-plane line from a to b stays on triangles in the mask, walked
    /// across shared edges from the triangle just past a.
    /// </summary>
    internal bool IsSegmentWalkable(Vector3 from, Vector3 to, int areaMask)
    {
        double dx = (double)to.X - from.X, dz = (double)to.Z - from.Z;
        double length = Math.Sqrt(dx * dx + dz * dz);
        if (length <= 0)
        {
            return LocateTriangle(from, areaMask, out _) >= 0;
        }

        float nudge = (float)Math.Min(0.5, 0.01 / length);
        int t = LocateTriangle(Vector3.Lerp(from, to, nudge), areaMask, out _);
        double tol = Tolerance(from) + (double)Tolerance(to);
        for (int guard = 0; t >= 0 && guard <= TriangleCount; guard++)
        {
            double exitAt = double.PositiveInfinity;
            int exitEdge = -1;
            for (int e = 0; e < 3; e++)
            {
                Vector3 p = Corner(t, e), q = Corner(t, (e + 1) % 3);
                double n0 = NavGeometry.Orient(p, q, from), n1 = NavGeometry.Orient(p, q, to);
                if (!(n1 < n0))
                {
                    continue; // the line does not leave through this edge
                }

                double at = (-tol * NavGeometry.EdgeLength(p, q) - n0) / (n1 - n0);
                bool tie = Math.Abs(at - exitAt) <= 1e-9;
                if (at < exitAt - 1e-9 || (tie && exitEdge >= 0 && NeighbourOf(t, exitEdge) < 0))
                {
                    exitAt = at;
                    exitEdge = e;
                }
            }

            if (exitEdge < 0 || exitAt >= 1)
            {
                return true;
            }

            int next = NeighbourOf(t, exitEdge);
            if (next < 0 || ((areaMask >> _areas[next]) & 1) == 0)
            {
                return false;
            }

            t = next;
        }

        return false;
    }

    private void ScanCell(int x, int z, Vector3 point, Vec3d origin, int areaMask, ref int best, ref double bestD2, ref Vec3d bestPoint)
    {
        foreach (int t in _grid.Cell(x, z))
        {
            if (_stamp[t] == _stampGeneration)
            {
                continue;
            }

            _stamp[t] = _stampGeneration;
            if (((areaMask >> _areas[t]) & 1) == 0)
            {
                continue;
            }

            double dx = Math.Max(0, Math.Max((double)_minX[t] - point.X, (double)point.X - _maxX[t]));
            double dy = Math.Max(0, Math.Max((double)_minY[t] - point.Y, (double)point.Y - _maxY[t]));
            double dz = Math.Max(0, Math.Max((double)_minZ[t] - point.Z, (double)point.Z - _maxZ[t]));
            if (dx * dx + dy * dy + dz * dz > bestD2)
            {
                continue;
            }

            var q = NavGeometry.ClosestPointOnTriangle(
                default,
                Vec3d.From(Corner(t, 0)) - origin,
                Vec3d.From(Corner(t, 1)) - origin,
                Vec3d.From(Corner(t, 2)) - origin);
            double d2 = q.LengthSquared();
            if (d2 < bestD2 || (best < 0 && d2 <= bestD2))
            {
                best = t;
                bestD2 = d2;
                bestPoint = q;
            }
        }
    }

    private void NextStamp()
    {
        if (_stampGeneration == int.MaxValue)
        {
            Array.Clear(_stamp);
            _stampGeneration = 0;
        }

        _stampGeneration++;
    }

    private static bool IsFinite(Vector3 p) => float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z);
}
