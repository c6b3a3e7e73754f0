using static Steplings.FigureParameters;

namespace Steplings;

/// <summary>A racing figure, which lives for one level. The subclasses decide where it goes.</summary>
public abstract partial class Character : Component, IRagdollOwner
{
    /// <summary>What each physics step adds to the vertical speed of a figure in the air.</summary>
    public const float GRAVITY = -0.5f;

    /// <summary>After this many seconds without a step, the rising laying sound starts from the bottom again.</summary>
    public const float CRAFT_SOUND_RESET_TIME = 1;

    /// <summary>The pitch of the laying sound for the first of the steps that are laid in quick succession.</summary>
    public const float CRAFT_PITCH_INIT = 0.8f;

    private const float DEATH_HEIGHT = -2;
    private const float VANISH_HEIGHT = -12;

    public enum State
    {
        IDLE,
        RUNNING,
        JUMPING,
        FALLING,
        NONE,
    }

    /// <summary>An index into the level's stages; past the last once the figure has finished.</summary>
    public int currentStage { get; private set; }

    /// <summary>It has fallen off the world or, if it is the player's, found every way on taken.</summary>
    public bool failed { get; protected set; }

    public bool won { get; private set; }

    /// <summary>It has fallen off the world. While that keeps the player out, the rivals race on.</summary>
    public bool canRevive { get; private set; }

    public State currentState { get; private set; }

    /// <summary>False while a scripted move has the figure.</summary>
    public bool controlable { get; protected set; } = true;

    public RagdollController ragdollController { get; private set; } = null!;

    /// <summary>The stage that the figure is on; null once it has finished.</summary>
    public LevelStage? Stage => currentStage < stages.Length ? stages[currentStage] : null;

    protected Animator Animator => activeCharacterModel.Animator;

    private static LevelStage[] stages => LevelGenerator.instance.LevelStages;

    /// <summary>A factor on the speed of the animations, and so on pushing and getting up.</summary>
    public abstract float GetAnimatorSpeed();

    public abstract float GetKnockdownInterval();

    /// <param name="multiply">A factor on the running speed; a negative one restores the normal speed.</param>
    public abstract void MultiplySpeed(float multiply);

    /// <summary>Puts the figure somewhere else without drawing it on the way there.</summary>
    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        (Object.Position, Object.Rotation) = (position, rotation);
        Object.Find<StepInterpolation>()?.Snap();
    }

    /// <summary>Takes the figure off whatever carries it, and puts it back beside the map with the others.</summary>
    public void Dismount() => Object.SetParent(stages[0].Object.Parent!.Parent);

    /// <param name="force">Nothing else ends <see cref="State.FALLING"/>.</param>
    public void SetState(State nextState, bool force = false)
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

    /// <summary>Moves the figure on by some stages; past the last one it finishes.</summary>
    /// <param name="showNextStageColor">Whether its blocks appear on the stage where it arrives.</param>
    public void ChangeStage(int addStageCount, bool showNextStageColor)
    {
        int oldStage = currentStage;
        currentStage += addStageCount;
        if (Stage is not { } stage)
        {
            Finish();
            return;
        }

        if (this is PlayerCharacter)
            SetBridgePassed(oldStage, currentStage);
        if (showNextStageColor)
            stage.ShowColor(color);
    }

    /// <summary>Puts the figure back on the first stage, standing.</summary>
    public void Reset()
    {
        Animator.SetTrigger(ResetAnimationTrigger);
        currentStage = 0;
    }

    /// <summary>A level begins.</summary>
    public void OnInit() => Reset();

    /// <summary>Takes the figure out of the race and stands it on the podium.</summary>
    public void Rank(int rank, Vector3 target)
    {
        ExplodeCollectibles();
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

    /// <summary>The figure has touched a step that it has no block for.</summary>
    public abstract void OnCollectiblesFinished();

    /// <summary>The figure has passed a door, and there is a stage behind it.</summary>
    /// <param name="position">The end of the bridge.</param>
    public abstract void OnBridgeDoorPassed(Vector3 position);

    /// <summary>Others have taken every entry into the next stage. Called in every frame in which that holds.</summary>
    public abstract void OnAllBridgesBlocked();

    /// <summary>Switches whatever moves the figure while it is on its feet.</summary>
    public abstract void SetMovementComponentActive(bool active);

    /// <summary>The figure has fallen off the world.</summary>
    protected abstract void OnDied();

    /// <summary>The figure has left the last stage.</summary>
    protected abstract void OnFinished();

    /// <summary>The figure is taken off its ladder, if it is on one, by a door or by a blow.</summary>
    protected virtual void StopClimbing() => Animator.SetBool(IsClimbingAnimationBool, false);

    protected override void Created()
    {
        ragdollController = Object.GetBelow<RagdollController>();
        activeCharacterModel = characterModels[0];
    }

    protected override void BeforeFirstFrame()
    {
        var skin = this is PlayerCharacter
            ? SkinPacks.Current(SkinPacks.CHARACTER)
            : GetRandomSkin(SkinPacks.CHARACTER);
        SetCharacterModel(SkinPacks.ModelIdOf(skin));
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        Reset();
        InitKnockoutEffects();
        MountSplash();
    }

    protected override void Frame()
    {
        collector.LocalPosition = Vector3.Zero;
        Animator.Speed = GetAnimatorSpeed();
        Animator.Object.LocalPosition = Vector3.Zero;
        stack.LocalRotation = Quaternion.Identity;
        nameTransform.Rotation = Quaternion.Identity;
        if (ragdollController.ragdollState == RagdollController.RagdollState.RAGDOLLED)
            UpdateKnockoutStars();

        if (!GameManager.IsPlaying || won)
            return;

        CheckHeight();
        if (GameManager.IsPlaying && IsNextStageFull())
            OnAllBridgesBlocked();
    }

    /// <summary>The figure has fallen off the world.</summary>
    public void Die()
    {
        (failed, canRevive) = (true, true);
        OnDied();
        if (characterKnocker is PlayerCharacter)
            UiManager.instance.ShowVerbalReward(2);
    }

    protected void Celebrate() => Animator.SetTrigger(HRandom.Random(CelebrateAnimationTriggers));

    /// <summary>Marks the bridges that the player has left behind.</summary>
    public void SetBridgePassed(int oldStage, int newStage)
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
            Die();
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
        StartRoutine(WinAnimationInternal());
        ExplodeCollectibles();
        OnFinished();
    }

    /// <summary>Turns the figure to face back and lets it celebrate.</summary>
    public IEnumerator<Wait> WinAnimationInternal()
    {
        const float beat = 0.2f;
        yield return Wait.Seconds(beat);
        var turn = Object.TweenRotation(new Vector3(0, 180, 0), beat).Eased(Ease.Linear);
        yield return Wait.Until(() => !turn.IsActive);
        yield return Wait.Seconds(beat);
        Celebrate();
    }
}
