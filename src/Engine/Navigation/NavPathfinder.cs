using System.Numerics;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// A* over the triangles of one mesh (a node sits on the portal it was reached through), then
/// the simple funnel; where the string bends at a vertex in open ground, the corridor is turned
/// round the vertex's other side and pulled again, and a last pass drops corners whose neighbours
/// see each other. A request can be worked a budget at a time, so a long one spreads over frames. All scratch
/// state is sized once and generation counters stand in for clearing, so a search allocates
/// nothing after the first.
/// </summary>
internal sealed class NavPathfinder
{
    private const float HeuristicScale = 0.999f;
    private const float SameCorner = 1f / 16384f;

    /// <summary>
    /// Triangles one search may expand before it settles for the nearest one reached (a partial path): bounds a
    /// request's time on a big map. Far above what a shipped level's longest path needs.
    /// </summary>
    public const int DefaultMaxExpansions = 6000;

    private readonly NavMesh _mesh;
    private readonly NavOpenHeap _open;
    private readonly int[] _visited;
    private readonly float[] _cost;
    private readonly Vector3[] _node;
    private readonly int[] _parent;
    // A bend at an open vertex is undone by one re-route; a long path may hold a few dozen.
    private const int MaxReroutes = 256;

    // A path this close to the straight line is within as much of the shortest, which is never shorter.
    private const float CloseToStraight = 1.005f;

    // Steps of the funnel over a corridor that cost about as much as one expansion of the search.
    private const int FunnelStepsPerExpansion = 7;

    // Triangles round one vertex a re-route walks before giving up.
    private const int MaxFan = 64;

    // Corners a path usually has; lists start at this size so early requests do not grow them mid-play.
    private const int UsualCorners = 64;

    private readonly List<int> _corridor;
    private readonly List<int> _fan = new(MaxFan);
    private readonly List<Vector3> _alternative = new(UsualCorners);
    private readonly List<int> _cornerVertex = new(UsualCorners);
    private readonly List<int> _cornerPortal = new(UsualCorners);
    private Vector3[] _left;
    private Vector3[] _right;
    private int[] _leftVertex;
    private int[] _rightVertex;
    private int[] _portalCorridor;
    private int _generation;

    // The request under way: its ends, where its path goes and how far it has got.
    private List<Vector3>? _request;
    private Phase _phase;
    private bool _partial;
    private int _areaMask;
    private int _startTri;
    private int _goalTri;
    private Vector3 _from;
    private Vector3 _to;

    // The search under way (forward or back), kept between slices.
    private int _searchGoalTri;
    private Vector3 _searchGoal;
    private int _expansions;
    private int _best;
    private float _bestDistance;
    private bool _searchDone;

    private int _pullRound;

    private enum Phase
    {
        Idle,
        Forward,
        PullForward,
        Backward,
        PullBackward,
    }

    public NavPathfinder(NavMesh mesh)
    {
        _mesh = mesh;
        int n = mesh.TriangleCount;
        _open = new NavOpenHeap(n);
        _visited = new int[n];
        _cost = new float[n];
        _node = new Vector3[n];
        _parent = new int[n];

        // A corridor never holds more triangles than the mesh has, so sized once no request grows it.
        _corridor = new List<int>(n);
        int portals = n + 3;
        _left = new Vector3[portals];
        _right = new Vector3[portals];
        _leftVertex = new int[portals];
        _rightVertex = new int[portals];
        _portalCorridor = new int[portals];
    }

    public int MaxExpansions { get; set; } = DefaultMaxExpansions;

    public bool FindPath(Vector3 start, Vector3 end, int areaMask, float searchRadius, List<Vector3> cornersOut, out bool partial)
    {
        if (!Begin(start, end, areaMask, searchRadius, cornersOut))
        {
            partial = false;
            return false;
        }

        int unlimited = int.MaxValue;
        Advance(ref unlimited);
        partial = _partial;
        return true;
    }

