namespace Halvorn.Engine.Tests;

/// <summary>Builds small levels out of boxes.</summary>
public abstract class NavigationHost : TestHost
{
    protected NavigationHost() => Level = new SceneObject("Level");

    protected SceneObject Level { get; }

    protected SceneObject Box(Vector3 center, Vector3 size)
    {
        var box = new SceneObject("Box", Level) { LocalPosition = center };
        box.Add(new BoxCollider { Size = size });
        return box;
    }

    protected SceneObject Floor(Vector3 top, float width, float depth) =>
        Box(top + Vector3.Down / 2, new Vector3(width, 1, depth));

    protected SceneObject Ramp(Vector3 foot, Vector3 head, float width = 2.5f)
    {
        var rotation = Quaternion.LookRotation(head - foot);
        var ramp = Box((foot + head) / 2 + rotation * Vector3.Down * 0.1f, new(width, 0.2f, (head - foot).Length()));
        ramp.Rotation = rotation;
        return ramp;
    }

    /// <summary>Floors of 20 by 20 around (0, 0, 0) and (0, 3, 30), and a ramp between them along x = 6.</summary>
    protected void TwoStages()
    {
        Floor(Vector3.Zero, 20, 20);
        Floor(new(0, 3, 30), 20, 20);
        Ramp(new(6, 0, 10), new(6, 3, 20));
    }

    /// <summary>A floor of 20 by 20 with a hole of 10 by 10 in its middle.</summary>
    protected void HoledStage()
    {
        foreach (float side in new[] { -7.5f, 7.5f })
        {
            Floor(new(side, 0, 0), 5, 20);
            Floor(new(0, 0, side), 10, 5);
        }
    }

    protected void Build() => Level.Add<NavSurface>().Build();

    protected static NavAgent Agent(Vector3 position) =>
        new SceneObject("Agent") { LocalPosition = position }.Add<NavAgent>();

    protected static void AssertAt(Vector3 expected, NavAgent agent, float tolerance = 0.02f) =>
        Assert.Equal(expected, agent.Object.Position, Near.Vector(tolerance));

    /// <summary>
    /// Runs until the agent has stopped, and returns where it was in each frame. It must never jump: it walks in
    /// physics steps, so a frame takes it as far as a frame lasts or as one step goes, whichever is longer.
    /// </summary>
    protected List<Vector3> Follow(NavAgent agent)
    {
        List<Vector3> trail = [agent.Object.Position];
        double longest = Math.Max(1 / FramesPerSecond, Time.Step);
        RunUntil(() =>
        {
            Assert.InRange(Vector3.Distance(trail[^1], agent.Object.Position), 0, 1.7 * agent.Speed * longest);
            trail.Add(agent.Object.Position);
            return agent.Destination is null;
        });
        return trail;
    }
}
