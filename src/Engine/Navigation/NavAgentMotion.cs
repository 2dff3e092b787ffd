using System.Numerics;

namespace ScrapSaucer.Engine.Navigation;

/// <summary>
/// State and motion of one agent on a <see cref="NavMesh"/>, free of any scene object: a component
/// wraps it, mirrors <see cref="Position"/> to its transform and calls <see cref="Step"/> once a frame.
/// A path is planned at once when the mesh's frame budget allows; otherwise <see cref="PathPending"/> is
/// true, the agent stands, and the path arrives in a later frame. Nothing here allocates per frame.
/// </summary>
public sealed class NavAgentMotion
{
    // Corners a path usually has: sized up front so an agent's first long paths do not grow the lists mid-play.
    private const int UsualCorners = 64;

    private readonly List<Vector3> _corners = new(UsualCorners);
    private readonly List<float> _suffix = new(UsualCorners);
    private NavMesh? _mesh;
    private Vector3 _position;
    private Vector3 _pathPoint;
    private int _next;
    private bool _enabled = true;
    private bool _pending;
    private bool _planFailed;

    public NavAgentMotion(NavMesh? mesh = null, Vector3 position = default)
    {
        _mesh = mesh;
        _position = position;
        PathCorners = _corners.AsReadOnly();
        TryPlace(position);
    }

    /// <summary>The mesh walked on. Changing it drops the path and places the agent again where it stands.</summary>
    public NavMesh? Mesh
    {
        get => _mesh;
        set
        {
            ClearPath();
            _mesh = value;
            TryPlace(_position);
        }
    }

    /// <summary>
    /// Where the agent stands. Setting it while enabled snaps to the nearest mesh point within
    /// <see cref="WarpRadius"/> and keeps travelling to the destination (re-planned from there);
    /// with no mesh point in reach the agent takes the point as given, off the mesh and without a path.
    /// A disabled agent simply takes the point.
    /// </summary>
    public Vector3 Position
    {
        get => _position;
        set
        {
            bool hadPath = HasPath || _pending;
            if (!TryPlace(value))
            {
                ClearPath();
                return;
            }

            if (hadPath)
            {
                Plan(Destination);
            }
        }
    }

    public float Radius { get; set; } = 0.5f;

    /// <summary>Travel speed along a path, world units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>The agent stops once the remaining path is this short.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Areas the agent may stand on and plan through.</summary>
    public int AreaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>How far <see cref="Warp"/>, enabling and setting the position look for the mesh.</summary>
    public float WarpRadius { get; set; } = 1f;

    /// <summary>How far from the mesh a destination may lie and still be planned to.</summary>
    public float DestinationSearchRadius { get; set; } = NavMesh.DefaultEndpointSearchRadius;

    /// <summary>The point last given to <see cref="SetDestination"/>.</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath { get; private set; }

    /// <summary>True while the path asked for waits for search time; the agent stands meanwhile.</summary>
    public bool PathPending => _pending;

    /// <summary>True when the destination could not be reached and the path ends at the nearest reachable point.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>
    /// Length of the path still to walk: from the agent through every remaining corner; 0 without a path, infinite
    /// while one is pending.
    /// </summary>
    public float RemainingDistance { get; private set; }

    /// <summary>Last corner of the current path, or the agent's position without one.</summary>
    public Vector3 PathEndPosition => HasPath ? _corners[^1] : _position;

    /// <summary>The corner the agent is walking towards, or its position when there is none.</summary>
    public Vector3 SteeringTarget => HasPath && _next < _corners.Count ? _corners[_next] : _position;

    /// <summary>Every corner of the current path, the start first.</summary>
    public IReadOnlyList<Vector3> PathCorners { get; }

    /// <summary>Displacement of the last <see cref="Step"/> per second.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsOnNavMesh { get; private set; }

