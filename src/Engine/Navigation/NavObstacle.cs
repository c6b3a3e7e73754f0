namespace Halvorn.Engine;

/// <summary>An upright cylinder, standing on its object's position, that agents keep clear of.</summary>
public sealed class NavObstacle : Component
{
    [RunningState] private Vector3 lastPosition;
    [RunningState] private Vector3 carvedPosition;
    [RunningState] private Vector2 velocity;

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Radius { get; init; } = 0.5f;

    /// <inheritdoc cref="Radius"/>
    public float Height { get; init; } = 2;

    /// <summary>
    /// Whether it cuts a hole into the mesh, which paths lead round; for things that stand still, since every agent
    /// searches again when it moves. Otherwise agents only swerve, and squeeze past where there is no room.
    /// </summary>
    public bool Carves { get; init; }

    internal Passerby AsPasserby => new(lastPosition, velocity, Radius);

    /// <summary>Learns how fast it moves, over a physics step.</summary>
    internal void Observe(float seconds)
    {
        const float smoothingSeconds = 0.1f;
        var position = Object.Position;
        velocity = (velocity * smoothingSeconds + (position - lastPosition).XZ) / (smoothingSeconds + seconds);
        lastPosition = position;
    }

    /// <summary>Asked before the mesh is used, since it may have been moved at any time.</summary>
    internal void CheckCarving()
    {
        if (Carves && Vector3.Distance(Object.Position, carvedPosition) > NavGrid.CellSize)
            Recarve();
    }

    protected override void Enabled()
    {
        (lastPosition, velocity) = (Object.Position, Vector2.Zero);
        NavWorld.Current.Obstacles.Add(this);
        Recarve();
    }

    protected override void Disabled()
    {
        NavWorld.Current.Obstacles.Remove(this);
        Recarve();
    }

    private void Recarve()
    {
        carvedPosition = Object.Position;
        if (Carves)
            NavWorld.Current.NoteFixtureChange();
    }
}
