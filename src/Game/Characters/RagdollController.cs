namespace Steplings;

/// <summary>
/// Lets a figure fall as loose bodies, keeps its root with them, and stands it up when they have come to rest.
/// </summary>
public sealed partial class RagdollController : Component
{
    /// <summary>Seconds that the get-up animation goes on for after the blend.</summary>
    public const float GET_UP_ANIMATION_DURATION = 0.45f;

    private const float MAX_KNOCKOUT_TIME = 5;

    private IRagdollOwner character = null!;
    private Animator animator = null!;
    private SceneObject hips = null!;
    private Vector3 rootLocalPosition;
    private bool initialized;

    public enum RagdollState
    {
        ANIMATED,
        RAGDOLLED,
        BLEND_TO_ANIM,
    }

    public RagdollState ragdollState { get; private set; }

    /// <summary>
    /// True from the fall to the end of the blend. Setting it drops a figure that stands or raises one that lies, and
    /// is ignored at other times.
    /// </summary>
    public bool Ragdolled
    {
        get => ragdollState != RagdollState.ANIMATED;
        set
        {
            if (value && ragdollState == RagdollState.ANIMATED)
                Fall();
            else if (!value && ragdollState == RagdollState.RAGDOLLED)
                BeginGetUp();
        }
    }

    public float GetMinKnockoutTime() => 0.1f;

    public float GetStandUpMaxVelocity() => 0.25f;

    /// <summary>Takes the bones of the active body model. Call it again after each change of model.</summary>
    public void Init()
    {
        initialized = true;
        character = Object.Get<IRagdollOwner>();
        animator = character.activeCharacterModel.Animator;
        hips = animator.GetBone(HumanBone.Hips);
        rootLocalPosition = hips.LocalPosition with { Y = 0 };
        SetKinematic(true);
        bodyParts.Clear();
        CollectBodyParts(hips);
    }

    public void SetKinematic(bool newValue)
    {
        foreach (var body in Object.FindAllBelow<RigidBody>())
            body.IsKinematic = newValue;
    }

    /// <summary>Drops the figure at once, and stands it up when it lies still or has been down for too long.</summary>
    internal IEnumerator<Wait> KnockOut()
    {
        Ragdolled = true;
        yield return Wait.PhysicsStep;

        var body = hips.Get<RigidBody>();
        for (float timer = 0; !IsReadyToRise(body, timer); timer += Time.Step)
            yield return Wait.PhysicsStep;

        if (!character.failed)
            StartRoutine(DeactivateRagdollInternal());
    }

    protected override void PhysicsStep()
    {
        if (ragdollState != RagdollState.RAGDOLLED)
            return;

        var hipsPosition = hips.Position;
        animator.Object.LocalPosition = Vector3.Zero;
        Object.Position = hipsPosition - rootLocalPosition;
        hips.Position = hipsPosition;
    }

    private bool IsReadyToRise(RigidBody body, float timer) => timer >= MAX_KNOCKOUT_TIME
        || timer >= GetMinKnockoutTime() && body.Velocity.Length() <= GetStandUpMaxVelocity();

    private void Fall()
    {
        if (!initialized)
            Init();

        SetKinematic(false);
        animator.IsEnabled = false;
        ragdollState = RagdollState.RAGDOLLED;
    }

    /// <summary>Ends the ragdoll, and keeps the figure from being knocked down again for a while.</summary>
    public IEnumerator<Wait> DeactivateRagdollInternal()
    {
        Ragdolled = false;
        character.canBeKnocked = false;
        yield return Wait.Seconds(character.GetKnockdownInterval());
        character.canBeKnocked = true;
    }
}