    /// <summary>
    /// A disabled agent is off the mesh, has no path and ignores steps; enabling places it on the
    /// nearest mesh point within <see cref="WarpRadius"/> of where it stands.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            ClearPath();
            TryPlace(_position);
        }
    }

    /// <summary>
    /// Teleports to the nearest mesh point within <see cref="WarpRadius"/>, dropping the path. On
    /// failure the agent stays where it is, off the mesh and without a path. False when disabled.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        if (!_enabled)
        {
            return false;
        }

        ClearPath();
        if (_mesh != null && _mesh.SamplePosition(position, WarpRadius, AreaMask, out var hit))
        {
            _position = hit.Position;
            IsOnNavMesh = true;
            return true;
        }

        IsOnNavMesh = false;
        return false;
    }

    /// <summary>
    /// Plans a path to <paramref name="target"/> (at once, or over the next frames when the mesh's budget for this
    /// frame is spent; see <see cref="PathPending"/>). False (and no path) when the agent is
    /// disabled or off the mesh, or the target lies farther than <see cref="DestinationSearchRadius"/>
    /// from the mesh. An unreachable target gives a partial path and true.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        if (!_enabled || !IsOnNavMesh)
        {
            ClearPath();
            return false;
        }

        return Plan(target);
    }

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        ClearPath();
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Walks the path by min(speed x dt, remaining - stopping distance), passing corners and carrying
    /// what is left past each; the height comes from the triangle under the agent.
    /// </summary>
    public void Step(float deltaTime)
    {
        Velocity = Vector3.Zero;
        if (!_enabled || !IsOnNavMesh || !HasPath || _mesh == null || !(deltaTime > 0) || float.IsInfinity(deltaTime))
        {
            return;
        }

        float budget = MathF.Min(Speed * deltaTime, RemainingDistance - StoppingDistance);
        if (!(budget > 0))
        {
            return;
        }

        Vector3 p = _pathPoint;
        while (budget > 0 && _next < _corners.Count)
        {
            Vector3 corner = _corners[_next];
            float d = Vector3.Distance(p, corner);
            if (d <= budget)
            {
                p = corner;
                budget -= d;
                _next++;
            }
            else
            {
                p += (corner - p) * (budget / d);
                budget = 0;
            }
        }

        Vector3 before = _position;
        _pathPoint = p;
        _position = _mesh.TryGetHeight(p, AreaMask, out float height) ? new Vector3(p.X, height, p.Z) : p;
        UpdateRemaining();
        Velocity = (_position - before) / deltaTime;
    }

    /// <summary>
    /// Direct steering: moves to the nearest mesh point (any area) within twice the radius of
    /// position + offset, dropping the path, so a push into a wall slides along it. When no mesh
    /// point is in reach the agent stays and the call returns false.
    /// </summary>
    public bool Move(Vector3 offset)
    {
        if (!_enabled || _mesh == null)
        {
            return false;
        }

        Vector3 target = _position + offset;
        if (!_mesh.SamplePosition(target, 2f * Radius, NavMesh.AllAreas, out var hit))
        {
            return false;
        }

        ClearPath();
        _position = hit.Position;
        IsOnNavMesh = true;
        return true;
    }

    internal bool IsQueued { get; set; }

    private bool Plan(Vector3 target)
    {
        if (_mesh == null)
        {
            ClearPath();
            return false;
        }

        ClearPath();
        _pending = true;
        _planFailed = false;
        RemainingDistance = float.PositiveInfinity;
        if (!_mesh.Paths.Request(this) || _planFailed)
        {
            _pending = false;
            ClearPath();
            return false;
        }

        return true;
    }

    /// <summary>Whether both ends of the asked-for path lie within reach of the mesh.</summary>
    internal bool ReachesMesh(NavMesh mesh) =>
        mesh.SamplePosition(_position, DestinationSearchRadius, AreaMask, out _)
        && mesh.SamplePosition(Destination, DestinationSearchRadius, AreaMask, out _);

    internal bool BeginPlan(NavPathfinder pathfinder) =>
        pathfinder.Begin(_position, Destination, AreaMask, DestinationSearchRadius, _corners);

    internal void FailPlan()
    {
        _pending = false;
        _planFailed = true;
        ClearPath();
    }

    internal void EndPlan(bool partial)
    {
        _pending = false;
        HasPath = true;
        IsPathPartial = partial;
        _pathPoint = _position;
        _next = 1;
        _suffix.Clear();
        for (int i = 0; i < _corners.Count; i++)
        {
            _suffix.Add(0);
        }

        for (int i = _corners.Count - 2; i >= 0; i--)
        {
            _suffix[i] = _suffix[i + 1] + Vector3.Distance(_corners[i], _corners[i + 1]);
        }

        UpdateRemaining();
    }

    private void UpdateRemaining()
    {
        RemainingDistance = _next < _corners.Count ? Vector3.Distance(_pathPoint, _corners[_next]) + _suffix[_next] : 0f;
    }

    private void ClearPath()
    {
        if (_pending)
        {
            _pending = false;
            _mesh?.Paths.Cancel(this);
        }

        HasPath = false;
        IsPathPartial = false;
        RemainingDistance = 0;
        _corners.Clear();
        _next = 0;
    }

    // Puts the agent at the nearest mesh point within the warp radius, or at p off the mesh.
    private bool TryPlace(Vector3 p)
    {
        if (_enabled && _mesh != null && _mesh.SamplePosition(p, WarpRadius, AreaMask, out var hit))
        {
            _position = hit.Position;
            _pathPoint = _position;
            IsOnNavMesh = true;
            return true;
        }

        _position = p;
        _pathPoint = p;
        IsOnNavMesh = false;
        return false;
    }
}
