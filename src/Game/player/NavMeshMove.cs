using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;

namespace ScrapSaucer.Game.Player;

/// <summary>
/// Steers a craft directly over the navigation mesh: each step snaps the point it would reach onto the mesh and puts
/// the agent there, so a push into an edge slides along it. Also wraps the agent's own path following.
/// </summary>
public sealed class NavMeshMove : IMove
{
    private readonly NavMeshAgent _navMeshAgent;

    public NavMeshMove(NavMeshAgent navMeshAgent)
    {
        _navMeshAgent = navMeshAgent;
    }

    public bool IsClose => Close(_navMeshAgent.StoppingDistance);

    public Vector3 EndPathPosition => _navMeshAgent.PathEndPosition;

    /// <summary>
    /// One step of direct motion by direction × speed × the current step's duration; the direction's length scales
    /// the distance. With no mesh point within twice the agent's radius of the target the craft stays.
    /// </summary>
    public void Move(Vector3 direction, float moveSpeed)
    {
        var step = World.Current.Time.DeltaTime * moveSpeed;
        // The agent snaps to the nearest point of any area within twice its radius, dropping any path, and takes
        // the craft's transform with it.
        _navMeshAgent.Move(direction * step);
    }

    public void SetMoveDestination(Vector3 point, float moveSpeed)
    {
        _navMeshAgent.Speed = moveSpeed;
        _navMeshAgent.SetDestination(point);
    }

    public void StopMove()
    {
        if (_navMeshAgent.IsOnNavMesh)
        {
            _navMeshAgent.ResetPath();
        }
    }

    public bool Close(float stopDistance) =>
        !_navMeshAgent.PathPending && _navMeshAgent.RemainingDistance <= stopDistance;

    public void DisableNavmesh() => _navMeshAgent.Enabled = false;

    public void EnableNavMesh() => _navMeshAgent.Enabled = true;
}
