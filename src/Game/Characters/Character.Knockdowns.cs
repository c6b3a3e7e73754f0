using static Steplings.FigureParameters;

namespace Steplings;

// Knocking down figures that carry less, and being knocked down.
public abstract partial class Character
{
    /// <summary>A figure this near to a step knocks nobody down.</summary>
    private const float BRIDGE_TRUCE_RADIUS = 0.7f;

    /// <summary>From a figure's feet to its flash, which lies towards the camera.</summary>
    private static readonly Vector3 bangOffset = new(0, 2, -2);

    /// <summary>A factor on the blow that throws the figure.</summary>
    protected virtual float KnockbackShare => 1;

    /// <summary>A new list of the ragdoll's bodies.</summary>
    protected List<RigidBody> Bones => Animator.GetBone(HumanBone.Hips).FindAllBelow<RigidBody>();

    private void FallUnder(Character? knocker, Vector3 center)
    {
        if (knocker is not null && !canBeKnocked)
            return;

        OnKnockedDown(knocker);
        characterKnocker = knocker ?? characterKnocker;
        var force = ((Object.Position - center) with { Y = 0 }).Normalized * 6.5f + Vector3.Up * 13;
        stack.Drop(Stage?.collectiblesParent ?? Object.Parent, knocker is null ? force : null);

        StopClimbing();
        currentState = State.NONE;
        GoDown(true);
        foreach (var bone in Bones)
            bone.AddImpulse(force * KnockbackShare * (knocker is null ? 0.3f : 0.7f));
    }

    private IEnumerator<Wait> GettingUp()
    {
        yield return Wait.RealSeconds(RagdollController.GET_UP_ANIMATION_DURATION / GetAnimatorSpeed());
        if (!ragdollController.Ragdolled && !won)
            SetMovementComponentActive(true);
    }

    protected override void PhysicsStep() => KnockDownWeakerFigures();

    /// <param name="knocker">Null for a prop.</param>
    protected abstract void OnKnockedDown(Character? knocker);

    /// <summary>The figure has knocked another down.</summary>
    protected virtual void OnKnockedOther() { }

    private void KnockDownWeakerFigures()
    {
        var position = Object.Position;
        if (stack.Count == 0 || Physics.CheckSphere(position, BRIDGE_TRUCE_RADIUS, craftLayer))
            return;

        var weakerFigures = knockout.FindWeakerFigures(position);
        if (weakerFigures is not [var first, ..])
            return;

        bool isToTheRight = Object.InverseTransformPoint(first.Object.Position).X >= 0;
        knockout.Push(isToTheRight ? PUSH_RIGHT_ANIMATION_TRIGGER : PUSH_LEFT_ANIMATION_TRIGGER);
        foreach (var figure in weakerFigures)
        {
            if (!figure.canBeKnocked)
                continue;

            figure.SetKnockDown(this, position);
            OnKnockedOther();
            knockout.Bang(figure.Object.Position + bangOffset);
        }
    }

    private void GoDown(bool ragdolled)
    {
        if (!ragdolled)
            return;

        if (!ragdollController.Ragdolled)
        {
            // A hop through a door or a jump would otherwise drag the ragdoll along.
            Tween.KillAll(Object, complete: true);
            SetMovementComponentActive(false);
            knockout.ShowStars();
        }

        StartRoutine(ragdollController.KnockOut());
    }
}
