/*
 * Checks how an agent uses a ladder, the only connection between two floors 8 apart in height. The
 * constructor builds the level and the agent afresh for each test, and the tests then send the
 * agent between a point below and one above.
 */
namespace Halvorn.Engine.Tests;

public sealed class LinkTests : NavigationHost
{
    private static readonly Vector3 below = new(3, 0, 0);
    private static readonly Vector3 above = new(-3, 8, 10);

    private readonly NavAgent agent;

    public LinkTests()
    {
        Floor(Vector3.Zero, 10, 10);
        Floor(new(0, 8, 10), 10, 10);
        // Climbs straight up at z = 4.5, then steps 1.5 forward to z = 6, inside the upper floor
        // that begins at z = 5.
        new SceneObject("Ladder", Level) { LocalPosition = new(0, 0, 4.5f) }
            .Add(new NavLink { Via = [new(0, 8, 0)], End = new(0, 8, 1.5f) });
        Build();
        agent = Agent(below);
    }

    [Fact]
    public void A_link_is_crossed_continuously_both_ways_once_the_agent_may()
    {
        agent.CrossesLinks = false;
        agent.SetDestination(above);
        RunSeconds(3);
        // Barred from the link, the agent waits at its foot and keeps its destination, so allowing
        // the crossing is enough to send it on.
        AssertAt(new(0, 0, 4.5f), agent, 0.35f);

        agent.CrossesLinks = true;
        var trail = Follow(agent);
        AssertAt(above, agent);
        Assert.All(trail.Where(point => point.Y is > 1 and < 7.9f), point => Assert.Equal(4.5f, point.Z, 0.02));

        agent.SetDestination(below);
        Follow(agent);
        AssertAt(below, agent);
    }

    [Fact]
    public void An_agent_turns_round_halfway_up()
    {
        agent.SetDestination(above);
        RunUntil(() => agent.Object.Position.Y > 6);
        Assert.True(agent.IsOnLink);

        agent.SetDestination(below);

        // It turned just above 6, so staying under 6.2 shows that it did not finish the climb
        // first.
        Assert.All(Follow(agent), point => Assert.True(point.Y < 6.2f));
        AssertAt(below, agent);
    }
}
