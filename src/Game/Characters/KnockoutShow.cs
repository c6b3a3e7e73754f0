namespace Steplings;

/// <summary>
/// What a knock-down looks like around a figure, and whom it bumps: the weaker figures within reach, the push, the
/// flash of the hit and the stars over the head of a figure that is down. Who falls is the figure's decision.
/// </summary>
internal sealed class KnockoutShow : IComponentPart
{
    private const float BUMP_RADIUS = 0.5f;
    private const float BUMP_HEIGHT = 1.7f;
    private const float PUSH_DURATION = 0.6f;
    private const float STARS_DURATION = 0.2f;
    private const float STARS_DEGREES_PER_SECOND = 180;

    private Character figure = null!;
    private readonly List<Collider> touchedBones = [];
    private readonly List<Character> weakerFigures = [];
    private float knockoutStarsY;
    private float knockoutStarsInitialScale;
    private bool isPushing;

    public KnockoutShow(Character figure) => this.figure = figure;

    /// <summary>For a copy of the figure, which takes the fields of the original.</summary>
    private KnockoutShow() { }

    private SceneObject stars => figure.knockoutStars;

    private Animator animator => figure.activeCharacterModel.Animator;

    /// <summary>The figures on their feet whose bones touch this one and that carry fewer blocks, each once.</summary>
    /// <returns>A list that the next call reuses.</returns>
    public List<Character> FindWeakerFigures(Vector3 position)
    {
        weakerFigures.Clear();
        Physics.OverlapCapsule(position, position + Vector3.Up * BUMP_HEIGHT, BUMP_RADIUS, figure.boneLayer, touchedBones);
        foreach (var bone in touchedBones)
        {
            if (bone.Object.FindAbove<Character>() is { ragdollController.Ragdolled: false } other
                && other.GetCollectiblesCount() < figure.GetCollectiblesCount()
                && !weakerFigures.Contains(other))
            {
                weakerFigures.Add(other);
            }
        }

        return weakerFigures;
    }

    /// <summary>Measures the stars where the template put them, and hides them.</summary>
    public void InitStars()
    {
        knockoutStarsY = stars.Position.Y - animator.GetBone(HumanBone.Head).Position.Y;
        knockoutStarsInitialScale = stars.LocalScale.X;
        stars.SetActive(false);
    }

    public void ShowStars()
    {
        stars.LocalScale = Vector3.Zero;
        stars.SetActive(true);
        ScaleStars(knockoutStarsInitialScale);
    }

    public void HideStars() => ScaleStars(0).OnComplete(() => stars.SetActive(false));

    /// <summary>Keeps the stars circling over the head.</summary>
    public void UpdateStars()
    {
        stars.Position = animator.GetBone(HumanBone.Head).Position + Vector3.Up * knockoutStarsY;
        stars.Rotate(Vector3.Up * (STARS_DEGREES_PER_SECOND * GameTime.DeltaTime));
    }

    public void Bang(Vector3 position)
    {
        figure.bang.Object.Position = position;
        figure.bang.Emit(1);
    }

    /// <summary>Plays a push, unless one is playing.</summary>
    public void Push(string trigger)
    {
        if (!isPushing)
            figure.StartRoutine(Pushing(trigger));
    }

    public IEnumerator<Wait> Pushing(string trigger)
    {
        isPushing = true;
        animator.SetTrigger(trigger);
        yield return Wait.RealSeconds(PUSH_DURATION / figure.GetAnimatorSpeed());
        isPushing = false;
    }

    private Tween ScaleStars(float scale)
    {
        Tween.KillAll(stars);
        return stars.TweenScale(scale, STARS_DURATION).Eased(Ease.Linear);
    }
}
