namespace Halvorn.Framework;

/// <summary>What the game tells the player about one of its challenges.</summary>
public abstract class ChallengeData
{
    public abstract string GetDescription();
}
