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

    [RunningState]
    private ColliderProxy? proxy;

    [RunningState]
    private RigidBody? movingBody;

    private int revision;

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

    internal ColliderProxy Proxy => proxy ??= PhysicsWorld.Current.Index.CreateProxy(this);

    internal bool IsSolid => IsLive && !IsTrigger;

    internal ColliderForm Form => new(revision, Object.Layer, Object.Scale);

    /// <summary>The simulated body that the collider is part of; null for scenery and under a kinematic body.</summary>
    internal RigidBody? MovingBody
    {
        get => movingBody;
        set => movingBody = value;
    }

    private protected virtual int PieceCount => 1;

    /// <summary>
    /// Appends the surface in the world, facing outwards. Round colliders are approximated by facets.
    /// </summary>
    public void CollectTriangles(List<Triangle> triangles)
    {
        foreach (ref readonly var piece in Pieces)
            piece.CollectTriangles(triangles);
    }

    internal RayHit? Raycast(Ray ray, float maxDistance)
    {
        RayHit? nearest = null;
        foreach (ref readonly var piece in Pieces)
        {
            if (piece.IsHitBy(ray, out float distance, out var normal)
                && distance <= (nearest?.Distance ?? maxDistance))
                nearest = new RayHit(this, ray.At(distance), normal, distance);
        }

        return nearest;
    }

    protected sealed override void Created() => Object.PlaceChanged += OnPlaceChanged;

    protected sealed override void Enabled() => NoteSwitch();

    protected sealed override void Disabled() => NoteSwitch();

    protected sealed override void Destroyed() => Object.PlaceChanged -= OnPlaceChanged;

    private protected abstract Convex PieceInWorld(int index);

    /// <summary>Passes a new setting through, noting that the volume must be worked out again.</summary>
    private protected T Changed<T>(T setting)
    {
        placedPose = null;
        revision++;
        if (IsLive)
            NoteSwitch();
        return setting;
    }

    private void OnPlaceChanged()
    {
        if (IsLive)
            PhysicsWorld.Current.Index.NoteChange(Proxy);
    }

    private void NoteSwitch()
    {
        PhysicsWorld.Current.Index.NoteChange(Proxy);
        (movingBody ?? Object.FindAbove<RigidBody>())?.Simulated?.Dismantle();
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
