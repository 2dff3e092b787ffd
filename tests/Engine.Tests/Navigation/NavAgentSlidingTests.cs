/*
 * Checks Move, which pushes an agent directly instead of along a path. The agents stand in a
 * square room with a hole in its middle, and the tests push them into the outer wall, into the
 * hole and too far off the mesh. Sliding is not a separate rule: it follows from taking the
 * nearest mesh point, which keeps the part of a push that runs along a wall.
 */
using System.Numerics;
using ScrapSaucer.Engine.Navigation;
using static ScrapSaucer.Engine.Tests.Navigation.NavFixtures;

namespace ScrapSaucer.Engine.Tests.Navigation;

/// <summary>Direct steering: each step moves to the mesh point nearest the pushed position.</summary>
public class NavAgentSlidingTests
{
    private static readonly NavMesh Room = SquareWithHole();

    /// <summary>
    /// A radius of 0.5 lets a push end up to 1 unit off the mesh before it is refused.
    /// </summary>
    private static NavAgentMotion AgentAt(Vector3 p) => new(Room, p) { Radius = 0.5f };

    [Fact]
    public void Diagonal_push_into_a_wall_slides_along_it()
    {
        var agent = AgentAt(At(2, 9.5f));
        for (int step = 0; step < 20; step++)
        {
            float x = agent.Position.X;
            // Once z reaches 10 the wall absorbs that half of the push, while x must still gain
            // its full 0.2.
            Assert.True(agent.Move(At(0.2f, 0.2f)));
            Assert.True(agent.Position.Z <= 10f);
            Assert.Equal(x + 0.2f, agent.Position.X, 1e-4);
        }

        Assert.Equal(10f, agent.Position.Z, 1e-4);
    }

    [Fact]
    public void Straight_push_into_a_wall_stops_at_its_edge()
    {
        var agent = AgentAt(At(2, 9.5f));
        for (int step = 0; step < 10; step++)
        {
            agent.Move(At(0, 0.3f));
        }

        AssertNear(At(2, 10), agent.Position, 1e-4f);
    }

    [Fact]
    public void Push_into_a_hole_slides_round_its_border()
    {
        var agent = AgentAt(At(3.5f, 5));
        // The push aims at (4.3, 5.1), inside the hole. The border at x = 4 is nearest, 0.3 away,
        // so x is pulled back and z keeps its 0.1.
        agent.Move(At(0.8f, 0.1f));
        AssertNear(At(4, 5.1f), agent.Position, 1e-4f);
    }

    [Fact]
    public void Zero_push_keeps_an_agent_that_stands_on_the_mesh()
    {
        var agent = AgentAt(At(2, 3));
        Assert.True(agent.Move(Vector3.Zero));
        Assert.Equal(At(2, 3), agent.Position);
    }

    [Fact]
    public void Push_beyond_two_radii_off_the_mesh_leaves_the_agent_in_place()
    {
        var agent = AgentAt(At(9.5f, 5));
        // The target x of 11.5 is 1.5 past the wall, beyond the limit of 1. The push is refused
        // whole rather than shortened to the wall, and the agent stays on the mesh.
        Assert.False(agent.Move(At(2, 0)));
        Assert.Equal(At(9.5f, 5), agent.Position);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void Steering_drops_a_path_in_progress()
    {
        var agent = AgentAt(At(1, 1));
        agent.SetDestination(At(9, 9));
        agent.Move(At(0.1f, 0));
        Assert.False(agent.HasPath);
    }
}
