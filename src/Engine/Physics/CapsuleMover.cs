namespace Halvorn.Engine;

/// <summary>
/// An upright capsule that carries its object by displacements, sliding along the solid colliders that its layer meets.
/// It walks up slopes of up to 45 degrees and over low risers, and stays on the ground going down. Its object's own
/// colliders and loose bodies do not stop it.
/// </summary>
public sealed class CapsuleMover : CapsuleCollider
{
    /// <summary>The least upward part of the normal of a surface that can be stood on.</summary>
    private const float GroundNormal = 0.7f;

    private const int MaxPushes = 7;
    private const float Slack = 0.0005f;
    private const float WedgedDepth = 0.03f;

    [RunningState]
    private readonly List<Collider> obstacles = [];

    [RunningState]
    private bool isGrounded;

    /// <summary>
    /// The highest riser that it climbs, and the deepest drop that it follows. Keep it below the radius.
    /// </summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Whether the last move ended on the ground.</summary>
    public bool IsGrounded => isGrounded;

    /// <summary>Moves as far as the obstacles allow. Does nothing while the mover is not live.</summary>
    public void Move(Vector3 displacement)
    {
        if (!IsLive || Pieces is not [var start])
            return;

        // Strides shorter than the radius cannot jump a wall, however thin.
        float length = displacement.Length();
        int strides = Math.Max(1, (int)MathF.Ceiling(length / (start.Radius * 0.6f)));
        FindObstacles(start.Bounds.Grown(length + start.Radius + StepHeight));

        var capsule = start;
        for (int i = 0; i < strides; i++)
            capsule = Stride(capsule, displacement / strides);
        Object.Position += capsule.Center - start.Center;
    }

    private void FindObstacles(Bounds reach)
    {
        var world = PhysicsWorld.Current;
        world.Index.Find(reach, world.Matrix.MetBy(Object.Layer), includeTriggers: false, world.Nearby);
        obstacles.Clear();
        foreach (var collider in world.Nearby)
        {
            if (collider.MovingBody is null && collider.Object != Object && !collider.Object.IsBelow(Object))
                obstacles.Add(collider);
        }
    }

    private Convex Stride(in Convex from, Vector3 displacement)
    {
        var moved = from.Shifted(displacement);
        bool isSupported = PushOut(ref moved, from, out float depthLeft);

        // Wedged between obstacles, it stays where it was, unless something has closed in on that place too.
        if (depthLeft > WedgedDepth && depthLeft > (DeepestContact(from, out _)?.Depth ?? 0))
            return from;

        if (displacement.Y <= 0 && (isGrounded || isSupported) && TryReachGround(ref moved))
            isSupported = true;
        isGrounded = isSupported;
        return moved;
    }

    private bool TryReachGround(ref Convex capsule)
    {
        const int probes = 4;
        for (int probe = 1; probe <= probes; probe++)
        {
            var lowered = capsule.Shifted(Vector3.Down * (StepHeight * probe / probes));
            if (!PushOut(ref lowered, capsule, out float depthLeft) || depthLeft > WedgedDepth)
                continue;

            capsule = lowered;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Pushes the capsule out of one obstacle after another, and tells whether the ground was among them.
    /// </summary>
    private bool PushOut(ref Convex capsule, in Convex from, out float depthLeft)
    {
        bool isFalling = capsule.Center.Y < from.Center.Y;
        bool isSupported = false;
        for (int push = 0; ; push++)
        {
            var deepest = DeepestContact(capsule, out var obstacle);
            depthLeft = deepest?.Depth ?? 0;
            if (deepest is not { Depth: > Slack } contact || push == MaxPushes)
                return isSupported;

            if (contact.Normal.Y > GroundNormal || IsLowEdge(contact, from.Bounds.Min.Y, obstacle))
            {
                // Straight up, so that it neither slips down a slope nor loses speed on one.
                capsule = capsule.Shifted(Vector3.Up * (contact.Depth / MathF.Max(contact.Normal.Y, GroundNormal)));
                isSupported = true;
            }
            else if (contact.Normal.Y > 0 && !isFalling)
            {
                // A steep slope is a wall: pushing against it gains no height.
                var level = contact.Normal with { Y = 0 };
                capsule = capsule.Shifted(level * (contact.Depth / level.LengthSquared()));
            }
            else
            {
                capsule = capsule.Shifted(contact.Normal * contact.Depth);
            }
        }
    }

    /// <summary>Whether a contact is with the edge of a riser: low enough, and with a tread right behind it.</summary>
    private bool IsLowEdge(Contact contact, float feetHeight, Collider obstacle)
    {
        const float lookAhead = 0.02f;
        if (contact.Normal.Y <= 0 || contact.Point.Y - feetHeight > StepHeight)
            return false;

        var behindEdge = contact.Point - (contact.Normal with { Y = 0 }).Normalized * lookAhead;
        var probe = new Ray(behindEdge + Vector3.Up * StepHeight, Vector3.Down);
        return obstacle.Raycast(probe, StepHeight + lookAhead)?.Normal.Y > GroundNormal;
    }

    private Contact? DeepestContact(in Convex capsule, out Collider deepestObstacle)
    {
        Contact? deepest = null;
        deepestObstacle = this;
        foreach (var obstacle in obstacles)
        {
            foreach (ref readonly var piece in obstacle.Pieces)
            {
                if (capsule.ContactWith(piece) is { } contact && contact.Depth > (deepest?.Depth ?? 0))
                    (deepest, deepestObstacle) = (contact, obstacle);
            }
        }

        return deepest;
    }
}
