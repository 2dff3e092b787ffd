/*
 * Drives NavMeshMove on a small square mesh and checks where the agent ends up. The constructor
 * puts the agent half a unit from the right edge and runs one world step, and the tests then call
 * the mover directly with no further steps. They cover single moves near the edge, the closeness
 * checks while a path is set, and taking the agent off the mesh and back.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Engine.Navigation;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Player;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Player;

public sealed class NavMeshMoveTests
{
    private const float Step = 0.02f;

    private readonly World _world = GameWorld.Create(1);
    private readonly NavMeshAgent _agent;
    private readonly NavMeshMove _move;

    public NavMeshMoveTests()
    {
        // A 10 x 10 square of ground; the agent's radius of 0.5 lets a step land up to 1 off the mesh.
        var mesh = new NavMeshBuilder()
            .AddOutline([new Vector2(0f, 0f), new Vector2(10f, 0f), new Vector2(10f, 10f), new Vector2(0f, 10f)])
            .Build();
        var craft = new GameObject("craft");
        _world.Navigation.SetMesh(craft.Scene, mesh);
        craft.Transform.Position = new Vector3(9.5f, 0f, 5f);
        _agent = craft.AddComponent<NavMeshAgent>();
        _agent.Radius = 0.5f;
        _move = new NavMeshMove(_agent);
        _world.Step(Step);
    }

    // Speeds are per second and one step lasts 0.02 s, so a speed of 50 covers 1 unit.
    [Theory]
    [InlineData(0f, 0f, 50f, 9.5f, 5f)]
    [InlineData(1f, 0f, 0f, 9.5f, 5f)]
    [InlineData(-1f, 0f, 50f, 8.5f, 5f)]
    [InlineData(-0.5f, 0f, 50f, 9f, 5f)]
    [InlineData(1f, 0f, 50f, 10f, 5f)]
    [InlineData(0.70710678f, 0.70710678f, 50f, 10f, 5.7071068f)]
    [InlineData(1f, 0f, 500f, 9.5f, 5f)]
    public void AStepLandsOnTheNearestMeshPointOrStays(float x, float z, float speed, float endX, float endZ)
    {
        // Speed 50 to the right aims at x 10.5, half a unit off the mesh, and lands on the edge at
        // 10. Speed 500 aims at 19.5, beyond the reach of 1, so the agent stays at 9.5.
        _move.Move(new Vector3(x, 0f, z), speed);

        Assert.Equal(endX, _agent.Position.X, 1e-4f);
        Assert.Equal(endZ, _agent.Position.Z, 1e-4f);
        Assert.Equal(_agent.Position, _agent.Transform.Position);
    }

    [Fact]
    public void PathFollowingIsCloseAtTheStopDistanceAndStopsOnRequest()
    {
        // One move covers 400 * 0.02 = 8 units, from x 9.5 to 1.5, which leaves the destination
        // below exactly 2 units away.
        _move.Move(new Vector3(-1f, 0f, 0f), 400f);
        Assert.Equal(new Vector3(1.5f, 0f, 5f), _agent.Position);

        _move.SetMoveDestination(new Vector3(3.5f, 0f, 5f), 2f);

        Assert.Equal(2f, _agent.Speed);
        Assert.Equal(new Vector3(3.5f, 0f, 5f), _move.EndPathPosition);
        Assert.True(_move.Close(2f));
        Assert.False(_move.Close(1.9f));
        _agent.StoppingDistance = 1f;
        // IsClose goes by the agent's stopping distance: 2 units remain against 1. With the path
        // gone after StopMove it turns true, although the agent has not moved.
        Assert.False(_move.IsClose);

        _move.StopMove();
        Assert.False(_agent.HasPath);
        Assert.True(_move.IsClose);
    }

    [Fact]
    public void DisablingTakesTheAgentOffTheMeshAndStopMoveThenDoesNothing()
    {
        _move.DisableNavmesh();
        Assert.False(_agent.Enabled);
        Assert.False(_agent.IsOnNavMesh);
        _move.StopMove();

        _move.EnableNavMesh();
        Assert.True(_agent.IsOnNavMesh);
    }
}
