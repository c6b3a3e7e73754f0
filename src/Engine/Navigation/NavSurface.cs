namespace Halvorn.Engine;

/// <summary>
/// Makes the solid colliders on and below its object walkable. All built surfaces join into one mesh, so agents pass
/// freely between them. A surface that is disabled or destroyed takes its share away until it is built again.
/// </summary>
public sealed class NavSurface : Component
{
    [RunningState] private NavFace[] faces = [];

    /// <summary>The layers whose colliders count, as floors and as walls.</summary>
    public LayerMask Layers { get; init; } = LayerMask.All;

    /// <summary>The joined mesh is made for the walker of the surface that was built first.</summary>
    public WalkerShape Walker { get; init; } = new();

    internal NavFace[] Faces => faces;

    /// <summary>Takes the live colliders as they stand now; what they do afterwards does not change the mesh.</summary>
    public void Build()
    {
        List<Triangle> triangles = [];
        foreach (var collider in Object.FindAllBelow<Collider>())
        {
            if (collider is { IsLive: true, IsTrigger: false } && Layers.Contains(collider.Object.Layer))
                collider.CollectTriangles(triangles);
        }

        faces = [.. triangles.Select(triangle => new NavFace(triangle.A, triangle.B, triangle.C))];
        if (!NavWorld.Current.Surfaces.Contains(this))
            NavWorld.Current.Surfaces.Add(this);
        NavWorld.Current.NoteSurfaceChange();
    }

    protected override void Disabled()
    {
        if (NavWorld.Current.Surfaces.Remove(this))
            NavWorld.Current.NoteSurfaceChange();
    }
}
