namespace Steplings;

/// <summary>A racing figure, which lives for one level. The subclasses decide where it goes.</summary>
public abstract partial class Character : Component, IRagdollOwner
{
    private const float DEATH_HEIGHT = -2;
    private const float VANISH_HEIGHT = -12;

    /// <summary>How far over the straight way a hop onto the stand rises: enough to clear the stand's back.</summary>
    private const float PODIUM_HOP_HEIGHT = 2.2f;

    private const float PODIUM_HOP_DURATION = 0.36f;

    public enum State
    {
        IDLE,
        RUNNING,
        JUMPING,
        FALLING,
        NONE,
    }

    /// <summary>The stage that the figure is on; null once it has finished.</summary>
    internal LevelStage? Stage => currentStage < stages.Length ? stages[currentStage] : null;

    protected Animator Animator => activeCharacterModel.Animator;

    private static LevelStage[] stages => LevelGenerator.instance.LevelStages;

    private CarriedStack stack => field ??= new(this);

    private FigureLooks looks => field ??= new(this);

    private KnockoutShow knockout => field ??= new(this);

    /// <summary>Puts the figure somewhere else without drawing it on the way there.</summary>
    internal void PlaceAt(Vector3 position, Quaternion rotation)
    {
        (Object.Position, Object.Rotation) = (position, rotation);
        Object.Find<StepInterpolation>()?.Snap();
    }

    /// <summary>Takes the figure off whatever carries it, and puts it back beside the map with the others.</summary>
    internal void Dismount() => Object.SetParent(stages[0].Object.Parent!.Parent);

    private void ChangeState(State nextState, bool force)
    {
        bool isFalling = currentState == State.FALLING;
        if (nextState == currentState || isFalling && !force)
            return;
        if (!Enum.IsDefined(nextState))
            throw new ArgumentOutOfRangeException(nameof(nextState));

        if (isFalling)
            Animator.SetTrigger(nextState == State.RUNNING ? RunAnimationTrigger : ResetAnimationTrigger);
        if (isFalling || nextState is State.IDLE or State.RUNNING)
            Animator.SetBool(IsRunningAnimationBool, nextState == State.RUNNING);
        else if (nextState == State.FALLING)
            Animator.SetTrigger(FallAnimationTrigger);
        currentState = nextState;
    }

    private void MoveOn(int addStageCount, bool showNextStageColor)
    {
        int oldStage = currentStage;
        currentStage += addStageCount;
        if (Stage is not { } stage)
        {
            Finish();
            return;
        }

        if (this is PlayerCharacter)
            MarkBridgesPassed(oldStage, currentStage);
        if (showNextStageColor)
            stage.ShowColor(color);
    }

    private void Restart()
    {
        Animator.SetTrigger(ResetAnimationTrigger);
        currentStage = 0;
    }

    private void StandOnPodium(int rank, Vector3 target)
    {
        ThrowBlocksOff(vanish: true);
        StopClimbing();
        Tween.KillAll(Object);
        controlable = false;
        SetMovementComponentActive(false);
        ragdollController.Ragdolled = false;
        Dismount();
        PlaceAt(target, Quaternion.Euler(0, 180, 0));
        if (currentState != State.FALLING)
            currentState = State.NONE;
        if (rank == 1)
            Celebrate();
    }

    /// <summary>
    /// Stands the figure on a place of the stand, as <see cref="Rank"/> does, but brings it there by a hop, so that it
    /// comes up rather than pops on: a runner-up from out of sight behind the stand, over its back; a rival that has won
    /// from where it finished. The first place celebrates once it has landed.
    /// </summary>
    /// <param name="from">Where it waits for its turn.</param>
    /// <param name="delay">How long it waits there before it hops.</param>
    internal void HopOntoPodium(int rank, Vector3 target, Vector3 from, float delay)
    {
        StandOnPodium(rank, target);
        PlaceAt(from, Object.Rotation);
        new Sequence().For(Object)
            .AppendInterval(delay)
            .AppendCallback(() => Animator.SetBool(FigureParameters.IsJumpingAnimationTrigger, true))
            .Append(Object.TweenJump(target, PODIUM_HOP_HEIGHT, PODIUM_HOP_DURATION).Eased(Ease.Linear))
            .AppendCallback(() =>
            {
                Animator.SetBool(FigureParameters.IsJumpingAnimationTrigger, false);
                if (rank == 1)
                    Celebrate();
            });
    }

