namespace Halvorn.Engine;

// The object's place in space. World values are computed when asked for and kept until something above moves.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private bool isWorldPoseStale = true;
    private int poseVersion;

    /// <summary>Raised when the layer is set, and by the first move since the world pose was last read.</summary>
    internal event Action? PlaceChanged;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            InvalidateWorldPose();
            Placement?.Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value;
            InvalidateWorldPose();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            InvalidateWorldPose();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorldPose();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(
            Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the local scales down to here; exact unless a turned object is skewed.</summary>
    public Vector3 Scale
    {
        get
        {
            UpdateWorldPose();
            return worldScale;
        }
    }

    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From local space to the world, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            UpdateWorldPose();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that a system can skip what has not moved.</summary>
    public int PoseVersion
    {
        get
        {
            UpdateWorldPose();
            return poseVersion;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in local space; along an axis of zero scale the result is 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var offset = (Parent?.InverseTransformPoint(worldPoint) ?? worldPoint) - localPosition;
        return Divide(Quaternion.Conjugate(localRotation) * offset, localScale, Vector3.Zero);
    }

    /// <summary>Turns the object about its own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.Euler(eulerAngles));

    public void LookAt(Vector3 worldPoint) => Rotation = Quaternion.LookRotation(worldPoint - Position);

    private static Vector3 Divide(Vector3 value, Vector3 divisor, Vector3 whereZero) =>
        Vector3.ConditionalSelect(Vector3.Equals(divisor, Vector3.Zero), whereZero, value / divisor);

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Parent is null ? scale : Divide(scale, Parent.Scale, localScale);
    }

    private void InvalidateWorldPose()
    {
        // Below a stale object everything is stale already.
        if (isWorldPoseStale)
            return;

        isWorldPoseStale = true;
        PlaceChanged?.Invoke();
        foreach (var child in children)
            child.InvalidateWorldPose();
    }

    private void UpdateWorldPose()
    {
        if (!isWorldPoseStale)
            return;

        worldMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        worldMatrix.Translation = localPosition;
        (worldRotation, worldScale) = (localRotation, localScale);
        if (Parent is not null)
        {
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * localRotation;
            worldScale *= Parent.worldScale;
        }

        isWorldPoseStale = false;
        poseVersion++;
    }
}
