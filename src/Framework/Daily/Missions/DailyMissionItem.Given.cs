namespace Halvorn.Framework;

// The mission's row as the rest of the game sees it. The game's design names these members, and the missions screen,
// the row's buttons and the bus call them; each hands its work to the private core in the other file.
public sealed partial class DailyMissionItem
{
    public enum State
    {
        IN_PROGRESS,
        COMPLETED,
        COLLECTED,
    }

    public void Init(int index) => Fill(index);

    public State GetState() => currentState;

    /// <summary>Where the gems of the row's prize fly from.</summary>
    public Vector3 GetGemPosition() => claimButton.Object.Position;

    public void SetReady() => SetState(State.IN_PROGRESS);

    public void SetCompleted() => SetState(State.COMPLETED);

    public void SetCollected() => SetState(State.COLLECTED);

    public void OnClaimPressed() => Claim();

    public void OnAdButtonPressed() => WatchAdvert();

    public void OnMissionProgressed() => FollowProgress();

    /// <param name="immediate">Whether the bar jumps to the progress instead of filling up to it.</param>
    public void UpdateProgress(bool immediate) => ShowProgress(immediate);
}
