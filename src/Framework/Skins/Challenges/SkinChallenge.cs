namespace Halvorn.Framework;

/// <summary>What stands between the player and a skin. Whoever grants the skin brings this to its target.</summary>
public abstract class SkinChallenge
{
    private int progress;
    private bool finished;

    public abstract int GetTargetProgress();

    public int GetProgress() => progress;

    public void SetProgress(int value)
    {
        progress = Math.Min(value, GetTargetProgress());
        if (finished || progress < GetTargetProgress())
            return;

        finished = true;
        OnFinished();
    }

    /// <summary>Runs when the target is first reached in a run, also by loading the stored progress.</summary>
    protected abstract void OnFinished();
}
