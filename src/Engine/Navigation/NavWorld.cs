namespace Halvorn.Engine;

/// <summary>The live surfaces, links, obstacles and agents of a run, and the one mesh that they share.</summary>
internal sealed class NavWorld
{
    /// <summary>A physics step is walked in parts no longer than this, which keeps the steering smooth.</summary>
    private const float LongestStep = 1 / 55f;

    private static readonly RuntimeLocal<NavWorld> current = new(() => new NavWorld());

    private NavMesh mesh = NavMeshBuilder.Build([], new WalkerShape());
    private PathFinder? finder;
    private bool haveSurfacesChanged;
    private bool haveFixturesChanged;

    public static NavWorld Current => current.Value;

    public List<NavSurface> Surfaces { get; } = [];
    public List<NavLink> Links { get; } = [];
    public List<NavObstacle> Obstacles { get; } = [];
    public List<NavAgent> Agents { get; } = [];

    /// <summary>Brought up to date when asked for, so that several changes in a frame cost one build.</summary>
    public NavMesh Mesh
    {
        get
        {
            Refresh();
            return mesh;
        }
    }

    public PathFinder Finder => finder ??= new PathFinder(mesh);

    public void NoteSurfaceChange() => haveSurfacesChanged = true;

    /// <summary>A link or a carving obstacle has come, gone or moved.</summary>
    public void NoteFixtureChange() => haveFixturesChanged = true;

    /// <summary>Moves the agents through a physics step.</summary>
    public void Advance(float seconds)
    {
        foreach (var obstacle in Obstacles)
            obstacle.Observe(seconds);
        Refresh();
        if (seconds <= 0)
            return;

        foreach (var agent in Agents)
            agent.BeginAdvance();

        int steps = (int)MathF.Ceiling(seconds / LongestStep);
        for (int i = 0; i < steps; i++)
        {
            foreach (var agent in Agents)
                agent.Step(seconds / steps);
        }
    }

    private void Refresh()
    {
        foreach (var obstacle in Obstacles)
            obstacle.CheckCarving();
        if (!haveSurfacesChanged && !haveFixturesChanged)
            return;

        if (haveSurfacesChanged)
            Rebuild();
        ApplyFixtures();
        foreach (var agent in Agents)
            agent.NoteMeshChange(haveSurfacesChanged);
        haveSurfacesChanged = haveFixturesChanged = false;
    }

    private void Rebuild()
    {
        var walker = Surfaces.FirstOrDefault()?.Walker ?? new WalkerShape();
        mesh = NavMeshBuilder.Build([.. Surfaces.SelectMany(surface => surface.Faces)], walker);

        // Its memory is large, and better taken now than at the first search.
        finder = new PathFinder(mesh);
    }

    private void ApplyFixtures()
    {
        mesh.Restore();
        foreach (var obstacle in Obstacles)
        {
            if (obstacle.Carves)
                mesh.Carve(obstacle.Object.Position, obstacle.Radius, obstacle.Height);
        }

        foreach (var link in Links)
            mesh.AddLink(link.WorldPoints());
    }
}
