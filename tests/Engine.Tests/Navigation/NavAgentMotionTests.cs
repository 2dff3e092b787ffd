/*
 * Checks how an agent plans a path over a navigation mesh and walks it. SetDestination plans at
 * once, Step spends speed times time along the corners, and Warp, Position and Enabled place the
 * agent anew. The tests compare its position, remaining distance and path state after such calls.
 * Most use the L-shaped mesh, whose inner corner at (8, 2) forces a bend into any path from one
 * leg's end to the other's.
 */
using System.Numerics;
using ScrapSaucer.Engine.Navigation;
using static ScrapSaucer.Engine.Tests.Navigation.NavFixtures;

namespace ScrapSaucer.Engine.Tests.Navigation;

public class NavAgentMotionTests
{
    private static readonly NavMesh LMesh = Build(LShape);

    private static NavAgentMotion AgentAt(NavMesh mesh, Vector3 position, float speed = 2f)
    {
        // The assert makes a bad start position fail here rather than as a puzzling result later
        // in the test.
        var agent = new NavAgentMotion(mesh, position) { Speed = speed };
        Assert.True(agent.IsOnNavMesh);
        return agent;
    }

    private static void AssertFinite(Vector3 v) => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"{v}");

    [Fact]
    public void Planning_is_synchronous_and_measures_the_whole_polyline()
    {
        var agent = AgentAt(LMesh, At(1, 1));
        Assert.True(agent.SetDestination(At(9, 9)));
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(3, agent.PathCorners.Count);
        // The straight line would leave the mesh, so the path bends at the inner corner. Each leg
        // is the square root of 50, about 7.07, which makes about 14.14 in all.
        float expected = Vector3.Distance(At(1, 1), At(8, 2)) + Vector3.Distance(At(8, 2), At(9, 9));
        Assert.Equal(expected, agent.RemainingDistance, 1e-3);
        AssertNear(At(9, 9), agent.PathEndPosition);
        // The steering target is the next corner, not the end of the path.
        AssertNear(At(8, 2), agent.SteeringTarget);
    }

    [Fact]
    public void One_step_carries_leftover_budget_past_a_corner()
    {
        var agent = AgentAt(LMesh, At(1, 1), speed: 10f);
        agent.SetDestination(At(9, 9));
        float first = Vector3.Distance(At(1, 1), At(8, 2));
        float total = agent.RemainingDistance;

        // The budget is 10 units. The first leg takes about 7.07, and the remaining 2.93 or so
        // must be spent on the second leg in the same step.
        agent.Step(1f);

        Assert.Equal(total - 10f, agent.RemainingDistance, 1e-3);
        var along = Vector3.Normalize(At(9, 9) - At(8, 2));
        AssertNear(At(8, 2) + along * (10f - first), agent.Position);
        AssertNear(At(9, 9), agent.SteeringTarget);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void A_long_frame_never_overshoots_and_halts_at_the_stopping_distance(float stopping)
    {
        // One step could cover 100 units on a path of about 14.14, so the end must clip the
        // movement.
        var agent = AgentAt(LMesh, At(1, 1), speed: 100f);
        agent.StoppingDistance = stopping;
        agent.SetDestination(At(9, 9));

        agent.Step(1f);
        Assert.Equal(stopping, agent.RemainingDistance, 1e-3);
        var stoppedAt = agent.Position;
        AssertNear(At(9, 9), stoppedAt, stopping + 1e-3f);

        for (int i = 0; i < 10; i++)
        {
            agent.Step(1f);
        }

        // Compared exactly, because an agent that has arrived must not creep at all over further
        // steps.
        Assert.Equal(stoppedAt, agent.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Arriving does not clear the path.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Remaining_distance_never_grows_while_walking()
    {
        var agent = AgentAt(Build(UShape), At(1, 1), speed: 3.5f);
        agent.SetDestination(At(1, 5));
        float last = agent.RemainingDistance;
        int frames = 0;
        // The route round both inner corners is about 16.14 units, or some 277 frames at this
        // speed. The frame cap ends the loop if the agent stalls, and the position check after it
        // then fails.
        while (agent.RemainingDistance > 0 && frames++ < 10_000)
        {
            agent.Step(1f / 60f);
            Assert.True(agent.RemainingDistance <= last + 1e-5f, $"grew from {last} to {agent.RemainingDistance}");
            // Progress per frame is at most speed times time, with a small allowance for rounding.
            Assert.True(last - agent.RemainingDistance <= 3.5f / 60f + 1e-4f, "moved faster than its speed");
            Assert.True(OnMesh(agent.Mesh!, agent.Position));
            last = agent.RemainingDistance;
        }

        AssertNear(At(1, 5), agent.Position);
    }

    [Fact]
    public void Destination_at_the_agent_gives_zero_distance_and_no_nan()
    {
        var agent = AgentAt(LMesh, At(3, 1));
        // A path of zero length has no direction, so normalising it carelessly would give NaN.
        Assert.True(agent.SetDestination(agent.Position));
        Assert.Equal(0f, agent.RemainingDistance);
        agent.Step(1f / 60f);
        // A zero time step would likewise give NaN if a velocity were found by dividing by it.
        agent.Step(0f);
        AssertFinite(agent.Position);
        AssertFinite(agent.Velocity);
        AssertNear(At(3, 1), agent.Position);
    }

    [Fact]
    public void Warp_off_the_mesh_fails_and_leaves_the_agent_off_it()
    {
        var agent = AgentAt(LMesh, At(3, 1));
        agent.SetDestination(At(9, 9));
        // (3, 6) lies in the notch of the L, 4 units from the nearest leg. The failed warp drops
        // the path and takes the agent off the mesh, yet leaves its position as it was.
        Assert.False(agent.Warp(At(3, 6)));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.HasPath);
        Assert.Equal(At(3, 1), agent.Position);
        // Planning is refused until a later warp puts the agent back on the mesh.
        Assert.False(agent.SetDestination(At(9, 9)));

        Assert.True(agent.Warp(At(9, 5)));
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(At(9, 5), agent.Position);
    }

    [Fact]
    public void Warp_snaps_to_the_nearest_point_within_its_radius()
    {
        var agent = AgentAt(LMesh, At(3, 1));
        // The point is 0.6 past the edge at z = 2 and 0.5 above the mesh, about 0.78 away in all,
        // and this is still within reach.
        Assert.True(agent.Warp(At(3, 2.6f, 0.5f)));
        AssertNear(At(3, 2), agent.Position);
    }

    [Fact]
    public void Reset_stops_the_agent()
    {
        var agent = AgentAt(LMesh, At(1, 1));
        agent.SetDestination(At(9, 9));
        agent.Step(0.5f);
        var at = agent.Position;
        agent.ResetPath();
        agent.Step(0.5f);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(at, agent.Position);
        // Without a path, the end position reported is the agent's own.
        Assert.Equal(at, agent.PathEndPosition);
    }

    [Fact]
    public void Disabled_agent_does_not_move_or_plan_and_is_placed_again_when_enabled()
    {
        var agent = AgentAt(LMesh, At(1, 1));
        agent.SetDestination(At(9, 9));
        agent.Enabled = false;
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.HasPath);
        agent.Step(1f);
        Assert.Equal(At(1, 1), agent.Position);
        Assert.False(agent.SetDestination(At(9, 9)));
        Assert.False(agent.Move(At(1, 0)));

        // Set while disabled, at height 0.3. Enabling then places the agent on the mesh beneath
        // it, at height 0.
        agent.Position = At(5, 1.5f, 0.3f);
        agent.Enabled = true;
        Assert.True(agent.IsOnNavMesh);
        AssertNear(At(5, 1.5f), agent.Position);
    }

    [Fact]
    public void Unreachable_destination_stops_at_the_nearest_reachable_point_without_oscillating()
    {
        // The squares are 6 units apart with nothing joining them, so the goal on the second
        // cannot be reached from the first.
        var mesh = Build(Square(0, 0, 4), Square(10, 0, 4));
        var agent = AgentAt(mesh, At(1, 1), speed: 3f);
        var goal = At(12, 3);
        // A partial path still counts as success, so a caller has to read IsPathPartial to tell
        // the difference.
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.IsPathPartial);

        // Re-targeted every frame, as a follower does.
        var positions = new List<Vector3>();
        for (int frame = 0; frame < 300; frame++)
        {
            agent.SetDestination(goal);
            agent.Step(1f / 30f);
            positions.Add(agent.Position);
        }

        AssertNear(At(4, 3), agent.Position);
        // The walk to (4, 3) is about 3.6 units at 0.1 a frame, so it ends after some 37 frames.
        // The last 60 positions must be identical, which catches even a tiny jitter from planning
        // again each frame.
        for (int i = positions.Count - 60; i < positions.Count; i++)
        {
            Assert.Equal(positions[^1], positions[i]);
        }
    }

    [Fact]
    public void Setting_the_position_keeps_travelling_to_the_destination()
    {
        var agent = AgentAt(LMesh, At(1, 1), speed: 100f);
        agent.SetDestination(At(9, 9));
        agent.Position = At(9, 3);
        Assert.True(agent.HasPath);
        // From (9, 3) the goal is 6 units straight ahead, so the distance is measured from the new
        // position and not along the old route.
        Assert.Equal(6f, agent.RemainingDistance, 1e-3);
        agent.Step(1f);
        AssertNear(At(9, 9), agent.Position);
    }

    [Fact]
    public void Height_follows_the_island_under_the_agent()
    {
        var mesh = new NavMeshBuilder().AddOutline(Corridor, height: 2f).Build();
        var agent = new NavAgentMotion(mesh) { Speed = 3f };
        // The warp starts 0.8 below the mesh and must land at its height of 2.
        Assert.True(agent.Warp(At(1, 1, 1.2f)));
        Assert.Equal(2f, agent.Position.Y);
        // The destination is given at height 0, and the agent must not sink towards it while
        // walking.
        agent.SetDestination(At(9, 1, 0));
        agent.Step(1f);
        Assert.Equal(2f, agent.Position.Y);
    }
}
