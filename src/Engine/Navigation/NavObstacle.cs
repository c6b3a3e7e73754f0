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

    internal void Observe(float seconds)
    {
        // Something that moves in physics steps stands still in some frames and leaps in others.
        const float smoothingSeconds = 0.1f;
        var position = Object.Position;
        velocity = (velocity * smoothingSeconds + (position - lastPosition).XZ) / (smoothingSeconds + seconds);
        lastPosition = position;
        if (Vector3.Distance(position, carvedPosition) > NavGrid.CellSize)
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
        carvedPosition = lastPosition;
        if (Carves)
            NavWorld.Current.NoteFixtureChange();
    }
}