    /// <summary>The figure has fallen off the world.</summary>
    protected abstract void OnDied();

    /// <summary>The figure has left the last stage.</summary>
    protected abstract void OnFinished();

    /// <summary>The figure is taken off its ladder, if it is on one, by a door or by a blow.</summary>
    protected virtual void StopClimbing() => Animator.SetBool(IsClimbingAnimationBool, false);

    protected override void Created()
    {
        ragdollController = Object.GetBelow<RagdollController>();
        looks.PutOnFirstModel();
    }

    protected override void BeforeFirstFrame()
    {
        var skin = this is PlayerCharacter
            ? SkinPacks.Current(SkinPacks.CHARACTER)
            : FigureLooks.RandomSkin(SkinPacks.CHARACTER);
        ChangeBody(SkinPacks.ModelIdOf(skin));
        EventManager.AddListener<Events.Core.Init>(this, Restart);
        Restart();
        knockout.InitStars();
        stack.MountSplash();
    }

    protected override void Frame()
    {
        collector.LocalPosition = Vector3.Zero;
        Animator.Speed = GetAnimatorSpeed();
        Animator.Object.LocalPosition = Vector3.Zero;
        stack.Holder.LocalRotation = Quaternion.Identity;
        nameTransform.Rotation = Quaternion.Identity;
        looks.FollowStack(stack.Count > 0);
        if (ragdollController.ragdollState == RagdollController.RagdollState.RAGDOLLED)
            knockout.UpdateStars();

        if (!GameManager.IsPlaying || won)
            return;

        CheckHeight();
        if (GameManager.IsPlaying && IsNextStageFull())
            OnAllBridgesBlocked();
    }

    private void ChangeBody(string id)
    {
        int blocks = stack.Count;
        if (!looks.SwitchModel(id))
            return;

        stack.Rebuild(blocks);
        ragdollController.Init();
    }

    private void FallOff()
    {
        (failed, canRevive) = (true, true);
        OnDied();
        if (characterKnocker is PlayerCharacter)
            UiManager.instance.ShowVerbalReward(2);
    }

    protected void Celebrate() => Animator.SetTrigger(HRandom.Random(CelebrateAnimationTriggers));

    private void MarkBridgesPassed(int oldStage, int newStage)
    {
        if (LevelManager.instance.bonusActivated)
            return;

        foreach (var bridge in stages[newStage == oldStage ? oldStage : newStage - 1].Bridges)
            bridge.PlayerPassed = true;
    }

    private void CheckHeight()
    {
        float height = Object.Position.Y;
        if (!failed && height < DEATH_HEIGHT)
            FallOff();
        if (height < VANISH_HEIGHT && this is NonPlayerCharacter)
            Object.SetActive(false);
    }

    private bool IsNextStageFull()
    {
        if (currentStage + 1 >= stages.Length)
            return false;

        int ahead = 0;
        foreach (var character in LevelGenerator.instance.Cast)
            ahead += character.currentStage > currentStage ? 1 : 0;
        return ahead >= stages[currentStage + 1].inputCraftablesCount;
    }

    private void Finish()
    {
        won = true;
        SetMovementComponentActive(false);
        StartRoutine(Celebration());
        ThrowBlocksOff(vanish: true);
        OnFinished();
    }

    private IEnumerator<Wait> Celebration()
    {
        const float beat = 0.2f;
        yield return Wait.Seconds(beat);
        var turn = Object.TweenRotation(new Vector3(0, 180, 0), beat).Eased(Ease.Linear);
        yield return Wait.Until(() => !turn.IsActive);
        yield return Wait.Seconds(beat);
        Celebrate();
    }
}
