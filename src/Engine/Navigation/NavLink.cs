namespace Halvorn.Engine;

/// <summary>
/// A way off the mesh, such as a ladder, that agents take in both directions. Its points are in the object's space and
/// are read when it is enabled or a surface is built. Both ends must lie within 1.5 units of walkable ground.
/// </summary>
public sealed class NavLink : Component
{
    public Vector3 Start { get; init; }

    /// <summary>The bends between the two ends, in order from <see cref="Start"/>.</summary>
    public Vector3[] Via { get; init; } = [];

    public Vector3 End { get; init; }

    internal Vector3[] WorldPoints() => Array.ConvertAll<Vector3, Vector3>([Start, .. Via, End], Object.TransformPoint);

    protected override void Enabled()
    {
        NavWorld.Current.Links.Add(this);
        NavWorld.Current.NoteFixtureChange();
    }

    protected override void Disabled()
    {
        NavWorld.Current.Links.Remove(this);
        NavWorld.Current.NoteFixtureChange();
    }
}
