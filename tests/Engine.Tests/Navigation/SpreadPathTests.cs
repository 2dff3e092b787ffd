/*
 * Checks path requests whose search is spread over frames by NavMesh.PathBudgetPerFrame. An agent
 * files a request with SetDestination, and each BeginPathFrame call with a higher frame number
 * lets pending work go on until PathPending clears. The finished corners must equal those of a
 * direct FindPath between the same points. Each test builds its own mesh, because it sets the
 * budget on it.
 */
using System.Numerics;
using ScrapSaucer.Engine.Navigation;
using static ScrapSaucer.Engine.Tests.Navigation.NavFixtures;

namespace ScrapSaucer.Engine.Tests.Navigation;

public class SpreadPathTests
{
    private static readonly Vector3 From = At(1, 1);
    private static readonly Vector3 To = At(39, 38);

    // Fine triangles round a few blocks, so a request takes many expansions and several pulls of the string.
    private static NavMesh City() => new NavMeshBuilder()
        .AddOutline(Square(0, 0, 40))
        .AddHole(Square(10, 10, 5)).AddHole(Square(25, 20, 5)).AddHole(Square(12, 28, 6)).AddHole(Square(28, 4, 4))
        .Build(new NavMeshBuildSettings { MaxEdgeLength = 1.5f });

    /// <summary>
    /// Budgets 1 and 7 must need more than 10 frames, which proves the work is really split up. A
    /// million must finish inside SetDestination, before any further frame begins. For 60 the
    /// number of frames is left open.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(60)]
    [InlineData(1_000_000)]
    public void APathSpreadOverFramesIsThePathPlannedAtOnceAndTheAgentStandsMeanwhile(int budget)
    {
        var mesh = City();
        var expected = new List<Vector3>();
        Assert.True(mesh.FindPath(From, To, NavMesh.AllAreas, expected, out _));
        mesh.PathBudgetPerFrame = budget;
        var agent = new NavAgentMotion(mesh, From);
        var frame = 0L;
        mesh.BeginPathFrame(++frame);

        Assert.True(agent.SetDestination(To));
        // Starts at 1 because the frame begun before the request counts as well.
        var frames = 1;
        while (agent.PathPending)
        {
            // While the request is pending the agent has no path, reports an infinite remaining
            // distance so that it cannot seem to have arrived, and stays put when stepped.
            Assert.False(agent.HasPath);
            Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
            agent.Step(0.1f);
            Assert.Equal(From, agent.Position);
            mesh.BeginPathFrame(++frame);
            frames++;
            Assert.True(frames < 100_000, "the request never finished");
        }

        // Compared exactly, without tolerance: splitting the search must not change a single
        // coordinate.
        Assert.Equal(expected, agent.PathCorners);
        Assert.True(agent.RemainingDistance > 0f);
        if (budget < 60)
        {
            Assert.True(frames > 10, $"{frames} frames at a budget of {budget}");
        }
        else if (budget == 1_000_000)
        {
            Assert.Equal(1, frames);
        }
    }

    [Fact]
    public void RequestsWaitTheirTurnAndOneDroppedWhileWaitingGivesWayToTheNext()
    {
        var mesh = City();
        mesh.PathBudgetPerFrame = 5;
        var first = new NavAgentMotion(mesh, From);
        var second = new NavAgentMotion(mesh, At(2, 1));
        var third = new NavAgentMotion(mesh, At(3, 1));
        var frame = 0L;
        mesh.BeginPathFrame(++frame);

        Assert.True(first.SetDestination(To));
        Assert.True(second.SetDestination(At(38, 2)));
        // A destination far off the mesh is refused at once, even with two requests pending, and
        // leaves nothing waiting.
        Assert.False(third.SetDestination(At(90, 90)));
        Assert.False(third.PathPending);
        Assert.True(first.PathPending && second.PathPending);

        // Drops the first request before it is done. The second must still get its turn and
        // finish, and the first must not receive a path afterwards.
        first.ResetPath();
        Assert.False(first.PathPending);
        while (second.PathPending)
        {
            mesh.BeginPathFrame(++frame);
        }

        var expected = new List<Vector3>();
        mesh.FindPath(At(2, 1), At(38, 2), NavMesh.AllAreas, expected, out _);
        Assert.Equal(expected, second.PathCorners);
        Assert.False(first.HasPath);

        // A direct query between frames leaves the spread request where it stood.
        Assert.True(first.SetDestination(To));
        // Runs a whole search on the same mesh while the first agent's request is half done. If
        // the two shared search state, the corners compared at the end would differ.
        mesh.FindPath(At(2, 1), At(38, 2), NavMesh.AllAreas, expected, out _);
        while (first.PathPending)
        {
            mesh.BeginPathFrame(++frame);
        }

        mesh.FindPath(From, To, NavMesh.AllAreas, expected, out _);
        Assert.Equal(expected, first.PathCorners);
    }
}
