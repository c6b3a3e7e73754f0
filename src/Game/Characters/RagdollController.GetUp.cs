namespace Steplings;

// The blend from the pose in which the ragdoll lay into the get-up animation.
public sealed partial class RagdollController
{
    /// <summary>Seconds, at the animator's own pace, in which the fallen pose gives way to the get-up animation.</summary>
    public const float RAGDOLL_TO_ANIMATION_BLEND_TIME = 0.2f;

    /// <summary>Seconds, at the animator's own pace, from the end of the ragdoll to the start of the blend.</summary>
    public const float ANIMATION_TO_GET_UP_TRANSITION_TIME = 0;
    private const float GROUND_SEARCH_HEIGHT = 20;
    private const float GROUND_SEARCH_DEPTH = 35;

    private readonly List<BodyPart> bodyParts = [];
    private readonly List<RayHit> hits = [];
    private Vector3 ragdolledHipPosition;
    private Vector3 ragdolledRootPosition;
    private double ragdollingEndTime;
    private Tween? ragdollToAnimationYTween;

    protected override void LateFrame()
    {
        if (ragdollState != RagdollState.BLEND_TO_ANIM)
            return;

        double blendStart = ragdollingEndTime + (ANIMATION_TO_GET_UP_TRANSITION_TIME / animator.Speed);
        if (Time.Elapsed <= blendStart)
            PlaceRootUnderHips();

        float duration = RAGDOLL_TO_ANIMATION_BLEND_TIME / animator.Speed;
        float weight = Maths.Clamp01(1 - (float)(Time.Elapsed - blendStart) / duration);
        hips.Position = Vector3.Lerp(hips.Position, ragdolledHipPosition, weight);
        foreach (var (transform, storedRotation) in bodyParts)
            transform.Rotation = Quaternion.Slerp(transform.Rotation, storedRotation, weight);

        if (weight > 0)
        {
            SettleOnGround(duration);
            return;
        }

        ragdollState = RagdollState.ANIMATED;
        StartMovementComponent();
    }

    /// <summary>Lets the figure give itself its movement back, once it stands.</summary>
    public void StartMovementComponent() => StartRoutine(character.StartMovementComponent());

    private void CollectBodyParts(SceneObject bone)
    {
        if (!bone.IsActiveSelf || bone.Find<NotBodyPart>() is not null)
            return;

        bodyParts.Add(new BodyPart(bone, bone.Rotation));
        foreach (var child in bone.Children)
            CollectBodyParts(child);
    }

    private void BeginGetUp()
    {
        SetKinematic(true);
        Object.Find<StepInterpolation>()?.Snap();
        ragdollingEndTime = Time.Elapsed;
        animator.IsEnabled = true;
        ragdollState = RagdollState.BLEND_TO_ANIM;

        for (int i = 0; i < bodyParts.Count; i++)
            bodyParts[i] = bodyParts[i] with { storedRotation = bodyParts[i].transform.Rotation };
        (ragdolledHipPosition, ragdolledRootPosition) = (hips.Position, Object.Position);

        animator.SetTrigger(hips.Forward.Y > 0 ? "getUpFromBack" : "getUpFromBelly");
        character.OnRagdollFinished();
    }

    private void PlaceRootUnderHips()
    {
        // A revival or the podium has put the figure somewhere else: it gets up there, not where it lay.
        if (Vector3.Distance(Object.Position, ragdolledRootPosition) > 0.01f)
        {
            ragdolledHipPosition = hips.Position;
            return;
        }

        var position = Object.Position + ragdolledHipPosition - hips.Position;
        Physics.RaycastAll(new Ray(ragdolledHipPosition, Vector3.Down), float.MaxValue, LayerMask.All, hits);
        hits.RemoveAll(hit => hit.Collider.Object == Object || hit.Collider.Object.IsBelow(Object));
        Object.Position = position with { Y = hits.Count > 0 ? MathF.Max(hits[0].Point.Y, 0) : 0 };
        ragdolledRootPosition = Object.Position;
    }

    private void SettleOnGround(float duration)
    {
        if (ragdollToAnimationYTween is { IsActive: true })
            return;

        var ray = new Ray(Object.LocalPosition + Vector3.Up * GROUND_SEARCH_HEIGHT, Vector3.Down);
        float ground = Physics.Raycast(ray, GROUND_SEARCH_DEPTH, Layers.Ground)?.Point.Y ?? 0;
        ragdollToAnimationYTween = Object.TweenLocalPosition(Axis.Y, ground, duration).Eased(Ease.Linear);
    }

    /// <summary>A bone, and its rotation in the world when the ragdoll ended.</summary>
    private readonly record struct BodyPart(SceneObject transform, Quaternion storedRotation);
}