    /// <summary>Whether a request begun with <see cref="Begin"/> is still searching.</summary>
    public bool IsBusy => _phase != Phase.Idle;

    /// <summary>The request's path is partial (its end could not be reached); read once it is done.</summary>
    public bool LastPartial => _partial;

    /// <summary>
    /// Starts a request whose path goes to <paramref name="cornersOut"/>; false (and no request) when an end is off
    /// the mesh. <see cref="Advance"/> then does the work, all at once or a budget at a time.
    /// </summary>
    public bool Begin(Vector3 start, Vector3 end, int areaMask, float searchRadius, List<Vector3> cornersOut)
    {
        cornersOut.Clear();
        _phase = Phase.Idle;
        _partial = false;
        if (!_mesh.SamplePosition(start, searchRadius, areaMask, out var startHit)
            || !_mesh.SamplePosition(end, searchRadius, areaMask, out var endHit))
        {
            return false;
        }

        _request = cornersOut;
        _areaMask = areaMask;
        _startTri = startHit.Triangle;
        _goalTri = endHit.Triangle;
        _from = startHit.Position;
        _to = endHit.Position;
        BeginSearch(_startTri, _from, _goalTri, _to);
        _phase = Phase.Forward;
        return true;
    }

    /// <summary>
    /// Works on the request until it is done or <paramref name="budget"/> runs out; true once the path is in the
    /// request's list. The budget counts triangles expanded, and each pull of the string a share of its corridor's
    /// length (a triangle's step of the funnel costs about a seventh of an expansion).
    /// </summary>
    public bool Advance(ref int budget)
    {
        var corners = _request!;
        while (true)
        {
            switch (_phase)
            {
                case Phase.Forward:
                    int target = StepSearch(ref budget);
                    if (target < 0)
                    {
                        return false;
                    }

                    if (target != _goalTri)
                    {
                        _partial = true;
                        _to = _mesh.ClosestPointOnTriangle(target, _to);
                    }

                    TraceCorridor(_startTri, target, fromGoal: false);
                    BeginPull(Phase.PullForward);
                    break;
                case Phase.PullForward:
                    if (!StepPull(corners, ref budget))
                    {
                        return false;
                    }

                    // Search costs are estimates, so the corridor found from the other end may go round a block the
                    // other (shorter) way; not worth a second search when the path is within a hair of the straight line.
                    if (_partial || corners.Count <= 2 || !(PathLength(corners) > Vector3.Distance(_from, _to) * CloseToStraight))
                    {
                        return Finish(corners);
                    }

                    BeginSearch(_goalTri, _to, _startTri, _from);
                    _phase = Phase.Backward;
                    break;
                case Phase.Backward:
                    if (StepSearch(ref budget) is var reached && reached < 0)
                    {
                        return false;
                    }

                    if (reached != _startTri)
                    {
                        return Finish(corners);
                    }

                    TraceCorridor(_goalTri, _startTri, fromGoal: true);
                    BeginPull(Phase.PullBackward);
                    break;
                default:
                    if (!StepPull(_alternative, ref budget))
                    {
                        return false;
                    }

                    if (PathLength(_alternative) < PathLength(corners))
                    {
                        corners.Clear();
                        corners.AddRange(_alternative);
                    }

                    return Finish(corners);
            }
        }
    }

    /// <summary>Drops a request that is no longer wanted.</summary>
    public void Cancel()
    {
        _phase = Phase.Idle;
        _request = null;
    }

    private bool Finish(List<Vector3> corners)
    {
        Tighten(corners, _areaMask);
        _phase = Phase.Idle;
        _request = null;
        return true;
    }

    // The corridor from the start's triangle to the end's, from the parent links a search left: a search from the
    // start links back from its end, one from the goal links forward from the start.
    private void TraceCorridor(int searchStart, int reached, bool fromGoal)
    {
        _corridor.Clear();
        if (reached == searchStart)
        {
            _corridor.Add(reached);
            return;
        }

        for (int t = reached, guard = 0; t >= 0 && guard <= _mesh.TriangleCount; t = _parent[t], guard++)
        {
            _corridor.Add(t);
        }

        if (!fromGoal)
        {
            _corridor.Reverse();
        }
    }

