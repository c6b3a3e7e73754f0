namespace Halvorn.Engine;

/// <summary>Carries its object along a path at an even speed, facing the way it goes.</summary>
public sealed class SplineFollower : Component
{
    /// <summary>Raised once, when the object stands at the end of the path.</summary>
    public event Action? Completed;

    /// <summary>In the space of the object's parent; see <see cref="Track.Spline"/>.</summary>
    public Track Path { get; set; } = new(Vector3.Zero, Vector3.Forward);

    /// <summary>Units a second of game time.</summary>
    public float Speed { get; set; } = 10;

    /// <summary>Whether the object also tilts with the path's slope, or stays upright.</summary>
    public bool Tilts { get; set; } = true;

    /// <summary>Set it to start or halt the ride; it clears itself at the end of the path.</summary>
    public bool IsFollowing { get; set; }

    /// <summary>How far along the path the object has come.</summary>
    public float Distance { get; private set; }

    protected override void Enabled() => Place();

    protected override void Frame()
    {
        if (!IsFollowing)
            return;

        Distance = MathF.Min(Distance + Speed * Time.Delta, Path.Length);
        Place();
        if (Distance < Path.Length)
            return;

        IsFollowing = false;
        Completed?.Invoke();
    }

    private void Place()
    {
        var direction = Path.DirectionAt(Distance);
        Object.LocalPosition = Path.PointAt(Distance);
        Object.LocalRotation = Quaternion.LookRotation(Tilts ? direction : direction with { Y = 0 });
    }
}
