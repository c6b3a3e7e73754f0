namespace Halvorn.Framework;

public sealed class LeaderboardsElementRival : LeaderboardsElementBase
{
    private bool passedUnderPlayer;

    public bool HasPassedUnderPlayer() => passedUnderPlayer;

    /// <param name="disablePassing">Whether the row is below the player's to begin with.</param>
    public void ResetPassed(bool disablePassing) => passedUnderPlayer = disablePassing;

    /// <summary>The rival has been overtaken and loses a place.</summary>
    public void OnPassedUnderPlayer()
    {
        passedUnderPlayer = true;
        SetRank(setRank + 1);
    }
}