    private void BeginPull(Phase phase)
    {
        _phase = phase;
        _pullRound = 0;
    }

    // The funnel, then re-routes of open bends, round after round; false when the budget stops it between rounds.
    private bool StepPull(List<Vector3> corners, ref int budget)
    {
        while (true)
        {
            if (budget <= 0)
            {
                return false;
            }

            corners.Clear();
            StringPull(_from, _to, corners);
            budget -= 1 + _corridor.Count / FunnelStepsPerExpansion;
            if (_pullRound == MaxReroutes || !RerouteOpenBends(_areaMask))
            {
                return true;
            }

            _pullRound++;
        }
    }

    private static float PathLength(List<Vector3> corners)
    {
        float length = 0;
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            length += Vector3.Distance(corners[i], corners[i + 1]);
        }

        return length;
    }

    private void BeginSearch(int startTri, Vector3 startPoint, int goalTri, Vector3 goal)
    {
        _searchGoalTri = goalTri;
        _searchGoal = goal;
        _expansions = 0;
        _best = startTri;
        if (startTri == goalTri)
        {
            _open.Clear();
            _best = goalTri;
            _searchDone = true;
            return;
        }

        _searchDone = false;
        NextGeneration();
        _open.Clear();
        Visit(startTri, -1, startPoint, 0);
        _open.Set(startTri, Vector3.Distance(startPoint, goal) * HeuristicScale);
        _bestDistance = Vector3.Distance(_mesh.ClosestPointOnTriangle(startTri, goal), goal);
    }

    // The goal when reached, else the visited triangle nearest to the goal point; -1 while the budget stops it short.
    private int StepSearch(ref int budget)
    {
        if (_searchDone)
        {
            return _best;
        }

        int goalTri = _searchGoalTri, areaMask = _areaMask;
        Vector3 goal = _searchGoal;
        while (_open.Count > 0 && _expansions++ < MaxExpansions)
        {
            if (budget-- <= 0)
            {
                // Not expanded after all: the next frame's slice takes it up.
                _expansions--;
                budget = 0;
                return -1;
            }

            int current = _open.Pop();
            if (current == goalTri)
            {
                _best = goalTri;
                _searchDone = true;
                return goalTri;
            }

            for (int e = 0; e < 3; e++)
            {
                int next = _mesh.NeighbourOf(current, e);
                if (next < 0 || ((areaMask >> _mesh.AreaOf(next)) & 1) == 0)
                {
                    continue;
                }

                Vector3 mid = PortalPoint(current, e, _node[current], goal);
                float cost = _cost[current] + Vector3.Distance(_node[current], mid);
                float heuristic;
                if (next == goalTri)
                {
                    cost += Vector3.Distance(mid, goal);
                    heuristic = 0;
                }
                else
                {
                    heuristic = Vector3.Distance(mid, goal) * HeuristicScale;
                }

                if (_visited[next] != _generation)
                {
                    Visit(next, current, mid, cost);
                    // The box check spares the exact distance for triangles that cannot be nearer.
                    if (_mesh.BoxDistanceSquared(next, goal) < _bestDistance * _bestDistance)
                    {
                        float d = Vector3.Distance(_mesh.ClosestPointOnTriangle(next, goal), goal);
                        if (d < _bestDistance)
                        {
                            _bestDistance = d;
                            _best = next;
                        }
                    }
                }
                else if (cost < _cost[next])
                {
                    // Cheaper way in: update it, re-opening the node if it was already expanded.
                    _cost[next] = cost;
                    _node[next] = mid;
                    _parent[next] = current;
                }
                else
                {
                    continue;
                }

                _open.Set(next, cost + heuristic);
            }
        }

        _searchDone = true;
        return _best;
    }

    // The node's spot on the portal: where the line from the previous node to the goal crosses it,
    // else its end nearer that line. Midpoints misjudge costs badly in big triangles (the way round
    // a hole can win by twice its length); this keeps costs close to the pulled string's.
    private Vector3 PortalPoint(int t, int e, Vector3 from, Vector3 goal)
    {
        Vector3 a = _mesh.Corner(t, e), b = _mesh.Corner(t, (e + 1) % 3);
        double oa = NavGeometry.Orient(from, goal, a), ob = NavGeometry.Orient(from, goal, b);
        if ((oa <= 0 && ob >= 0) || (oa >= 0 && ob <= 0))
        {
            double t0 = Math.Abs(oa) + Math.Abs(ob) > 0 ? Math.Abs(oa) / (Math.Abs(oa) + Math.Abs(ob)) : 0.5;
            return Vector3.Lerp(a, b, (float)t0);
        }

        return Math.Abs(oa) < Math.Abs(ob) ? a : b;
    }

    private void Visit(int t, int parent, Vector3 node, float cost)
    {
        _visited[t] = _generation;
        _cost[t] = cost;
        _node[t] = node;
        _parent[t] = parent;
    }

    private void NextGeneration()
    {
        if (_generation == int.MaxValue)
        {
            Array.Clear(_visited);
            _generation = 0;
        }

        _generation++;
    }

    // Simple funnel over the corridor's portals, left and right as seen walking through them.
    private void StringPull(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        int portals = 0;
        EnsurePortals(_corridor.Count + 1);
        SetPortal(portals++, start, start, -1, -1, -1);
        for (int i = 0; i + 1 < _corridor.Count; i++)
        {
            int t = _corridor[i];
            int e = _mesh.EdgeTowards(t, _corridor[i + 1]);
            Vector3 right = _mesh.Corner(t, e);
            Vector3 left = _mesh.Corner(t, (e + 1) % 3);
            if (portals == 1 && NavGeometry.DistanceSquaredToSegmentXZ(start, left, right) <= Square(_mesh.Tolerance(start)))
            {
                // Starting on the first portal: it cannot bound the funnel.
                continue;
            }

            SetPortal(portals++, left, right, _mesh.VertexOf(t, (e + 1) % 3), _mesh.VertexOf(t, e), i);
        }

        SetPortal(portals++, end, end, -1, -1, -1);
        _cornerVertex.Clear();
        _cornerPortal.Clear();
        AddCorner(corners, start, -1, -1);
        Vector3 apex = start, portalLeft = start, portalRight = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < portals; i++)
        {
            Vector3 left = _left[i], right = _right[i];
            if (NavGeometry.Side(apex, portalRight, right) >= 0)
            {
                if (Same(apex, portalRight) || NavGeometry.Side(apex, portalLeft, right) < 0)
                {
                    portalRight = right;
                    rightIndex = i;
                }
                else
                {
                    // The right side swings over the left: the left point is a corner.
                    AddCorner(corners, portalLeft, _leftVertex[leftIndex], _portalCorridor[leftIndex]);
                    apex = portalLeft;
                    apexIndex = leftIndex;
                    portalRight = apex;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (NavGeometry.Side(apex, portalLeft, left) <= 0)
            {
                if (Same(apex, portalLeft) || NavGeometry.Side(apex, portalRight, left) > 0)
                {
                    portalLeft = left;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(corners, portalRight, _rightVertex[rightIndex], _portalCorridor[rightIndex]);
                    apex = portalRight;
                    apexIndex = rightIndex;
                    portalLeft = apex;
                    leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }

        AddCorner(corners, end, -1, -1);
    }

    private void SetPortal(int i, Vector3 left, Vector3 right, int leftVertex, int rightVertex, int corridorIndex)
    {
        _left[i] = left;
        _right[i] = right;
        _leftVertex[i] = leftVertex;
        _rightVertex[i] = rightVertex;
        _portalCorridor[i] = corridorIndex;
    }

    // A bend at a vertex every side of which is walkable only shows the corridor passing it on the
    // wrong side: the corridor's run of triangles round the vertex is swapped for the run round its
    // other side. Each swap shortens the pulled string, so the rounds end.
    private bool RerouteOpenBends(int areaMask)
    {
        // From the end back, so the corridor ahead of each swap keeps its indices; a run that would overlap the
        // last swap waits for the next round.
        var rerouted = false;
        int keep = _corridor.Count;
        for (int k = _cornerVertex.Count - 2; k >= 1; k--)
        {
            int v = _cornerVertex[k], j = _cornerPortal[k];
            if (v < 0 || j < 0 || j + 1 > keep)
            {
                continue;
            }

            int first = j, last = j + 1;
            while (first > 0 && HasVertex(_corridor[first - 1], v))
            {
                first--;
            }

            while (last + 1 < _corridor.Count && HasVertex(_corridor[last + 1], v))
            {
                last++;
            }

            if (last > keep || !WalkOtherWay(first, last, v, areaMask))
            {
                continue;
            }

            _corridor.RemoveRange(first + 1, last - first - 1);
            _corridor.InsertRange(first + 1, _fan);
            keep = first;
            rerouted = true;
        }

        return rerouted;
    }

    // Fills _fan with the triangles round v between corridor[first] and corridor[last] that the
    // corridor does not use; false where v touches the border or another area.
    private bool WalkOtherWay(int first, int last, int v, int areaMask)
    {
        _fan.Clear();
        int from = _corridor[first], goal = _corridor[last];
        int used = _mesh.EdgeTowards(from, _corridor[first + 1]);
        int c = CornerOf(from, v);
        int edge = used == c ? (c + 2) % 3 : c;
        int previous = from, current = _mesh.NeighbourOf(from, edge);
        while (current != goal)
        {
            if (current < 0 || ((areaMask >> _mesh.AreaOf(current)) & 1) == 0 || _fan.Count == MaxFan)
            {
                return false;
            }

            _fan.Add(current);
            int cv = CornerOf(current, v);
            int next = _mesh.NeighbourOf(current, cv);
            if (next == previous)
            {
                next = _mesh.NeighbourOf(current, (cv + 2) % 3);
            }

            previous = current;
            current = next;
        }

        return true;
    }

    private bool HasVertex(int t, int v) => CornerOf(t, v) >= 0;

    private int CornerOf(int t, int v)
    {
        for (int c = 0; c < 3; c++)
        {
            if (_mesh.VertexOf(t, c) == v)
            {
                return c;
            }
        }

        return -1;
    }

    // A corridor of small triangles can wind round an inner vertex the straight line misses;
    // drop every corner whose neighbours see each other across the mesh.
    private void Tighten(List<Vector3> corners, int areaMask)
    {
        int i = 1;
        while (i < corners.Count - 1)
        {
            if (_mesh.IsSegmentWalkable(corners[i - 1], corners[i + 1], areaMask))
            {
                corners.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    private void AddCorner(List<Vector3> corners, Vector3 p, int vertex, int corridorIndex)
    {
        if (corners.Count > 0 && Same(corners[^1], p))
        {
            return;
        }

        corners.Add(p);
        _cornerVertex.Add(vertex);
        _cornerPortal.Add(corridorIndex);
    }

    private static bool Same(Vector3 a, Vector3 b) => NavGeometry.DistanceSquaredXZ(a, b) <= (double)SameCorner * SameCorner;

    private static double Square(double v) => v * v;

    private void EnsurePortals(int corridorPortals)
    {
        int needed = corridorPortals + 2;
        if (_left.Length >= needed)
        {
            return;
        }

        int size = Math.Max(needed, _left.Length * 2);
        _left = new Vector3[size];
        _right = new Vector3[size];
        _leftVertex = new int[size];
        _rightVertex = new int[size];
        _portalCorridor = new int[size];
    }
}
