namespace Halvorn.Framework;

/// <summary>One of the numbered challenges: a target to reach within one try at its level.</summary>
public abstract class Challenge
{
    /// <summary>Whether the target has been reached in some try.</summary>
    public bool finished { get; private set; }

    private bool active;
    private bool tryOver = true;
    private bool specialUnlockConditionComplete;

    protected Challenge() => AddEventListener<Events.Progression.Fail>(OnFail);

    public int progress { get; private set; }

    public abstract int GetTargetProgress();

    public bool IsFinishedOnce() => finished;

    public void SetFinished(bool isFinished) => finished = isFinished;

    /// <summary>Whether no try is running. One runs from its start to a fail, the finish or the way home.</summary>
    public bool IsTryOver() => tryOver;

    public void SetTryOver() => tryOver = true;

    /// <summary>Whether the advert that unlocks the challenge has been watched.</summary>
    public bool IsSpecialUnlockConditionComplete() => specialUnlockConditionComplete;

    public void SetSpecialUnlockConditionComplete(bool isComplete) => specialUnlockConditionComplete = isComplete;

    /// <summary>Activating an inactive challenge begins a try; deactivating ends it.</summary>
    public void SetActive(bool isActive)
    {
        tryOver = !isActive || active && tryOver;
        active = isActive;
    }

    /// <summary>Reaching the target ends the try and, the first time, saves the finish.</summary>
    public void SetProgress(int value)
    {
        progress = Math.Min(value, GetTargetProgress());
        if (progress < GetTargetProgress())
            return;

        tryOver = true;
        if (finished)
            return;

        finished = true;
        OnFinished();
    }

    /// <summary>The first finish is kept.</summary>
    public void OnFinished() => ChallengesManager.instance.Save();

    /// <summary>A fail ends the try.</summary>
    public void OnFail() => tryOver = true;

    /// <summary>Listens to an event, but only while this is the challenge being played.</summary>
    public void AddEventListener<T>(Action callback)
        where T : class, IGameEvent => EventManager.AddListener<T>(this, () =>
        {
            if (active)
                callback();
        });
}
