using static Steplings.FigureParameters;

namespace Steplings;

/// <summary>A rival. Its navigation agent walks it from block to block, and with enough of them to a bridge.</summary>
public sealed partial class NonPlayerCharacter : Character
{
    private NavAgent agent = null!;
    private bool started;
    private float playTime;
    private float startDelay;
    private float initialSpeed;

    /// <summary>The race runs, or goes on behind the fail screen without a player who has fallen.</summary>
    private static bool isRaceOn =>
        GameManager.IsPlaying || LevelGenerator.instance.Player is { failed: true, canRevive: true };

    protected override void Created()
    {
        base.Created();
        agent = Object.Get<NavAgent>();
        (agent.IsEnabled, initialSpeed) = (false, agent.Speed);
    }

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<Events.Progression.Win>(this, Halt);
        EventManager.AddListener<Events.Game.PlayerColorChange>(this, GiveUpColorToPlayer);
        SetName(NameGenerator.Generate());
        SetHeadgearSkin(GetRandomSkin(SkinPacks.HAT));
        startDelay = HRandom.Range(MIN_START_DELAY, MAX_START_DELAY);
    }

    protected override void Frame()
    {
        base.Frame();
        if (!isRaceOn)
        {
            SetState(State.IDLE);
            return;
        }

        playTime += Time.Delta;
        if (!started && playTime >= startDelay)
        {
            started = true;
            SetMovementComponentActive(!ragdollController.Ragdolled);
        }
    }

    /// <summary>
    /// Decides before the agent walks, in every physics step: decided once a drawn frame, at a low frame rate an agent
    /// that had arrived would stand for the rest of the frame's steps before it went on.
    /// </summary>
    protected override void PhysicsStep()
    {
        base.PhysicsStep();
        if (isRaceOn && agent.IsLive)
            FollowPlan();
    }

    private void SwitchAgent(bool active)
    {
        agent.IsEnabled = active;
        if (active)
            Replan();
    }

    private void WaitBlocked()
    {
        SetState(State.IDLE);
        Halt();
    }

    protected override void OnKnockedDown(Character? knocker)
    {
        if (knocker is PlayerCharacter)
            EventManager.Call<Events.Game.PlayerKnockOutEnemy>();
    }

    protected override void OnDied() => Stage?.RemoveColor(color);

    protected override void OnFinished()
    {
        var level = LevelGenerator.instance;
        if (GameManager.IsPlaying)
            EventManager.Call(new Events.Progression.Fail(level.GetPlayerProgress(), false));
        else if (GameManager.instance.GetState() == GameManager.State.FAILED)
            level.RankExceptPlayer();
    }

    /// <summary>Stops where it is. On a ladder it holds on.</summary>
    private void Halt()
    {
        agent.IsEnabled = false;
        Animator.SetFloat(ClimbSpeedAnimationFloat, 0);
    }

    /// <summary>The player has taken this rival's colour, and the rival takes the player's old one.</summary>
    private void GiveUpColorToPlayer(Events.Game.PlayerColorChange change)
    {
        if (change.newColor.Matches(color))
            SetColor(change.oldColor);
    }
}
