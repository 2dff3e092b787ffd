using System.Numerics;
using ScrapSaucer.Engine.Navigation;

namespace ScrapSaucer.Game.Player;

public sealed class NavMeshMove : IMove
{
    private readonly NavAgentMotion _navMeshAgent;

    public NavMeshMove(NavAgentMotion navMeshAgent)
    {
        _navMeshAgent = navMeshAgent;
    }

    public bool IsClose => default;

    public Vector3 EndPathPosition => default;

    public void Move(Vector3 direction, float moveSpeed)
    {
    }

    public void SetMoveDestination(Vector3 point, float moveSpeed)
    {
    }

    public void StopMove()
    {
    }

    public bool Close(float stopDistance) => default;

    public void DisableNavmesh()
    {
    }

    public void EnableNavMesh()
    {
    }
}
