namespace Halvorn.Engine;

/// <summary>
/// A volume on its object's layer, which follows the object's pose and scale. While it is disabled, inactive or scaled
/// to zero along any axis it touches nothing.
/// </summary>
public abstract class Collider : Component
{
    [RunningState]
    private Convex[] pieces = [];

    [RunningState]
    private Bounds bounds;

    [RunningState]
    private int? placedPose;

    /// <summary>A trigger stops nothing; it only reports what touches it.</summary>
    public bool IsTrigger { get; set => field = Changed(value); }

    /// <summary>The box round the volume, in the world. Also known for templates and inactive objects.</summary>
    public Bounds Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    /// <summary>The volume in the world, as it stands now; empty when it has no size.</summary>
    internal ReadOnlySpan<Convex> Pieces
    {
        get
        {
            Place();
            return Object.Scale is { X: 0 } or { Y: 0 } or { Z: 0 } ? [] : pieces;
        }
    }

    private protected virtual int PieceCount => 1;

    /// <summary>Appends the surface in the world, facing outwards. Round colliders are approximated by facets.</summary>
    public void CollectTriangles(List<Triangle> triangles)
    {
        foreach (ref readonly var piece in Pieces)
            piece.CollectTriangles(triangles);
    }

    private protected abstract Convex PieceInWorld(int index);

    /// <summary>Passes a new setting through, noting that the volume must be worked out again.</summary>
    private protected T Changed<T>(T setting)
    {
        placedPose = null;
        return setting;
    }

    private void Place()
    {
        if (placedPose == Object.PoseVersion)
            return;

        placedPose = Object.PoseVersion;
        if (pieces.Length != PieceCount)
            pieces = new Convex[PieceCount];

        bounds = Bounds.Around(Object.Position, Vector3.Zero);
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i] = PieceInWorld(i);
            bounds = i == 0 ? pieces[i].Bounds : bounds.Including(pieces[i].Bounds);
        }
    }
}
