using static Steplings.FigureParameters;

namespace Steplings;

// Knocking down figures that carry less, and being knocked down.
public abstract partial class Character
{
    /// <summary>A figure this near to a step knocks nobody down.</summary>
    private const float BRIDGE_TRUCE_RADIUS = 0.7f;

    private const float BUMP_RADIUS = 0.5f;
    private const float BUMP_HEIGHT = 1.7f;
    private const float PUSH_DURATION = 0.6f;
    private const float STARS_DURATION = 0.2f;
    private const float STARS_DEGREES_PER_SECOND = 180;

    /// <summary>From a figure's feet to its flash, which lies towards the camera.</summary>
    private static readonly Vector3 bangOffset = new(0, 2, -2);

    private readonly List<Collider> touchedBones = [];
    private readonly List<Character> weakerFigures = [];
    private float knockoutStarsY;
    private float knockoutStarsInitialScale;
    private bool isPushing;

    /// <summary>Circle over the head of a figure that is down.</summary>
    public SceneObject knockoutStars { get; set; } = null!;

    /// <summary>The flash of a hit.</summary>
    public ParticleEmitter bang { get; set; } = null!;

    public LayerMask boneLayer { get; set; }

    /// <summary>The layers of the bridges' steps.</summary>
    public LayerMask craftLayer { get; set; }

    public bool canBeKnocked { get; set; } = true;

    /// <summary>The last figure that knocked this one down.</summary>
    protected Character? characterKnocker { get; private set; }

    /// <summary>A factor on the blow that throws the figure.</summary>
    protected virtual float KnockbackShare => 1;

    /// <summary>A new list of the ragdoll's bodies.</summary>
    protected List<RigidBody> Bones => Animator.GetBone(HumanBone.Hips).FindAllBelow<RigidBody>();

    /// <summary>A prop's blow, which scatters the blocks and spares nobody.</summary>
    public void SetKnockDown(Vector3 center) => SetKnockDown(null, center);

    /// <summary>The figure drops its blocks and falls as a ragdoll, away from a point.</summary>
    public void SetKnockDown(Character? knocker, Vector3 center)
    {
        if (knocker is not null && !canBeKnocked)
            return;

        OnKnockedDown(knocker);
        characterKnocker = knocker ?? characterKnocker;
        var force = ((Object.Position - center) with { Y = 0 }).Normalized * 6.5f + Vector3.Up * 13;
        DropCollectibles(knocker is null ? force : null);

        StopClimbing();
        currentState = State.NONE;
        SetRagdolled(true);
        foreach (var bone in Bones)
            bone.AddImpulse(force * KnockbackShare * (knocker is null ? 0.3f : 0.7f));
    }

    public void OnRagdollFinished() => ScaleStars(0).OnComplete(() => knockoutStars.SetActive(false));

    public IEnumerator<Wait> StartMovementComponent()
    {
        yield return Wait.RealSeconds(RagdollController.GET_UP_ANIMATION_DURATION / GetAnimatorSpeed());
        if (!ragdollController.Ragdolled && !won)
            SetMovementComponentActive(true);
    }

    protected override void PhysicsStep() => CheckOtherCharactersKnockdown();

    /// <param name="knocker">Null for a prop.</param>
    protected abstract void OnKnockedDown(Character? knocker);

    /// <summary>The figure has knocked another down.</summary>
    protected virtual void OnKnockedOther() { }

    private void InitKnockoutEffects()
    {
        knockoutStarsY = knockoutStars.Position.Y - Animator.GetBone(HumanBone.Head).Position.Y;
        knockoutStarsInitialScale = knockoutStars.LocalScale.X;
        knockoutStars.SetActive(false);
    }

    /// <summary>Knocks down the figures that this one bumps and that carry fewer blocks.</summary>
    public void CheckOtherCharactersKnockdown()
    {
        var position = Object.Position;
        if (GetCollectiblesCount() == 0 || Physics.CheckSphere(position, BRIDGE_TRUCE_RADIUS, craftLayer))
            return;

        FindWeakerFigures(position);
        if (weakerFigures is not [var first, ..])
            return;

        bool isToTheRight = Object.InverseTransformPoint(first.Object.Position).X >= 0;
        Push(isToTheRight ? PUSH_RIGHT_ANIMATION_TRIGGER : PUSH_LEFT_ANIMATION_TRIGGER);
        foreach (var figure in weakerFigures)
        {
            if (!figure.canBeKnocked)
                continue;

            figure.SetKnockDown(this, position);
            OnKnockedOther();
            CreateBang(figure.Object.Position + bangOffset);
        }
    }

    private void FindWeakerFigures(Vector3 position)
    {
        weakerFigures.Clear();
        Physics.OverlapCapsule(position, position + Vector3.Up * BUMP_HEIGHT, BUMP_RADIUS, boneLayer, touchedBones);
        foreach (var bone in touchedBones)
        {
            if (bone.Object.FindAbove<Character>() is { ragdollController.Ragdolled: false } other
                && other.GetCollectiblesCount() < GetCollectiblesCount()
                && !weakerFigures.Contains(other))
            {
                weakerFigures.Add(other);
            }
        }
    }

    private void DropCollectibles(Vector3? burst)
    {
        while (stack.Children is [var bottom, ..])
        {
            var block = bottom.Get<Collectible>();
            var body = block.Release(Stage?.collectiblesParent ?? Object.Parent);
            block.SetFallen();
            if (burst is not { } force)
                continue;

            body.AddImpulse(force);
            body.AddAngularImpulse(HRandom.R.InsideUnitSphere().Normalized);
        }
    }

    /// <param name="ragdolled">Only true does anything: the figure goes down.</param>
    public void SetRagdolled(bool ragdolled)
    {
        if (!ragdolled)
            return;

        if (!ragdollController.Ragdolled)
        {
            // A hop through a door or a jump would otherwise drag the ragdoll along.
            Tween.KillAll(Object, complete: true);
            SetMovementComponentActive(false);
            knockoutStars.LocalScale = Vector3.Zero;
            knockoutStars.SetActive(true);
            ScaleStars(knockoutStarsInitialScale);
        }

        StartRoutine(ragdollController.KnockOut());
    }

    private Tween ScaleStars(float scale)
    {
        Tween.KillAll(knockoutStars);
        return knockoutStars.TweenScale(scale, STARS_DURATION).Eased(Ease.Linear);
    }

    /// <summary>Keeps the stars circling over the head.</summary>
    public void UpdateKnockoutStars()
    {
        knockoutStars.Position = Animator.GetBone(HumanBone.Head).Position + Vector3.Up * knockoutStarsY;
        knockoutStars.Rotate(Vector3.Up * (STARS_DEGREES_PER_SECOND * GameTime.DeltaTime));
    }

    /// <summary>The flash of a hit, at a point.</summary>
    public void CreateBang(Vector3 position)
    {
        bang.Object.Position = position;
        bang.Emit(1);
    }

    /// <summary>Plays a push, unless one is playing.</summary>
    public void Push(string trigger)
    {
        if (!isPushing)
            StartRoutine(PushInternal(trigger));
    }

    public IEnumerator<Wait> PushInternal(string trigger)
    {
        isPushing = true;
        Animator.SetTrigger(trigger);
        yield return Wait.RealSeconds(PUSH_DURATION / GetAnimatorSpeed());
        isPushing = false;
    }
}
